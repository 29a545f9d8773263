/*
 * Tests that the game's save survives a sudden death of the process. Run splits the kills into
 * careers that play in parallel, each in a temporary folder of its own. For each kill, Kill starts
 * this same assembly with the hidden victim command, reads the lines it prints and ends it shortly
 * after a line of the chosen kind. The victim plays in PlayUntilKilled and saves through
 * LedgerBackend, so its standard output lists the states that the save may hold. Examine then
 * opens the save left in the folder and looks for its digest in that list.
 */
using System.CommandLine;
using System.Diagnostics;
using Workbench.Driving;
using Workbench.Flying;

namespace Workbench.Attacks;

/// <summary><c>kill</c>: kills the playing game again and again. Each time, its save must hold the state after some whole frame.</summary>
public static class KillCommand
{
    /// <summary>
    /// Victims of one career share a folder, so they must run one after another; only careers run
    /// side by side. 200 kills make 20 careers.
    /// </summary>
    private const int KillsPerCareer = 10;

    private static readonly string[] Moments = [LedgerBackend.Upgrade, LedgerBackend.Claim, LedgerBackend.Other];

    public static Command Create()
    {
        var kills = new Option<int>("--kills") { Description = "How often.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Chooses the moments.", DefaultValueFactory = _ => 1 };
        var folder = new Argument<string>("folder");
        var victim = new Command("victim") { folder, seed };
        victim.Hidden = true;
        victim.SetAction(given => PlayUntilKilled(given.GetValue(folder)!, given.GetValue(seed)));
        return Verdict.Of(
            new Command("kill", "Kills the game at random moments, and opens its save.") { kills, seed, victim },
            given => Run(given.GetValue(kills), given.GetValue(seed)));
    }

    public static Verdict Run(int kills, int seed)
    {
        var faults = 0;
        var lanes = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount * 2 / 3) };
        Parallel.ForEach(Enumerable.Range(0, kills).Chunk(KillsPerCareer), lanes, career =>
        {
            // Each victim goes on from what the last one left.
            var folder = Directory.CreateTempSubdirectory("talonfall-");
            foreach (var number in career)
            {
                // Kills 0, 1 and 2 wait for an upgrade, a claim and another save, and kill 3
                // begins again with an upgrade.
                var moment = Moments[number % Moments.Length];
                // Seed 1 and kill 37 give 1037. Numbers below 1000 keep runs with different seeds
                // from sharing any.
                var fault = Kill(folder.FullName, moment, seed * 1000 + number);
                Console.WriteLine($"{number + 1,3} {moment,-8} {fault ?? "whole"}");
                // Careers count on several threads at once, hence the interlocked step. A fault
                // does not end its career.
                if (fault is not null)
                    Interlocked.Increment(ref faults);
            }

            folder.Delete(recursive: true);
        });
        return new Verdict(faults == 0, new { kills, faults });
    }

    /// <returns>What went wrong, if anything.</returns>
    private static string? Kill(string folder, string moment, int seed)
    {
        var random = new Random(seed);
        string[] arguments = [typeof(KillCommand).Assembly.Location, "kill", "victim", folder, "--seed", $"{seed}"];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        List<string> ledger = [];
        // An upgrade or a claim is awaited once, but other saves 1 to 11 times, as the victim
        // prints such a line as soon as it opens its save.
        for (var left = moment == LedgerBackend.Other ? random.Next(1, 12) : 1; left > 0;)
        {
            if (victim.StandardOutput.ReadLine() is not { } line)
                return "the game stopped by itself";
            ledger.Add(line);
            if (line.EndsWith(moment, StringComparison.Ordinal))
                left--;
        }

        // A write takes a few milliseconds: the kill falls before it, in it or after it.
        Thread.Sleep(random.Next(8));
        victim.Kill();
        // Lines printed between the awaited one and the kill are still in the pipe, and the save
        // may already hold their states, so they belong to the ledger.
        ledger.AddRange(victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries));
        victim.WaitForExit();
        return Examine(folder, ledger);
    }

    private static string? Examine(string folder, List<string> ledger)
    {
        var save = SaveIn(folder);
        var digest = LedgerBackend.Digest(save.Open());
        save.Close();
        if (save.Notice != SaveNotice.None)
            return $"the save opened with {save.Notice}";
        // This looks at everything the victim printed, so such a frame is a fault even if the save
        // holds a later state.
        if (ledger.Exists(line => line.EndsWith(LedgerBackend.PaymentAlone, StringComparison.Ordinal)))
            return "a frame saved a payment without its goods";
        // The line printed on opening counts as well, so a kill before the first write took effect
        // is no fault.
        return ledger.Exists(line => line.StartsWith(digest, StringComparison.Ordinal)) ? null : "the save holds the state of no frame";
    }

    private static FileSaveBackend SaveIn(string folder) => new(Path.Combine(folder, "save.db"));

    private static void PlayUntilKilled(string folder, int seed)
    {
        using var game = new Driver(new AppSettings { Seed = seed, Save = new LedgerBackend(SaveIn(folder)) });
        var pilot = new Pilot(game.Launch(level: 2), Skill.Ace);
        // A victim that outlives its three rounds ends its output, and Kill reports that the game
        // stopped by itself.
        for (var round = 0; round < 3; round++)
        {
            pilot.GoOnUntil(() => game.FindButton("Weapons") is not null);
            GrantAnUpgrade(game);
            game.Click("Weapons").Click("Upgrade").Click("Home");
            pilot.Fly();
        }
    }

    // The weapons change in the same frame, which tells the gift from a claim.
    private static void GrantAnUpgrade(Driver game)
    {
        // Level 1 turns to 2 and any other to 1, so each call changes every weapon's level. With a
        // level in the batch, LedgerBackend.Write labels the rise in credits as Other; alone it
        // would be a Claim.
        foreach (var weapon in game.Data.weaponData)
            weapon.SetLevel(weapon.level == 1 ? 2 : 1);
        foreach (var currency in game.Data.currencies)
            currency.keelVar!.value += 1000;
        // The gift gets a frame to itself, before the purchase, because the ledger compares
        // credits only before and after a whole batch.
        game.Step();
    }
}
