using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Native = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Raylib crashes when it cannot make a window, so the failure is caught before it gets that far.</summary>
internal static unsafe class NativeStartUp
{
    // The two codes say that OpenGL is missing, and that it is too old.
    private static readonly string[] FatalBeginnings = ["GLFW: Failed to initialize", "GLFW: Error: 65542", "GLFW: Error: 65543"];

    public static void RequireDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return;

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libGL.so.1", out _))
            throw new WindowException("Cannot open a window: the X11 and OpenGL libraries are not installed.");

        var display = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(0);
        if (display == 0)
            throw new WindowException("Cannot open a window: there is no display. Run this on a desktop, or under xvfb-run.");
        ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
    }

    /// <summary>Left to itself, the C library of Linux keeps the memory of freed pictures and buffers, and seldom finds a use for it.</summary>
    public static unsafe void ReturnLargeBlocks()
    {
        const int mapThreshold = -3, bytes = 128 << 10;
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption))
            ((delegate* unmanaged<int, int, int>)setOption)(mapThreshold, bytes);
    }

    /// <summary>Gives back the free pages in the middle of the C library's heaps, which a load's small blocks leave behind.</summary>
    public static unsafe void ReturnFreePages()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }

    /// <summary>Sends Raylib's warnings to the engine's log.</summary>
    public static void RouteLog()
    {
        Native.SetTraceLogLevel(TraceLogLevel.Warning);
        Native.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (Array.Exists(FatalBeginnings, fatal => message.StartsWith(fatal, StringComparison.Ordinal)))
        {
            // An exception cannot cross the native frames, and returning would crash.
            Console.Error.WriteLine($"Cannot open a window: the display does not offer OpenGL 3.3 ({message}).");
            Environment.Exit(1);
        }

        // Shader variants leave out inputs on purpose.
        if (!message.Contains("Failed to find shader", StringComparison.Ordinal))
            Log.Info($"Raylib - {message}");
    }
}
