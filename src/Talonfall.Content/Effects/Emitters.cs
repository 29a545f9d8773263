/*
 * Builds particle layers as fresh Emitter values, which Once and Endless wrap in a ParticleSystem
 * together with an optional flash. Layers with a Burst release their particles in one go and suit
 * Once; those with a Rate keep emitting and suit Endless. Speeds, sizes and offsets are mostly
 * multiples of the radius or height, so one argument rescales a layer, and Speed must be tuned
 * together with Drag because both decide the reach. Fireball and Smoke start above the origin
 * unless lowest is -90 or less, when they burst in all directions around it. Fire is set only on
 * layers drawn with Puffs or Flames, whose green channel holds the heat.
 */
using Engine.Particles;
using static Talonfall.Content.Effects.EffectSprites;

namespace Talonfall.Content.Effects;

/// <summary>The layers from which effects are put together. A radius is how far the layer spreads, in metres.</summary>
internal static class Emitters
{
    /// <summary>
    /// Soot colours Fireball, Smoke and Blaze here and the debris of the beam shockwaves, so a
    /// change to it shows in all of them. Smoke runs from Soot to Ash through a shade between, its
    /// red rising from 64 through 82 to 119; keep Ash the lighter, or the smoke would darken as it
    /// thins.
    /// </summary>
    public static readonly Color Dust = Color.Hex(0xD8BA96), Soot = Color.Hex(0x40363A), Ash = Color.Hex(0x77706F), Spray = Color.Hex(0xE8F4F6);
    /// <summary>
    /// Tints the light of BlastLight and Flicker, not the particles, which carry their own Colors.
    /// </summary>
    public static readonly Color FireLight = new(1, 0.46f, 0.1f);

    /// <summary>All smoke leans the same way.</summary>
    public static readonly Vector3 Wind = new(0.5f, 0, 0.15f);

    /// <summary>An effect that plays when it appears and then removes itself.</summary>
    public static SceneObject Once(string name, Flash? flash, params Emitter[] emitters) =>
        new SceneObject(name).With(new ParticleSystem { Emitters = emitters, Flash = flash, StopAction = StopAction.Destroy });

    /// <summary>An effect that plays for as long as it is active.</summary>
    public static SceneObject Endless(string name, Flash? flash, params Emitter[] emitters) =>
        new SceneObject(name).With(new ParticleSystem { Emitters = emitters, Flash = flash, Looping = true, Duration = 1 });

    /// <summary>
    /// The light for a single blast. Strength falls at each step and ends at zero, so that the
    /// light dies away instead of being cut off. Height follows the range: a range of 10 puts the
    /// light 2.2 up. The duration is separate from the lifetimes of the layers, so the caller has
    /// to match them.
    /// </summary>
    public static Flash BlastLight(float range, float seconds) =>
        new() { Color = FireLight, Range = range, Height = range * 0.22f, Duration = seconds, Strength = [0.8f, 0.55f, 0.4f, 0.18f, 0] };

    /// <summary>
    /// The light for a fire that keeps burning. Strength begins and ends at 0.5, so a repeat joins
    /// without a jump; keep the first and last values equal. Between them it wavers from 0.42 to
    /// 0.64 and never goes dark. It hangs higher than a blast's light, 3 up for a range of 10.
    /// </summary>
    public static Flash Flicker(float range) =>
        new() { Color = FireLight, Range = range, Height = range * 0.3f, Duration = 0.9f, Strength = [0.5f, 0.62f, 0.46f, 0.58f, 0.42f, 0.64f, 0.5f] };

    /// <summary>The white instant at the start.</summary>
    public static Emitter Glare(float radius, float height = 0) => new()
    {
        Sprites = [Star],
        Burst = 1,
        Lifetime = 0.13f,
        Offset = new(0, height, 0),
        Size = radius,
        Tilt = 180,
        Prominence = radius,
        Growth = [0.7f, 1, 1.1f],
        Opacity = [1, 0.9f, 0],
        Colors = [Color.Hex(0xFFF0C0)],
        Heat = [1],
        Additive = 0.6f,
    };

