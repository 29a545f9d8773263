/*
 * Carries one playing of a feedback from preparation to execution. Start prepares the effects at
 * once and plays them at the end of the frame, so setters called in between can still place what
 * was spawned and change what will be played. The setters share one loop, which picks the effects
 * by interface.
 */
namespace Keel.Feedbacks;

/// <summary>One run of a feedback. Each setter reaches the effects that have a use for it, and returns the run.</summary>
public sealed partial class FeedbackRuntimeObject
{
    public readonly List<FeedbackData> feedbacks;
    public bool isPlayer;

    private readonly FeedbackObject? _feedbackObject;

    internal FeedbackRuntimeObject(FeedbackObject? feedback)
    {
        _feedbackObject = feedback;
        // Clones the effects, so that what the setters change stays in this run and does not reach
        // the definition. Without a feedback the list is empty, and the run's calls find nothing
        // to do.
        feedbacks = feedback?.feedbacks.ConvertAll(effect => effect.Clone()) ?? [];
    }

    public FeedbackRuntimeObject SetIsPlayer()
    {
        isPlayer = true;
        return this;
    }

    /// <summary>
    /// Writes the target itself as well, since an effect may return early: SoundData ignores a
    /// missing target and keeps its position, yet its target field still becomes the value given
    /// here.
    /// </summary>
    public FeedbackRuntimeObject SetTarget(SceneObject? target) =>
        Tell(target, static (IFeedbackTarget effect, SceneObject? value) => effect.SetTarget(value).target = value);

    public FeedbackRuntimeObject SetRenderer(Renderer? renderer) =>
        Tell(renderer, static (IFeedbackRenderer effect, Renderer? value) => effect.SetRenderer(value));

    public FeedbackRuntimeObject SetPosition(Vector3 position) =>
        Tell(position, static (IFeedbackPosition effect, Vector3 value) => effect.SetPosition(value));

    public FeedbackRuntimeObject SetRotation(Quaternion rotation) =>
        Tell(rotation, static (IFeedbackRotation effect, Quaternion value) => effect.SetRotation(value));

    public FeedbackRuntimeObject SetColor(Color color) => Tell(color, static (IFeedbackColor effect, Color value) => effect.SetColor(value));

    public FeedbackRuntimeObject SetParent(Transform? parent) =>
        Tell(parent, static (IFeedbackParent effect, Transform? value) => effect.SetParent(value));

    public FeedbackRuntimeObject SetScale(Vector3 scale) => Tell(scale, static (IFeedbackScale effect, Vector3 value) => effect.SetScale(value));

    public FeedbackRuntimeObject SetScale(float scale) => Tell(scale, static (IFeedbackScale effect, float value) => effect.SetScale(value));

    public FeedbackRuntimeObject SetText(string text) => Tell(text, static (IFeedbackText effect, string value) => effect.SetText(value));

    /// <summary>The run's first effect of exactly this type or, when it has none, a new one that belongs to nothing.</summary>
    public T GetFeedbackData<T>() where T : FeedbackData, new() => feedbacks.Find(effect => effect.GetType() == typeof(T)) as T ?? new T();

    /// <summary>
    /// Hands out the run's own list, not a copy, so it must not be changed while the effects are
    /// being played.
    /// </summary>
    public List<FeedbackData> GetAllFeedbackData() => feedbacks;

    /// <summary>
    /// Belongs to the definition, so a change made here is seen by its other runs too.
    /// </summary>
    public FeedbackTween? GetGlobalSettings() => _feedbackObject?.globalSettings;

    internal void Start()
    {
        foreach (var effect in feedbacks)
        {
            if (!effect.PlaysIn(this))
                continue;
            // Set before PreExecute, which may read it: the particles name their parent object
            // after the feedback.
            effect.feedbackObject = _feedbackObject;
            effect.PreExecute();
        }
        KeelRoutineRunner.Start(PlayAtEndOfFrame());
    }

    private Routine PlayAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        foreach (var effect in feedbacks)
        {
            // Asked again because the run may have changed since Start, for instance through
            // SetIsPlayer.
            if (!effect.PlaysIn(this))
                continue;
            // An effect that was not prepared, as the player's never are, still needs its feedback's settings.
            effect.feedbackObject = _feedbackObject;
            effect.feedbackRuntimeObject = this;
            effect.Execute();
        }
    }

    private FeedbackRuntimeObject Tell<TEffect, TValue>(TValue value, Action<TEffect, TValue> set)
    {
        foreach (var effect in feedbacks)
        {
            if (effect is TEffect listener)
                set(listener, value);
        }
        return this;
    }
}
