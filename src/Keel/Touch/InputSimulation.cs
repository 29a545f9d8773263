namespace Keel.Touch;

/// <summary>Lets a tool play the finger. It feeds the engine's mouse, so the game cannot tell it from a player.</summary>
public static class InputSimulation
{
    public static void SetMouseDown() => Input.Press(Key.MouseLeft);

    public static void SetMouseUp() => Input.Release(Key.MouseLeft);

    /// <summary>Puts the finger down at a screen position, or drags it there.</summary>
    public static void SetMousePosition(Vector2 position)
    {
        Input.MoveMouse(position);
        SetMouseDown();
    }
}
