using Engine.Particles;
using static Talonfall.Content.Effects.Emitters;

namespace Talonfall.Content.Effects;

/// <summary>
/// Blasts that play once and remove themselves. At scale 1 they fit a blast radius of 3.3 m, as weapons scale them by
/// 0.3 × their radius; the bigger kinds have more and slower parts, not a larger size.
/// </summary>
[Recipes]
public static class Explosions
{
    private const float Reach = 3.3f;

    private static readonly Color Wreckage = Color.Hex(0x342A28), Shock = Color.Hex(0xFFE8C8);

    /// <summary>For cannon shells and pellets, which come many at a time.</summary>
    public static SceneObject SmallExplosion() => Once("Small explosion", BlastLight(7, 0.35f),
        Glare(3, 0.6f), Fireball(1.7f, 11, 0.6f), Smoke(1.9f, 5, 1.2f), GroundRing(Reach * 0.8f, 18, 0.8f, Dust),
        Sparks(4, 9), Debris(2.5f, 6, 0.2f, Wreckage));

    public static SceneObject MediumExplosion() => Once("Medium explosion", BlastLight(8.5f, 0.7f),
        Glare(3.6f, 1), Halo(4.2f, 1.2f, 0.6f), Fireball(2, 22, 0.95f), Smoke(2.3f, 10, 1.9f), Shockwave(Reach * 1.15f, 0.45f, Shock),
        GroundRing(Reach, 38, 1.3f, Dust), Sparks(4.6f, 18), Debris(4, 16, 0.2f, Wreckage));

    /// <summary>For the howitzer and bombs.</summary>
    public static SceneObject LargeExplosion() => Once("Large explosion", BlastLight(8.5f, 1),
        Glare(3.8f, 1), Halo(4.4f, 1.2f, 0.8f), Fireball(2, 32, 1.25f), Smoke(2.3f, 14, 2.4f), Shockwave(Reach * 1.2f, 0.55f, Shock),
        GroundRing(Reach, 54, 1.7f, Dust), Sparks(4.8f, 28), Debris(4.5f, 22, 0.18f, Wreckage), Debris(4, 10, 0.24f, Color.Hex(0x8A5C36)));

    /// <summary>For barrels and tanks: a second ball of fire climbs out of the first.</summary>
    public static SceneObject FuelExplosion() => Once("Fuel explosion", BlastLight(9.5f, 1.4f),
        Glare(3.8f, 1), Halo(4.6f, 1.8f, 1.1f), Fireball(2.1f, 22, 1.1f), Fireball(1.7f, 16, 1.7f, lift: 3), Smoke(2, 12, 2.8f, lift: 2.6f),
        Shockwave(Reach * 1.15f, 0.5f, Shock), GroundRing(Reach, 40, 1.4f, Dust), Sparks(5, 24), Debris(4.5f, 14, 0.2f, Wreckage));

    /// <summary>In the air: flak, and shells that are shot down.</summary>
    public static SceneObject Airburst() => Once("Airburst", null,
        Glare(3.4f), Fireball(1.4f, 9, 0.45f, lift: 0, lowest: -90), Smoke(1.8f, 11, 2, lift: 0.1f, lowest: -90), Sparks(4.5f, 20, lowest: -80));

    /// <summary>Sized for a truck at scale 1.</summary>
    public static SceneObject VehicleExplosion() => Once("Vehicle explosion", BlastLight(16, 1),
        Glare(6, 1.5f), Halo(7, 2, 0.8f), Fireball(3.4f, 24, 1.2f, lift: 1.4f), Smoke(3.6f, 10, 2.3f, lift: 1.5f),
        GroundRing(5.2f, 30, 1.2f, Dust), Sparks(9, 26), Debris(14, 18, 0.42f, Wreckage));

    /// <summary>Sized for a house 10 m across at scale 1.</summary>
    public static SceneObject BuildingCollapse() => Once("Building collapse", null,
        new Emitter
        {
            Sprites = [.. EffectSprites.Puffs, .. EffectSprites.Wisps],
            Burst = 26,
            Delay = (0, 0.35f),
            Lifetime = (1.6f, 2.8f),
            Offset = new(0, 1, 0),
            Radius = (1.5f, 4.5f),
            Elevation = (0, 60),
            Speed = (2, 7),
            Drag = 2.2f,
            Acceleration = Vector3.Up * 1.6f + Wind * 2,
            Size = (1.7f, 2.7f),
            Spin = 16,
            Shadow = 0.1f,
            Growth = [0.55f, 1, 1.2f, 1.35f, 1.45f],
            Opacity = [0.6f, 0.95f, 0.8f, 0.55f, 0.25f, 0],
            Colors = [Color.Hex(0xB09C86), Color.Hex(0xCDBDA8)],
            Heat = [0.52f, 0.4f],
        },
        GroundRing(8, 34, 2, Dust), Debris(16, 26, 0.5f, Color.Hex(0xA08C76), heat: 0.5f));
}
