namespace Engine.Rendering.Brushes;

/// <summary>What one pass of a <see cref="Brush"/> does to the pixels it covers.</summary>
public enum BrushPass
{
    /// <summary>Clears the mask where the mesh lies.</summary>
    Remove = 0,

    /// <summary>Shades the rim of what is left around a removal.</summary>
    RemoveOutline = 1,

    /// <summary>Fills the mask back where the mesh lies.</summary>
    Add = 2,

    /// <summary>Shades the rim of what an addition leaves open.</summary>
    AddOutline = 3,
}

/// <summary>
/// Paints flat meshes into a mask texture, on the processor: opaque white is whole, transparent is cut away, and grey marks the rim of a
/// cut. A mesh's world x and y are mapped to the texture by a scale and offset: (x - offset) / size.
/// </summary>
public sealed class Brush
{
    private static readonly Color32 Whole = Color32.White;
    private static readonly Color32 Rim = new(140, 132, 120, 255);

    /// <summary>The texture's corner and size in world units: x, y of the corner, then width and height.</summary>
    public Vector4 ScaleOffset { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The rim's width as a share of the texture's width.</summary>
    public float OutlineStrength { get; set; } = 0.01f;

    /// <summary>A mask of a size, whole everywhere.</summary>
    public static Texture NewMask(int width, int height)
    {
        var mask = new Texture(width, height) { Name = "Mask" };
        Array.Fill(mask.Pixels, Whole);
        mask.Apply();
        return mask;
    }

    public void Draw(Texture target, Mesh mesh, BrushPass pass)
    {
        if (mesh.Topology != MeshTopology.Triangles || mesh.Indices.Length < 3)
            return;
        var toPixel = ToPixel(target);
        var pixels = Array.ConvertAll(mesh.Positions, position => toPixel(position));
        var rim = Math.Max(1, (int)MathF.Round(OutlineStrength * target.Width));
        var (min, max) = Span(pixels, pass is BrushPass.RemoveOutline or BrushPass.AddOutline ? rim + 1 : 0, target);
        if (min.X > max.X || min.Y > max.Y)
            return;

        switch (pass)
        {
            case BrushPass.Remove or BrushPass.Add:
                Fill(target, mesh.Indices, pixels, min, max, pass == BrushPass.Remove ? default : Whole);
                break;
            default:
                Shade(target, min, max, rim);
                break;
        }

        target.Apply();
    }

    private Func<Vector3, Vector2> ToPixel(Texture target) => position => new Vector2(
        (position.X - ScaleOffset.X) / ScaleOffset.Z * target.Width,
        (position.Y - ScaleOffset.Y) / ScaleOffset.W * target.Height);

    private static (Vector2Int Min, Vector2Int Max) Span(Vector2[] pixels, int margin, Texture target)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var pixel in pixels)
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        return (
            new Vector2Int(Math.Max(0, (int)MathF.Floor(min.X) - margin), Math.Max(0, (int)MathF.Floor(min.Y) - margin)),
            new Vector2Int(Math.Min(target.Width - 1, (int)MathF.Ceiling(max.X) + margin), Math.Min(target.Height - 1, (int)MathF.Ceiling(max.Y) + margin)));
    }

    // Every pixel whose centre lies in a triangle, whichever way the triangle turns.
    private static void Fill(Texture target, int[] indices, Vector2[] pixels, Vector2Int min, Vector2Int max, Color32 paint)
    {
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (pixels[indices[i]], pixels[indices[i + 1]], pixels[indices[i + 2]]);
            var area = Cross(b - a, c - a);
            if (area == 0f)
                continue;
            var low = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), new Vector2(min.X, min.Y));
            var high = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), new Vector2(max.X, max.Y));
            for (var y = (int)MathF.Floor(low.Y); y <= (int)MathF.Ceiling(high.Y) && y <= max.Y; y++)
                for (var x = (int)MathF.Floor(low.X); x <= (int)MathF.Ceiling(high.X) && x <= max.X; x++)
                {
                    var point = new Vector2(x + 0.5f, y + 0.5f);
                    var (u, v, w) = (Cross(b - a, point - a) / area, Cross(c - b, point - b) / area, Cross(a - c, point - c) / area);
                    if (u >= 0f && v >= 0f && w >= 0f)
                        target[x, y] = paint;
                }
        }
    }

    // Within the span, what is whole and lies near something cut away becomes rim, and the rest of what is whole turns white.
    private static void Shade(Texture target, Vector2Int min, Vector2Int max, int rim)
    {
        ReadOnlySpan<(int X, int Y)> around = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, -1), (1, -1), (-1, 1)];
        var (width, height) = (target.Width, target.Height);
        for (var y = min.Y; y <= max.Y; y++)
            for (var x = min.X; x <= max.X; x++)
            {
                if (target[x, y].A == 0)
                    continue;
                var nearCut = false;
                for (var step = 1; step <= rim && !nearCut; step += Math.Max(1, rim / 3))
                {
                    foreach (var (dx, dy) in around)
                    {
                        var (nx, ny) = (x + dx * step, y + dy * step);
                        if (nx >= 0 && ny >= 0 && nx < width && ny < height && target[nx, ny].A == 0)
                        {
                            nearCut = true;
                            break;
                        }
                    }
                }

                target[x, y] = nearCut ? Rim : Whole;
            }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
