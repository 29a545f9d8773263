namespace Engine.Interface;

/// <summary>Sweeps a slanted band of light across the image on its object, again and again.</summary>
public sealed class ShineEffect : Component
{
    public float Duration { get; set; } = 0.8f;

    public float Pause { get; set; } = 2f;

    /// <summary>The band's width as a share of the image's.</summary>
    public float Width { get; set; } = 0.3f;

    public float Brightness { get; set; } = 0.45f;

    /// <summary>Runs from 0 to 1 during a sweep, and is beyond 1 in the pause.</summary>
    internal float Progress => Time.RealNow % (Duration + Pause) / Duration;
}
