/*
 * Plays several missions by clicking through the game's own screens, buys an upgrade on the way,
 * then restarts and flies on. The driver runs the game and the pilot flies it, both over one
 * temporary folder that carries the progress across the restart. The steps build on each other:
 * the first missions must lead to a new rank, which unlocks the weapon that is then upgraded. The
 * fixed seed keeps the evening the same from run to run.
 */
using Keel.Currencies;
using Talonfall.Campaigns;
using Talonfall.Ranks;
using Talonfall.Weapons;

namespace Journeys;

/// <summary>A new player's first evening, click by click, and the morning after.</summary>
public sealed class CareerJourney : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly Driver _game;
    private readonly Pilot _pilot;

    public CareerJourney()
    {
        _game = new Driver(_folder.Settings with { Seed = 1 });
        _pilot = new Pilot(_game, Skill.Ace);
    }

    private static int Credits => CurrencyManager.GetCurrency(nameof(CurrencyType.Soft));

    public void Dispose()
    {
        // The game goes first, since its save lies in the folder removed next.
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void What_is_earned_unlocked_and_upgraded_is_still_there_after_a_restart()
    {
        _game.Launch();
        // Looked up before any flight, because after the rank-up the next locked weapon would be a
        // different one.
        var prize = _game.Data.GetManager<RankManager>()!.GetNextLockedWeapon(hardUnlockedMode: false)!;
        Assert.True(_pilot.Fly() is { level: Driver.Tutorial, won: true });
        GoHome();
        // Each way home passes by the board, which climbs by the shipped curve: 1,800 places, then 1,500, 1,200 and 900.
        Assert.Equal((32_768, 1), Board());

        FollowTheBriefing();
        Assert.True(_pilot.Fight() is { level: 1, won: true });
        GoHome();
        Assert.Contains("RankUp", _game.ViewsSeen);
        Assert.True(prize.isUnlocked);
        Assert.Equal((31_268, 2), Board());

        Upgrade(prize);
        Assert.True(_pilot.Fly() is { level: 2, won: true });
        GoHome();
        // 31,268 less the third climb of 1,200 places; the restart below must not reset the count,
        // so the fourth climb is 900.
        Assert.Equal((30_068, 3), Board());

        // Taken at home, after the board has moved, so that nothing should change between here and
        // the restart.
        var progress = Progress();
        _game.Restart();
        Assert.Equal(progress, Progress());
        Assert.True(_pilot.Fly() is { level: 3, won: true });
        GoHome();
        Assert.Equal((29_168, 4), Board());
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// Reads the saved entries directly, and a missing one counts as 0.
    /// </summary>
    private static (int Place, int Climbs) Board() => (SaveStore.Load("lb_playerRank", 0), SaveStore.Load("lb_playerProgressCount", 0));

    private void GoHome()
    {
        _pilot.GoOnUntil(() => _game.FindButton("Play") is not null);
        // Three more seconds pass at home before the caller reads the board or clicks on.
        _game.Run(3f);
    }

    private void FollowTheBriefing()
    {
        _game.Click("Play").RunUntil(() => _game.Shows("CampaignStart"));
        _game.Click("Launch").RunUntil(() => _game.Shows("Narration"));
        // The skipped narration must lead past the Earth view to the loadout, in that order.
        _game.Click("Skip").RunUntil(() => _game.Shows("Earth")).RunUntil(() => _game.Shows("Loadout"));
        _pilot.Board();
    }

    private void Upgrade(WeaponData weapon)
    {
        // Both are read before the clicks, since the weapon object itself changes with the
        // upgrade.
        var (level, credits) = (weapon.level, Credits);

        _game.Click("Weapons").Run(1f).Click(weapon.name).Run(1f).Click("Upgrade").Run(1f).Click("Home");

        Assert.Equal(level + 1, weapon.level);
        // At least one credit must have been spent, and the balance must not fall below zero.
        Assert.InRange(Credits, 0, credits - 1);
    }

    /// <summary>
    /// Puts the progress into lines of text, so that two moments compare line by line and a
    /// mismatch shows what was lost.
    /// </summary>
    private List<string> Progress()
    {
        var data = _game.Data;
        return
        [
            $"mission {_pilot.Level}, {CampaignManager.Current!.currentCampaign!.progress} of the campaign",
            $"rank {data.xpLevel.value} and {data.xp.value} experience",
            $"{Board()} on the board",
            .. data.currencies.Select(currency => $"{currency.value} {currency.Name}"),
            .. data.weaponData.Select(weapon => $"{weapon.name} at level {weapon.level}, unlocked: {weapon.isUnlocked}"),
        ];
    }
}
