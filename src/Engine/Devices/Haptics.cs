namespace Engine.Devices;

/// <summary>Vibration. A desktop has nothing to shake, so until a host sets a device the patterns go to the log.</summary>
public static class Haptics
{
    static Haptics() => Statics.OnReset(() => Device = new LoggingDevice());

    public static IHapticDevice Device { get; set; } = new LoggingDevice();

    /// <summary>Does not consult the player's settings. A value that names no pattern plays nothing.</summary>
    public static void Play(HapticTypes pattern)
    {
        if (Enum.IsDefined(pattern))
            Device.Play(pattern);
    }

    private sealed class LoggingDevice : IHapticDevice
    {
        // Made once, because a gun asks for a pattern with every shot.
        private static readonly string[] Lines = [.. Enum.GetNames<HapticTypes>().Select(name => $"Haptics - {name}")];

        public void Play(HapticTypes pattern) => Log.Detail(Lines[(int)pattern]);
    }
}
