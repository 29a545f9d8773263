using Jitter2.Dynamics.Constraints;

namespace Engine.Simulation;

/// <summary>A joint at its object's origin with a damped spring that turns the body toward a target, like a muscle.</summary>
public sealed class DrivenJoint : Joint
{
    // Seconds: the damper's strength as a share of the spring's.
    private const float Lag = 0.05f;

    private AngularServo? _servo;
    private Quaternion? _start;

    /// <summary>Newton-metres per radian.</summary>
    public float Spring { get; set; }

    /// <summary>The spring acts as if the body were this many times lighter.</summary>
    public float MassScale { get; set; } = 1f;

    /// <summary>Off leaves the body free to move and only turns it.</summary>
    public bool LocksPosition { get; set; } = true;

    /// <summary>The turn, in the body's own axes, that leads from the wanted pose back to the one in which the joint took hold.</summary>
    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    private protected override void TakeHold()
    {
        if (LocksPosition)
            Constrain<BallSocket>().Initialize(Position);

        _start ??= Quaternion.Conjugate(ConnectedRotation) * Rotation;
        _servo = Constrain<AngularServo>();
        _servo.Initialize();
        OnPhysicsStep();
    }

    protected internal override void OnPhysicsStep()
    {
        if (_servo is not { IsValid: true } || _start is not { } start)
            return;

        var (spring, step) = (Spring * MassScale, Time.FixedStep / Simulator.Substeps);
        _servo.TargetRelativeOrientation = Quaternion.Normalize(start * Quaternion.Conjugate(TargetRotation));
        _servo.MaximumTorque = spring * MathF.PI;
        _servo.Bias = step / (Lag + step);

        // The solver measures the error in half angles, hence the 4.
        _servo.Softness = 1f / MathF.Max(4f * spring * (Lag + step), 1e-3f);
        _servo.Body2.SetActivationState(true);
    }
}
