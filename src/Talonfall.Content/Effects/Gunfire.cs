/*
 * Builds the scene objects for a shot's flash, streak, vapour and rocket flame, a new one on each
 * call. The flash and the exhaust are made of particle emitters, while tracers and vapour are
 * trails drawn behind whatever moves them. The tracer recipes hold only a name, a glow colour, a
 * width and a time, and TracerOf turns these into two layered trails and a bright head.
 */
using Engine.Particles;
using static Talonfall.Content.Effects.EffectSprites;
using static Talonfall.Content.Effects.Emitters;

namespace Talonfall.Content.Effects;

/// <summary>What is seen of a shot on its way: put these under a muzzle or a projectile, which face along +z.</summary>
[Recipes]
public static class Gunfire
{
    /// <summary>
    /// Shared by both trails and the head of each tracer, so a change here shows on them all. What
    /// sets one tracer apart belongs on its renderers instead.
    /// </summary>
    private static readonly Material Hot = new(Surface.Transparent) { Name = "Tracer", Heat = 1 };

    /// <summary>Waits to be played, once for each shot. Sized for a rifle at scale 1.</summary>
    public static SceneObject MuzzleFlash() => new SceneObject("Muzzle flash").With(new ParticleSystem
    {
        PlayOnCreate = false,
        Emitters =
        [
            Glare(1.1f),
            new Emitter
            {
                Sprites = Puffs, Burst = 3, Lifetime = (0.08f, 0.13f), AimsForward = true, Elevation = (82, 90), Speed = (4, 16), Drag = 12,
                Size = (0.22f, 0.34f), Fire = [1, 0.7f], Heat = [1],
            },
            new Emitter
            {
                Sprites = Wisps, Burst = 2, Lifetime = (0.4f, 0.7f), AimsForward = true, Elevation = (70, 90), Speed = (3, 6), Drag = 5,
                Acceleration = Vector3.Up * 3, Size = 0.4f, Growth = [0.6f, 1.8f], Opacity = [0.5f, 0], Colors = [Color.Hex(0xC8C0B8)],
            },
        ],
    });

    /// <summary>
    /// The trail holds 0.06 s of flight, so its length follows the projectile's speed: at 500 m/s
    /// it is about 30 m.
    /// </summary>
    public static SceneObject Tracer() => TracerOf("Tracer", Color.Hex(0xFF7A18), width: 0.6f, seconds: 0.06f);

    /// <summary>
    /// The width also drives the on-screen limit of the trails and the size of the head, so 0.95
    /// against 0.6 makes each of them about 1.6 times larger.
    /// </summary>
    public static SceneObject HeavyTracer() => TracerOf("Heavy tracer", Color.Hex(0xFF6A14), width: 0.95f, seconds: 0.09f);

    /// <summary>
    /// As wide as Tracer and as lasting as HeavyTracer; the redder glow is the one value it shares
    /// with neither.
    /// </summary>
    public static SceneObject HostileTracer() => TracerOf("Hostile tracer", Color.Hex(0xFF3020), width: 0.6f, seconds: 0.09f);

    /// <summary>A thin line of vapour behind a shell or a bomb.</summary>
    public static SceneObject VapourTrail() => new SceneObject("Vapour trail").With(new TrailRenderer
    {
        Sprite = Band,
        SharedMaterial = new Material(Surface.Transparent) { Heat = 0.6f },
        Lifetime = 0.55f,
        Spacing = 2,
        MaxScreenWidth = 0.03f,
        StartWidth = 0.3f,
        EndWidth = 1,
        StartColor = new Color(1, 1, 1, 0.55f),
        EndColor = new Color(1, 1, 1, 0),
    });

    /// <summary>A rocket motor's flame and the smoke it leaves in the air.</summary>
    public static SceneObject RocketExhaust() => Endless("Rocket exhaust", null,
        new Emitter
        {
            Sprites = [Star],
            Rate = 40,
            Lifetime = 0.06f,
            Follows = true,
            Size = (0.9f, 1.3f),
            Tilt = 180,
            Prominence = 1,
            Colors = [Color.Hex(0xFFD080)],
            Heat = [1],
            Additive = 0.5f,
        },
        new Emitter
        {
            Sprites = [.. Puffs, .. Wisps],
            RatePerMetre = 2,
            Lifetime = (0.6f, 1),
            Speed = (0, 0.7f),
            Acceleration = Wind,
            Size = (0.36f, 0.5f),
            Spin = 40,
            Growth = [0.7f, 1.3f, 1.7f, 2],
            Fire = [1, 0.2f, 0, 0, 0, 0, 0, 0, 0, 0],
            Opacity = [0.9f, 0.6f, 0.3f, 0],
            Colors = [Color.Hex(0xE0DAD4)],
            Heat = [0.75f, 0.45f],
        });

    /// <summary>
    /// The glow colours the outer trail and, mostly whitened, the head; the inner trail has a pale
    /// colour of its own, whichever tracer it is.
    /// </summary>
    private static SceneObject TracerOf(string name, Color glow, float width, float seconds)
    {
        // The share narrows a layer and also shortens it, by half as much. With width 0.6 and
        // seconds 0.06, a share of 0.45 starts 0.27 wide, ends at 0.054 and lasts 0.06 × 0.725 =
        // 0.0435 s, so the core ends before the glow around it. The end colour differs only in
        // alpha, so the tail fades without changing hue.
        TrailRenderer Layer(Color color, float share, int order) => new()
        {
            Sprite = Band,
            SharedMaterial = Hot,
            Lifetime = seconds * (0.5f + share / 2),
            SortingOrder = order,
            MaxScreenWidth = width * share / 28,
            StartWidth = width * share,
            EndWidth = width * share * 0.2f,
            StartColor = color,
            EndColor = color with { A = 0 },
        };

        // Core and head sort at 1, above the glow at 0, which is wider than the core and would
        // otherwise compete with it.
        return new SceneObject(name).With(
            Layer(glow, 1, order: 0), Layer(Color.Hex(0xFFFBE0), 0.45f, order: 1),
            new SpriteRenderer
            {
                Sprite = Glow,
                ScreenHeight = width / 36,
                SharedMaterial = Hot,
                Color = Color.Lerp(glow, Color.White, 0.7f),
                FacesCamera = true,
                SortingOrder = 1,
            });
    }
}
