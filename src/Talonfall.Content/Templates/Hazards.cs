using Engine.Audio;
using Talonfall.Content.Effects;
using Talonfall.Content.Models;
using Talonfall.Content.Sounds;
using Talonfall.Targets;
using Talonfall.Weapons;
using static Talonfall.Targets.ShootEventManager;

namespace Talonfall.Content.Templates;

/// <summary>Things that blow up and set one another off. Anywhere within their radius they kill a soldier, and a hostage too.</summary>
[Recipes]
public static class Hazards
{
    private static readonly Curve Falloff = Curve.Linear((0f, 1f), (0.3f, 1f), (1f, 0.35f));

    public static SceneObject Barrel() => Container(
        Explosives.Barrel, new() { health = 50f, eventType = EventType.Explosive_Small, rewardDescription = "barrel" }, damage: 350f, radius: 6f)
        .Named("Barrel").OnLayer("Shootable");

    // On the buildings' layer, so that soldiers find a way round it.
    public static SceneObject FuelTank() => Container(
        Explosives.FuelTank, new() { health = 250f, eventType = EventType.Explosive_Big, rewardDescription = "fuel_tank" }, damage: 1100f, radius: 11f)
        .Named("Fuel tank").OnLayer("Buildings");

    /// <summary>An explosive with no body of its own.</summary>
    internal static SceneObject Blast(ExplosivePropBehavior explosive, float damage, float radius)
    {
        var source = new AudioSource();
        (explosive.damage, explosive.explosionRadius, explosive.explosionForce, explosive.radiusDamage) = (damage, radius, 160f + radius * 12f, Falloff);
        explosive.audioPlayerImpact = new AudioPlayer { audioSource = source, clips = [BattleSounds.ExplosionFuel] };
        explosive.hitFX = Catalog.Template(Explosions.FuelExplosion);
        explosive.groundDecal = Impacts.ScorchMark().Scaled(radius * 0.8f);
        return new SceneObject("Blast").With(explosive, source, explosive.audioPlayerImpact);
    }

    private static SceneObject Container(Prop prop, ExplosivePropBehavior explosive, float damage, float radius)
    {
        explosive.destroyedVersion = Wreckage.Burst(prop, fire: prop.Bounds.Size.X / 5f + 0.15f);
        return Blast(explosive, damage, radius).With(Wreckage.Hull(prop)).Containing(prop.Build(), explosive.destroyedVersion);
    }
}