    /// <summary>
    /// A single soft glow that is purely additive, so it brightens what is behind it and hides
    /// nothing. The Glow sprite already thins towards its rim, to about 0.42 halfway out, and the
    /// layer's own opacity starts at only 0.26, which keeps the halo faint. It does not grow; it
    /// only fades, over the seconds given.
    /// </summary>
    public static Emitter Halo(float radius, float height, float seconds) => new()
    {
        Sprites = [Glow],
        Burst = 1,
        Lifetime = seconds,
        Offset = new(0, height, 0),
        Size = radius,
        Prominence = radius * 0.5f,
        Opacity = [0.26f, 0.16f, 0],
        Colors = [Color.Hex(0xFF7A28)],
        Heat = [0.3f],
        Additive = 1,
    };

    /// <summary>Puffs that burst out white hot and cool to soot from the rim inwards.</summary>
    public static Emitter Fireball(float radius, int count, float seconds, float lift = 1, float lowest = -10) => new()
    {
        Sprites = Puffs,
        Burst = count,
        Lifetime = (seconds * 0.75f, seconds),
        Offset = new(0, lowest > -90 ? radius * 0.4f : 0, 0),
        Elevation = (lowest, 90),
        Speed = (radius * 2.5f, radius * 7.4f),
        Drag = 10,
        Acceleration = Vector3.Up * (radius * 7 * lift),
        Size = (radius * 0.36f, radius * 0.56f),
        Spin = 25,
        Prominence = radius * 0.25f,
        RimCooling = 0.4f,
        Growth = [0.45f, 0.95f, 1, 1.05f, 1.1f, 1.12f, 1.1f],
        Fire = [1, 1, 1, 0.85f, 0.55f, 0.2f, 0],
        Opacity = [1, 1, 1, 1, 0.95f, 0.7f, 0],
        Colors = [Color.Hex(0x40302C), Soot],
        Heat = [0.7f, 0.55f],
    };

    /// <summary>Dark billows that frame a fireball and outlast it. They thin quickly, since the gunner must see what is left.</summary>
    public static Emitter Smoke(float radius, int count, float seconds, float lift = 1, float lowest = 15) => new()
    {
        Sprites = Puffs,
        Burst = count,
        Delay = (0, 0.06f),
        Lifetime = (seconds * 0.6f, seconds),
        Offset = new(0, lowest > -90 ? radius * 0.3f : 0, 0),
        Elevation = (lowest, 90),
        Speed = (radius * 7, radius * 10),
        Drag = 8,
        Acceleration = (Vector3.Up * lift + Wind) * (radius * 4),
        Size = (radius * 0.38f, radius * 0.54f),
        Spin = 18,
        Prominence = -radius * 0.6f,
        Shadow = 0.12f,
        Growth = [0.8f, 1.05f, 1.15f, 1.25f, 1.35f, 1.45f],
        Fire = [0.42f, 0.14f, 0, 0, 0, 0],
        Opacity = [1, 0.97f, 0.8f, 0.5f, 0.22f, 0],
        Colors = [Soot, Color.Hex(0x524A4C), Ash],
        Heat = [0.58f, 0.44f],
    };

    /// <summary>Rolls out along the ground to the edge of the blast, and so shows the gunner its reach.</summary>
    public static Emitter GroundRing(float radius, int count, float seconds, Color color) => new()
    {
        Sprites = [.. Puffs, .. Wisps],
        Burst = count,
        Lifetime = (seconds * 0.65f, seconds),
        Offset = new(0, radius * 0.06f, 0),
        Elevation = (0, 4),
        Speed = (radius * 6.2f, radius * 7.2f),
        Drag = 7,
        Acceleration = Vector3.Up * (radius * 0.4f),
        Size = (radius * 0.12f, radius * 0.22f),
        Spin = 30,
        Growth = [0.6f, 1, 1.2f, 1.35f, 1.5f],
        Opacity = [0.85f, 0.75f, 0.5f, 0.22f, 0],
        Colors = [color],
        Heat = [0.58f, 0.42f],
    };

