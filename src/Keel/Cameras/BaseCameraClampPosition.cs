namespace Keel.Cameras;

/// <summary>Keeps the follow component on its object inside a box that turns with the camera's yaw about the world's origin.</summary>
public class BaseCameraClampPosition : BaseCameraComponent
{
    public bool xClamp, yClamp, zClamp;

    /// <summary>The minimum is the negated maximum.</summary>
    public bool xMirror = true, yMirror = true, zMirror = true;

    public float xMin, xMax, yMin, yMax, zMin, zMax;

    public enum Axis
    {
        X,
        Y,
        Z,
    }

    public virtual void Refresh() => (xMin, yMin, zMin) = (xMirror ? -xMax : xMin, yMirror ? -yMax : yMin, zMirror ? -zMax : zMin);

    public virtual Vector3 GetClampedPosition(Vector3 position)
    {
        if (!CanExecute())
            return position;

        Refresh();
        var yaw = Quaternion.Euler(0f, Transform.EulerAngles.Y, 0f);
        var inBox = yaw.Inverted * position;
        inBox = xClamp ? Clamp(inBox, Axis.X, xMin, xMax) : inBox;
        inBox = yClamp ? Clamp(inBox, Axis.Y, yMin, yMax) : inBox;
        inBox = zClamp ? Clamp(inBox, Axis.Z, zMin, zMax) : inBox;
        return yaw * inBox;
    }

    /// <summary>The maximum wins over a minimum above it.</summary>
    public virtual Vector3 Clamp(Vector3 position, Axis axis, float min, float max) =>
        SetPosition(position, axis, MathF.Min(MathF.Max(GetPosition(position, axis), min), max));

    public virtual float GetPosition(Vector3 position, Axis axis) => Enum.IsDefined(axis) ? position[(int)axis] : 0f;

    public virtual Vector3 SetPosition(Vector3 position, Axis axis, float value) =>
        Enum.IsDefined(axis) ? position.WithElement((int)axis, value) : position;
}
