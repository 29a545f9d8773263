/*
 * Lets a character that enters during play finish the level, then plays the effects: particles for
 * whoever finishes, the feedback for the player only. Whether one entry ends the level is up to
 * endLevel.
 */
using Engine.Particles;
using Keel.Feedbacks;

namespace Keel.Characters;

/// <summary>A finish line: a trigger volume that finishes the level for the character who enters it.</summary>
public class BaseEndingTrigger : KeelBehavior, ITriggerListener
{
    public bool endLevel = true;

    public virtual void OnTriggerEnter(Collider other)
    {
        if (gameData.IsPlaying && other.Owner.IsInLayerMask(gameData.playerLayerMask))
            Trigger(other.Owner);
    }

    /// <summary>
    /// Called directly, it skips the checks for play and layer.
    /// </summary>
    public virtual void Trigger(SceneObject finisher)
    {
        if (finisher.FindInParents<BaseCharacterController>() is not { } character)
            return;

        character.LevelFinished(endLevel);
        Feedbacks(character.isPlayer);
    }

    protected virtual void Feedbacks(bool isPlayer)
    {
        FindAllInChildren<ParticleSystem>().ForEach(static particles => particles.Play());
        if (isPlayer)
            Feedback.Execute("Finish");
    }
}
