using System.Diagnostics;
using System.Globalization;

namespace Keel.Debugging;

/// <summary>
/// Frame rate, frame time and memory, over the game. Its child named "Details" holds the advanced section: the worst frame, the
/// collections, what was drawn. It does nothing while hidden.
/// </summary>
public sealed class StatsOverlay : KeelBehavior
{
    /// <summary>Seconds between two readings shown.</summary>
    public const float ReadingInterval = 0.5f;

    public Text? fpsText;
    public Text? frameTimeText;
    public Text? memoryText;
    public Text? worstFrameText;
    public Text? collectionsText;
    public Text? drawCallsText;
    public Text? trianglesText;

    /// <summary>Turns from teal to gold to red as the rate falls below these.</summary>
    public float goodFps = 55f, fairFps = 30f;
    public Color goodColor = Color.Hex(0x3FD0C9), fairColor = Color.Hex(0xF2D35B), poorColor = Color.Hex(0xFF4D3D);

    private float _elapsed;
    private int _frames;
    private float _worst;

    public float Fps { get; private set; }

    public float FrameMilliseconds { get; private set; }

    protected override void OnActivate() => (_elapsed, _frames, _worst) = (0f, 0, 0f);

    protected override void OnFrame()
    {
        var seconds = Time.UnscaledDelta;
        _elapsed += seconds;
        _frames++;
        _worst = MathF.Max(_worst, seconds);
        if (_elapsed < ReadingInterval)
            return;

        (Fps, FrameMilliseconds) = (_frames / _elapsed, _elapsed / _frames * 1000f);
        Show(fpsText, Fps.ToString("0", CultureInfo.InvariantCulture));
        fpsText?.Color = Fps >= goodFps ? goodColor : Fps >= fairFps ? fairColor : poorColor;
        Show(frameTimeText, FrameMilliseconds.ToString("0.0", CultureInfo.InvariantCulture));
        Show(memoryText, (Process.GetCurrentProcess().WorkingSet64 >> 20).ToString(CultureInfo.InvariantCulture));
        Show(worstFrameText, (_worst * 1000f).ToString("0.0", CultureInfo.InvariantCulture));
        Show(collectionsText, $"{GC.CollectionCount(0)} / {GC.CollectionCount(1)} / {GC.CollectionCount(2)}");
        Show(drawCallsText, RenderStats.DrawCalls.ToString(CultureInfo.InvariantCulture));
        Show(trianglesText, RenderStats.Triangles.ToString("N0", CultureInfo.InvariantCulture));
        (_elapsed, _frames, _worst) = (0f, 0, 0f);
    }

    private static void Show(Text? text, string value) => text?.Value = value;
}
