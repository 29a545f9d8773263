namespace Keel.Feedbacks.Cameras;

/// <summary>Kicks the active camera's field of view, or its size if it is orthographic.</summary>
public sealed class FOVData : TweenedFeedbackData
{
    /// <summary>Aims for the rest value plus <see cref="relativeFOV"/> instead of <see cref="FOV"/>.</summary>
    public bool isRelative;
    public float FOV = 60f;
    public float relativeFOV = 10f;

    public override void Execute() => FOVManager.Execute(this);
}
