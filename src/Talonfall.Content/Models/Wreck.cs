namespace Talonfall.Content.Models;

/// <summary>What a destroyed prop leaves: remains that stay where it stood, and pieces for the blast to throw.</summary>
public sealed class Wreck
{
    private readonly Mesh _remains;
    private readonly (Mesh Mesh, Vector3 Position)[] _pieces;

    private Wreck(Model remains, IEnumerable<Model> pieces, double pieceScale)
    {
        _remains = remains.ToMesh();
        _pieces = [.. pieces.Select(piece => Centred(piece, pieceScale))];
    }

    /// <summary>A new object with the child "Remains" and children named "Piece". Each piece's mesh is centred on its object.</summary>
    public SceneObject Build(string name = "Wreck") =>
        new SceneObject(name).Containing([Prop.Draw("Remains", _remains), .. _pieces.Select(piece => Prop.Draw("Piece", piece.Mesh).At(piece.Position))]);

    /// <summary>A charred hulk, sunk on one side, with its top torn off.</summary>
    internal static Wreck BurntOut(Model whole)
    {
        var tear = new Vector3(0, whole.Bounds.Max.Y * .58f, 0);
        var up = new Vector3(.22f, 1, -.1f);
        var hulk = new Model().Add(whole.Cut(tear, up).Battered(16), (0, -.22, 0), yaw: 5, roll: 6);
        Strew(hulk, Paints.Soot, count: 9, whole.Bounds.Size * .7f, size: .4);
        return new Wreck(Charred(hulk, .88), Charred(whole.Cut(tear * .7f, -up), .6).Shatter(7), pieceScale: .62);
    }

    /// <summary>A jagged, blackened base; the rest flies.</summary>
    internal static Wreck Burst(Model whole, int pieces)
    {
        var height = whole.Bounds.Max.Y;
        var upper = Charred(whole.Cut((0, height * .3, 0), -Vector3.UnitY), .45);
        return new Wreck(Charred(Corners(whole, centre: height * .02, slope: .35), .88), upper.Shatter(pieces), pieceScale: .6);
    }

    /// <summary>Broken corners round a heap of rubble and fallen beams.</summary>
    internal static Wreck Ruin(Model whole, Bounds body, Paint rubble)
    {
        var size = body.Size;
        var ruin = Corners(whole, centre: -size.Y * .4, slope: size.Y * 1.9 / (size.X + size.Z))
            .Box(rubble * .45, default, (size.X - .2, .12, size.Z - .2));
        Strew(ruin, rubble * .82, count: 9, size * .3f, size: 1.6);
        Strew(ruin, rubble, count: 22, size * .62f, size: .6);
        ruin.Row(4, -size.X * .3, size.X * .3, x =>
            ruin.Rod(Paints.Timber * .7, .16, (x, .2, ruin.Between(-3, -1)), (x + ruin.Between(-2, 2), ruin.Between(1, 2.2), ruin.Between(.5, 2.5))));
        var upper = whole.Cut((0, size.Y * .4, 0), -Vector3.UnitY);
        return new Wreck(Charred(ruin, .34), Charred(upper, .15).Shatter(size.Y > 6 ? 16 : 12), pieceScale: .66);
    }

    /// <summary>Cuts each quarter along a slope that rises outwards from the given height at the centre.</summary>
    private static Model Corners(Model whole, double centre, double slope)
    {
        var left = new Model(seed: 3);
        foreach (var (x, z) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
        {
            var quarter = whole.Cut(default, (-x, 0, 0)).Cut(default, (0, 0, -z));
            left.Add(quarter.Cut((0, centre, 0), (-x * slope * left.Between(.65, 1.25), 1, -z * slope * left.Between(.65, 1.25))));
        }

        return left;
    }

    private static void Strew(Model model, Paint paint, int count, Vector3 reach, double size)
    {
        for (var i = 0; i < count; i++)
        {
            var radius = size * model.Between(.5, 1.1);
            Point at = (model.Between(-reach.X, reach.X), radius * .2, model.Between(-reach.Z, reach.Z));
            model.Lump(model.Weathered(paint, .15), at, (radius, radius * .65, radius), roughness: .3, sides: 4);
        }
    }

    private static Model Charred(Model model, double amount) => model.Repainted(face =>
    {
        var centre = face.Centre;
        var patch = Noise.Smooth(centre.X * .8f + centre.Y, centre.Z * .8f);
        var burnt = Paints.Soot.Mix(Paints.Rust, Noise.Edge(.5f, .9f, patch) * .7) * (1 + face.Normal.Y * .35);
        return face.Paint.Mix(burnt.Heated(.4 + patch * .3), amount);
    });

    /// <summary>Pieces are shrunk, so that their colliders start apart and the ruin is not buried under them.</summary>
    private static (Mesh, Vector3) Centred(Model piece, double scale)
    {
        var centre = piece.Bounds.Center;
        return (new Model().Add(piece, -centre).Scaled(scale).ToMesh(grounded: false), centre);
    }
}
