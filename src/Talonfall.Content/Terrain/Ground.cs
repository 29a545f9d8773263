namespace Talonfall.Content.Terrain;

/// <summary>The level sheet of land and sea that a painted canvas is shown on.</summary>
internal static class Ground
{
    private const float Cell = 32, ShoreCell = 4;
    private const int GrainSize = 256;

    /// <summary>Specks and grit too fine for the canvas, repeated all over the land.</summary>
    private static Texture Grain => field ??= new(GrainSize, GrainSize, [.. Enumerable.Range(0, GrainSize * GrainSize).Select(GrainAt)])
    {
        Repeats = true,
        Mipmaps = true,
    };

    public static SceneObject Build(Landscape landscape, Func<Color32[]> paint)
    {
        var ground = new SceneObject("Ground");
        var canvas = ground.Own(new Texture(GroundCanvas.Size, GroundCanvas.Size, paint) { Name = "Ground", Mipmaps = true });
        var land = new Material(Surface.Ground) { Texture = canvas, Detail = Grain, DetailSize = 14 };
        var grid = Steps(Cell);
        if (landscape.Shore is not { } shore)
            return ground.Containing(Sheet("Land", land, grid, [.. grid.Select(Level)]));

        float[] columns = [.. Steps(ShoreCell).Where(x => MathF.Abs(x) < 160 || x % Cell == 0)];
        return ground.Containing(
            Sheet("Land", land, columns, [.. grid.Where(z => z < shore - 8).Select(Level), Offshore(0, foam: 0)]),
            Sheet("Sea", new Material(Surface.Water) { Texture = canvas }, columns,
                [Offshore(0, foam: 0), Offshore(.6f, foam: .8f), Offshore(1.5f, foam: .45f),
                    Offshore(5, foam: 0), .. grid.Where(z => z > shore + 10).Select(Level)]));

        Row Offshore(float metres, float foam) => new(x => landscape.Waterline(x) + metres, foam);
    }

    private static Row Level(float z) => new(_ => z, Foam: 0);

    private static float[] Steps(float step) =>
        [.. Enumerable.Range(0, (int)(GroundCanvas.Extent * 2 / step) + 1).Select(i => i * step - GroundCanvas.Extent)];

    // Where the tiles of the sheet meet: 64 m apart where the play is, and the far land that only shows through the haze in a few
    // large pieces, so that the sheet is not hundreds of objects.
    private static readonly float[] TileEdges = [-224, -128, -64, 0, 64, 128, 224];

    // Cut in tiles, so that a view draws only the tiles it sees and each tile pays only for the lights and shadows that reach it.
    private static SceneObject Sheet(string name, Material material, float[] columns, Row[] rows)
    {
        var sheet = new SceneObject(name);
        var (columnEnds, rowEnds) = (TileEnds(columns, x => x), TileEnds(rows, row => row.Z(0)));
        for (var row = 1; row < rowEnds.Length; row++)
        {
            for (var column = 1; column < columnEnds.Length; column++)
            {
                var tile = new SceneObject($"{name} {row - 1}-{column - 1}");
                var mesh = Grid(columns[columnEnds[column - 1]..(columnEnds[column] + 1)], rows[rowEnds[row - 1]..(rowEnds[row] + 1)]);
                sheet.Containing(tile.With(new MeshRenderer { Mesh = tile.Own(mesh), SharedMaterial = material, IsStatic = true, CastsShadows = false }));
            }
        }

        return sheet;
    }

    /// <summary>The indices at which tiles begin and end: the first, each that enters a new tile, and the last.</summary>
    private static int[] TileEnds<T>(T[] lines, Func<T, float> place) =>
        [0, .. Enumerable.Range(1, lines.Length - 2).Where(i => TileOf(place(lines[i])) > TileOf(place(lines[i - 1]))), lines.Length - 1];

    private static int TileOf(float metres) => TileEdges.Count(edge => edge <= metres);

    private static Mesh Grid(float[] columns, Row[] rows)
    {
        Vector3[] positions = [.. rows.SelectMany(row => columns.Select(x => new Vector3(x, 0, row.Z(x))))];
        var width = columns.Length;
        return new Mesh
        {
            Positions = positions,
            Uvs = Array.ConvertAll(positions, p => new Vector2(GroundCanvas.ToUv(p.X), GroundCanvas.ToUv(p.Z))),
            Colors = [.. rows.SelectMany(row => Enumerable.Repeat(Color32.From(new Vector4(1, 1, 1, 1 - row.Foam)), width))],
            Indices = [.. Enumerable.Range(0, positions.Length - width).Where(i => i % width < width - 1)
                .SelectMany(i => new[] { i, i + width, i + 1, i + 1, i + width, i + width + 1 })],
        };
    }

    private static Color32 GrainAt(int pixel)
    {
        const int pebbleCell = 8;
        var (y, x) = Math.DivRem(pixel, GrainSize);
        var (cellX, cellY) = (x / pebbleCell, y / pebbleCell);
        var pebble = new Vector2(2 + 4 * Noise.Hash(cellX + 90, cellY), 2 + 4 * Noise.Hash(cellX, cellY + 90));
        var speck = Noise.Edge(1.9f, .6f, Vector2.Distance(pebble, new Vector2(x % pebbleCell, y % pebbleCell)))
            * Noise.Edge(.88f, 1, Noise.Hash(cellX, cellY));
        var grit = Noise.Smooth(x / 2f, y / 2f, GrainSize / 2) + Noise.Smooth(x / 8f, y / 8f, GrainSize / 8) * .6f - .8f;
        return Color32.From(new Vector4(new Vector3(.5f + grit * .022f - speck * .11f), 1));
    }

    private readonly record struct Row(Func<float, float> Z, float Foam);
}
