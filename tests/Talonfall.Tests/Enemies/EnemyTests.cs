/*
 * Runs soldiers, hostages and vehicles on a simulated range and checks how they move, group, are
 * counted, arrive in waves and are chosen by difficulty. A layout reaches TargetRange as tuples or
 * as a factory of scene objects, and Start brings it to life; the difficulty tests reload the
 * level first, so that their settings take part in the build. The results are read from Remaining,
 * the clusters and game.Data.
 */
using Engine.Navigation;
using Keel.UI.Views;
using Talonfall.Enemies;
using Talonfall.Tests.Targets;

namespace Talonfall.Tests.Enemies;

public sealed class EnemyTests
{
    [Fact]
    public void An_alerted_soldier_runs_round_a_wall_to_the_gun_while_a_hostage_stays_put()
    {
        using var game = new TargetRange(() => [At("manned-gun", 24f, 0f), At("rifleman", 0f, 0f), At("hostage", 0f, 3f), Wall(12f, length: 20f)]).Start();
        var (gun, soldier, hostage) = (game.Targets[0].Get<AirDefenceBehavior>(), game.Targets[1], game.Targets[2]);
        game.Run(1f);

        game.Data.enemyManager!.AlertByDistance(Vector3.Zero, 6f);
        game.RunUntil(() => soldier.Transform.Position.X >= 12f);
        // The wall stands at x = 12 and spans z from -10 to 10, so a soldier who reaches x = 12 by
        // going round it must be beyond 10 on one side.
        Assert.True(MathF.Abs(soldier.Transform.Position.Z) > 10f, $"He went through the wall at {soldier.Transform.Position}.");

        game.RunUntil(() => gun.isShooting);
        Assert.Same(soldier, gun.currentInsurgent);
        // The hostage stood 3 units from the alert, inside its radius of 6, and still has not
        // moved.
        Assert.True(hostage.Transform.Position.xz().IsNear(new Vector2(0f, 3f)));
    }

    [Fact]
    public void Soldiers_linked_by_short_steps_form_one_group_around_their_own_middle()
    {
        using var game = new TargetRange(
            ("rifleman", 30f, 20f), ("rifleman", 38f, 20f), ("rifleman", 46f, 20f), ("rifleman", 57f, 20f), ("rocket-soldier", 32f, 22f)).Start();

        // Neighbours at 30, 38 and 46 are 8 apart and join, though the ends are 16 apart; the step
        // of 11 to 57 breaks the chain. The rocket soldier stands under 3 units from the first
        // rifleman but keeps a group of his own.
        Assert.Equal([3, 3, 3, 1, 1], game.Targets.Select(target => target.cluster!.shootables.Count));
        Assert.Equal(38f, game.Targets[0].cluster!.bounds.Center.X, 0.1f);
    }

    [Fact]
    public void The_display_counts_the_targets_left_in_a_word_that_agrees_with_the_number()
    {
        using var game = new TargetRange(("rifleman", 0f, 0f), ("rifleman", 30f, 0f), ("truck", -55f, 55f)).Start();
        var display = game.Data.targetText!;
        Assert.Equal("3 targets", display.Value);

        TargetRange.Kill(game.Targets[0], game.Targets[1]);
        Assert.Equal("1 target", display.Value);
    }

    [Fact]
    public void Waves_come_at_their_kill_counts_are_counted_and_can_be_alerted()
    {
        using var game = new TargetRange(() =>
        [
            At("rifleman", 0f, 0f),
            At("rifleman", -30f, 0f),
            new SceneObject("Ambush").Containing(At("car", 0f, 30f)).As(out var ambush),
            new SceneObject("Road").At(30f, 0f, 0f).With(new EnemySpawner
            {
                enemyTemplate = Catalog.Get<SceneObject>("rifleman"),
                waves = [new() { killCountTrigger = 1, quantity = 3, delay = 0.5f }, new() { killCountTrigger = 1, instantiate = false, sceneParent = ambush }],
            }),
        ]).Start();
        // The car waits in the ambush and is not counted until its wave comes.
        Assert.Equal(2, game.Remaining);

        TargetRange.Kill(game.Targets[0]);
        game.Run(1.5f);
        game.Data.enemyManager!.AlertByDistance(Vector3.Zero, 100f);
        game.Step();

        // One soldier left of the first two, three spawned by the first wave and the car of the
        // second: 1 + 3 + 1.
        Assert.Equal(5, game.Remaining);
    }

    [Fact]
    public void A_wave_that_the_last_kill_calls_up_has_to_be_fought()
    {
        using var game = new TargetRange(() =>
        [
            At("rifleman", 0f, 0f),
            new SceneObject("Ambush").Containing(At("car", 0f, 30f)).As(out var ambush),
            new SceneObject("Road").With(new EnemySpawner { waves = [new() { killCountTrigger = 1, instantiate = false, sceneParent = ambush }] }),
        ]).Start();
        UIView.Show("Game");

        TargetRange.Kill(game.Targets[0]);
        game.Step();

        // The kill empties the range and calls up the wave, so the car has to count before the
        // level is judged won.
        Assert.Equal((1, LevelState.Ongoing), (game.Remaining, game.Data.levelState.value));
    }

    /// <summary>
    /// Each optional soldier costs 3 of the difficulty: 0 buys none, 3 buys one and 99 buys all
    /// three, including the one built inactive. The plain rifleman makes up the rest.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    [InlineData(99, 4)]
    public void Optional_threats_are_switched_on_until_the_level_is_hard_enough(int difficulty, int targets)
    {
        using var game = new TargetRange(() => [At("rifleman", 0f, 0f), Optional(10f), Optional(20f), Optional(30f).Inactive()]);
        game.Data.GetManager<DifficultyManager>()!.globalDifficultyOverride.value = difficulty;

        Keel.Levels.LevelManager.ReloadLevel();
        game.RunUntil(() => !game.Data.isLoadingLevel.value);

        Assert.Equal(targets, game.Start().Remaining);

        static SceneObject Optional(float x) => At("rifleman", x, 0f).With(new DifficultyObject { baseObjectDifficulty = 3f, offByDefault = true });
    }

    [Fact]
    public void A_difficulty_curve_without_points_leaves_the_level_as_it_was_built()
    {
        using var game = new TargetRange(() => [At("rifleman", 0f, 0f), At("rifleman", 10f, 0f).With(new DifficultyObject { baseObjectDifficulty = 3f, offByDefault = true })]);
        var difficulty = game.Data.GetManager<DifficultyManager>()!;
        (difficulty.getDifficultyCurveFromCampaign, difficulty.globalDifficulty, difficulty.globalDifficultyOverride.value) = (false, Curve.Empty, -1);

        Keel.Levels.LevelManager.ReloadLevel();
        game.RunUntil(() => !game.Data.isLoadingLevel.value);

        // An override of -1 leaves the empty curve in charge, which offers nothing to spend, so
        // the optional soldier stays off.
        Assert.Equal(1, game.Start().Remaining);
    }

    private static SceneObject At(string template, float x, float z) => Catalog.Build(template).At(x, 0f, z);

    /// <summary>
    /// Centred at 1.5 and 3 high, it stands on the ground. The carving obstacle is what sends the
    /// path round it.
    /// </summary>
    private static SceneObject Wall(float x, float length) => new SceneObject("Wall").At(x, 1.5f, 0f).OnLayer("Buildings")
        .With(new BoxCollider { Size = new Vector3(1f, 3f, length) }, new NavigationObstacle { Carves = true });
}
