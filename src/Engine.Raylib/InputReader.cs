using System.Text;
using Raylib_cs;
using Native = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Feeds the keyboard and the mouse to <see cref="Input"/>. Raylib's key codes name positions, as the engine's do.</summary>
internal sealed unsafe class InputReader
{
    private const uint SetGestureEvent = 17;
    private const Gesture Untouched = Gesture.PinchOut;

    private static readonly (Key Key, MouseButton Button)[] Buttons =
        [(Key.MouseLeft, MouseButton.Left), (Key.MouseRight, MouseButton.Right), (Key.MouseMiddle, MouseButton.Middle)];

    private readonly Dictionary<KeyboardKey, Key> _keys = Enum.GetValues<Key>()
        .Where(key => key > Key.MouseMiddle)
        .ToDictionary(key => Enum.Parse<KeyboardKey>(key.ToString()));

    public void Read()
    {
        var watching = WatchForClicks();
        Native.PollInputEvents();
        ReadKeys();
        ReadText();
        ReadMouse(watching && Native.GetGestureDetected() != Untouched);
    }

    // Raylib only keeps a button's last state, which loses a click that falls between two polls, as a tap on a touchpad does.
    // Every button event does overwrite the current gesture, though, so one that no mouse can make is planted there.
    private static bool WatchForClicks()
    {
        var plant = new AutomationEvent { Type = SetGestureEvent };
        plant.Params[0] = (int)Untouched;
        Native.PlayAutomationEvent(plant);
        return Native.GetGestureDetected() == Untouched;
    }

    private void ReadKeys()
    {
        // The queue also holds keys that are up again already.
        for (var code = Native.GetKeyPressed(); code != 0; code = Native.GetKeyPressed())
        {
            if (_keys.TryGetValue((KeyboardKey)code, out var key))
                Input.Press(key);
            if (key != Key.None && !Native.IsKeyDown((KeyboardKey)code))
                Input.Release(key);
        }

        foreach (var (code, key) in _keys)
        {
            if (Native.IsKeyReleased(code))
                Input.Release(key);
        }
    }

    private static void ReadText()
    {
        Span<char> text = stackalloc char[2];
        for (var code = Native.GetCharPressed(); code != 0; code = Native.GetCharPressed())
        {
            if (Rune.TryCreate(code, out var rune))
                Input.Type(text[..rune.EncodeToUtf16(text)]);
        }
    }

    private static void ReadMouse(bool sawButtonEvent)
    {
        var position = Native.GetMousePosition() * Native.GetRenderHeight() / Math.Max(1, Native.GetScreenHeight());
        Input.MoveMouse(new Vector2(position.X, Native.GetRenderHeight() - position.Y));
        Input.TurnWheel(Native.GetMouseWheelMoveV().Y);

        var explained = false;
        foreach (var (key, button) in Buttons)
        {
            bool pressed = Native.IsMouseButtonPressed(button), released = Native.IsMouseButtonReleased(button);
            if (pressed)
                Input.Press(key);
            if (released)
                Input.Release(key);
            explained |= released || Native.IsMouseButtonDown(button);
        }

        if (sawButtonEvent && !explained)
        {
            Input.Press(Key.MouseLeft);
            Input.Release(Key.MouseLeft);
        }
    }
}
