namespace Talonfall.Content.Models;

/// <summary>What a destroyed prop leaves: remains that stay where it stood, and pieces for the blast to throw.</summary>
public sealed class Wreck
{
    private readonly Mesh _remains;
    private readonly bool _isStatic;
    private readonly (Mesh Mesh, Vector3 Position)[] _pieces;

    private Wreck(Model remains, IEnumerable<Model> pieces, double pieceScale, bool isStatic = true)
    {
        _isStatic = isStatic;
        _remains = remains.ToMesh();
        _pieces = [.. pieces.Select(piece => Centred(piece, pieceScale))];
    }

    /// <summary>A new object with the child "Remains" and children named "Piece". Each piece's mesh is centred on its object.</summary>
    public SceneObject Build(string name = "Wreck") => new SceneObject(name)
        .Containing(Prop.Draw("Remains", _remains, _isStatic))
        .Containing(_pieces.Select(piece => Prop.Draw("Piece", piece.Mesh).At(piece.Position)));

    /// <summary>A charred hulk, sunk on one side, with its top torn off.</summary>
    internal static Wreck BurntOut(Model whole)
    {
        var tear = new Vector3(0, whole.Bounds.Max.Y * .66f, 0);
        var up = new Vector3(.22f, 1, -.1f);
        var hulk = new Model().Add(whole.Cut(tear, up).Battered(22), (0, -.22, 0), yaw: 5, roll: 6);
        Strew(hulk, Paints.Soot, count: 9, whole.Bounds.Size * .6f, size: .32);
        return new Wreck(Charred(hulk, .9), Charred(whole.Cut(tear * .6f, -up), .6).Shatter(7), pieceScale: .62, isStatic: false);
    }

    /// <summary>A jagged, blackened base; the rest flies.</summary>
    internal static Wreck Burst(Model whole, int pieces)
    {
        var height = whole.Bounds.Max.Y;
        var upper = Charred(whole.Cut((0, height * .3, 0), -Vector3.UnitY), .45);
        var stumps = Stumps(whole, whole.Bounds.Size, columns: 3, highest: height * .5).Add(whole.Cut((0, height * .08, 0), Vector3.UnitY));
        return new Wreck(Charred(stumps, .9), upper.Shatter(pieces), pieceScale: .6);
    }

    /// <summary>Broken corners round a heap of rubble and fallen beams.</summary>
    internal static Wreck Ruin(Model whole, Bounds body, Paint rubble)
    {
        var size = body.Size;
        var ruin = Stumps(whole, size + Vector3.One, columns: 4, highest: Math.Min(size.Y * .9, 5))
            .Box(rubble * .6, default, (size.X - .2, .12, size.Z - .2));
        Strew(ruin, rubble * .9, count: 9, size * .3f, size: Math.Min(size.X, size.Z) * .17);
        Strew(ruin, rubble * 1.1, count: 30, size * .62f, size: .5);
        ruin.Row(4, -size.X * .3, size.X * .3, x =>
            ruin.Rod(Paints.Timber * .7, .16,
                (x, .2, ruin.Between(-3, -1)),
                (x + ruin.Between(-2, 2), ruin.Between(1, 2.2), ruin.Between(.5, 2.5))));
        var upper = whole.Cut((0, size.Y * .4, 0), -Vector3.UnitY);
        return new Wreck(Charred(ruin, .2), Charred(upper, .15).Shatter(size.Y > 6 ? 16 : 12), pieceScale: .66);
    }

    /// <summary>
    /// Cuts the model into upright columns and breaks each off at a slant, low in the middle and higher towards the corners.
    /// </summary>
    private static Model Stumps(Model whole, Vector3 size, int columns, double highest)
    {
        var left = new Model(seed: 3);
        for (var x = 0; x < columns; x++)
        {
            var strip = Slice(whole, Vector3.UnitX * size.X, x, columns);
            for (var z = 0; z < columns; z++)
            {
                var share = (new Vector2(x, z) + new Vector2(.5f)) / columns - new Vector2(.5f);
                var height = highest * (.08 + Math.Abs(share.X * share.Y) * 5) * left.Between(.45, 1.2);
                Point slant = (left.Between(-.5, .5) - share.X, 1, left.Between(-.5, .5) - share.Y);
                left.Add(Slice(strip, Vector3.UnitZ * size.Z, z, columns).Cut((share.X * size.X, height, share.Y * size.Z), slant));
            }
        }

        return left;
    }

    private static Model Slice(Model whole, Vector3 span, int index, int count) =>
        whole.Cut(span * ((index + 1f) / count - .5f), span).Cut(span * ((float)index / count - .5f), -span);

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
        var ash = MathF.Max(0, face.Normal.Y) * Noise.Hash((int)(centre.X * 40), (int)(centre.Z * 40 + centre.Y * 90));
        var burnt = Paints.Soot.Mix(Paints.Rust, Noise.Edge(.35f, .8f, patch) * .6).Mix(Paints.Ash, ash * .6);
        return face.Paint.Mix(burnt.Heated(.4 + patch * .3), amount);
    });

    /// <summary>Pieces are shrunk, so that their colliders start apart and the ruin is not buried under them.</summary>
    private static (Mesh, Vector3) Centred(Model piece, double scale)
    {
        var centre = piece.Bounds.Center;
        return (new Model().Add(piece, -centre).Scaled(scale).ToMesh(grounded: false), centre);
    }
}
