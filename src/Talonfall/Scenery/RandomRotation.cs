namespace Talonfall.Scenery;

/// <summary>Gives its object random angles, once.</summary>
public sealed class RandomRotation : Component
{
    public Vector3 minRot;
    public Vector3 maxRot;

    /// <summary>Relative to the parent.</summary>
    public bool relative;

    protected override void OnFirstFrame()
    {
        var angles = Bounds.FromCorners(minRot, maxRot).RandomPointInBounds();
        if (relative)
            Transform.LocalEulerAngles = angles;
        else
            Transform.EulerAngles = angles;
    }
}
