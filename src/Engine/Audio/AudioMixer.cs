namespace Engine.Audio;

/// <summary>The faders for music and effects, whose volumes are also exposed by name.</summary>
public sealed class AudioMixer : Asset
{
    public const string MusicVolume = "Music_Volume";
    public const string EffectsVolume = "SFX_Volume";

    static AudioMixer() => Statics.OnReset(() => Main.Music.Volume = Main.Effects.Volume = 0f);

    private AudioMixer() => Name = nameof(Main);

    public static AudioMixer Main { get; } = new();

    public AudioMixerGroup Music { get; } = new() { Name = nameof(Music) };

    /// <summary>Also the group of every source that names none.</summary>
    public AudioMixerGroup Effects { get; } = new() { Name = nameof(Effects) };

    /// <summary>An exposed volume, in decibels.</summary>
    public float this[string exposedName]
    {
        get => Exposed(exposedName).Volume;
        set => Exposed(exposedName).Volume = value;
    }

    private AudioMixerGroup Exposed(string name) => name switch
    {
        MusicVolume => Music,
        EffectsVolume => Effects,
        _ => throw new ArgumentException($"The mixer exposes no volume named '{name}'.", nameof(name)),
    };
}
