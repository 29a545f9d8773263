using Jitter2.Dynamics.Constraints;

namespace Engine.Simulation;

/// <summary>Welds two bodies together as they are.</summary>
public sealed class FixedJoint : Joint
{
    private protected override void TakeHold()
    {
        Constrain<BallSocket>().Initialize(Position);
        Constrain<FixedAngle>().Initialize();
    }
}
