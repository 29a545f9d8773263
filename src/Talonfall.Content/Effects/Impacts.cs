using static Talonfall.Content.Effects.Emitters;

namespace Talonfall.Content.Effects;

/// <summary>What a shot kicks up without exploding, and the marks that shots leave.</summary>
[Recipes]
public static class Impacts
{
    private static readonly Material Cinders = new(Surface.Transparent) { Name = "Cinders", Heat = 0.68f };

    /// <summary>About two metres high at scale 1.</summary>
    public static SceneObject BulletImpact() => Once("Bullet impact", null,
        Glare(1.7f, 0.3f), Plume(2.8f, 6, 0.75f, Dust), GroundRing(1.4f, 6, 0.5f, Dust), Sparks(3.2f, 5));

    /// <summary>A solid shot, such as a bolt or a canister, striking the ground.</summary>
    public static SceneObject ShellImpact() => Once("Shell impact", null,
        Glare(2.2f, 0.4f), Plume(4.2f, 11, 1.1f, Color.Hex(0xB89C7C)), GroundRing(2.6f, 18, 0.9f, Dust), Sparks(4, 8),
        Debris(4, 9, 0.2f, Color.Hex(0x6A5440), heat: 0.6f));

    public static SceneObject MetalSparks() => Once("Metal sparks", null, Glare(1.4f), Sparks(4, 14, lowest: -20));

    /// <summary>Scaled as an explosion is.</summary>
    public static SceneObject WaterSplash() => Once("Water splash", null,
        Shockwave(3.6f, 1.3f, Spray), Shockwave(2.2f, 1.6f, Spray), Plume(5, 20, 1.3f, Spray, heat: 0.45f), GroundRing(2.1f, 20, 0.9f, Spray),
        Debris(4, 20, 0.13f, Spray, heat: 0.45f));

    /// <summary>Scale it by the blast's radius. It glows in infrared at first, and fades away in the end.</summary>
    public static SceneObject ScorchMark() => Mark("Scorch mark", size: 1.5f, opacity: 0.88f, seconds: 40);

    /// <summary>Fainter and shorter-lived, for guns that leave hundreds.</summary>
    public static SceneObject BulletMark() => Mark("Bullet mark", size: 1, opacity: 0.55f, seconds: 7);

    private static SceneObject Mark(string name, float size, float opacity, float seconds) => new SceneObject(name).With(new Decal
    {
        Sprite = EffectSprites.Scorch,
        SharedMaterial = Cinders,
        Color = Color.Hex(0x1E1612, opacity),
        Size = size,
        Lifetime = seconds,
        CoolingTime = seconds / 3,
    });
}
