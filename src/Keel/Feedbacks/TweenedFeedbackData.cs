namespace Keel.Feedbacks;

/// <summary>An effect that moves a value away from rest and back, timed by its own settings or by its feedback's.</summary>
public abstract class TweenedFeedbackData : FeedbackData
{
    public FeedbackTween localSettings = new();

    public FeedbackTween settings =>
        feedbackObject is { useGlobalSettings: true } && !localSettings.overrideGlobalSettings ? feedbackObject.globalSettings : localSettings;

    public override void OnGlobalSettings(FeedbackObject feedback)
    {
        feedbackObject = feedback;
        localSettings.useGlobalSettings = feedback.useGlobalSettings;
    }
}
