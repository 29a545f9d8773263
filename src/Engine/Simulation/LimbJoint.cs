using Jitter2.Dynamics.Constraints;

namespace Engine.Simulation;

/// <summary>
/// A ragdoll's joint at its object's origin: it twists about an axis, and that axis swings within a cone. Angles are in degrees from
/// the rest pose, in which the two bodies' axes agree. A limb that an animation left beyond a limit may stay there, so nothing snaps.
/// </summary>
public sealed class LimbJoint : Joint
{
    /// <summary>What the limb twists about, in its own axes.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float MinTwist { get; set; } = -30f;

    public float MaxTwist { get; set; } = 30f;

    /// <summary>Half the opening of the cone; 0 makes a hinge about <see cref="Axis"/>.</summary>
    public float Swing { get; set; } = 40f;

    /// <summary>Turns the cone away from the rest pose, as a hip swings farther forward than back.</summary>
    public Quaternion Lean { get; set; } = Quaternion.Identity;

    /// <summary>Newton-metres that resist any turning, which is what makes a body slump rather than flail.</summary>
    public float Friction { get; set; }

    private protected override void TakeHold()
    {
        var axis = Rotation * Axis.Normalized;
        Constrain<BallSocket>().Initialize(Position);
        if (Swing > 0f)
        {
            var middle = ConnectedRotation * Lean * Axis.Normalized;
            var opening = Math.Clamp(Vector3.Angle(middle, axis), Swing, 179f);
            Constrain<ConeLimit>().Initialize(middle, axis, AngularLimit.FromDegree(0f, opening));
            Constrain<TwistAngle>().Initialize(axis, axis, RemainingTwist());
        }
        else
        {
            Constrain<HingeAngle>().Initialize(axis, RemainingTwist());
        }

        if (Friction > 0f)
        {
            var brake = Constrain<AngularServo>();
            brake.Initialize();
            (brake.Bias, brake.MaximumTorque) = (0f, Friction);
        }
    }

    /// <summary>The solver counts from the pose in which it took hold.</summary>
    private AngularLimit RemainingTwist()
    {
        var bend = Quaternion.Conjugate(ConnectedRotation) * Rotation;
        bend = bend.W < 0f ? -bend : bend;
        var twist = float.RadiansToDegrees(2f * MathF.Atan2(Vector3.Dot(new Vector3(bend.X, bend.Y, bend.Z), Axis.Normalized), bend.W));
        return AngularLimit.FromDegree(Math.Clamp(MinTwist - twist, -179f, 0f), Math.Clamp(MaxTwist - twist, 0f, 179f));
    }
}
