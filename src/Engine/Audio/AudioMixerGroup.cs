namespace Engine.Audio;

/// <summary>A fader that many sources share.</summary>
public sealed class AudioMixerGroup : Asset
{
    /// <summary>The bottom of a fader, in decibels: at this level and below a group is silent.</summary>
    public const float Silence = -80f;

    /// <summary>In decibels; 0 leaves the sound as it is.</summary>
    public float Volume { get; set; }

    internal float Gain => Volume <= Silence ? 0f : MathF.Pow(10f, Volume / 20f);
}
