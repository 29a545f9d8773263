/*
 * Applies lift, wind and damping to a floating body on each physics step while it touches a water
 * trigger. The first frame detaches it and sets its mass; the trigger callbacks then keep _water,
 * without which a step does nothing. Once the delay has run out the lift weakens until the body
 * goes under, and it is destroyed when its top is deep enough.
 */
using Engine.Particles;

namespace Talonfall.Targets;

/// <summary>Wreckage that bobs and drifts on the water for a while, then sinks and is removed.</summary>
public sealed class BuoyancyBehavior : GameBehavior, ITriggerListener
{
    public const string WaterTag = "Water";

    private const float LeastMass = 5f;
    private const float FloatLine = 0.6f;
    private const float LostBelow = 5f;
    private const float AngularDragInAir = 0.05f;

    /// <summary>Upward acceleration for each metre away from the float line.</summary>
    public float _buoyancy = 10f;

    public float _drag = 1.5f;
    public float _angularDrag = 1f;

    /// <summary>An acceleration.</summary>
    public Vector3 _wind = new(1f, 0f, 0.2f);

    /// <summary>Seconds afloat before the buoyancy starts to fade.</summary>
    public float _delay = 10f;

    private Body _rigidbody = null!;
    private Collider _collider = null!;
    private Collider? _water;

    public void SetUnderWater(bool under) =>
        (_rigidbody.LinearDamping, _rigidbody.AngularDamping) = under ? (_drag, _angularDrag) : (0f, AngularDragInAir);

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == WaterTag)
            _water = other;
    }

    public void OnTriggerExit(Collider other)
    {
        // Leaving some other trigger must not end the floating.
        if (other == _water)
            _water = null;
    }

    protected override void OnCreate() => (_rigidbody, _collider) = (Get<Body>(), Get<Collider>());

    protected override void OnFirstFrame() => StartRoutine(SetAdrift());

    protected override void OnPhysicsStep()
    {
        if (_water.IsMissing())
            return;

        // Both countdowns run only in water. From 10, the buoyancy reaches zero ten seconds after
        // the delay ends, then turns negative and pushes down.
        if (_delay > 0f)
            _delay -= Time.FixedStep;
        else
            _buoyancy -= Time.FixedStep;

        var surface = _water.Bounds.Max.Y;
        var height = Transform.Position.Y - surface;
        SetUnderWater(height < 0f);
        _rigidbody.AddForce(Vector3.Up * (_buoyancy * MathF.Abs(height - FloatLine)) + _wind, ForceMode.Acceleration);
        if (_collider.Bounds.Max.Y < surface - LostBelow)
            Destroy(Owner);
    }

    private Routine SetAdrift()
    {
        Transform.SetParent(null);
        FindAllInChildren<ParticleSystem>().ForEach(particles => particles.Stop());
        yield return Wait.EndOfFrame;
        // The mass is the diagonal of the bounds: 3 by 4 by 12 gives 13, while 1 by 2 by 2 gives 3
        // and is raised to 5.
        _rigidbody.Mass = MathF.Max(_collider.Bounds.Size.Length(), LeastMass);
    }
}
