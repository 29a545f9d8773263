/*
 * Builds the wrecks that targets turn into. The public recipes differ in launch speeds, sounds and
 * effects, but wrecks are all made by Scattered, which builds the prop's wreck model, gives its
 * loose pieces bodies and launch speeds, and returns it inactive. Effects are added as children
 * afterwards and scaled by the prop's longer side on the ground where size matters. A prop needs a
 * wreck model for this, and a body wherever its hull or span is used.
 */
using Engine.Audio;
using Talonfall.Content.Effects;
using Talonfall.Content.Models;
using Talonfall.Content.Sounds;
using Talonfall.Targets;

namespace Talonfall.Content.Templates;

/// <summary>What targets leave behind. Each waits inactive under its target, and plays its own end when it is shown.</summary>
internal static class Wreckage
{
    private const float TruckSpan = 8f;
    private const float HouseSpan = 10f;

    /// <summary>Long enough for the last piece to have sunk.</summary>
    private const float AdriftSeconds = 40f;

    public static SceneObject BurntOut(Prop prop)
    {
        // The square root tempers the size of the effects: a span of 8 gives 1, a span of 32 only
        // 2, and a span of 2 still 0.5.
        var scale = MathF.Sqrt(SpanOf(prop) / TruckSpan);
        return Scattered(prop, outward: 7f, upward: 11f).With(Sound(BattleSounds.ExplosionVehicle)).Containing(
            Explosions.VehicleExplosion().Scaled(scale),
            Fires.BurningWreck().At(0f, 1f, 0f).Scaled(scale),
            Impacts.ScorchMark().At(0f, 0.02f, 0f).Scaled(SpanOf(prop) * 0.6f + 4f));
    }

    public static SceneObject Adrift(Prop prop)
    {
        var wreck = Scattered(prop, outward: 6f, upward: 9f).With(Sound(BattleSounds.ExplosionVehicle));
        // The model's "Remains" is not a "Piece", so Scattered gave it no body; it needs one here
        // to float.
        var hull = wreck.Transform.FindChild("Remains")!.Owner;
        hull.With(new Body(), Hull(prop)).OnLayer("Debris");
        // This must come before the effects are added below, or the blast, splash and fire would
        // be given buoyancy too.
        foreach (var piece in wreck.Transform.Children)
            piece.Owner.Add(new BuoyancyBehavior { _wind = new Vector3(0.3f, 0f, 0.1f), _delay = piece.Owner == hull ? 6f : 10f });

        wreck.Get<DebrisOptimizer>().debrisDuration = AdriftSeconds;
        return wreck.Containing(Explosions.VehicleExplosion().Scaled(1.2f), Impacts.WaterSplash().Scaled(2.4f), Fires.BurningWreck().At(0f, 0.5f, 0f));
    }

    /// <summary>
    /// Small props keep a visible collapse: a span of 15 scales it by 1.5, but a span of 5 by 0.7
    /// rather than 0.5.
    /// </summary>
    public static SceneObject Ruin(Prop prop) => Scattered(prop, outward: 5f, upward: 6f).With(Sound(BattleSounds.BuildingCollapse)).Containing(
        Explosions.BuildingCollapse().Scaled(MathF.Max(SpanOf(prop) / HouseSpan, 0.7f)));

    /// <summary>The blast and its sound are the explosive's own.</summary>
    public static SceneObject Burst(Prop prop, float fire) =>
        Scattered(prop, outward: 10f, upward: 13f).Containing(Fires.BurningWreck().At(0f, 0.3f, 0f).Scaled(fire));

    public static BoxCollider Hull(Prop prop) => Box(prop.Body!.Value);

    private static BoxCollider Box(Bounds bounds) => new() { Center = bounds.Center, Size = bounds.Size };

    private static float SpanOf(Prop prop) => MathF.Max(prop.Body!.Value.Size.X, prop.Body.Value.Size.Z);

    private static AudioSource Sound(AudioClip clip) => new() { Clip = clip, PlayOnActivate = true };

    /// <summary>The prop's wreck, with each piece ready to fly off at about these speeds.</summary>
    private static SceneObject Scattered(Prop prop, float outward, float upward)
    {
        var wreck = prop.Wreck!.Build();
        // Seeding from the child count makes a given wreck fall apart the same way each time.
        var random = new RandomStream(seed: wreck.Transform.ChildCount);
        Body[] pieces = [.. wreck.Transform.Children.Where(child => child.Name == "Piece").Select(Loosen)];
        return wreck.With(new DebrisOptimizer { rigidbodies = pieces }).Inactive();

        Body Loosen(Transform piece)
        {
            // Pieces fly away from the wreck's middle, flattened to the ground plane. The random
            // nudge also gives a direction to a piece that sits right at the middle.
            var away = (piece.LocalPosition + random.OnUnitSphere() * 0.6f).x0z().Normalized;
            // With outward 7 and upward 11, a piece leaves at 3.5 to 7.7 sideways and 5.5 to 11
            // upwards.
            var launch = away * outward * random.Range(0.5f, 1.1f) + Vector3.Up * upward * random.Range(0.5f, 1f);
            piece.Owner.OnLayer("Debris").With(
                Box(piece.Get<MeshRenderer>().Mesh!.Bounds), new DebrisPiece { launch = launch, spin = random.OnUnitSphere() * 5f });
            return piece.Owner.Add(new Body { Mass = 20f, Friction = 0.9f, AngularDamping = 0.6f });
        }
    }
}
