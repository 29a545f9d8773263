namespace Engine.Interface;

/// <summary>What the pointer is doing, in screen pixels. One instance is used for every event, so handlers copy what they keep.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel in this frame; positive is away from the player.</summary>
    public float Scroll { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Target { get; set; }
}
