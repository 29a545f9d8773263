namespace Keel.Feedbacks.Cameras;

/// <summary>Shakes or punches the camera rig. Shots leave from the camera, so this moves the muzzle too.</summary>
public sealed class ScreenshakeData : FeedbackData
{
    public enum ShakeType
    {
        Shake,
        Punch,
    }

    public ShakeType shakeType;
    public float duration = 0.5f;

    /// <summary>In metres: the reach of a shake on each axis, or the punch itself.</summary>
    public Vector3 strength = new(1f, 1f, 0f);

    public int vibrato = 10;

    /// <summary>In degrees.</summary>
    public float randomness = 90f;

    public bool timeScaleIndependent = true;

    public override void Execute() => ScreenshakeManager.Execute(this);
}
