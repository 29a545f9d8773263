namespace Talonfall.Content.Terrain;

/// <summary>
/// A turned rectangle on the ground. Ground points are (x, z); its own x runs across it and its y along <paramref name="Forward"/>.
/// </summary>
internal readonly record struct Footprint(Vector2 Centre, Vector2 Forward, Vector2 HalfSize)
{
    public Footprint(Vector2 centre, float turn, Vector2 size)
        : this(centre, new Vector2(float.SinPi(turn / 180), float.CosPi(turn / 180)), size / 2)
    {
    }

    public Vector2 Right => new(Forward.Y, -Forward.X);

    /// <summary>Half the size of the unturned rectangle around it.</summary>
    public Vector2 Reach => Vector2.Abs(Right) * HalfSize.X + Vector2.Abs(Forward) * HalfSize.Y;

    public static Footprint Between(Vector2 from, Vector2 to, float width) =>
        new((from + to) / 2, (to - from).Normalized, new Vector2(width, Vector2.Distance(from, to)) / 2);

    public Footprint Grown(float margin) => this with { HalfSize = HalfSize + new Vector2(margin) };

    public Vector2 ToLocal(Vector2 point) => new(Vector2.Dot(point - Centre, Right), Vector2.Dot(point - Centre, Forward));

    /// <summary>Metres from the edge, negative inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        var beyond = Vector2.Abs(ToLocal(point)) - HalfSize;
        return Vector2.MaxNative(beyond, Vector2.Zero).Length() + float.MinNative(float.MaxNative(beyond.X, beyond.Y), 0);
    }
}
