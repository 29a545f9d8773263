namespace Keel.Feedbacks;

/// <summary>The definition of one feedback. Its name is the key it is played by.</summary>
public sealed class FeedbackObject : Asset
{
    public bool enabled = true;

    /// <summary>Skips the feedback while <see cref="smartEnabled"/> equals <see cref="reverse"/>.</summary>
    public bool useKeelBool;
    public bool reverse;
    public KeelBool? smartEnabled;

    /// <summary>A second run within this many scaled seconds plays nothing.</summary>
    public float retriggerDelay;

    public bool useGlobalSettings;
    public FeedbackTween globalSettings = new("Global Settings");

    /// <summary>The effects, in play order.</summary>
    public List<FeedbackData> feedbacks = [];

    internal bool IsAllowed => enabled && !(useKeelBool && smartEnabled?.value == reverse);

    /// <summary>Plays this feedback on the player, if there is one.</summary>
    public void Execute()
    {
        var run = Feedback.Execute(Name);
        if (BaseGameData.Instance?.player.OrNull() is { } player)
            run.SetTarget(player.Owner);
    }
}
