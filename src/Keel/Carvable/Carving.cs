namespace Keel.Carvable;

public enum CarveType
{
    Add,
    Substract,
}

public enum CarveExecution
{
    /// <summary>Once, before the brush's first frame.</summary>
    Start,

    /// <summary>At the start and again whenever the brush has moved far enough.</summary>
    Move,

    /// <summary>Only when asked.</summary>
    Manual,
}

/// <summary>The brush's bounding rectangle in the world's x and y.</summary>
public record struct CarveBounds(Vector2 lowerPoint, Vector2 upperPoint);

/// <summary>A point of a slab's outline on the grid of whole numbers that the clipping works on.</summary>
public readonly record struct IntPoint(long x, long y)
{
    public static IntPoint operator -(IntPoint a, IntPoint b) => new(a.x - b.x, a.y - b.y);
}

/// <summary>A brush: a polygon that carves or fills, and its triangles for painting the mask and testing the overlap.</summary>
public interface ICarver
{
    CarveBounds GetBounds();

    /// <summary>The polygon, clockwise, on the whole-number grid of the world.</summary>
    IntPoint[] GetVertices();

    /// <summary>The polygon's triangles in world coordinates.</summary>
    Mesh GetMesh();
}

/// <summary>Between world coordinates and the whole-number grid.</summary>
public static class VectorEx
{
    public const long float2int64 = 100000;

    public static IntPoint ToVector2i(Vector2 v) => new((long)(v.X * float2int64), (long)(v.Y * float2int64));

    public static IntPoint ToVector2i(Vector3 v) => new((long)(v.X * float2int64), (long)(v.Y * float2int64));

    public static Vector3 ToVector3f(Vector2 v) => new(v.X, v.Y, 0f);

    public static Vector3 ToVector3f(IntPoint p) => new(p.x / (float)float2int64, p.y / (float)float2int64, 0f);
}
