using System.ComponentModel;
using System.Diagnostics;

namespace Engine.Devices;

/// <summary>Hands web and mail addresses to the system, which opens them in the player's browser or mail program.</summary>
public static class Addresses
{
    static Addresses() => Statics.OnReset(() => Opener = OpenWithSystem);

    /// <summary>A test puts something in its place that only notes the address.</summary>
    public static Action<Uri> Opener { get; set; } = OpenWithSystem;

    private static void OpenWithSystem(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"Addresses - Could not open {address}: {failure.Message}");
        }
    }
}
