namespace Keel.Feedbacks;

/// <summary>Plays feedbacks by name. A feedback is a bundle of effects that gives a moment its weight; see data/feedbacks.yaml.</summary>
public static class Feedback
{
    public static readonly Dictionary<string, FeedbackObject> feedbacks = [];

    /// <summary>The names whose retrigger delay is running.</summary>
    public static readonly List<string> delayedFeedbacks = [];

    static Feedback() => Statics.OnReset(Clear);

    /// <summary>The effects are prepared at once and play at the end of the frame, so setters chained on the run still reach them.</summary>
    public static FeedbackRuntimeObject Execute(string name)
    {
        if (!feedbacks.ContainsKey(name))
            Rebuild();

        var feedback = feedbacks.GetValueOrDefault(name);
        var run = new FeedbackRuntimeObject(feedback);
        if (feedback is null)
            Log.Error($"Feedback {name} not found.");
        else if (feedback.IsAllowed && TryTrigger(name, feedback.retriggerDelay))
            run.Start();
        return run;
    }

    private static bool TryTrigger(string name, float retriggerDelay)
    {
        if (retriggerDelay == 0f)
            return true;
        if (delayedFeedbacks.Contains(name))
            return false;

        KeelRoutineRunner.Start(HoldBack(name, retriggerDelay));
        return true;
    }

    private static Routine HoldBack(string name, float seconds)
    {
        delayedFeedbacks.Add(name);
        yield return Wait.Seconds(seconds);
        delayedFeedbacks.Remove(name);
    }

    private static void Rebuild()
    {
        Clear();
        foreach (var feedback in BaseGameData.Instance?.feedbacks ?? [])
        {
            if (feedback.Exists())
                feedbacks.TryAdd(feedback.Name, feedback);
        }
    }

    private static void Clear()
    {
        feedbacks.Clear();
        delayedFeedbacks.Clear();
    }
}
