/*
 * Watches one soldier through a weak reference while missions are started and retried three times,
 * then collects garbage. If anything still holds him, he stays alive and the test fails.
 */
using System.Runtime.CompilerServices;
using Talonfall.Targets;

namespace Talonfall.Tests.Quality;

public class LeakTests
{
    [Fact]
    public void Nothing_keeps_the_soldiers_of_a_mission_that_is_long_over()
    {
        using var host = new GameHost().Boot();
        var soldier = WatchASoldier();

        for (var attempt = 0; attempt < 3; attempt++)
        {
            host.StartMission();
            Game.Manager!.RetryLevel();
            host.Step(120);
        }

        GC.Collect();
        Assert.False(soldier.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the soldier lingers in the test method's own
    /// frame, where it could keep him alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WatchASoldier() => new(Scenes.Find<InsurgentBehavior>()!);
}
