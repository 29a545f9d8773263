using System.ComponentModel;
using System.Diagnostics;

namespace Keel.Utilities;

/// <summary>Shows a file or a folder in the system's file browser. Where there is none, nothing happens.</summary>
public static class OpenInBrowser
{
    public static void Open(string path)
    {
        if (!OperatingSystem.IsMacOS())
            OpenInWin(path);

        if (!OperatingSystem.IsWindows())
            OpenInMac(path);
    }

    public static void OpenInWin(string path) => Start(WindowsCommand(path));

    public static void OpenInMac(string path) => Start(MacCommand(path));

    private static ProcessStartInfo WindowsCommand(string path)
    {
        path = path.Replace('/', '\\');
        return new ProcessStartInfo("explorer.exe", [Directory.Exists(path) ? "/root," : "/select,", path]);
    }

    private static ProcessStartInfo MacCommand(string path)
    {
        // A full path cannot be mistaken for an option.
        path = Path.GetFullPath((path is ['"', .. var unquoted, '"'] ? unquoted : path).Replace('\\', '/'));
        return new ProcessStartInfo("open", Directory.Exists(path) ? [path] : ["-R", path]);
    }

    private static void Start(ProcessStartInfo command)
    {
        try
        {
            Process.Start(command)?.Dispose();
        }
        catch (Win32Exception)
        {
            // The program belongs to another system.
        }
    }
}
