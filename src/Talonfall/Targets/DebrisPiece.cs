namespace Talonfall.Targets;

/// <summary>Throws a piece of a wreck as it appears. A copy that a living target sheds is only a chip, and soon goes.</summary>
public sealed class DebrisPiece : Component
{
    private const float ChipScale = 0.45f;
    private const float ChipSeconds = 2.5f;
    private const float VanishSeconds = 0.4f;

    /// <summary>Metres per second, in the piece's own space.</summary>
    public Vector3 launch;

    /// <summary>Radians per second.</summary>
    public Vector3 spin;

    private bool _isChip;

    protected override void OnCreate() => _isChip = FindInParents<DebrisOptimizer>() is null;

    protected override void OnFirstFrame()
    {
        var body = Get<Body>();
        (body.Velocity, body.AngularVelocity) = (Transform.TransformDirection(launch), spin);
        if (_isChip)
            StartRoutine(FlyAsChip(body));
    }

    private Routine FlyAsChip(Body body)
    {
        Transform.LocalScale *= ChipScale;
        yield return Wait.Seconds(ChipSeconds);

        body.IsKinematic = true;
        Get<Collider>().Enabled = false;
        yield return Transform.ScaleTo(0f, VanishSeconds);
        Destroy(Owner);
    }
}
