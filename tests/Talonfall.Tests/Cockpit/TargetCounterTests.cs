/*
 * Checks that the target counter and the smart pointer move on with each kill, on a range with
 * targets at set places.
 */
using Talonfall.Cockpit;
using Talonfall.Tests.Targets;
using static Talonfall.Tests.Targets.TargetRange;

namespace Talonfall.Tests.Cockpit;

public sealed class TargetCounterTests
{
    // The aim rests on the middle of the range; the hostage, nearest of all, is never pointed at nor counted.
    [Fact]
    public void The_counter_and_the_smart_pointer_follow_each_kill_at_once()
    {
        // The distances from the aim are 10, 30, 5 and 50. With the hostage at 5 passed over, the
        // pointer goes to targets 0, 1 and 3 in turn.
        using var range = new TargetRange(("rifleman", 10f, 0f), ("truck", 0f, 30f), ("hostage", 5f, 0f), ("rifleman", -50f, 0f));
        range.StartMission();
        Scenes.Find<AimRotate>()!.realPosition = Vector3.Zero;
        range.Run(1f);
        var (counter, pointer) = (range.Data.targetText!, Scenes.Find<PointerManager>()!.smartPointer);
        Assert.Equal(("3 targets", range.Targets[0].Owner), (counter.Value, pointer.customTarget));

        Kill(range.Targets[0]);
        Assert.Equal(("2 targets", range.Targets[1].Owner), (counter.Value, pointer.customTarget));

        Kill(range.Targets[1]);
        Assert.Equal(("1 target", range.Targets[3].Owner), (counter.Value, pointer.customTarget));
    }
}
