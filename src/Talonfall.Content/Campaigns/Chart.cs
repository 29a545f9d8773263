using System.Globalization;
using SkiaSharp;

namespace Talonfall.Content.Campaigns;

/// <summary>The Earth as an instrument would draw it, on a sphere of radius 1. A place is a latitude and a longitude in degrees.</summary>
public static class Chart
{
    private const int MapWidth = 2048, MapHeight = MapWidth / 2, FacetDegrees = 4, GridDegrees = 10;

    private static readonly SKColor Sea = new(0x0C, 0x1A, 0x23), Land = new(0x19, 0x3A, 0x41);
    private static readonly Color Coast = Color.Hex(0x35A8A4), Grid = Color.Hex(0x1B3A45);

    // Made once, on whichever thread asks first: a launch has a worker make them while the window opens, and the main scene waits for that.
    private static readonly Lazy<Mesh> SphereMade = new(BuildSphere), LinesMade = new(BuildLines);

    public static Mesh Sphere => SphereMade.Value;

    public static Texture Map => field ??= new Texture(MapWidth, MapHeight, () => Coloured(LandCover));

    /// <summary>Coasts and the grid are geometry, which stays sharp however near the camera comes.</summary>
    public static Mesh Lines => LinesMade.Value;

    // Kept, since the globe comes back between missions and painting it again would be felt: only how much of each pixel is land,
    // top row first, which is a quarter of its colours and is coloured in a few milliseconds.
    private static byte[] LandCover => field ??= PaintLandCover();

    // Each share of land, from none to all, as the antialiased land drawn over the sea would blend it.
    private static Color32[] Shades => field ??=
    [
        .. Enumerable.Range(0, 256).Select(cover => new Color32(Blend(Sea.Red, Land.Red, cover), Blend(Sea.Green, Land.Green, cover),
            Blend(Sea.Blue, Land.Blue, cover), 255)),
    ];

    // One closed outline a line, as "latitude,longitude" pairs. Longitudes run on past 180 where an outline crosses it.
    private static Vector2[][] Coastlines => field ??=
    [
        .. DataFiles.ReadText("globe/coastlines.txt").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ').Select(ParsePlace).ToArray())
            .Select(outline => (Vector2[])[.. outline, outline[0]]),
    ];

    /// <summary>The Euler angles that turn the forward axis to a place, with north up.</summary>
    public static Vector3 TurnTo(Vector2 place) => new(-place.X, -place.Y, 0f);

    private static Vector3 PointAt(Vector2 place) => Quaternion.Euler(TurnTo(place)) * Vector3.Forward;

    private static Vector2 ParsePlace(string pair) => new([.. pair.Split(',').Select(number => float.Parse(number, CultureInfo.InvariantCulture))]);

    private static IEnumerable<int> Degrees(int from, int to, int step) => Enumerable.Sequence(from, to, step);

    private static IEnumerable<Vector2[]> Graticule() =>
    [
        .. Degrees(-80, 80, GridDegrees).Select(north => Degrees(-180, 180, FacetDegrees).Select(east => new Vector2(north, east)).ToArray()),
        .. Degrees(-180, 170, GridDegrees).Select(east => Degrees(-80, 80, FacetDegrees).Select(north => new Vector2(north, east)).ToArray()),
    ];

    private static Mesh BuildSphere()
    {
        const int columns = 360 / FacetDegrees + 1;
        Vector2[] places =
            [.. Degrees(-90, 90, FacetDegrees).SelectMany(north => Degrees(-180, 180, FacetDegrees).Select(east => new Vector2(north, east)))];
        return new Mesh
        {
            Positions = [.. places.Select(PointAt)],
            Uvs = [.. places.Select(place => new Vector2(place.Y / 360f + 0.5f, place.X / 180f + 0.5f))],
            Indices =
            [
                .. Enumerable.Range(0, places.Length - columns).Where(corner => corner % columns != columns - 1)
                    .SelectMany(corner => Quad(corner, corner + 1, corner + columns, corner + columns + 1)),
            ],
        };
    }

    private static Mesh BuildLines() => Mesh.Combine(
    [
        new MeshPart(Strokes(Graticule(), 0.0024f, Grid), Matrix4x4.CreateScale(1.001f)),
        new MeshPart(Strokes(Coastlines, 0.0028f, Coast), Matrix4x4.CreateScale(1.002f)),
    ]);

    private static Mesh Strokes(IEnumerable<Vector2[]> lines, float width, Color color)
    {
        var corners = new List<Vector3>();
        foreach (var (from, to) in lines.Select(line => line.Select(PointAt).ToArray()).SelectMany(points => points.Zip(points.Skip(1))))
        {
            var right = Vector3.Cross(from, to - from).Normalized * (width / 2f);
            corners.AddRange([from - right, from + right, to - right, to + right]);
        }

        return new Mesh
        {
            Positions = [.. corners],
            Colors = [.. Enumerable.Repeat((Color32)color, corners.Count)],
            Indices = [.. Enumerable.Sequence(0, corners.Count - 4, 4).SelectMany(first => Quad(first, first + 1, first + 2, first + 3))],
        };
    }

    private static int[] Quad(int bottomLeft, int bottomRight, int topLeft, int topRight) =>
        [bottomLeft, topLeft, topRight, bottomLeft, topRight, bottomRight];

    private static byte Blend(byte from, byte to, int cover) => (byte)((from * (255 - cover) + to * cover + 127) / 255);

    /// <summary>Bottom row first, as a texture's pixels are.</summary>
    private static Color32[] Coloured(byte[] cover)
    {
        var (pixels, shades) = (new Color32[MapWidth * MapHeight], Shades);
        for (var row = 0; row < MapHeight; row++)
        {
            var (to, from) = (row * MapWidth, (MapHeight - 1 - row) * MapWidth);
            for (var column = 0; column < MapWidth; column++)
                pixels[to + column] = shades[cover[from + column]];
        }

        return pixels;
    }

    private static byte[] PaintLandCover()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(MapWidth, MapHeight, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            PaintLand(canvas);
        }

        return bitmap.GetPixelSpan().ToArray();
    }

    private static void PaintLand(SKCanvas canvas)
    {
        using var land = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var lap in Degrees(-360, 360, 360))
        {
            foreach (var outline in Coastlines)
                land.AddPoly([.. outline.Select(place => new SKPoint(180f + place.Y + lap, 90f - place.X))]);
        }

        using var shape = land.Detach();
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Scale(MapWidth / 360f);
        canvas.DrawPath(shape, paint);
    }
}
