using Keel.Relays;
using Talonfall.Targets;

namespace Talonfall.Weapons;

/// <summary>The base of everything that a shot puts into the level, with the steps that they share.</summary>
public abstract class WeaponBehavior : GameBehavior
{
    /// <summary>A blast effect's scale for each metre of the blast's radius.</summary>
    public const float EffectScalePerMetre = 0.3f;

    /// <summary>How far weapons look along the line of aim.</summary>
    protected const float SightRange = 200f;

    public WeaponData? weaponData;
    public AudioPlayer? audioPlayerImpact;

    /// <summary>How far around the impact enemies are alerted.</summary>
    public float alertRange = 5f;

    /// <summary>The reach of the damage, which also sizes the effects.</summary>
    public float explosionRadius;

    /// <summary>The parent of what is spawned in a level; none while the game shuts down.</summary>
    protected Transform? Container => gameData.cleanAfterRestart.OrNull()?.Transform;

    /// <summary>Shots leave from the camera, along its line of sight.</summary>
    protected Transform Muzzle => gameData.mainCamera!.Transform;

    /// <summary>Has a listener told when an object is switched off, at which moment its children can still leave it.</summary>
    protected static DeactivateEventRelay WhenDeactivated(SceneObject watched, Action listener)
    {
        var relay = watched.Find<DeactivateEventRelay>() ?? watched.Add<DeactivateEventRelay>();
        relay.eventField.AddListener(listener);
        return relay;
    }

    protected static ValueTween<float> FadeGlow(Renderer glow, float strength, float duration) =>
        Tweens.To(glow, () => glow.Material.Factor, factor => glow.Material.Factor = factor, strength, duration);

    /// <summary>One of the weapon's stats, or the template's own value when the weapon has no such stat.</summary>
    protected float Stat(string name, float otherwise) => weaponData?.TryGetStat(name, out float value) == true ? value : otherwise;

    /// <inheritdoc cref="Stat"/>
    protected int WholeStat(string name, int otherwise) => weaponData?.TryGetStat(name, out int value) == true ? value : otherwise;

    /// <summary>The "ACCURACY" stat, which is in per cent, from 0 to 1.</summary>
    protected float AccuracyStat(float otherwise) => Stat("ACCURACY", otherwise * 100f) / 100f;

    /// <summary>This object's heading after a random error, which leans left and down. An accuracy of 1 has none.</summary>
    protected Quaternion Deviated(float accuracy)
    {
        var error = (Rng.Shared.InsideUnitCircle() - new Vector2(0.5f)) * (1f - accuracy);
        return Quaternion.Look(Transform.TransformDirection(new Vector3(error, 1f)));
    }

    protected void Launch(Body? body, float speed) => body?.AddForce(Transform.Forward * speed, ForceMode.VelocityChange);

    protected void JoinLevel() => Transform.SetParent(Container);

    protected SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation) => Instantiate(template, position, rotation, Container);

    /// <summary>Makes something that this weapon releases count, and sound, as its own.</summary>
    protected void Adopt(WeaponBehavior released) => (released.weaponData, released.audioPlayerImpact) = (weaponData, audioPlayerImpact);

    /// <summary>False once a protection system has disabled this, and for layers that shots pass through.</summary>
    protected bool CanHit(SceneObject other) => Enabled && other.IsInLayerMask(gameData.hittableLayerMask.value);

    protected void ShowBlast(SceneObject? effect, Vector3 position, Vector3 angles)
    {
        if (effect is not null)
            Spawn(effect, position, Quaternion.Euler(angles)).Scaled(EffectScalePerMetre * explosionRadius);
    }

    /// <summary>Shoots the target of every collider within a blast, once for each.</summary>
    /// <param name="origin">Where the shots come from, which sets the push.</param>
    /// <param name="falloff">The share of the damage, from the centre at 0 to the edge at 1; all of it without one.</param>
    public static void DamageAround(
        Vector3 centre, Vector3 origin, float radius, float force, float damage, WeaponData? weapon, bool searchParents, Curve? falloff = null)
    {
        using var _ = ScratchList<Collider>.Borrow(out var caught);
        foreach (var collider in Physics.OverlapSphere(centre, radius, Game.Data.shootableLayerMask.value, colliders: caught))
        {
            var target = searchParents ? collider.FindInParents<Shootable>() : collider.Find<Shootable>();
            var share = falloff?.Evaluate(Vector3.Distance(centre, collider.Transform.Position) / radius) ?? 1f;
            target?.GetShot(origin, force, radius, damage * share, weapon);
        }
    }

    /// <summary>Shoots the target of every collider within this weapon's blast, once for each.</summary>
    protected void DamageAround(Vector3 centre, float force, float damage, bool searchParents) =>
        DamageAround(centre, Transform.Position, explosionRadius, force, damage, weaponData, searchParents);

    /// <summary>The end of a planted charge: it bursts where it is.</summary>
    protected void Detonate(SceneObject? effect, Vector3 effectAngles, float force, float damage)
    {
        ShowBlast(effect, Transform.Position, effectAngles);
        DamageAround(Transform.Position, force, damage, searchParents: false);
        AlertAround(Transform.Position);
        Destroy(Owner);
    }

    protected void AlertAround(Vector3 position) => gameData.enemyManager.OrNull()?.AlertByDistance(position, alertRange);
}
