/*
 * Builds the playable sequence from the authored steps. CreateSequence ends the old run, puts the
 * saved values back, notes them if that has not been done yet, then lets AddStep add each step and
 * Configure attach loops, timing and events. Values are restored before the tweens are made, so
 * that a rebuild does not start from half-moved objects. The end action works on the target noted
 * at build time, and a start can close the gate that IsWaiting checks.
 */
using Keel.Pooling;

namespace Keel.TweenSequences;

public partial class TweenSequence
{
    // Special kinds come before the kinds they derive from.
    private static readonly (Type Type, TargetType Kind)[] TargetKinds =
    [
        (typeof(Camera), TargetType.Camera),
        (typeof(CanvasGroup), TargetType.CanvasGroup),
        (typeof(Light), TargetType.Light),
        (typeof(Body), TargetType.Rigidbody),
        (typeof(WorldText), TargetType.MeshText),
        (typeof(Text), TargetType.Text),
        (typeof(Graphic), TargetType.Image),
        (typeof(SpriteRenderer), TargetType.SpriteRenderer),
        (typeof(Renderer), TargetType.Renderer),
        (typeof(RectTransform), TargetType.RectTransform),
        (typeof(Transform), TargetType.Transform),
    ];

    private SceneObject? _tweenTarget;
    private bool _hasSaved;
    /// <summary>
    /// Measured on Time.RealNow. Zero opens the gate, which is how OnActivate cancels a wait left
    /// from before.
    /// </summary>
    private float _waitEndsAt;

    private bool IsWaiting => Time.RealNow < _waitEndsAt;

    /// <summary>
    /// The first assignable entry wins, so the table's order decides. A null or unlisted type
    /// matches nothing, and the default entry that Find then returns has kind 0, Unset.
    /// </summary>
    public static TargetType TypeToTargetType(Type? type) => Array.Find(TargetKinds, entry => entry.Type.IsAssignableFrom(type)).Kind;

    public SceneObject? GetTweenTarget() => targetIsSelf ? Owner.OrNull() : targetGO.OrNull();

    /// <summary>
    /// An overriding step whose object is missing gets null and not the sequence's target, so
    /// AddStep leaves it out instead of animating another object.
    /// </summary>
    public SceneObject? GetTweenGO(TweenSequenceData step) => step.overrideTarget ? step.targetGO.OrNull() : GetTweenTarget();

    /// <summary>Builds the sequence anew and plays it.</summary>
    public void CreateSequence()
    {
        if (IsWaiting)
            return;

        // Left running, the old sequence would go on moving the same values against the new one, and its completion would run the end
        // action for a run that never finished.
        Kill(complete: false);
        ResetSequence();
        Save();
        _tweenTarget = GetTweenTarget();
        var sequence = tween = Tweens.Sequence(tweenTargetIsTargetGO ? _tweenTarget : Owner);
        if (_tweenTarget is null)
        {
            Log.Warning(targetIsSelf
                ? $"{Name} :: The sequence's owner is missing, so the tween will not be created"
                : $"{Name} :: The sequence's target is unset, so the tween will not be created", this);
            return;
        }

        SaveSequencesBelow(_tweenTarget);
        for (var i = 0; i < tweens.Count; i++)
            AddStep(sequence, tweens[i], i);

        Configure(sequence);
        if (hasOnTweenCreated)
            onTweenCreated.Invoke();

        // Comes last because Skip may kill the new sequence with completion, which needs its steps
        // and events in place. If it was playing, the flag then clears when resetAfterSkip is set,
        // and otherwise stays for the next build.
        if (skipSequence)
            Skip();
    }

    /// <summary>Notes the values that the steps will change. Only the first call counts.</summary>
    public void Save()
    {
        if (_hasSaved)
            return;

        // Later builds keep these first values, so a step added to the list afterwards gets no
        // saved state here.
        _hasSaved = true;
        foreach (var step in tweens)
            step.initialState = GetTweenGO(step) is { } target ? new TweenSequenceInitialState(step, target) : null;
    }

