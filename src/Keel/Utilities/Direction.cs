namespace Keel.Utilities;

/// <summary>One of an object's local axes, such as the one that is to face a target.</summary>
public enum Direction
{
    Forward,
    Back,
    Up,
    Down,
    Right,
    Left,
}
