namespace Keel.Utilities;

// A lerp of exactly 0 turns at once, as 1 does; anything between turns by that share of the way.
public static partial class KeelExtensions
{
    /// <summary>Turns the <paramref name="direction"/> side of the transform to a point.</summary>
    public static void SmoothLookAt(
        this Transform transform, Vector3 position, float lerp, Direction direction = Direction.Back, float roll = 0f, bool onlyYAxis = false)
    {
        var look = onlyYAxis ? (position - transform.Position).x0z() : position - transform.Position;
        TurnTo(transform, Quaternion.Look(look) * Quaternion.Euler(0f, 0f, roll) * KeelUtilities.GetRotationFromDirection(direction), lerp);
    }

    /// <summary>Name the direction: without it, the transform's own method is called, which turns its front to the point.</summary>
    public static void LookAt(this Transform transform, Vector3 position, Direction direction, float roll = 0f, bool onlyYAxis = false) =>
        transform.SmoothLookAt(position, 1f, direction, roll, onlyYAxis);

    public static void LookAtCamera(this Transform transform, Direction direction = Direction.Back, Axis ignoreAxis = Axis.None) =>
        transform.LookAtCamera(0f, direction, ignoreAxis);

    public static void LookAtCamera(this Transform transform, float lerp, Direction direction = Direction.Back, Axis ignoreAxis = Axis.None) =>
        TurnTo(transform, KeelUtilities.GetFacingCameraRotation(transform.Position, direction, ignoreAxis), lerp);

    public static Bounds GetBounds(this SceneObject? sceneObject) => KeelUtilities.GetBounds(sceneObject);

    public static Bounds GetChildrenBounds(this SceneObject? sceneObject) => KeelUtilities.GetChildrenBounds(sceneObject);

    public static Bounds GetChildrenBounds(this List<SceneObject>? sceneObjects) => KeelUtilities.GetChildrenBounds(sceneObjects);

    public static bool IsInCameraFrustum(this Bounds bounds) =>
        BaseGameData.Instance?.mainCamera.OrNull() is { } camera && camera.Sees(bounds);

    public static bool IsVisible(this Bounds bounds) => bounds.IsInCameraFrustum();

    public static bool IsVisible(this SceneObject sceneObject) => sceneObject.GetBounds().IsInCameraFrustum();

    /// <summary>In view, with a free line from the camera to its lowest or its highest corner.</summary>
    public static bool IsVisible(this Bounds bounds, LayerMask layerMask)
    {
        return bounds.IsInCameraFrustum() && (IsInSight(bounds.Min) || IsInSight(bounds.Max));

        bool IsInSight(Vector3 corner) =>
            !Physics.Linecast(BaseGameData.Instance!.mainCamera!.Transform.Position, corner, out _, layerMask, triggers: false);
    }

    /// <summary>The size of the bounds on the screen. The rect's x and y are its centre, not a corner.</summary>
    public static Rect GetScreenRect(this Bounds bounds) => Camera.Main is { } camera
        ? new Rect(camera.WorldToScreen(bounds.Center).xy(), (camera.WorldToScreen(bounds.Max) - camera.WorldToScreen(bounds.Min)).Abs().xy())
        : default;

    private static void TurnTo(Transform transform, Quaternion rotation, float lerp) =>
        transform.Rotation = lerp == 0f ? rotation : Maths.Slerp(transform.Rotation, rotation, lerp);
}
