namespace Keel.Feedbacks.Vibrations;

/// <summary>A pulse in the player's hands.</summary>
public sealed class VibrationData : FeedbackData
{
    public HapticTypes hapticType;

    /// <summary>No device here plays continuous patterns: with a <see cref="duration"/> above 0, such an effect plays nothing.</summary>
    public bool continuous;
    public float duration;
    public float intensity;
    public float sharpness;
    public bool stopContinuousHaptic = true;

    public override void Execute() => VibrationManager.Execute(this);
}
