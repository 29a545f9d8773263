using Engine.Particles;
using static Talonfall.Content.Effects.EffectSprites;
using static Talonfall.Content.Effects.Emitters;

namespace Talonfall.Content.Effects;

/// <summary>The parts of the beam weapons and of blinking charges. Their materials' factor fades them.</summary>
[Recipes]
public static class Beams
{
    private const float ShaftHeight = 160;

    private static readonly Color Orbital = Color.Hex(0x58C8FF), Laser = Color.Hex(0xFF3828);
    private static readonly Material Radiant = new(Surface.Transparent) { Name = "Radiant", Heat = 1, Additive = 0.3f };

    /// <summary>A shaft of light from the sky, 1 m across at scale 1.</summary>
    public static SceneObject BeamShaft() => new SceneObject("Beam shaft").With(
        Shaft(1.5f, Orbital with { A = 0.45f }, order: 0), Shaft(0.95f, Orbital, order: 1), Shaft(0.55f, Color.White, order: 2));

    /// <summary>The glare at the shaft's foot, which fits a shaft five times its own scale.</summary>
    public static SceneObject BeamGlare() => Lamp("Beam glare", Color.Hex(0xD8F4FF), diameter: 12);

    /// <summary>Rings, dust and sparks driven out from the shaft's foot, to a radius of 6 m at scale 1.</summary>
    public static SceneObject BeamShockwaves() => new SceneObject("Beam shockwaves").With(new ParticleSystem
    {
        Looping = true,
        Duration = 0.45f,
        Flash = new Flash { Color = Orbital, Range = 18, Height = 4, Duration = 0.45f, Strength = [0.5f, 0.35f, 0.5f] },
        Emitters = [Shockwave(7.5f, 0.8f, Color.Hex(0xB8ECFF)), GroundRing(6, 22, 1, Dust), Sparks(9, 12), Debris(9, 4, 0.3f, Soot)],
    });

    /// <summary>A line of two world points.</summary>
    public static SceneObject LaserLine() => new SceneObject("Laser line").With(new LineRenderer
    {
        Sprite = Band,

        // Not additive: light added to sand or snow hardly shows.
        SharedMaterial = new Material(Surface.Transparent) { Heat = 1 },
        MaxScreenWidth = 0.03f,
        StartWidth = 1.2f,
        EndWidth = 1.2f,
        StartColor = Color.Hex(0xF00030),
        EndColor = Color.Hex(0xFF2050),
    });

    public static SceneObject LaserSpot() => Lamp("Laser spot", Color.Hex(0xFFB890), diameter: 3.6f);

    /// <summary>The glowing, cooling furrow that follows the spot.</summary>
    public static SceneObject LaserBurn() => new SceneObject("Laser burn").With(new TrailRenderer
    {
        Sprite = Band,
        SharedMaterial = Material.Transparent,
        Lifetime = 2.5f,
        Spacing = 0.3f,
        SortingOrder = -1,
        StartWidth = 0.8f,
        EndWidth = 0.6f,
        StartColor = Color.Hex(0xFF6A1C),
        EndColor = Color.Hex(0x140A08, 0.15f),
    });

    /// <summary>The warning light of a mine, a bolt or a tracker, 2 m across at scale 1.</summary>
    public static SceneObject WarningLight() => Lamp("Warning light", Laser, diameter: 2);

    private static LineRenderer Shaft(float width, Color color, int order) => new()
    {
        Points = [Vector3.Zero, Vector3.Up * ShaftHeight],
        UseWorldSpace = false,
        Sprite = Band,
        SharedMaterial = Radiant,
        SortingOrder = order,
        StartWidth = width,
        EndWidth = width,
        StartColor = color,
        EndColor = color,
    };

    private static SceneObject Lamp(string name, Color color, float diameter) => new SceneObject(name).With(new SpriteRenderer
    {
        Sprite = GlowOf(diameter),
        SharedMaterial = Radiant,
        Color = color,
        FacesCamera = true,
        SortingOrder = 3,
    });
}
