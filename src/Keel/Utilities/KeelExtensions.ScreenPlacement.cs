namespace Keel.Utilities;

// Rects placed over the world. On a screen canvas a rect's world position is in screen pixels.
public static partial class KeelExtensions
{
    /// <summary>Projects to the screen; a point behind the camera comes out on the side where it lies, not mirrored.</summary>
    public static Vector3 WorldToScreenPointProjected(this Camera camera, Vector3 worldPosition)
    {
        var forward = camera.Transform.Forward;
        var depth = Vector3.Dot(forward, worldPosition - camera.Transform.Position);
        return camera.WorldToScreen(depth > 0f ? worldPosition : worldPosition - 1.01f * depth * forward);
    }

    /// <summary>Turns an arrow, by the share <paramref name="lerp"/> of the way, so that its top points at a place in the world.</summary>
    public static void PointAt(this RectTransform rect, Vector3 worldPosition, float lerp = 1f)
    {
        if (BaseGameData.Instance?.mainCamera.OrNull() is { } camera)
        {
            var direction = (camera.WorldToScreenPointProjected(worldPosition) - rect.Position).AsVector2();
            rect.Rotation = Maths.Slerp(rect.Rotation, Quaternion.Euler(0f, 0f, Vector2.SignedAngle(Vector2.UnitY, direction)), lerp);
        }
    }

    /// <summary>Puts a marker over a place in the world, but no nearer than a margin to the edges of the screen and of its parent.</summary>
    public static void FollowInScreen(this RectTransform rect, Vector3 worldPosition, float margin = 0f)
    {
        if (Camera.Main is not { } camera)
            return;

        var (min, max) = (Vector2.Zero, camera.PixelRect.Size);
        if (rect.Parent is RectTransform parent)
        {
            var room = parent.GetScreenSpaceRect();
            (min, max) = (Vector2.Max(min, room.Min), Vector2.Min(max, room.Max));
        }

        var inset = new Vector2(KeelUtilities.GetScreenRatioFactor() * margin) + rect.SizeDelta / 2f;
        rect.PlaceWithin(camera.WorldToScreenPointProjected(worldPosition).AsVector2(), min + inset, max - inset);
    }

    /// <summary>The rect in screen pixels, taking its position for its centre.</summary>
    public static Rect GetScreenSpaceRect(this RectTransform rect)
    {
        var size = rect.Size * rect.WorldScale.AsVector2();
        return new Rect(rect.Position.AsVector2() - size / 2f, size);
    }

    /// <summary>A flat box around the rect's position, at the master canvas's scale.</summary>
    public static Bounds GetBounds(this RectTransform? rect) =>
        rect.Exists() && KeelUtilities.GetMasterCanvas() is { } canvas
            ? new Bounds(rect.Position, new Vector3(rect.Size * canvas.Transform.LocalScale.AsVector2() / 2f, 0f))
            : default;

    // The limits cross when the rect is larger than the room, which Vector2.Clamp would not settle the same way.
    internal static void PlaceWithin(this RectTransform rect, Vector2 point, Vector2 min, Vector2 max) =>
        rect.Position = new Vector3(Maths.Clamp(point.X, min.X, max.X), Maths.Clamp(point.Y, min.Y, max.Y), 0f);
}
