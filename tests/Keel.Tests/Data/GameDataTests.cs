/*
 * Covers the game data object: its variables filled from a YAML sheet, the profile that resets
 * them, the managers it finds, delayed calls and the quit events. Most tests run on a KeelHost,
 * which brings game data along; the one about missing data uses a bare TestHost instead. Wallet,
 * LevelReader and Manager are the small data and component classes the tests act on.
 */
using Keel.Tweaks;

namespace Keel.Tests.Data;

public class GameDataTests
{
    /// <summary>
    /// The cases are a misspelt name, a value of the wrong type, a variable that is no event and a
    /// declared variable the sheet leaves out. Each must throw, with a message that points at the
    /// mistake.
    /// </summary>
    [Theory]
    [InlineData("saved: { coinz: 1 }", "Did you mean \"coins\"?")]
    [InlineData("saved: { coins: many }", "not a whole number")]
    [InlineData("events: [coins]", "not an event")]
    [InlineData("saved: {}", "'coins' of Wallet is not listed")]
    public void A_mistake_in_the_variables_is_reported(string sheet, string complaint)
    {
        using var game = new KeelHost();

        Assert.Contains(complaint, Assert.Throws<DataException>(() => VariableSheet.Apply(new Wallet(), Yaml.Parse(sheet))).Message);
    }

    [Fact]
    public void Without_game_data_a_component_runs_on_a_blank_one_and_the_fault_is_told_once()
    {
        using var host = new TestHost();
        // Announced before the spawn, because LevelReader already asks for its data in OnCreate.
        host.ExpectError("No game data is loaded");

        var reader = host.Spawn(new LevelReader());
        host.Step();

        // Level went from -1 to 0, so the blank data could be read. It was asked for at creation
        // and again in the frame, yet one message is logged.
        Assert.Equal((0, 1), (reader.level, host.Logged.Count(entry => entry.Message.Contains("No game data"))));
    }

    private sealed class LevelReader : KeelBehavior
    {
        public int level = -1;

        protected override void OnCreate() => level = gameData.levelNumber.value;

        protected override void OnFrame() => level = gameData.levelNumber.value;
    }

    [Fact]
    public void A_profile_restores_its_values_but_leaves_remote_ones_alone_at_start_up()
    {
        using var game = new KeelHost();
        var data = new Wallet();
        data.Enable();
        VariableSheet.Apply(data, Yaml.Parse("""
            runtime:
              coins: { default: 1, tweak: true }
              aim: { kind: Vector2, default: [1, 2.5], tweak: true }
            remote:
              Tuning:
                speed: { kind: Float, default: 1.5, tweak: true }
            """));
        var (aim, speed) = (Catalog.Get<KeelVector2>("aim"), Catalog.Get<KeelFloat>("speed"));
        var profile = new TweakProfile();
        // This text cannot be read as a whole number, so the entry has nothing to restore.
        profile.Entries.Single(entry => entry.name == "coins").value = "many";
        (data.coins.value, aim.value, speed.value) = (2, Vector2.Zero, 9f);

        profile.Init();
        // Coins keeps its 2 because of the unreadable entry, aim returns to the sheet's (1, 2.5),
        // and speed stays at 9 because it is remote.
        Assert.Equal((2, new Vector2(1f, 2.5f), 9f), (data.coins.value, aim.value, speed.value));

        // Unlike Init, Enable also writes the remote variables and makes this profile the data's
        // current one.
        profile.Enable();
        Assert.Equal((1.5f, profile), (speed.value, data.tweakProfile));
    }

    [Fact]
    public void A_manager_is_kept_until_it_is_destroyed()
    {
        using var game = new KeelHost();
        Assert.Null(game.Data.GetManager<Manager>());
        var (first, second) = (game.Spawn(new Manager()), game.Spawn(new Manager()));

        // With two managers alive the first one is returned. Being inactive does not cost it its
        // place; only its destruction lets the second one follow.
        Assert.Same(first, game.Data.GetManager<Manager>());
        first.Owner.SetActive(false);
        Assert.Same(first, game.Data.GetManager<Manager>());
        EngineObject.DestroyNow(first.Owner);
        Assert.Same(second, game.Data.GetManager<Manager>());
    }

    [Fact]
    public void Waits_outlive_the_component_that_asked()
    {
        using var game = new KeelHost();
        var (manager, heard) = (game.Spawn(new Manager()), new List<string>());
        // With time stopped the scaled wait cannot run out, which is why "scaled" is missing from
        // the final list.
        Time.Scale = 0f;
        manager.WaitDelay(0.1f, () => heard.Add("scaled"));
        manager.WaitDelay(0.1f, () => heard.Add("real"), unscaledTime: true);
        manager.WaitFrames(2, () => heard.Add("two frames"));
        manager.WaitFrames(0, () => heard.Add("at once"));
        // Destroyed before the frame and real-time waits are due, so they cannot depend on the
        // component that started them.
        EngineObject.DestroyNow(manager.Owner);

        game.Step();
        Assert.Equal(["at once"], heard);
        game.Run(1f);
        Assert.Equal(["at once", "two frames", "real"], heard);
    }

    [Fact]
    public void Quitting_is_announced_in_order_and_starts_no_runner()
    {
        using var game = new KeelHost();
        var heard = new List<string>();
        KeelUtilities.OnAppQuit += () => heard.Add($"runner {KeelRoutineRunner.Instance is not null}");
        game.Data.onGameQuit.BindListener(() => heard.Add($"quitting {game.Data.IsQuitting}"));

        App.Stop();

        // The data's event comes before the static one although it was bound later, and the runner
        // is still absent when the last listener looks.
        Assert.Equal(["quitting True", "runner False"], heard);
    }

    private sealed class Wallet : BaseGameData
    {
        public readonly KeelInt coins = new();
    }

    private sealed class Manager : KeelBehavior;
}
