namespace Engine.Modelling;

public sealed partial class Model
{
    /// <summary>What is left when everything on the side that <paramref name="towards"/> points to is cut away.</summary>
    public Model Cut(Point through, Point towards)
    {
        var normal = Vector3.Normalize(towards);
        var plane = new Plane(normal, -Vector3.Dot(normal, through));
        return new Model(_solids.Select(solid => solid.Behind(plane)), seed);
    }

    /// <summary>Breaks the model into pieces that stay where they were, by splitting the largest across its length again and again.</summary>
    public List<Model> Shatter(int count)
    {
        var dice = new Model(seed);
        List<(Model Model, Bounds Bounds)> pieces = [(this, Bounds)];
        for (var split = 1; split < count; split++)
        {
            var largest = pieces.MaxBy(piece => piece.Bounds.Size.LengthSquared());
            var slant = Vector(dice.Between(-.35, .35), dice.Between(-.35, .35), dice.Between(-.35, .35));
            var across = LongestAxis(largest.Bounds.Size) + slant;
            pieces.Remove(largest);
            foreach (var side in (ReadOnlySpan<Vector3>)[across, -across])
            {
                var half = largest.Model.Cut(largest.Bounds.Center, side);
                if (half._solids.Count > 0)
                    pieces.Add((half, half.Bounds));
            }
        }

        return pieces.ConvertAll(piece => piece.Model);
    }

    /// <summary>A copy whose shapes are each knocked askew by up to <paramref name="degrees"/>, the small ones most.</summary>
    public Model Battered(double degrees)
    {
        var dice = new Model(seed);
        return new Model(_solids.Where(solid => solid.IsClosed).Select(Knock), seed);

        Solid Knock(Solid solid)
        {
            var bounds = solid.Bounds;
            var most = degrees / Math.Max(1, bounds.Size.Length() / 2);
            var turn = Matrix4x4.CreateFromYawPitchRoll(Angle(most), Angle(most), Angle(most));
            return solid.Transformed(Matrix4x4.CreateTranslation(-bounds.Center) * turn * Matrix4x4.CreateTranslation(bounds.Center));
        }

        float Angle(double most) => Radians(dice.Between(-most, most));
    }

    private static Vector3 LongestAxis(Vector3 size) =>
        size.X >= size.Y && size.X >= size.Z ? Vector3.UnitX : size.Z >= size.Y ? Vector3.UnitZ : Vector3.UnitY;
}
