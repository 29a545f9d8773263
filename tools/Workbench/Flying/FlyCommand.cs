/*
 * Wires the fly command to a headless playthrough and reduces the outcome to a verdict. Create
 * reads the options and hands over either to the monkey or to Run, which owns the Driver for the
 * flight. FlyThrough then alternates between flying and rearming, and adds its attempts to a list
 * that Run made, so those before a dead end are still reported. Digest condenses the final state,
 * so that two runs can be compared by one short string.
 */
using System.CommandLine;
using System.Security.Cryptography;
using System.Text;
using Keel.Pooling;
using Talonfall.Content.Campaigns;
using Talonfall.Weapons;
using Workbench.Driving;
using Workbench.Monkeying;

namespace Workbench.Flying;

/// <summary><c>fly</c>: an autopilot plays from a fresh save, headless and as fast as the machine allows.</summary>
public static class FlyCommand
{
    /// <summary>
    /// Has no entry in Skills, so it must be told apart before the lookup there.
    /// </summary>
    private const string MonkeyPilot = "monkey";

    private static readonly Dictionary<string, Skill> Skills = new() { ["ace"] = Skill.Ace, ["novice"] = Skill.Novice, ["idle"] = Skill.Idle };

    public static Command Create()
    {
        var mission = new Option<int?>("--mission") { Description = "Flies this mission alone, with the starter weapons; 0 is the tutorial." };
        var through = new Option<int?>("--through") { Description = "The last mission to fly; by default the first of the second loop." };
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same flight.", DefaultValueFactory = _ => 1 };
        var pilot = new Option<string>("--pilot") { Description = "Who flies.", DefaultValueFactory = _ => "ace" }
            .AcceptOnlyFromAmong([.. Skills.Keys, MonkeyPilot]);
        var frames = new Option<int>("--frames") { Description = "How long the monkey plays, at least.", DefaultValueFactory = _ => 50_000 };
        var unpooled = new Option<bool>("--unpooled") { Description = "Makes every shot and effect afresh instead of taking it from the pool, which must change nothing." };
        // With neither --mission nor --through, the flight starts at the tutorial and runs to the
        // default end. --mission 3 alone makes both first and last 3; with --through 5 added it
        // flies 3 to 5. The monkey is given only the seed and the frames.
        return Verdict.Of(
            new Command("fly", "Plays the tutorial and every mission in turn.") { mission, through, seed, pilot, frames, unpooled },
            given => given.GetValue(pilot) == MonkeyPilot
                ? MonkeyRun.Run(given.GetValue(seed), given.GetValue(frames))
                : Run(Skills[given.GetValue(pilot)!], given.GetValue(seed),
                    first: given.GetValue(mission) ?? Driver.Tutorial, last: given.GetValue(through) ?? given.GetValue(mission), given.GetValue(unpooled)));
    }

    private static Verdict Run(Skill skill, int seed, int first, int? last, bool unpooled)
    {
        using var game = new Driver(new AppSettings { Seed = seed });
        List<Attempt> missions = [];
        var allIsWell = false;
        try
        {
            game.Launch(first);
            ObjectPooler.Instance?.enabled = !unpooled;
            // For a campaign of 20 missions the default is 21. A dead end in here leaves allIsWell
            // false.
            var hasWonAll = FlyThrough(game, skill, last ?? CampaignSheet.Shipped.Missions.Count() + 1, missions);

            // Only the ace has to win, and the idle pilot must not.
            allIsWell = skill.Fights ? hasWonAll || skill != Skill.Ace : !missions.Exists(attempt => attempt.won);
        }
        catch (DeadEndException deadEnd)
        {
            Console.Error.WriteLine(deadEnd.Message);
        }

        foreach (var error in game.Errors.DistinctBy(error => error.Message))
            Console.Error.WriteLine(error);
        // Repeats count here, though each message is printed once. A single logged error fails the
        // verdict, however well the flight went.
        var errors = game.Errors.Count;
        return new Verdict(allIsWell && errors == 0, new { missions, errors, views = game.ViewsSeen, digest = Digest(game) });
    }

    private static bool FlyThrough(Driver game, Skill skill, int last, List<Attempt> missions)
    {
        var pilot = new Pilot(game, skill);
        while (true)
        {
            var attempt = pilot.Fly();
            missions.Add(attempt);
            Console.WriteLine(Describe(attempt, game.Data));
            // Comes before the rearming, so nothing is bought after the last win.
            if (attempt.won && attempt.level >= last)
                return true;
            // After a loss the next Fly clicks back into the same mission. The count includes the
            // loss just added: with 3 attempts allowed, the third at a level ends the flight.
            // Giving up ends it at once, since that mission is still running and Fly would only
            // take it up again.
            if (attempt.won)
                Console.WriteLine($"   upgrades bought: {pilot.Rearm()}");
            else if (attempt.failReason == Attempt.GaveUp || missions.Count(other => other.level == attempt.level) >= skill.Attempts)
                return false;
        }
    }

    /// <summary>
    /// Must be called before Rearm to show the credits and ammunition that the mission left.
    /// </summary>
    private static string Describe(Attempt attempt, GameData data)
    {
        var guns = data.GetManager<WeaponManager>()!;
        var slots = guns.weaponsData.Select((weapon, slot) => $"{weapon!.name} {weapon.level} ({guns.ammoInts[slot].value}/{guns.startingAmmo[slot]})");
        return $"{attempt.level,2} {data.levelCurrentScene.value?.sceneName,-13} {(attempt.won ? "won" : attempt.failReason),-13} {attempt.seconds,5:0.0} s"
            + $"  rank {data.xpLevel.value,2}, {data.weaponData.Count(weapon => weapon.isUnlocked),2} weapons, {data.energy.value,2} energy,"
            + $" {Shopper.Credits,5} credits, {Shopper.Gold,4} gold  {string.Join(", ", slots)}";
    }

    /// <summary>
    /// The random state is part of it, so one extra draw shows even where the scores agree. Adding
    /// or reordering entries changes the digest of an unchanged flight.
    /// </summary>
    private static string Digest(Driver game)
    {
        var data = game.Data;
        object[] state =
        [
            game.Frames, Rng.Shared.State, data.levelNumber.value, data.killCount.value,
            .. data.currencies.Select(currency => currency.keelVar!.value),
            .. data.weaponData.Select(weapon => (weapon.isUnlocked, weapon.level, weapon.prestigeLevel)),
        ];
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join(' ', state))))[..16];
    }
}
