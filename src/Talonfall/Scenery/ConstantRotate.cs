namespace Talonfall.Scenery;

/// <summary>Turns its object for ever.</summary>
public sealed class ConstantRotate : Component
{
    /// <summary>Degrees per second about each axis, at speed 1.</summary>
    public Vector3 axis;

    public float speed;

    /// <summary>About the object's own axes, not the world's.</summary>
    public bool relative;

    protected override void OnFrame()
    {
        var turn = Quaternion.Euler(axis * (speed * Time.Delta));
        Transform.Rotation = Quaternion.Normalize(relative ? Transform.Rotation * turn : turn * Transform.Rotation);
    }
}
