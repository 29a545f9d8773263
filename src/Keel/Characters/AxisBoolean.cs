namespace Keel.Characters;

/// <summary>A switch for each axis.</summary>
public record struct AxisBoolean(bool x, bool y, bool z)
{
    /// <summary>Takes the axes that are on from one vector and the rest from the other.</summary>
    public readonly Vector3 Choose(Vector3 whereOn, Vector3 whereOff) =>
        new(x ? whereOn.X : whereOff.X, y ? whereOn.Y : whereOff.Y, z ? whereOn.Z : whereOff.Z);
}
