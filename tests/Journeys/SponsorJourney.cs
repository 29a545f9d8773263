/*
 * Flies missions until the sponsor room opens, opens six of its cards in two rounds of three, and
 * compares the balances with what the opened cards show. The second round needs a further click on
 * the openings button, which may bring up an advert. Balances are taken before the first card and
 * after the last, so nothing else may change them in between.
 */
using Keel.Currencies;
using Talonfall.Rewards;
using Talonfall.SponsorRoom;

namespace Journeys;

/// <summary>A player four breaks into the count flies on until a break opens the sponsor room, and takes what its cards pay.</summary>
public sealed class SponsorJourney : IDisposable
{
    /// <summary>
    /// Each name serves twice: to look up a balance, and as the start of the name of a reward's
    /// object on a card.
    /// </summary>
    private static readonly string[] Currencies = ["Soft", "Hard", "Energy", "Tickets"];

    private readonly TemporaryFolder _folder = new();
    private readonly Driver _game;
    private readonly Pilot _pilot;

    public SponsorJourney()
    {
        _game = new Driver(_folder.Settings with { Seed = 3 });
        _pilot = new Pilot(_game, Skill.Ace);
    }

    private static UISponsorRoom Room => Scenes.FindAll<UISponsorRoom>().Find(room => room.sponsorRoom == UISponsorRoom.Kind.Classic)!;

    /// <summary>
    /// The game goes first, as its settings come from the folder.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_break_opens_the_room_whose_six_cards_pay_what_they_show()
    {
        _game.Launch(level: 3, prepare: () => Game.Data.sponsorBreakCount.value = 4);
        // Twelve missions are the limit; if the room has not opened by then, the assertion after
        // the loop fails.
        for (var mission = 0; mission < 12; mission++)
        {
            // Stops either at the room or in a mission that is ready to be fought, and the next
            // line tells which.
            _pilot.GoOnUntil(() => _game.Shows("Sponsor Room") || (_game.IsInMission && (_game.Shows("Drag") || _game.Shows("Game"))));
            if (_game.Shows("Sponsor Room"))
                break;
            _pilot.Fight();
        }
        Assert.True(_game.Shows("Sponsor Room"));
        Assert.Contains("SponsorBreak", _game.ViewsSeen);
        _game.Run(1f);

        // Full energy does not regenerate, so only the cards change it while they are opened.
        _game.Data.energy.value = Math.Max(_game.Data.energy.value, _game.Data.energyMax.value);
        var (before, ticketsUsed) = (Balances(), _game.Data.ticketsUsed.value);
        Open(1, 5, 9);
        Assert.NotNull(_game.FindButton("sponsor_return"));
        // Waits until the advert is gone and a card can be pressed again, as a click made sooner
        // would find no button.
        _game.Click("Sponsor Room Openings").RunUntil(() => !_game.Shows("Advert") && _game.FindButton("Card 2") is not null, withinSeconds: 10f);
        Open(2, 4, 6);

        var paid = Room.items.Where(card => card.IsOpened).Select(card => card.genericRewardsItem).ToList();
        Assert.Equal(6, paid.Count);
        var after = Balances();
        foreach (var currency in Currencies)
        {
            var earned = paid.Where(slot => slot.FindInChildren<UIRewardsItem>()!.Owner.Name.StartsWith(currency)).Sum(slot => (int)slot.GetValue());
            // A ticket may be spent in place of the advert, so the tickets used are taken off:
            // five held, two earned and one used leave six.
            var spent = currency == "Tickets" ? _game.Data.ticketsUsed.value - ticketsUsed : 0;
            // The name is part of both tuples only so that a failure tells which currency was
            // wrong.
            Assert.Equal((currency, before[currency] + earned - spent), (currency, after[currency]));
        }

        _game.Click("sponsor_return");
        _pilot.GoOnUntil(() => _game.FindButton("Play") is not null);
        Assert.Empty(_game.Errors);
    }

    private static Dictionary<string, int> Balances() => Currencies.ToDictionary(name => name, name => (int)CurrencyManager.GetCurrency(name)!);

    private void Open(params int[] cards)
    {
        foreach (var card in cards)
            _game.Click($"Card {card}").Run(0.5f);
        // Gives the last card time to pay out before the balances are read.
        _game.Run(2f);
    }
}