    /// <summary>
    /// One ring lying flat on the ground. It has no speed: the spread comes from Growth alone,
    /// whose steps shrink from 0.5 to 0.03, so the ring leaps out and then slows. With a radius of
    /// 7.5, as the beam shockwaves use, the size runs from 1.125 to 7.5. Opacity reaches zero at
    /// the end, when the ring is at full size. Growth and Opacity have different numbers of values,
    /// so they need not match in length.
    /// </summary>
    public static Emitter Shockwave(float radius, float seconds, Color color) => new()
    {
        Sprites = [Ring],
        Burst = 1,
        Lifetime = seconds,
        Facing = Facing.Ground,
        Size = radius,
        Tilt = 180,
        Growth = [0.15f, 0.65f, 0.88f, 0.97f, 1],
        Opacity = [0.8f, 0.6f, 0.3f, 0],
        Colors = [color],
        Heat = [0.65f],
        Additive = 0.05f,
    };

    /// <summary>
    /// Radius scales only the speed; the sparks stay 0.06 to 0.1 in size, however large the blast.
    /// A radius of 9 gives speeds from 27 to 46.8. Facing and Stretch go with the Streak sprite, a
    /// drop with a head, which has to point along its flight. The pull downwards is 6 against 15
    /// for Debris, so sparks hang longer, and they are not set to land.
    /// </summary>
    public static Emitter Sparks(float radius, int count, float lowest = 5) => new()
    {
        Sprites = [Streak],
        Burst = count,
        Lifetime = (0.4f, 0.8f),
        Facing = Facing.Flight,
        Stretch = 0.09f,
        Elevation = (lowest, 80),
        Speed = (radius * 3, radius * 5.2f),
        Drag = 3.2f,
        Acceleration = Vector3.Down * 6,
        Size = (0.06f, 0.1f),
        Prominence = 1,
        Colors = [Color.Hex(0xFFE8A0), Color.Hex(0xFFC050), Color.Hex(0xFF7020)],
        Heat = [1],
        Additive = 0.15f,
    };

    /// <summary>Fragments that are thrown up, fall, and lie a moment.</summary>
    public static Emitter Debris(float radius, int count, float size, Color color, float heat = 0.9f) => new()
    {
        Sprites = Chips,
        Burst = count,
        Lifetime = (1.6f, 2.6f),
        Offset = new(0, 0.1f, 0),
        Elevation = (25, 80),
        Speed = (MathF.Sqrt(radius) * 4.5f, MathF.Sqrt(radius) * 9),
        Drag = 2.4f,
        Acceleration = Vector3.Down * 15,
        Lands = true,
        Size = (size * 0.7f, size * 1.5f),
        Tilt = 180,
        Spin = 500,
        Opacity = [1, 1, 1, 1, 0],
        Colors = [color],
        Heat = [heat, 0.4f],
    };

    /// <summary>A column of earth or water thrown straight up.</summary>
    public static Emitter Plume(float height, int count, float seconds, Color color, float heat = 0.6f) => new()
    {
        Sprites = [.. Puffs, Wisps[0]],
        Burst = count,
        Lifetime = (seconds * 0.6f, seconds),
        Elevation = (74, 90),
        Speed = (height * 1.2f, height * 7.5f),
        Drag = 6,
        Acceleration = (Vector3.Down * 2.5f + Wind * 2) * height,
        Size = (height * 0.14f, height * 0.24f),
        Spin = 40,
        Growth = [0.6f, 1, 1.3f, 1.55f],
        Opacity = [0.95f, 0.85f, 0.45f, 0],
        Colors = [color],
        Heat = [heat, heat * 0.75f],
    };

