using Engine.Modelling;
using static Engine.Modelling.Noise;

namespace Talonfall.Content.Effects;

/// <summary>
/// The shapes of all effects, in one texture so that a whole battle's smoke and fire is one draw call. In puffs, flames and
/// chips red is baked light and green is how hot the spot burns; the other shapes are white, and suit any material.
/// </summary>
public static class EffectSprites
{
    private const int Cell = 160, Columns = 4;

    private static readonly Texture Atlas = new(Cell * Columns, Cell * Columns) { Name = "Effects" };
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.7f, 0.6f, 0.45f));
    private static int _cellsUsed;

    /// <summary>Billowing, with a crisp outline.</summary>
    public static Sprite[] Puffs { get; } = [Paint(Cloud(seed: 1)), Paint(Cloud(seed: 2)), Paint(Cloud(seed: 3))];

    /// <summary>Thin, with a soft outline.</summary>
    public static Sprite[] Wisps { get; } = [Paint(Cloud(seed: 4, soft: true)), Paint(Cloud(seed: 5, soft: true))];

    public static Sprite[] Flames { get; } = [Paint(Flame(seed: 1)), Paint(Flame(seed: 2))];

    public static Sprite[] Chips { get; } = [Paint(Chip(corners: 5, slimness: 1.2f)), Paint(Chip(corners: 4, slimness: 2.4f))];

    public static Sprite Glow { get; } = Paint(at => Plain(MathF.Pow(Maths.Clamp01(1 - at.LengthSquared()), 3)));

    public static Sprite Star { get; } = Paint(at =>
        Plain(MathF.Pow(Maths.Clamp01(1 - at.Length() / (0.35f + 0.65f * MathF.Pow(Rays(at, 4.5f), 2))), 1.6f) * 1.4f));

    /// <summary>A drop with its head on the right.</summary>
    public static Sprite Streak { get; } = Paint(at =>
        Plain(Edge(1, 0.25f, MathF.Abs(at.Y) / (0.35f + 0.65f * Edge(-1, 0.7f, at.X))) * Edge(-1, 0.3f, at.X) * Edge(1, 0.55f, at.X)));

    /// <summary>Even from left to right and soft above and below: for lines and trails.</summary>
    public static Sprite Band { get; } = Paint(at => Plain(Edge(1, 0.1f, MathF.Abs(at.Y))));

    public static Sprite Ring { get; } = Paint(at =>
        Plain(Edge(0.45f + Rays(at, 9) * 0.3f, 0.92f, at.Length()) * Edge(0.98f, 0.9f, at.Length()) * (0.35f + 0.65f * Rays(at, 9))));

    public static Sprite Scorch { get; } = Paint(at =>
    {
        float grit = Fractal(at.X * 7 + 30, at.Y * 7 + 30), radius = at.Length();
        return Plain(Edge(0.5f + Rays(at, 2.6f) * 0.6f, 0.2f, radius + (grit - 0.5f) * 0.34f) * (0.8f + 0.3f * grit) * Edge(1, 0.9f, radius));
    });

    public static Sprite GlowOf(float diameter) => new(Atlas) { Rect = Glow.Rect, PixelsPerUnit = Glow.PixelsPerUnit / diameter };

    /// <summary>Fills the next cell with a shape given from (-1, -1) to (1, 1). Its sprite is one metre across.</summary>
    private static Sprite Paint(Func<Vector2, Vector4> shape)
    {
        int left = _cellsUsed % Columns * Cell, bottom = _cellsUsed / Columns * Cell;
        _cellsUsed++;
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
                Atlas[left + x, bottom + y] = Color32.From(shape(new Vector2(x, y) * (2f / (Cell - 1)) - Vector2.One));
        }

        return new Sprite(Atlas) { Rect = new Rect(left + 1, bottom + 1, Cell - 2, Cell - 2), PixelsPerUnit = Cell - 2 };
    }

    private static Vector4 Plain(float opacity) => new(1, 1, 1, opacity);

    /// <summary>Noise that depends only on the bearing from the centre.</summary>
    private static float Rays(Vector2 at, float density)
    {
        var bearing = at / (at.Length() + 1e-4f) * density;
        return Fractal(bearing.X + 20, bearing.Y + 20);
    }

    /// <summary>A heap of balls, lit from the upper left.</summary>
    private static Func<Vector2, Vector4> Cloud(int seed, bool soft = false)
    {
        var random = new RandomStream(seed);
        var balls = new (Vector3 Centre, float Radius)[28];
        balls[0] = (default, 0.58f);
        for (var i = 1; i < balls.Length; i++)
        {
            var (direction, radius) = (random.OnUnitSphere(), random.Range(0.17f, 0.33f));
            balls[i] = (direction with { Z = MathF.Abs(direction.Z) } * random.Range(0.42f, 0.9f - radius), radius);
        }

        return at =>
        {
            float Grain(float density, float shift) => Fractal(at.X * density + shift + seed * 9, at.Y * density + shift) - 0.5f;

            var (normal, depthInside) = SurfaceOf(balls, at + new Vector2(Grain(5, 20), Grain(5, 40)) * 0.12f);
            normal = Vector3.Normalize(normal + new Vector3(at, 0.2f) * 0.8f);
            var light = 0.42f + 0.58f * Vector3.Dot(normal, ToLight);
            var burn = 0.2f + normal.Z * 0.72f - normal.Y * 0.16f + Grain(4, 9) * 0.4f;
            return soft
                ? new Vector4(0.3f + light * 0.6f, burn, 0, Edge(-0.05f, 0.5f, depthInside + Grain(3, 5) * 0.25f) * Edge(1, 0.8f, at.Length()))
                : new Vector4(light, burn, 0, Edge(0, 0.11f, depthInside));
        };
    }

    /// <summary>The normal of the foremost balls at a point, blended where they meet, and how far inside the outline the point is.</summary>
    private static (Vector3 Normal, float DepthInside) SurfaceOf((Vector3 Centre, float Radius)[] balls, Vector2 at)
    {
        var normal = Vector3.Zero;
        float weights = 1e-6f, depthInside = -1;
        foreach (var (centre, radius) in balls)
        {
            var offset = at - centre.AsVector2();
            var distance = offset.Length();
            depthInside = MathF.Max(depthInside, radius - distance);
            if (distance >= radius)
                continue;

            float height = MathF.Sqrt(radius * radius - distance * distance), weight = MathF.Exp((height + centre.Z) * 24) * height;
            normal += new Vector3(offset, height) * (weight / radius);
            weights += weight;
        }

        return (normal / weights, depthInside);
    }

    private static Func<Vector2, Vector4> Flame(int seed) => at =>
    {
        var up = (at.Y + 0.9f) / 1.8f;
        var x = at.X + (Fractal(at.X * 1.5f + seed * 7, at.Y * 2.6f + 9) - 0.5f) * 0.9f * up;
        var body = (1 - up) * 1.05f - x * x * 1.7f - Fractal(x * 5.5f + seed * 13 + 20, at.Y * 1.3f + 20) * 0.75f * Edge(0, 0.5f, up);
        return new Vector4(0.75f, 0.3f + body * 0.95f, 0, Edge(0, 0.14f, body) * Edge(-0.03f, 0.2f, up));
    };

    /// <summary>A faceted fragment.</summary>
    private static Func<Vector2, Vector4> Chip(int corners, float slimness) => at =>
    {
        float reach = 0, light = 0;
        for (var side = 0; side < corners; side++)
        {
            var (sin, cos) = MathF.SinCos((side + Hash(side, corners) * 0.4f) * MathF.Tau / corners);
            var towards = (at.X * cos + at.Y * slimness * sin) * (1 + Hash(corners, side) * 0.3f);
            if (towards > reach)
                (reach, light) = (towards, 0.5f + 0.5f * (sin - cos) * 0.7f);
        }

        return new Vector4(reach < 0.3f ? 0.8f : light, 0.7f, 0, Edge(0.66f, 0.58f, reach));
    };
}
