using Engine.Particles;
using static Talonfall.Content.Effects.Emitters;

namespace Talonfall.Content.Effects;

/// <summary>Things that burn, smoke or seep, standing on their origin.</summary>
[Recipes]
public static class Fires
{
    private const float WreckBurnSeconds = 14;

    /// <summary>Fire under a column of smoke, sized for a truck. It burns out, so that a won field is not lost in smoke.</summary>
    public static SceneObject BurningWreck() => new SceneObject("Burning wreck").With(new ParticleSystem
    {
        Duration = WreckBurnSeconds,
        Flash = Flicker(9.5f),
        Emitters = [Tongues(1.7f), Blaze(1.6f), Column(1.5f, rate: 7, seconds: 4.6f, Color.Hex(0x2C282C), Ash), Embers(1.5f)],
    });

    public static SceneObject SmokeColumn() => Endless("Smoke column", null, Column(1.6f, rate: 6, seconds: 5, Soot, Ash));

    /// <summary>For the engine of a vehicle that is badly hit.</summary>
    public static SceneObject DamageSmoke() =>
        Endless("Damage smoke", null, Tongues(0.6f), Column(0.7f, rate: 9, seconds: 2.4f, Soot, Ash, opacity: 0.75f));

    /// <summary>A low cloud of 1 m radius at scale 1, thin enough to see targets in. Stop it to let it clear.</summary>
    public static SceneObject GasCloud() => Endless("Gas cloud", null,
        new Emitter
        {
            Sprites = EffectSprites.Wisps,
            Burst = 7,
            Lifetime = (2.2f, 2.8f),
            Offset = new(0, 0.1f, 0),
            Radius = 0.15f,
            Elevation = (0, 12),
            Speed = (0.2f, 1.5f),
            Drag = 2.2f,
            Size = (0.42f, 0.55f),
            Spin = 14,
            Growth = [0.5f, 1, 1.1f, 1.15f],
            Opacity = [0.1f, 0.5f, 0.45f, 0.3f, 0],
            Colors = [Color.Hex(0xA8C454), Color.Hex(0x7CA04C)],
            Heat = [0.55f],
        },
        new Emitter
        {
            Sprites = EffectSprites.Puffs,
            Rate = 11,
            Lifetime = (1.4f, 2.2f),
            Offset = new(0, 0.06f, 0),
            Radius = (0.1f, 0.6f),
            Elevation = (0, 15),
            Speed = (0.4f, 0.6f),
            Drag = 1.5f,
            Size = (0.14f, 0.22f),
            Spin = 20,
            Growth = [0.5f, 1, 1.3f],
            Opacity = [0, 0.5f, 0.35f, 0],
            Colors = [Color.Hex(0xBCD064), Color.Hex(0x88A850)],
            Heat = [0.6f],
        });
}
