namespace Keel.Characters.Abilities;

/// <summary>Keeps a character within bounds, which are measured from the world's origin along the character's own axes.</summary>
public abstract class BaseClampAbility : BaseAbility
{
    public enum Axis
    {
        X,
        Y,
        Z,
    }

    // A mirrored axis takes its lower bound from its upper one.
    public bool xClamp, zClamp;
    public bool xMirror = true, zMirror = true;
    public float xMin, xMax, zMin, zMax;

    public override bool CanExecute() => Enabled;

    public virtual void Refresh()
    {
        xMin = xMirror ? -xMax : xMin;
        zMin = zMirror ? -zMax : zMin;
    }

    public virtual float GetPosition(Axis axis) => transform.InverseTransformDirection(transform.Position)[(int)axis];
}
