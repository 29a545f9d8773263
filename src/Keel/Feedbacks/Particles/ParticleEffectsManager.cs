/*
 * Handles a particle effect in two steps that share the effect's particle field. PreExecute spawns
 * a silent copy of the template and stores its system there; Execute later adds offset, rotation,
 * scale and sorting order to wherever the copy has been put, and only then plays it.
 */
using Engine.Particles;
using Keel.Levels;
using Keel.Pooling;

namespace Keel.Feedbacks.Particles;

/// <summary>Spawns a run's particles, and starts them at the end of the frame, once they have been placed.</summary>
public static class ParticleEffectsManager
{
    public static void PreExecute(ParticleEffectsData data)
    {
        if (data.particleTemplate.IsMissing() || BaseGameManager.Instance.OrNull() is not { } manager)
            return;

        var spawned = SpawnStopped(data.particleTemplate, manager);
        // Pooled copies keep the parent they have; only the others are gathered under an object
        // named after the feedback.
        if (!ObjectPooler.IsPooledInstance(spawned))
            spawned.Transform.SetGlobalParent($"Particles/{data.feedbackObject?.Name}", spawnInLevelScene: true);
        data.particle = spawned.Find<ParticleSystem>();
    }

    public static void Execute(ParticleEffectsData data)
    {
        if (data.particle.OrNull() is not { } system || data.particleTemplate is not { } template)
            return;

        // A pooled copy must outlive its playing, so it gets a callback where another would be
        // destroyed.
        if (data.destroyOnEnd)
            system.StopAction = ObjectPooler.IsPooledInstance(system.Owner) ? StopAction.Callback : StopAction.Destroy;
        else if (system.StopAction == StopAction.Destroy)
            system.StopAction = StopAction.None;

        // Added to the present position, so it comes after the run's setters.
        system.Transform.Position += data.positionOffset;
        system.Transform.Rotate(data.rotationOffset);
        // Worked out afresh, not from the copy's present scale: a given scale of 2 and a factor of
        // 1.5 make 3.
        system.Transform.LocalScale = (data.GivenScale ?? template.Transform.LocalScale) * data.scaleFactor;
        system.SortingOrder = data.sortingOrder;
        if (data.playOnInit)
        {
            system.PlayOnCreate = true;
            system.Play();
        }
    }

    /// <summary>A copy that played at its creation would emit at the template's place, before the run has moved it.</summary>
    private static SceneObject SpawnStopped(SceneObject template, KeelBehavior spawner)
    {
        var system = template.Find<ParticleSystem>();
        var playsOnCreate = system is { PlayOnCreate: true };
        // Switched off on the template because the copy takes the flag from it, then put back
        // below.
        system?.PlayOnCreate = false;
        var spawned = spawner.Instantiate(template);
        system?.PlayOnCreate = playsOnCreate;
        return spawned;
    }
}
