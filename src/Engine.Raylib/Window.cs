using System.Diagnostics;
using Engine.Raylib.Passes;
using Raylib_cs;
using Native = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The game's window: it feeds the devices to the running <see cref="App"/> and shows its frames. There is one at a time.</summary>
public sealed class Window : IDisposable
{
    private const int MinimisedFrameRate = 20;

    private readonly FrameRenderer _renderer = new();
    private readonly Action _draw;
    private readonly InputReader _input = new();

    private Window()
    {
        _draw = _renderer.Draw;
        Clipboard.Device = new SystemClipboard();
    }

    /// <summary>Opens a window of the running app's screen size, enlarged on a dense display.</summary>
    /// <param name="waitForDisplay">Shows frames in step with the display; a benchmark does not want that.</param>
    /// <exception cref="WindowException">There is no display.</exception>
    public static Window Open(string title, bool waitForDisplay = true)
    {
        NativeStartUp.RequireDisplay();
        NativeStartUp.RouteLog();
        NativeStartUp.ReturnLargeBlocks();

        // Only macOS measures windows in points; elsewhere the window is made larger instead.
        Native.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (waitForDisplay ? ConfigFlags.VSyncHint : 0) | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        Native.InitWindow(Screen.Width, Screen.Height, title);
        Native.SetExitKey(KeyboardKey.Null);
        Native.SetWindowMinSize(Math.Min(640, Screen.Width), Math.Min(360, Screen.Height));
        Screen.DotsPerInch = Screen.OrdinaryDotsPerInch * Native.GetWindowScaleDPI().Y;
        if (!OperatingSystem.IsMacOS())
            GrowWithDensity();
        return new Window();
    }

    /// <summary>The picture on the title bar and the task bar, where the system lets a window have one.</summary>
    public unsafe void SetIcon(Texture icon)
    {
        Color32[] topRowFirst = [.. icon.Pixels.Chunk(icon.Width).Reverse().SelectMany(row => row)];
        fixed (Color32* pixels = topRowFirst)
            Native.SetWindowIcon(new() { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>Plays in real time until the window is closed or the game quits.</summary>
    public void Run()
    {
        Scenes.PreparesPictures = true;
        var previous = Stopwatch.GetTimestamp();
        while (!Native.WindowShouldClose() && !App.QuitRequested)
        {
            var rate = Native.IsWindowMinimized() ? MinimisedFrameRate : App.TargetFrameRate;
            var early = rate > 0 ? 1.0 / rate - Stopwatch.GetElapsedTime(previous).TotalSeconds : 0;
            if (early > 0)
                Native.WaitTime(early);

            var now = Stopwatch.GetTimestamp();
            ReadDevices();
            Step((float)Stopwatch.GetElapsedTime(previous, now).TotalSeconds);
            previous = now;
        }
    }

    /// <summary>Takes in what the keyboard, the mouse and the desktop have done since the last call.</summary>
    public void ReadDevices()
    {
        _input.Read();
        App.SetFocus(Native.IsWindowFocused());
    }

    /// <summary>Runs and shows one frame without reading the devices or waiting, for tools that feed the input themselves.</summary>
    public void Step(float seconds)
    {
        if (Native.IsWindowMinimized())
        {
            // Nothing is drawn, so what the loads painted is uploaded when first drawn, as any other picture.
            while (Texture.TryTakePainted(out _))
            {
            }

            App.Step(seconds);
            return;
        }

        FitScreen();
        App.Step(seconds, _draw);
        Native.SwapScreenBuffer();
    }

    /// <summary>Draws the game as it stands, without running a frame, and returns the picture.</summary>
    public Texture Capture()
    {
        FitScreen();
        _renderer.Draw();
        return FrameRenderer.ReadScreen();
    }

    public void Dispose()
    {
        if (Clipboard.Device is SystemClipboard)
            Clipboard.Device = new MemoryClipboardAfterWindow();
        _renderer.Dispose();
        Native.CloseWindow();
    }

    private static void FitScreen() => Screen.Resize(Native.GetRenderWidth(), Native.GetRenderHeight());

    private static void GrowWithDensity()
    {
        var monitor = Native.GetCurrentMonitor();
        var room = new Vector2(Native.GetMonitorWidth(monitor), Native.GetMonitorHeight(monitor));
        var most = room * 0.9f / Screen.Size;
        var scale = MathF.Min(Native.GetWindowScaleDPI().Y, MathF.Min(most.X, most.Y));
        if (scale < 1.1f)
            return;

        var size = Screen.Size * scale;
        var corner = Native.GetMonitorPosition(monitor) + (room - size) / 2;
        Native.SetWindowSize((int)size.X, (int)size.Y);
        Native.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    private sealed class MemoryClipboardAfterWindow : IClipboard
    {
        public string Text { get; set; } = "";
    }

    private sealed class SystemClipboard : IClipboard
    {
        public string Text
        {
            get => Native.GetClipboardText_() ?? "";
            set => Native.SetClipboardText(value);
        }
    }
}
