namespace Engine.Audio;

/// <summary>How a voice sounds at one moment: all that the device's thread knows of a source.</summary>
internal readonly record struct VoiceSettings(AudioMixerGroup? Group, float Volume, float Pan, float Pitch, int Priority)
{
    /// <summary>The gains of the left and right channel.</summary>
    public Vector2 Gains =>
        Volume * (Group ?? AudioMixer.Main.Effects).Gain * Vector2.Clamp(new Vector2(1f - Pan, 1f + Pan), Vector2.Zero, Vector2.One);
}
