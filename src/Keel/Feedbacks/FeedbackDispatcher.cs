namespace Keel.Feedbacks;

/// <summary>The projectiles' way in to <see cref="Feedback.Execute"/>.</summary>
public static class FeedbackDispatcher
{
    public static FeedbackRuntimeObject Execute(string name) => Feedback.Execute(name);
}
