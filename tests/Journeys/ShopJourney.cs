using Keel.Currencies;

namespace Journeys;

/// <summary>A new player earns gold by watching adverts, spends it on credits, falls short and is led to more, and finds it all after a restart.</summary>
public sealed class ShopJourney : IDisposable
{
    private const string GoldLadder = "ShopGoldMarketRVTrack";

    private readonly TemporaryFolder _folder = new();
    private readonly Driver _game;
    private readonly Pilot _pilot;
    private int _step;

    public ShopJourney()
    {
        _game = new Driver(_folder.Settings with { Seed = 1 });
        _pilot = new Pilot(_game, Skill.Ace);
    }

    private static int Gold => CurrencyManager.GetCurrency(nameof(CurrencyType.Hard));

    private static int Credits => CurrencyManager.GetCurrency(nameof(CurrencyType.Soft));

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Gold_from_the_ladder_buys_credits_a_shortfall_leads_back_to_it_and_all_outlasts_a_restart()
    {
        _game.Launch();
        Assert.True(_pilot.Fly() is { level: Driver.Tutorial, won: true });
        _pilot.GoOnUntil(() => _game.FindButton("Play") is not null);

        // 25 to start with, and 5, 10, 15, 20 and 50 from the ladder, ten hours apart.
        _game.Click("Hard").Run(1f);
        WatchGoldLadder(5);
        Assert.Equal(125, Gold);

        var credits = Credits;
        _game.Click("Soft").Run(1f).Click("ShopCoinExchange 1").Run(0.5f).Click("shop_buy").Run(2f);
        Assert.Equal((25, credits + 20_000), (Gold, Credits));

        _game.Click("ShopCoinExchange 1").Run(0.5f).Click("shop_buy").Run(0.5f);
        Assert.True(_game.Shows("Shop Insufficient Funds"));
        _game.Click("shop_get_gold").Run(1f);
        WatchGoldLadder(5);
        _game.Click("Soft").Run(1f).Click("ShopCoinExchange 1").Run(0.5f).Click("shop_buy").Run(2f);
        Assert.Equal((75, credits + 30_000), (Gold, Credits));

        _game.Restart();
        _pilot.GoOnUntil(() => _game.FindButton("Play") is not null);
        Assert.Equal((75, credits + 30_000, 0), (Gold, Credits, SaveStore.Load($"{GoldLadder}_Index", -1)));
        Assert.True(SaveStore.Exists("ShopItemBonusUsed_rv_credits_1"));
        Assert.False(SaveStore.Exists("ShopItemBonusUsed_rv_credits_2"));
        Assert.Empty(_game.Errors);
    }

    // A ticket, while there is one, stands in for the advert.
    private void WatchGoldLadder(int steps)
    {
        for (var last = _step + steps; _step < last; _step++)
        {
            var gold = Gold;
            _game.Click($"{GoldLadder} {_step + 1}").RunUntil(() => Gold > gold && !_game.Shows("Advert"), withinSeconds: 10f);
            _game.Clock.Advance(TimeSpan.FromHours(10));
            _game.Run(2f);
        }
    }
}
