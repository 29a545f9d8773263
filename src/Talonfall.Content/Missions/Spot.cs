namespace Talonfall.Content.Missions;

/// <summary>A point on the ground in metres, and a heading in degrees: 0 faces +z and 90 faces +x.</summary>
public readonly record struct Spot(float X, float Z, float Turn = 0f)
{
    public Vector2 Point => new(X, Z);

    public static Spot At(Vector2 point, float turn) => new(point.X, point.Y, turn);

    /// <summary>At one point, facing another.</summary>
    public static Spot Facing(Vector2 point, Vector2 goal) => At(point, MathF.Atan2(goal.X - point.X, goal.Y - point.Y) * Maths.RadiansToDegrees);

    /// <summary>Where a spot that is given relative to this one lies.</summary>
    public Spot Locate(Spot local)
    {
        var offset = Quaternion.Euler(0f, Turn, 0f) * new Vector3(local.X, 0f, local.Z);
        return new Spot(X + offset.X, Z + offset.Z, Turn + local.Turn);
    }

    public Spot Ahead(float metres) => Locate(new Spot(0f, metres));
}
