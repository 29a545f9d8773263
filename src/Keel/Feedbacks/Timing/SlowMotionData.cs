namespace Keel.Feedbacks.Timing;

/// <summary>Slows the game down for a moment.</summary>
public sealed class SlowMotionData : TweenedFeedbackData
{
    public float timeScale = 0.1f;

    public override void Execute() => SlowMotionManager.Execute(this);
}
