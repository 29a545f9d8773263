namespace Keel.Utilities;

/// <summary>A world axis, or none.</summary>
public enum Axis
{
    None,
    X,
    Y,
    Z,
}
