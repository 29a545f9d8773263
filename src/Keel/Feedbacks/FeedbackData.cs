namespace Keel.Feedbacks;

/// <summary>One effect of a feedback. Every run works on a shallow clone: values belong to the run, and references are shared.</summary>
public abstract class FeedbackData
{
    public bool enabled = true;

    /// <summary>Plays only in runs marked as the player's.</summary>
    public bool player;

    /// <summary>Skips the effect while <see cref="smartEnabled"/> equals <see cref="reserve"/>.</summary>
    public bool useKeelBool;
    public bool reserve;
    public KeelBool? smartEnabled;

    public bool hasInit;
    public SceneObject? target;
    public FeedbackObject? feedbackObject;
    public FeedbackRuntimeObject? feedbackRuntimeObject;

    /// <summary>The kind of effect, such as "Sound".</summary>
    public string myName => GetType().Name.Replace("Data", "").Replace("Feedback", "");

    public virtual void Initialise(FeedbackObject? feedback) => feedbackObject = feedback;

    /// <summary>Runs inside <see cref="Feedback.Execute"/>, before the caller's setters.</summary>
    public virtual void PreExecute()
    {
    }

    /// <summary>Runs at the end of the frame, after the caller's setters.</summary>
    public abstract void Execute();

    public virtual void OnGlobalSettings(FeedbackObject feedback)
    {
    }

    public virtual FeedbackData Clone() => (FeedbackData)MemberwiseClone();

    internal bool PlaysIn(FeedbackRuntimeObject run) =>
        enabled && !(useKeelBool && smartEnabled?.value == reserve) && (!player || run.isPlayer);
}
