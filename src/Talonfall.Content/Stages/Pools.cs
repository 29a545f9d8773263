using Engine.Particles;
using Keel.Pooling;
using Talonfall.Weapons.Projectiles;

namespace Talonfall.Content.Stages;

/// <summary>
/// What a mission makes many of, handed out again instead of copied afresh: the starter weapons' rounds and shells, and the
/// rotary gun's impacts.
/// </summary>
internal static class Pools
{
    public static ObjectPooler Pooler(GameData data) => new() { objectPools = [.. Frequent(data).Distinct().Select(Pooled)] };

    private static IEnumerable<SceneObject> Frequent(GameData data)
    {
        foreach (var weapon in data.weaponData.Where(weapon => weapon.unlockByDefault))
        {
            yield return weapon.bulletTemplate;
            if (weapon.bulletTemplate.Find<BulletBehavior>()?.hitFX is { } impact && impact.Find<Lifespan>() is not null)
                yield return impact;
        }
    }

    private static ObjectPooler.ObjectPool Pooled(SceneObject template)
    {
        if (template.Find<PooledObject>() is null)
            template.Add(new PooledObject());

        // An instance must come back whole, so its particles only stop: its lifespan ends it, and takes it back.
        foreach (var particles in template.FindAllInChildren<ParticleSystem>(includeInactive: true))
        {
            if (particles.StopAction == StopAction.Destroy)
                particles.StopAction = StopAction.None;
        }

        return new ObjectPooler.ObjectPool(template);
    }
}
