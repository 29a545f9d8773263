namespace Engine.Interface;

/// <summary>All that lies on the normal's side of a line through a point.</summary>
internal readonly record struct HalfPlane(Vector2 Point, Vector2 Normal)
{
    public float Depth(Vector2 position) => Vector2.Dot(position - Point, Normal);

    /// <summary>Writes the part of a convex polygon that lies inside, and returns how many corners it has.</summary>
    public int Cut(ReadOnlySpan<Corner> polygon, Span<Corner> inside)
    {
        var count = 0;
        for (int i = 0, previous = polygon.Length - 1; i < polygon.Length; previous = i++)
        {
            var (before, now) = (Depth(polygon[previous].Position), Depth(polygon[i].Position));
            if (before < 0f != now < 0f)
                inside[count++] = Corner.Lerp(polygon[previous], polygon[i], before / (before - now));

            if (now >= 0f)
                inside[count++] = polygon[i];
        }

        return count;
    }
}
