/*
 * Plays the shipped missions inside a hosted game and checks that each can be won, then feeds
 * broken mission text to the reader and checks what it reports. Each test gets its own GameHost,
 * boots it, and drives it by killing targets and letting game time pass. The helpers read the live
 * game through Game.Instance, so they only make sense after a boot. The last test needs no boot,
 * because it only parses text and builds a mission.
 */
using Talonfall.Content.Missions;
using Talonfall.Content.Stages;
using Talonfall.Enemies;
using Talonfall.Onboarding;
using Talonfall.Targets;

namespace Talonfall.Tests.Missions;

public sealed class ShippedMissionTests : IDisposable
{
    /// <summary>
    /// Compared with X and Z separately, so it is half the side of a square around the origin: a
    /// target at (60, 60) is in reach, one at (61, 0) is not.
    /// </summary>
    private const float Reach = 60f;

    private readonly GameHost _game = new();

    /// <summary>
    /// Pairs each mission but the tutorial with loops 0 and 1, so it is played once on the first
    /// pass through the campaign and once after the list has wrapped round.
    /// </summary>
    public static IEnumerable<object[]> EveryVariant =>
        from mission in Yaml.Document("missions").Keys.Except(["tutorial"]) from loop in Enumerable.Range(0, 2) select new object[] { mission, loop };

    /// <summary>
    /// The matches are gathered into a list of their own, so a test can kill them while walking it.
    /// Targets without occupants are left out.
    /// </summary>
    private static List<Shootable> Hostiles => Game.Instance.shootables.FindAll(target => target is { isDead: false, occupants: > 0 });

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(EveryVariant))]
    public void A_mission_has_room_for_its_targets_and_every_wave_comes_within_reach(string mission, int loop)
    {
        var levels = LevelLists.Campaigns.loopingLevels;
        // IndexOf gives -1 for a mission that is not listed, and the sum below would then quietly
        // pick another level.
        Assert.Contains(LevelLists.Mission(mission), levels);
        // Level numbers start at 1 and run on through the loops: with ten missions, the one at
        // index 2 is level 3 in loop 0 and level 13 in loop 1.
        _game.Data.levelNumber.value = 1 + levels.IndexOf(LevelLists.Mission(mission)) + loop * levels.Count;
        _game.Boot();
        _game.Data.GetManager<DifficultyManager>()!.UpdateLevelDiffObjectsToMatchDiff(float.MaxValue);
        _game.Step(2);
        // The query is lazy and runs once for Any and again for the message. Both see the same
        // scene because no step lies between them.
        var buried = Game.Instance.shootables.Where(IsInsideSomething).Select(target => $"{target.Name} at {target.Transform.Position:0}");
        Assert.True(!buried.Any(), string.Join("; ", buried));

        Game.Manager!.StartLevel();
        // The cap of 60 rounds, 66 seconds of game time, ends the loop when a wave never comes
        // within reach. The leftover count then fails the assertion below.
        for (var round = 0; round < 60 && _game.Data.targetsRemaining.value > 0; round++)
        {
            // One is left standing if there are more, or the mission would be won between two soldiers of a column.
            var inReach = Hostiles.FindAll(target => Vector3.Abs(target.Transform.Position) is { X: <= Reach, Z: <= Reach });
            // With five in reach the first is spared and four die, a lone one is killed, and an
            // empty list gives an empty slice.
            inReach[(inReach.Count > 1 ? 1 : 0)..].ForEach(Kill);
            _game.Run(1.1f);
        }

        Assert.Equal(("", 0), (_game.Data.failReason.value, _game.Data.targetsRemaining.value));
        // A wave still listed here never came, even though the count of targets reached zero.
        Assert.All(Scenes.FindAll<EnemySpawner>(), spawner => Assert.Empty(spawner.waves));
    }

    [Fact]
    public void The_tutorial_brings_new_targets_with_each_new_weapon()
    {
        _game.Boot(onboarded: false).RunUntil(() => _game.Data.IsPlaying);
        var onboarding = _game.Data.GetManager<OnboardingManager>()!;
        onboarding.OnboardingNextStep(1);

        // Assert.Single also returns the one element, so this checks that step 1 has exactly one
        // hostile and hands it over to be killed.
        Kill(Assert.Single(Hostiles));
        _game.Run(7f);
        Assert.Equal(2, onboarding.currentOnboardingStep.value);
        Assert.All(Hostiles, car => Assert.True(car is VehicleBehavior { isMoving: false } && car.Transform.Position.Length() < 25f));

        Hostiles.ForEach(Kill);
        _game.Run(14f);
        Assert.Equal((3, 5), (onboarding.currentOnboardingStep.value, _game.Data.targetsRemaining.value));
        Assert.All(Hostiles, soldier => Assert.False(soldier.isMoving));
    }

    /// <summary>
    /// Each entry breaks one rule, and the hint is a piece of the message expected for it. The
    /// convoy starts at -55, inside the limit of 60, and with two cars is still refused.
    /// </summary>
    [Theory]
    [InlineData("{ template: riflemen, at: [0, 0] }", "rifleman")]
    [InlineData("{ templat: car, at: [0, 0] }", "template")]
    [InlineData("{ group: nets, at: [0, 0] }", "nest")]
    [InlineData("{ template: car, at: [61, 0] }", "beyond the aim")]
    [InlineData("{ convoy: [car, car], from: [-55, 0], to: [0, 0] }", "beyond the aim")]
    [InlineData("{ convoy: [barrel], from: [-20, 0], to: [0, 0] }", "cannot move")]
    [InlineData("{ wave: [], whenLeft: 1 }", "from 0 to 0")]
    [InlineData("{ column: rifleman, count: 9, from: [0, 0], to: [9, 0], whenLeft: 0 }", "needs a way")]
    public void A_mistake_is_reported_at_its_line(string entry, string hint)
    {
        // The tank on the third line is valid, so the reader must get past it and blame the
        // fourth, where the entry stands. Doubled braces come out as single ones.
        var text = $"environment: desert\nplace:\n  - {{ template: tank, at: [9, 9] }}\n  - {entry}";

        var error = Assert.Throws<DataException>(() => Yaml.Parse(text, "raid.yaml").Read<Mission>().Build());

        Assert.StartsWith("raid.yaml:4", error.Message);
        Assert.Contains(hint, error.Message);
    }

    private static bool IsInsideSomething(Shootable target)
    {
        // The sphere sits at the centre of the target's own collider and would hit it, so
        // colliders within the target's own transform are not counted.
        var own = target.Get<Collider>();
        return Physics.OverlapSphere(own.Bounds.Center, 0.6f, triggers: false).Exists(other => !other.Transform.IsWithin(target.Transform));
    }

    /// <summary>
    /// The damage equals the health the target has left, so one shot is enough whatever its kind.
    /// </summary>
    private static void Kill(Shootable target) => target.GetShot(target.Transform.Position, 0f, 1f, target.health, null);
}
