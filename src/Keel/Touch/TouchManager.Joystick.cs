namespace Keel.Touch;

public sealed partial class TouchManager
{
    public JoystickType joystickType;

    /// <summary>In screen widths, at the reference aspect.</summary>
    public float inputRadius = 0.05f;

    /// <summary>How far past the radius the finger goes before a dynamic centre follows it.</summary>
    public float inputMoveThreshold = 0.005f;
    public float inputDeadzone;
    public bool keyboardJoystick = true;

    private bool _keyboardInputDown;

    /// <summary>Whether the stick's centre follows the finger or stays where the touch began.</summary>
    public enum JoystickType { Dynamic, Fixed }

    private void UpdateJoystick()
    {
        var data = gameData;
        if (!data.touchDown.value)
        {
            data.touchJoystickPosition.value = Vector2.Zero;
            data.touchJoystickDirection.value = Vector2.Zero;
            return;
        }

        // The factor is no number until the game manager has set the reference resolution.
        var ratioFactor = KeelUtilities.GetScreenRatioFactor() is > 0f and < float.PositiveInfinity and var factor ? factor : 1f;
        var finger = data.touchPositionViewport.value;
        if (joystickType == JoystickType.Dynamic)
            DragCentre(finger, leash: (inputRadius + inputMoveThreshold) / ratioFactor);

        var direction = (finger - data.touchJoystickPosition.value) * ToScreenWidths / (inputRadius / ratioFactor);
        data.touchJoystickDirection.value = direction.Length() < inputDeadzone / ratioFactor ? Vector2.Zero : direction.ClampedTo(1f);
    }

    private void DragCentre(Vector2 finger, float leash)
    {
        var centre = gameData.touchJoystickPosition;
        var offset = finger - centre.value;
        if ((offset * ToScreenWidths).Length() - leash is > 0f and var excess)
            centre.value += excess * offset.Normalized / ToScreenWidths;
    }

    private void KeyboardJoystick()
    {
        var direction = keyboardJoystick ? HeldDirection() : Vector2.Zero;
        var isDown = direction != Vector2.Zero;
        var isDragging = _mainInputIndex != NoFinger;
        if (isDown && !_keyboardInputDown && !isDragging)
        {
            // The last drag's final movement would count again for as long as the keys hold the touch down.
            ClearDeltas();
        }

        // Letting go of the keys during a drag leaves the touch to the mouse that still holds it, rather than lifting it.
        if (isDown || (_keyboardInputDown && !isDragging))
        {
            gameData.touchDown.value = isDown;
            gameData.touchJoystickDirection.value = direction.Normalized;
        }

        _keyboardInputDown = isDown;
    }

    private static Vector2 HeldDirection() => new(
        IsHeld(Key.D, Key.Right) ? 1f : IsHeld(Key.A, Key.Left) ? -1f : 0f,
        IsHeld(Key.S, Key.Down) ? -1f : IsHeld(Key.W, Key.Up) ? 1f : 0f);

    private static bool IsHeld(Key letter, Key arrow) => Input.IsHeld(letter) || Input.IsHeld(arrow);
}
