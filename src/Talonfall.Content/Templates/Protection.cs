/*
 * Builds a protection system as a scene object: a target with health and a wreck to leave behind,
 * a trigger sphere round it, and two see-through meshes that show the sphere's extent.
 * ProtectionSystem joins the parts and gets the sphere with its veils from Zone. Radius feeds the
 * collider, the dome and the rim alike, so they stay in step when it changes. Both meshes are
 * built on first use and then shared by later systems.
 */
using Engine.Modelling;
using Engine.Particles;
using Keel.Relays;
using Talonfall.Content.Effects;
using Talonfall.Content.Models;
using Talonfall.Content.Screens.Kit;
using Talonfall.Equipment;
using Talonfall.Scenery;
using Talonfall.Targets;

namespace Talonfall.Content.Templates;

/// <summary>The active protection system, under the dome that shows how far it reaches.</summary>
[Recipes]
public static class Protection
{
    public const float Radius = 14f;

    private const int Sides = 40;

    /// <summary>
    /// Nine profile points, a sixteenth of π apart, climb a quarter circle from (14, 0) at the
    /// ground to (0, 14) at the top, and the lathe turns them into a half sphere.
    /// </summary>
    private static Mesh Dome => field ??= new Model()
        .Lathe(new Paint(0xFFFFFF, .7), default, Sides, [.. Enumerable.Range(0, 9).Select(ring => OnDome(ring * Math.PI / 16))])
        .ToMesh(grounded: false);

    private static Mesh Rim => field ??= DashedCircle().ToMesh(grounded: false);

    /// <summary>The target is the child "System". It switches itself off at its first frame; the relay after it switches it on again.</summary>
    public static SceneObject ProtectionSystem()
    {
        var prop = Defences.ProtectionSystem;
        var model = prop.Build();
        // The prop's model must have a child named "Radar", or this fails on null.
        model.Transform.FindChild("Radar")!.Owner.Add(new ConstantRotate { axis = Vector3.Up, speed = 140f });
        // The zone and the wreck are only referred to here; they join the scene when the target
        // takes them as children below.
        var system = new ActiveProtectionSystem
        {
            health = 600f,
            statTarget = StatTarget.Armored,
            eventType = ShootEventManager.EventType.Vehicle_Big,
            rewardDescription = "protection_system",
            trailTemplate = Catalog.Template(Interceptor),
            explosionTemplate = Catalog.Template(Interception),
            zoneTransform = Zone().Transform,
            visual = model,
            meshRenderer = model.Get<MeshRenderer>(),
            destroyedVersion = Wreckage.BurntOut(prop),
        };

        // The body is what lets the system hear of its zone's trigger.
        var target = new SceneObject("System").OnLayer("Vehicles").With(new Body { IsKinematic = true }, Wreckage.Hull(prop), system)
            .Containing(model, system.zoneTransform.Owner, system.destroyedVersion)
            .Marked(Markers.Shield, Palette.Amber);
        return new SceneObject("Protection system").Containing(target, new SceneObject("Switch").With(new StartEventRelay { eventField = [system.SwitchOn] }));
    }

    private static SceneObject Zone() => new SceneObject("Zone").OnLayer("Zone").With(new SphereCollider { Radius = Radius, IsTrigger = true })
        .Containing(Veil("Dome", Dome, opacity: 0.09f), Veil("Rim", Rim, opacity: 0.85f));

    /// <summary>
    /// Each call makes its own material, so that dome and rim share a colour but not an opacity.
    /// </summary>
    private static SceneObject Veil(string name, Mesh mesh, float opacity) => new SceneObject(name).With(new MeshRenderer
    {
        Mesh = mesh,
        SharedMaterial = new Material(Surface.Transparent) { Color = Palette.Small.Faded(opacity) },
    });

    private static Model DashedCircle()
    {
        var circle = new Model();
        // Forty steps round a circumference of about 88 m are 2.2 m apart, so dashes 1.4 m wide
        // leave gaps of about 0.8 m.
        return circle.Around(Sides, _ => circle.Patch(new Paint(0xFFFFFF, .9), (0, .15, Radius), width: 1.4, depth: .28));
    }

    private static (double Radius, double Y) OnDome(double elevation) => (Radius * Math.Cos(elevation), Radius * Math.Sin(elevation));

    private static SceneObject Interceptor() =>
        Gunfire.HostileTracer().With(new ParticleSystem { Duration = 1f, StopAction = StopAction.Destroy, Emitters = [Emitters.Glare(2.5f, 4f)] });

    internal static SceneObject Interception() => Explosions.Airburst().Scaled(1.3f);
}
