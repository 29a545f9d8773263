/*
 * Plays the game with random input and turns the outcome into a verdict. Run alternates stretches
 * of Monkey.Act with a walk home by WayHome, while Watch, hooked to the driver's Stepped event,
 * throws when a rule of the game's state is broken. An exception after the set-up ends the run and
 * becomes the verdict's fault, printed with the command that replays it. The launch, the monkey
 * and the length of each stretch draw on one RandomStream, so adding, removing or reordering a
 * draw changes what a seed plays.
 */
using Keel.Levels;
using Keel.UI.Views;
using Talonfall.Ranks;
using Workbench.Driving;

namespace Workbench.Monkeying;

/// <summary>Lets the monkey loose, and watches that no error is logged, no balance is negative and home stays within reach.</summary>
public static class MonkeyRun
{
    /// <summary>An odd seed starts from a fresh save, an even one from an advanced save.</summary>
    public static Verdict Run(int seed, int frames)
    {
        using var game = new Driver(new AppSettings { Seed = seed });
        using var picture = new InterfaceDrawList();
        var random = new RandomStream(seed);
        var monkey = new Monkey(game, random);
        var walksHome = 0;
        string? fault = null;
        try
        {
            if (seed % 2 == 0)
                LaunchAdvanced(game, random);
            else
                game.Launch();

            // Hooked only after the launch, so the steps of the launch itself are not watched,
            // though an error still in the list is found at the next step.
            game.Stepped += () => Watch(game);
            // The limit is tested only between rounds, so a run overshoots it: with 1000 frames
            // asked for, the first stretch alone may last nearly 5000. The count rises after the
            // body, so a round that throws is not counted.
            for (; game.Frames < frames; walksHome++)
            {
                for (var until = game.Frames + random.Range(200, 5000); game.Frames < until;)
                {
                    monkey.Act();

                    // A headless run draws nothing, and odd windows are hardest on the painter.
                    picture.Build();
                }

                monkey.LetGo();
                WayHome.Walk(game);
                Console.WriteLine($"frame {game.Frames,7}: home at level {game.Data.levelNumber.value}, rank {game.Data.xpLevel.value}");
                // True at 2, 5, 8 and so on, which is after the third, sixth and ninth walk, as
                // the count has not yet risen.
                if (walksHome % 3 == 2)
                    WayHome.SetOutAgain(game);
            }
        }
        catch (Exception exception)
        {
            // The two expected kinds explain themselves by their message; others keep their type
            // and stack trace.
            fault = exception is DeadEndException or InvalidDataException ? exception.Message : exception.ToString();
            Console.Error.WriteLine($"Frame {game.Frames}: {fault}\nReplay it with: fly --pilot monkey --seed {seed} --frames {frames}");
        }

        var (views, controls) = (game.ViewsSeen, monkey.Clicks.Count);
        var unseen = game.Data.UIViewsNames.Where(view => UIView.GetView(view) is not null).Except(views).ToList();
        Console.WriteLine($"{controls} controls clicked in {views.Count} views; not seen: {string.Join(", ", unseen)}");
        return new Verdict(fault is null, new { seed, frames = game.Frames, fault, walksHome, controls, views, unseen, errors = game.Errors.Count });
    }

    // Rich in some currencies and penniless in others, with weapons at the foot or near the top of a ladder.
    private static void LaunchAdvanced(Driver game, RandomStream random)
    {
        var data = game.Launch(level: random.Range(2, 35)).Data;
        data.xpLevel.value = random.Range(1, 30);
        data.GetManager<RankManager>()!.CheckForWeaponUnlock();
        // The cast cuts off the fraction, so an exponent below zero leaves nothing: 10 to the -0.5
        // is 0.32 and becomes 0, while 10 to the 3.5 becomes 3162.
        foreach (var currency in data.currencies)
            currency.value = (int)MathF.Pow(10f, random.Range(-1f, 6f));
        foreach (var weapon in data.weaponData.Where(weapon => weapon.isUnlocked))
        {
            // The upper bound of a whole-number range is left out, so the one added lets the full
            // prestige count be drawn.
            weapon.prestigeLevel = random.Range(0, weapon.prestigeData.prestigeCount + 1);
            weapon.SetLevel(random.Value() < 0.5f ? 1 : weapon.GetCurrentMaxLevel() - random.Range(0, 3));
        }

        game.Step().Restart();
    }

    /// <summary>
    /// Runs within the driver's step, so what it throws passes up through the monkey or the walk
    /// home to the catch in Run.
    /// </summary>
    private static void Watch(Driver game)
    {
        if (game.Errors is [var error, ..])
            throw new InvalidDataException($"An error was logged: {error}");
        if (game.Data.currencies.Find(currency => currency.value < 0) is { } overdrawn)
            throw new InvalidDataException($"The balance of {overdrawn.Name} is {overdrawn.value}.");
        if (game.Data.weaponData.Find(weapon => weapon.level > weapon.GetCurrentMaxLevel()) is { } overgrown)
            throw new InvalidDataException($"The {overgrown.name} has passed its highest level.");

        var level = game.Data.levelCurrentScene.value;
        if (game.IsInMission && !(LevelManager.IsLevelScene(level) && LevelManager.IsSceneLoaded(level)))
            throw new InvalidDataException($"A mission is under way, but {level} is no level that stands.");
    }
}
