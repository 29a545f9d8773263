using Engine.Particles;
using Keel.Pooling;
using Keel.TweenSequences;
using Talonfall.Content.Effects;
using Talonfall.Content.Screens.Cockpit;
using Talonfall.Content.Templates;
using Talonfall.Targets;
using Talonfall.Weapons.Projectiles;

namespace Talonfall.Content.Stages;

/// <summary>
/// What a mission makes many of, handed out again instead of copied afresh: every weapon's rounds, shells, pellets, missiles and
/// bombs, what they burst into and the marks that they leave, the enemy's bursts in the air, splashes, kill signs and skulls.
/// Only what ends by itself is pooled, since the rest would never come back.
/// </summary>
internal static class Pools
{
    public static ObjectPooler Pooler(GameData data) =>
        new() { objectPools = [.. Frequent(data).Where(template => template is not null).Distinct().Where(EndsByItself).Select(Pooled)] };

    private static IEnumerable<SceneObject?> Frequent(GameData data)
    {
        foreach (var weapon in data.weaponData)
        {
            foreach (var round in Rounds(weapon.bulletTemplate))
            {
                yield return round.Owner;
                foreach (var effect in Effects(round))
                    yield return effect;
            }
        }

        foreach (var shell in new[] { Catalog.Template(HostileFire.FlakShell), Catalog.Template(HostileFire.ShoulderRocket) })
        {
            foreach (var effect in Effects(shell.Find<BulletBehavior>()))
                yield return effect;
        }

        yield return Catalog.Template(Explosions.FuelExplosion);
        yield return Catalog.Template(Protection.Interception);
        yield return Catalog.Template(Zones.Splash);
        yield return Catalog.Template(Markers.KillSign);
        yield return Catalog.Template(Markers.LossSign);
        yield return Catalog.Template(GameScreen.Skull);
    }

    /// <summary>
    /// A weapon's own projectile and what its launcher releases, of those that start afresh in full when handed out again:
    /// plain rounds. A missile that seeks, a mine that sticks or a bolt that lodges keeps more of its last flight, and is made anew.
    /// </summary>
    private static IEnumerable<BulletBehavior> Rounds(SceneObject? template)
    {
        if (template is null)
            yield break;

        var released = template.Find<ScatterShotBehavior>()?.missile ?? template.Find<SatanBehavior>()?.missile ?? template.Find<BombingBehavior>()?.missile;
        foreach (var candidate in new[] { template, released })
        {
            if (candidate?.Find<BulletBehavior>() is { } round && round.GetType() == typeof(BulletBehavior))
                yield return round;
        }
    }

    private static IEnumerable<SceneObject?> Effects(BulletBehavior? round)
    {
        if (round is null)
            yield break;

        yield return round.hitFX;
        yield return round.groundHitMarker;
        yield return round.hitFX?.Find<GroundScorch>()?.mark;
    }

    private static bool EndsByItself(SceneObject? template) =>
        template!.Find<BulletBehavior>() is not null
        || template.Find<Lifespan>() is not null
        || template.Find<KillSign>() is not null
        || template.Find<ParticleSystem>() is { StopAction: StopAction.Destroy }
        || template.Find<Decal>() is { StopAction: StopAction.Destroy, Lifetime: > 0 }
        || template.Find<TweenSequence>() is { endAction: EndActionType.Destroy };

    private static ObjectPooler.ObjectPool Pooled(SceneObject? template)
    {
        // An instance must come back whole, so what ends it hands it back rather than destroying it.
        if (template!.Find<ParticleSystem>() is { StopAction: StopAction.Destroy } blast)
        {
            blast.StopAction = StopAction.Callback;
            template.Add(new PooledParticles());
        }
        else if (template.Find<Decal>() is { StopAction: StopAction.Destroy } mark)
        {
            mark.StopAction = StopAction.Callback;
            template.Add(new PooledDecal());
        }
        else if (template.Find<PooledObject>() is null)
        {
            template.Add(new PooledObject());
        }

        // Particles below an effect only stop: the effect's own end takes the whole of it back.
        foreach (var particles in template.FindAllInChildren<ParticleSystem>(includeInactive: true))
        {
            if (particles.Owner != template && particles.StopAction == StopAction.Destroy)
                particles.StopAction = StopAction.None;
        }

        return new ObjectPooler.ObjectPool(template);
    }
}
