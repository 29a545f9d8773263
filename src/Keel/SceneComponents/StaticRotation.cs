namespace Keel.SceneComponents;

/// <summary>Holds its world rotation, whatever its parents do.</summary>
public sealed class StaticRotation : KeelBehavior
{
    /// <summary>Holds <see cref="rotation"/> instead of the rotation it was created with.</summary>
    public bool overrideRotation;

    /// <summary>Euler angles.</summary>
    public Vector3 rotation;

    private Quaternion _rotation;

    protected override void OnCreate() => _rotation = Transform.Rotation;

    protected override void OnLateFrame() => Transform.Rotation = overrideRotation ? Quaternion.Euler(rotation) : _rotation;
}