    /// <summary>Puts the saved values back, and leaves a running sequence running.</summary>
    public void ResetSequence() => tweens.ForEach(step => step.initialState?.Restore());

    /// <summary>Aims a move step at its offset from where its object is now.</summary>
    public void ReEvaluateRelativeTween(TweenSequenceData step)
    {
        if (GetTweenGO(step)?.Transform is not { } moved)
        {
            Log.Warning($"{Name} :: The tween's target is unset, so no tween will be made", this);
        }
        else if (step is { animationType: AnimationType.Move or AnimationType.LocalMove, tween: ValueTween<Vector3> move })
        {
            // endValueV3 counts as an offset here: an object now at (2, 0, 0) with an end value of
            // (1, 0, 0) is sent to (3, 0, 0).
            move.Retarget((step.animationType == AnimationType.Move ? moved.Position : moved.LocalPosition) + step.endValueV3);
        }
    }

    /// <summary>Nested sequences must see their values before this one's steps change them.</summary>
    private static void SaveSequencesBelow(SceneObject root) => root.FindAllInChildren<TweenSequence>().ForEach(nested => nested.Save());

    /// <summary>
    /// The returned delegate is bound to the event that the field holds now, so assigning another
    /// event later does not reach a sequence already built. An unused field loses its listeners.
    /// </summary>
    private static Action? Wire(bool isUsed, ref EventField field)
    {
        if (isUsed)
            return field.Invoke;

        field = [];
        return null;
    }

    private void AddStep(Sequence sequence, TweenSequenceData step, int index)
    {
        if (!step.isValid || GetTweenGO(step) is not { } target)
        {
            Log.Warning($"Tween {step.title} {step.animationType} at index {index} is invalid so ignored", this);
            return;
        }

        if (target != _tweenTarget)
            SaveSequencesBelow(target);

        // An event step makes no tween, so its delay becomes a wait in the sequence itself, and
        // isLinked plays no part.
        if (step is { isActive: true, animationType: AnimationType.Event })
        {
            sequence.Wait(step.delay).Call(step.eventField.Invoke);
        }
        else if (step.isActive && step.CreateTween(target, Name) is { } made)
        {
            _ = step.isLinked ? sequence.Join(made) : sequence.Append(made);
        }
    }

    private void Configure(Sequence sequence)
    {
        // Wired ahead of the chain because both are combined with further actions; a null one
        // simply drops out of the sum. With autoKill, Kill runs before the completion listeners,
        // so tween is already null when one of them builds the next sequence.
        var (started, completed) = (Wire(hasOnStart, ref onStart), Wire(hasOnComplete, ref onComplete));
        sequence.WithLoops(loops, loopType).InPhase(updateType).Unscaled(isTimeScaleIndependent).WithDelay(delay).Kept(!autoKill)
            .OnPlay(Wire(hasOnPlay, ref onPlay))
            .OnUpdate(Wire(hasOnUpdate, ref onUpdate))
            .OnLoop(Wire(hasOnStepComplete, ref onStepComplete))
            .OnRewind(Wire(hasOnRewind, ref onRewind))
            .OnStart(started + StartRetriggerWait)
            .OnComplete((autoKill ? Kill : null) + completed + RunEndAction);
    }

    /// <summary>
    /// Counts from the start and not from the build. A start at 10 with a delay of 2 refuses builds
    /// until 12, when IsWaiting is false again.
    /// </summary>
    private void StartRetriggerWait()
    {
        if (retriggerDelay > 0f && Owner.ActiveInHierarchy)
            _waitEndsAt = Time.RealNow + retriggerDelay;
    }

    private void RunEndAction()
    {
        switch (endAction)
        {
            case EndActionType.Custom:
                endActionEvent.Invoke();
                break;
            case EndActionType.Destroy when ObjectPooler.IsPooledInstance(_tweenTarget):
                ObjectPooler.Destroy(_tweenTarget);
                break;
            case EndActionType.Destroy:
                Destroy(_tweenTarget);
                break;
            case EndActionType.Disable:
                _tweenTarget.OrNull()?.SetActive(false);
                break;
        }
    }
}
