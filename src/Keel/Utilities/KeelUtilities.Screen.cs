namespace Keel.Utilities;

public static partial class KeelUtilities
{
    /// <summary>The main camera's size in pixels, which on a desktop is the window's.</summary>
    public static (int Width, int Height) GetScreenResolution() => (Screen.Width, Screen.Height);

    public static (int Width, int Height) GetReferenceScreenResolution() =>
        BaseGameData.Instance is { referenceResolution: var size } ? ((int)size.X, (int)size.Y) : default;

    public static float GetScreenWidthFactor() => (float)GetScreenResolution().Width / GetReferenceScreenResolution().Width;

    public static float GetScreenHeightFactor() => (float)GetScreenResolution().Height / GetReferenceScreenResolution().Height;

    /// <summary>Above 1 when the screen is wider than the reference.</summary>
    public static float GetScreenRatioFactor() => AspectOf(GetScreenResolution()) / AspectOf(GetReferenceScreenResolution());

    public static bool IsScreenOrientationPortrait() => Screen.Width < Screen.Height;

    /// <summary>The all-zero rotation, which acts as none, while there is no camera manager.</summary>
    public static Quaternion GetFacingCameraRotation(Vector3 worldPosition, Direction direction = Direction.Back, Axis ignoreAxis = Axis.None) =>
        BaseGameData.Instance?.cameraManager.OrNull()?.GetFacingCameraRotation(worldPosition, direction, ignoreAxis) ?? default;

    /// <summary>The rotation that turns the named local axis onto the forward axis.</summary>
    public static Quaternion GetRotationFromDirection(Direction direction) => direction switch
    {
        Direction.Back => Quaternion.Euler(0f, 180f, 0f),
        Direction.Up => Quaternion.Euler(90f, 0f, 0f),
        Direction.Down => Quaternion.Euler(-90f, 0f, 0f),
        Direction.Right => Quaternion.Euler(0f, -90f, 0f),
        Direction.Left => Quaternion.Euler(0f, 90f, 0f),
        _ => Quaternion.Identity,
    };

    private static float AspectOf((int Width, int Height) size) => (float)size.Width / size.Height;
}
