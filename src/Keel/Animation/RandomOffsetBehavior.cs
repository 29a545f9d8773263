using Engine.Animation;

namespace Keel.Animation;

/// <summary>Draws the parameter "CycleOffset" anew at each entry, so that bodies in the same state are out of step.</summary>
public sealed class RandomOffsetBehavior : StateBehavior
{
    public const string Parameter = "CycleOffset";

    public override void OnStateEnter(Animator animator)
    {
        if (animator.HasParameter(Parameter))
            animator.SetFloat(Parameter, Rng.Range(0f, 1f));
    }
}
