namespace Engine.Devices;

/// <summary>Mouse buttons and keys. A letter names a position on the keyboard, as on a US layout, whatever is printed there.</summary>
public enum Key
{
    None,
    MouseLeft, MouseRight, MouseMiddle,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