    /// <summary>Tongues of flame that stand on a patch.</summary>
    public static Emitter Tongues(float radius) => new()
    {
        Sprites = Flames,
        Rate = 17,
        Lifetime = (0.4f, 0.7f),
        Offset = new(0, radius * 0.6f, 0),
        Radius = (0, radius * 0.8f),
        Elevation = (0, 10),
        Acceleration = Vector3.Up * (radius * 4),
        Size = (radius * 0.5f, radius * 0.8f),
        Stretch = 1.7f,
        Tilt = 10,
        Prominence = radius,
        Growth = [0.6f, 1, 0.9f, 0.6f],
        Fire = [0.9f, 1, 0.85f, 0.6f],
        Opacity = [0, 0.95f, 0.9f, 0],
        Colors = [Color.Hex(0x301810)],
        Heat = [0.9f],
    };

    /// <summary>Rolling fire that turns into the foot of a smoke column.</summary>
    public static Emitter Blaze(float radius) => new()
    {
        Sprites = Puffs,
        Rate = 15,
        Lifetime = (0.8f, 1.2f),
        Offset = new(0, radius * 0.4f, 0),
        Radius = (0, radius * 0.6f),
        Elevation = (40, 90),
        Speed = radius * 0.8f,
        Drag = 2,
        Acceleration = (Vector3.Up * 6 + Wind) * radius,
        Size = (radius * 0.45f, radius * 0.7f),
        Spin = 40,
        Prominence = radius * 0.7f,
        Growth = [0.5f, 1, 1.1f, 1.15f],
        Fire = [1, 0.95f, 0.65f, 0.2f],
        Opacity = [0.7f, 1, 1, 0.9f, 0],
        Colors = [Soot],
        Heat = [0.65f],
    };

    /// <summary>
    /// A standing pillar of smoke. Rate and seconds together decide how dense and how costly it is:
    /// at 10 puffs a second and 3 seconds, lifetimes run from 2.4 to 3, so some 24 to 30 puffs are
    /// alive at once. Opacity starts and ends at zero so that puffs neither pop in nor vanish
    /// abruptly, and the argument sets the peak from which the later values are scaled: 0.92 falls
    /// to 0.782, then 0.552. Growth widens a puff from 0.7 to 2.6 times its size, which makes the
    /// pillar spread as it rises.
    /// </summary>
    public static Emitter Column(float radius, float rate, float seconds, Color from, Color to, float opacity = 0.92f) => new()
    {
        Sprites = [.. Puffs, .. Wisps],
        Rate = rate,
        Lifetime = (seconds * 0.8f, seconds),
        Offset = new(0, radius, 0),
        Radius = (0, radius * 0.4f),
        Elevation = (65, 90),
        Speed = (radius * 1.5f, radius * 2.6f),
        Drag = 1,
        Acceleration = (Vector3.Up * 2.2f + Wind) * radius,
        Size = (radius * 0.75f, radius),
        Spin = 14,
        Shadow = 0.16f,
        Growth = [0.7f, 1.4f, 2, 2.6f],
        Opacity = [0, opacity, opacity, opacity * 0.85f, opacity * 0.6f, opacity * 0.35f, opacity * 0.15f, 0],
        Colors = [from, to],
        Heat = [0.6f, 0.44f],
    };

    /// <summary>
    /// Radius widens the patch the embers rise from, but their speed and size are fixed, so a large
    /// fire gets sparser embers, not bigger ones. The rate is fixed as well. Acceleration comes to
    /// (1, 5, 0.3), upwards with the lean of the smoke. Prominence is twice that of Tongues for the
    /// same radius.
    /// </summary>
    public static Emitter Embers(float radius) => new()
    {
        Sprites = [Glow],
        Rate = 8,
        Lifetime = (0.9f, 1.8f),
        Radius = (0, radius),
        Elevation = (35, 90),
        Speed = (2, 6),
        Drag = 1.5f,
        Acceleration = Vector3.Up * 5 + Wind * 2,
        Size = (0.12f, 0.2f),
        Prominence = radius * 2,
        Colors = [Color.Hex(0xFFB050)],
        Heat = [1],
        Additive = 0.4f,
    };
}
