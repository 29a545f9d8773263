using Engine.Animation;

namespace Keel.Animation;

/// <summary>Plays a state with a clip drawn from a list, never the same twice running, and keeps "ClipSpeed" at that clip's speed.</summary>
public class RandomClipBehavior : StateBehavior
{
    public RandomType randomType = RandomType.Always;

    /// <summary>The state's own clip, which is among the candidates too.</summary>
    public required AnimationClip clipToReplace;

    /// <summary>When set, always the pick.</summary>
    public AnimationClip? forcedClip;
    public List<Clip> clips = [];

    private Clip? _randomClip;

    public enum RandomType { Once, Always }

    public AnimationClip? currentClip => _randomClip?.clip;

    public override void OnStateEnter(Animator animator) => RandomClip(animator);

    public override void OnStateUpdate(Animator animator)
    {
        if (_randomClip is not null)
        {
            var followsVelocity = _randomClip.multiplyByVelocity && animator.HasParameter("Velocity");
            animator.SetFloat("ClipSpeed", _randomClip.speed * (followsVelocity ? animator.GetFloat("Velocity") : 1f));
        }
    }

    public override StateBehavior Copy()
    {
        var copy = (RandomClipBehavior)base.Copy();
        copy.clips = [.. clips];
        return copy;
    }

    public virtual void RandomClip(Animator animator)
    {
        if (clips.Count == 0 || (_randomClip is not null && randomType == RandomType.Once))
            return;

        var previous = _randomClip ?? EntryOf(clipToReplace);
        _randomClip = forcedClip is not null
            ? EntryOf(forcedClip)
            : clips.FindAll(entry => entry.clip is not null && entry.clip != previous.clip).RandomItem() ?? previous;
        animator.Override(clipToReplace, _randomClip.clip);
    }

    private Clip EntryOf(AnimationClip clip)
    {
        if (clips.Find(entry => entry.clip == clip) is not { } found)
            clips.Add(found = new Clip(clip));

        return found;
    }

    /// <summary>A candidate.</summary>
    public sealed record Clip(AnimationClip? clip, float speed = 1f, bool multiplyByVelocity = false);
}
