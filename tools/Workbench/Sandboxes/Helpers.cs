using Keel.Characters.Inputs;

namespace Workbench.Sandboxes;

/// <summary>Keeps a sandbox in play: the game state, and the level's clock that replays read.</summary>
public sealed class PlayClock : KeelBehavior
{
    protected override void OnCreate() => gameData.gameState.value = GameState.Playing;

    protected override void OnFrame() => gameData.levelDuration.value += Time.Delta;
}

/// <summary>Steers its character with the arrow keys.</summary>
public sealed class ArrowKeys : BaseInputs
{
    protected override void OnFrame()
    {
        if (Record is not { } record)
            return;
        var x = (Input.IsHeld(Key.Right) ? 1f : 0f) - (Input.IsHeld(Key.Left) ? 1f : 0f);
        var z = (Input.IsHeld(Key.Up) ? 1f : 0f) - (Input.IsHeld(Key.Down) ? 1f : 0f);
        var direction = new Vector3(x, 0f, z).Normalized;
        if (direction != record.direction)
            record.direction = direction;
        record.touchDown = direction != Vector3.Zero;
    }
}

/// <summary>Walks its object round a circle about where it started.</summary>
public sealed class Circler : Component
{
    public float radius = 6f;

    /// <summary>Turns per minute.</summary>
    public float pace = 4f;

    private Vector3 _middle;

    protected override void OnCreate() => _middle = Transform.Position;

    protected override void OnFrame()
    {
        var angle = Time.Now * pace / 60f * MathF.Tau;
        Transform.Position = _middle + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius;
    }
}

/// <summary>Swings its object to and fro along a line, as a hand would move a brush.</summary>
public sealed class Swinger : Component
{
    public Vector3 reach = new(4f, 0f, 0f);
    public Vector3 bob;
    public float period = 6f;
    public float delay;

    private Vector3 _middle;

    protected override void OnCreate() => _middle = Transform.Position;

    protected override void OnFrame()
    {
        var phase = MathF.Max(0f, Time.Now - delay) / period * MathF.Tau;
        Transform.Position = _middle + reach * MathF.Sin(phase) + bob * MathF.Sin(phase * 2.3f);
    }
}

/// <summary>Draws a line through the points of a spline, or through its object's children, as they are now.</summary>
public sealed class PathLine : Component
{
    public Keel.Splines.Spline? spline;

    protected override void OnLateFrame()
    {
        spline ??= Find<Keel.Splines.Spline>();
        if (spline?.GetPoints() is not { Count: > 1 } points || Find<LineRenderer>() is not { } line)
            return;
        line.Points = [.. points.Select(point => point.position + Vector3.UnitY * 0.15f)];
    }
}
