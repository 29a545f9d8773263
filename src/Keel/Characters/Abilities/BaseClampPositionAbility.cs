/*
 * Each frame refreshes the bounds and then corrects the clamped axes one after the other, writing
 * the position directly.
 */
namespace Keel.Characters.Abilities;

/// <summary>Keeps the character within bounds by putting it back.</summary>
public class BaseClampPositionAbility : BaseClampAbility
{
    public bool yClamp;
    public bool yMirror = true;
    public float yMin, yMax;

    public override void Refresh()
    {
        base.Refresh();
        yMin = yMirror ? -yMax : yMin;
    }

    protected override void OnFrame()
    {
        if (!CanExecute())
            return;

        Refresh();
        if (xClamp)
            Clamp(Axis.X, xMin, xMax);
        if (yClamp)
            Clamp(Axis.Y, yMin, yMax);
        if (zClamp)
            Clamp(Axis.Z, zMin, zMax);
    }

    protected virtual void Clamp(Axis axis, float min, float max)
    {
        if (GetPosition(axis) < min)
            SetPosition(axis, min);
        // The position is read again here, so if min is above max, max wins.
        if (GetPosition(axis) > max)
            SetPosition(axis, max);
    }

    protected virtual void SetPosition(Axis axis, float value)
    {
        // Turns the position into the character's own axes, replaces one coordinate and turns it
        // back. The other two keep their values, even for a rotated character.
        var position = transform.InverseTransformDirection(transform.Position);
        position[(int)axis] = value;
        transform.Position = transform.TransformDirection(position);
    }
}
