namespace Engine.Modelling;

/// <summary>A flat-shaded model under construction: shapes are added in metres, y up and z forward, then baked into a mesh.</summary>
public sealed partial class Model(int seed = 1)
{
    private readonly List<Solid> _solids = [];
    private readonly RandomStream _random = new(seed);
    private Matrix4x4 _frame = Matrix4x4.Identity;

    private Model(IEnumerable<Solid> solids, int seed)
        : this(seed)
    {
        _solids.AddRange(solids.Where(solid => solid.Faces.Length > 0));
    }

    public IEnumerable<Face> Faces => _solids.SelectMany(solid => solid.Faces);

    /// <summary>In cubic metres; where shapes overlap, each counts.</summary>
    public float Volume => _solids.Sum(solid => solid.Volume);

    public Bounds Bounds => Solid.Enclose(Faces);

    /// <summary>A number from the model's own stream, so a recipe always gives the same model and leaves the game's dice alone.</summary>
    public double Between(double min, double max) => _random.Range((float)min, (float)max);

    /// <summary>The paint, a little lighter or darker each time: no two planks or sandbags are alike.</summary>
    public Paint Weathered(Paint paint, double amount = .08) => paint * Between(1 - amount, 1 + amount);

    /// <summary>Moves, turns (in degrees) and scales all that is added until the result is disposed.</summary>
    public Placement At(Point position, double yaw = 0, double pitch = 0, double roll = 0, double scale = 1)
    {
        var placement = new Placement(this, _frame);
        var turn = Matrix4x4.CreateFromYawPitchRoll(Radians(yaw), Radians(pitch), Radians(roll));
        _frame = Matrix4x4.CreateScale((float)scale) * turn * Matrix4x4.CreateTranslation(position) * _frame;
        return placement;
    }

    public Model Add(Model other, Point at = default, double yaw = 0, double pitch = 0, double roll = 0, double scale = 1)
    {
        using (At(at, yaw, pitch, roll, scale))
        {
            other._solids.ForEach(Add);
        }

        return this;
    }

    /// <summary>Adds what <paramref name="half"/> builds, and again mirrored from right to left.</summary>
    public Model Mirror(Action half)
    {
        half();
        using var placement = new Placement(this, _frame);
        _frame = Matrix4x4.CreateScale(-1, 1, 1) * _frame;
        half();
        return this;
    }

    /// <summary>Builds <paramref name="count"/> times, evenly turned about the vertical.</summary>
    public Model Around(int count, Action<int> build)
    {
        for (var i = 0; i < count; i++)
        {
            using (At(default, yaw: 360.0 * i / count))
            {
                build(i);
            }
        }

        return this;
    }

    /// <summary>Builds at <paramref name="count"/> evenly spaced values, both ends included; a single one lies in the middle.</summary>
    public Model Row(int count, double from, double to, Action<double> build)
    {
        for (var i = 0; i < count; i++)
            build(double.Lerp(from, to, count == 1 ? .5 : i / (count - 1.0)));

        return this;
    }

    public Model Scaled(double scale) => new Model(seed).Add(this, scale: scale);

    /// <summary>A copy with every face painted anew: soot on a wreck, snow on whatever looks up.</summary>
    public Model Repainted(Func<Face, Paint> paint) =>
        new(_solids.Select(solid => solid.Select(face => face with { Paint = paint(face) })), seed);

    private void Add(Solid solid) => _solids.Add(solid.Transformed(_frame));

    private static float Radians(double degrees) => (float)double.DegreesToRadians(degrees);

    /// <summary>Ends what <see cref="At"/> began.</summary>
    public readonly struct Placement(Model model, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => model._frame = outer;
    }
}
