namespace Talonfall.Content.Terrain;

/// <summary>The new paint of a ground point. <paramref name="local"/> is metres across and along what is being painted.</summary>
internal delegate Paint Brush(Paint under, Vector2 point, Vector2 local);

/// <summary>
/// The one picture that covers all the ground, with heat in its alpha. It is stretched unevenly: the play area gets most of the
/// pixels, and the far land that only shows through the haze gets the rest.
/// </summary>
internal sealed class GroundCanvas(Color32[] pixels)
{
    public const int Size = 2048;

    /// <summary>Metres from the origin to the edge of the ground.</summary>
    public const float Extent = 512;

    // Below this many pixels, waking the other cores costs more than they save.
    private const int SmallestSharedFill = 8000;

    private static readonly (float Metres, float Share)[] Bands = [(0, 0), (64, .64f), (128, .86f), (224, .96f), (Extent, 1)];
    private static readonly float[] Metres = [.. Enumerable.Range(0, Size).Select(pixel => ToMetres((pixel + .5f) / Size))];

    public Color32[] Pixels => pixels;

    /// <summary>Paints every pixel, over <paramref name="spare"/> ones if there are any.</summary>
    public static GroundCanvas Of(Func<Vector2, Paint> soil, Color32[]? spare)
    {
        var pixels = spare ?? new Color32[Size * Size];
        Parallel.For(0, Size, row =>
        {
            for (var column = 0; column < Size; column++)
                pixels[row * Size + column] = Pack(soil(new Vector2(Metres[column], Metres[row])));
        });
        return new GroundCanvas(pixels);
    }

    /// <summary>Even between multiples of 32 m, so a mesh with its edges there maps exactly.</summary>
    public static float ToUv(float metres)
    {
        var band = 1;
        while (band < Bands.Length - 1 && MathF.Abs(metres) > Bands[band].Metres)
            band++;

        var along = Maths.InverseLerp(Bands[band - 1].Metres, Bands[band].Metres, MathF.Abs(metres));
        return .5f + MathF.CopySign(float.Lerp(Bands[band - 1].Share, Bands[band].Share, along), metres) / 2;
    }

    public GroundCanvas Copy() => new([.. pixels]);

    public void Fill(Footprint area, Brush brush) =>
        Fill(area, brush, point => Vector2.LessThanOrEqualAll(Vector2.Abs(area.ToLocal(point)), area.HalfSize));

    /// <summary>Paints along a gently bending line, each pixel once.</summary>
    public void Stroke(Vector2[] path, float width, Brush brush)
    {
        var travelled = 0f;
        for (var i = 1; i < path.Length; i++)
        {
            Vector2 from = path[i - 1], to = path[i];
            Vector2 entering = to - path[Math.Max(i - 2, 0)], leaving = path[Math.Min(i + 1, path.Length - 1)] - from;
            var stretch = Footprint.Between(from, to, width);
            var middle = new Vector2(0, travelled + stretch.HalfSize.Y);
            Fill(
                stretch.Grown(width / 6),
                (under, point, local) => MathF.Abs(local.X) <= width / 2 ? brush(under, point, local + middle) : under,
                point => Vector2.Dot(point - from, entering) >= 0 && Vector2.Dot(point - to, leaving) < 0);
            travelled += stretch.HalfSize.Y * 2;
        }
    }

    private void Fill(Footprint area, Brush brush, Predicate<Vector2> covers)
    {
        Vector2 min = area.Centre - area.Reach, max = area.Centre + area.Reach;
        int left = ToPixel(min.X), right = ToPixel(max.X), bottom = ToPixel(min.Y), top = ToPixel(max.Y);
        if ((right - left) * (top - bottom) > SmallestSharedFill)
        {
            Parallel.For(bottom, top + 1, FillRow);
            return;
        }

        for (var row = bottom; row <= top; row++)
            FillRow(row);

        void FillRow(int row)
        {
            for (var column = left; column <= right; column++)
            {
                var point = new Vector2(Metres[column], Metres[row]);
                if (!covers(point))
                    continue;

                ref var pixel = ref pixels[row * Size + column];
                var under = pixel.ToVector();
                pixel = Pack(brush(new Paint(under.AsVector3(), under.W), point, area.ToLocal(point)));
            }
        }
    }

    private static int ToPixel(float metres) => Math.Min((int)(ToUv(metres) * Size), Size - 1);

    private static float ToMetres(float uv)
    {
        var share = MathF.Abs(uv * 2 - 1);
        var band = Array.FindIndex(Bands, other => other.Share > share);
        var along = Maths.InverseLerp(Bands[band - 1].Share, Bands[band].Share, share);
        return MathF.CopySign(float.Lerp(Bands[band - 1].Metres, Bands[band].Metres, along), uv - .5f);
    }

    private static Color32 Pack(Paint paint) => Color32.From(new Vector4(paint.Rgb, paint.Heat));
}
