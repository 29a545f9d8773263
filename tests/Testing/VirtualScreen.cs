using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Testing;

/// <summary>On Linux, a screen of its own for this process and those it starts, so that real windows open anywhere and disturb nobody.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process? _server;

    public VirtualScreen()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp -noreset") { RedirectStandardOutput = true };
        _server = Process.Start(start)!;
        var display = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));

        // The runtime keeps a copy of the environment, which native libraries do not see.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        SetNativeVariable("DISPLAY", display, overwrite: 1);
    }

    /// <summary>Works the screen's mouse and keyboard with xdotool's commands, and returns what they print.</summary>
    public string Do(string commands)
    {
        using var tool = Process.Start(new ProcessStartInfo("timeout", $"60 xdotool {commands}") { RedirectStandardOutput = true })!;
        var printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return printed;
    }

    public void Dispose()
    {
        if (_server is null)
            return;

        // Asked politely, the server removes its socket.
        using (var stop = Process.Start("sh", ["-c", $"kill {_server.Id}"]))
            stop.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
