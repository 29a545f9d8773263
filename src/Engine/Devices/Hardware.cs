namespace Engine.Devices;

/// <summary>The machine that the game runs on.</summary>
public sealed record Hardware(Platform Platform, int ProcessorCount, int ProcessorMegahertz, int MemoryMegabytes)
{
    // The runtime has no portable way to ask for the clock rate, and desktop processors differ little in it.
    private const int TypicalMegahertz = 3000;

    static Hardware() => Statics.OnReset(() => Current = Detect());

    /// <summary>A test may put another machine in its place.</summary>
    public static Hardware Current { get; set; } = Detect();

    /// <summary>What the maker calls the device. Desktops have no such name in common.</summary>
    public string Model { get; init; } = "Desktop";

    private static Hardware Detect() => new(
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux,
        Environment.ProcessorCount,
        TypicalMegahertz,
        (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20));
}
