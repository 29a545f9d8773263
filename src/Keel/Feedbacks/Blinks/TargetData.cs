namespace Keel.Feedbacks.Blinks;

/// <summary>What is remembered of an object that has blinked: its own colours, and the blink that last covered them.</summary>
internal sealed class TargetData
{
    /// <summary>One colour for each of the renderer's materials.</summary>
    public readonly Dictionary<(Renderer Renderer, string Property), Color[]> initialColors = [];
    public readonly List<Tween> fades = [];
    public RoutineHandle? routine;
    public BlinkData? blink;
}
