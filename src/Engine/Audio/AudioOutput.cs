namespace Engine.Audio;

/// <summary>Where a sound device plugs in. Until one does, nothing is synthesised and nothing is mixed.</summary>
public static class AudioOutput
{
    static AudioOutput() => Statics.OnReset(Disconnect);

    public static bool IsConnected => Mixer is not null;

    internal static VoiceMixer? Mixer { get; private set; }

    /// <summary>Returns the mixer that the device draws its samples from. Sounds started earlier stay silent.</summary>
    public static VoiceMixer Connect()
    {
        var mixer = Mixer = new VoiceMixer();
        ClipWorkshop.Start();
        return mixer;
    }

    public static void Disconnect() => Mixer = null;

    internal static void Update() => Mixer?.FollowSources();
}
