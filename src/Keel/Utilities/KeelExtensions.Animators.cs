using Engine.Animation;

namespace Keel.Utilities;

public static partial class KeelExtensions
{
    public static AnimationClip? GetCurrentClipInfo(this Animator animator) => animator.CurrentClip;

    public static string GetCurrentClipName(this Animator animator) => animator.CurrentClip?.Name ?? "";

    public static int GetCurrentClipCurrentFrame(this Animator animator) =>
        animator.CurrentClip is { } clip ? (int)(clip.Length * (animator.NormalizedTime % 1f) * AnimationClip.FrameRate) : 0;

    /// <summary>When that clip is playing, jumps to a random time in the state of the same name, so that a crowd falls out of step.</summary>
    public static void PlayAtRandomTime(this Animator animator, string clipName)
    {
        if (animator.CurrentClip?.Name == clipName && animator.HasState(clipName))
            animator.Play(clipName, Rng.Value());
    }

    /// <summary>Takes over the other's parameters, where both list them alike, and the state named after its clip.</summary>
    public static void CopyAnimatorState(this Animator animator, Animator? targetAnimator)
    {
        if (targetAnimator.IsMissing() || animator.Parameters.Count != targetAnimator.Parameters.Count)
            return;

        for (var i = 0; i < animator.Parameters.Count; i++)
        {
            var (own, other) = (animator.Parameters[i], targetAnimator.Parameters[i]);
            if (own.Name == other.Name && own.Type == other.Type && own.Type != AnimatorParameterType.Trigger)
                animator.SetFloat(own.Name, targetAnimator.GetFloat(own.Name));
        }

        if (targetAnimator.CurrentClip is { } clip && animator.HasState(clip.Name))
            animator.Play(clip.Name, targetAnimator.NormalizedTime);
    }
}
