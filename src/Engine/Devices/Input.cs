using System.Runtime.InteropServices;

namespace Engine.Devices;

/// <summary>
/// The state of the keys and the mouse, fixed for the length of a frame. The window, a test or a pilot feeds it at any time;
/// what they feed shows at the start of the next frame. A key can go both down and up in one frame.
/// </summary>
public static class Input
{
    private static readonly KeyState[] Keys = new KeyState[Enum.GetValues<Key>().Length];
    private static readonly List<(Key Key, bool Down)> FedKeys = [];
    private static readonly List<char> FedText = [];
    private static readonly List<char> Typed = [];
    private static Vector2 _fedMouse;
    private static float _fedWheel;

    static Input() => Statics.OnReset(() =>
    {
        Array.Clear(Keys);
        FedKeys.Clear();
        FedText.Clear();
        (_fedMouse, _fedWheel) = (default, 0f);
        Apply();
    });

    [Flags]
    private enum KeyState : byte
    {
        Held = 1,
        WentDown = 2,
        WentUp = 4,
    }

    /// <summary>In screen pixels.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Notches turned this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    public static ReadOnlySpan<char> TypedText => CollectionsMarshal.AsSpan(Typed);

    public static bool IsHeld(Key key) => Has(key, KeyState.Held);

    public static bool WentDown(Key key) => Has(key, KeyState.WentDown);

    public static bool WentUp(Key key) => Has(key, KeyState.WentUp);

    public static void Press(Key key) => FedKeys.Add((key, true));

    public static void Release(Key key) => FedKeys.Add((key, false));

    public static void MoveMouse(Vector2 position) => _fedMouse = position;

    public static void TurnWheel(float notches) => _fedWheel += notches;

    public static void Type(ReadOnlySpan<char> text) => FedText.AddRange(text);

    /// <summary>A window without focus is never told that a key came up.</summary>
    internal static void ReleaseAll()
    {
        foreach (var key in Enum.GetValues<Key>())
            Release(key);
    }

    internal static void Apply()
    {
        foreach (ref var state in Keys.AsSpan())
            state &= KeyState.Held;

        foreach (var (key, down) in FedKeys)
        {
            if (down != IsHeld(key))
                Keys[(int)key] = Keys[(int)key] ^ KeyState.Held | (down ? KeyState.WentDown : KeyState.WentUp);
        }

        FedKeys.Clear();
        Typed.Clear();
        Typed.AddRange(FedText);
        FedText.Clear();
        (MousePosition, Wheel, _fedWheel) = (_fedMouse, _fedWheel, 0f);
    }

    private static bool Has(Key key, KeyState flag) => (Keys[(int)key] & flag) != 0;
}
