namespace Engine.Interface;

/// <summary>Maps the plane of a rect to screen pixels.</summary>
internal static class Projection
{
    /// <summary>For a rect on a screen canvas, whose world position is in pixels already.</summary>
    public static Matrix3x2 Flat(Transform node)
    {
        var world = node.LocalToWorld;
        return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
    }

    /// <summary>For a rect in the level. It is seen as at its pivot, without perspective of its own; behind the camera it has no size.</summary>
    public static Matrix3x2 FromWorld(Transform node)
    {
        var scale = node.WorldScale;
        if (Camera.OnScreen is not { } camera || camera.WorldToScreen(node.Position) is not { Z: > 0f } origin)
            return default;

        var right = (camera.WorldToScreen(node.Position + node.Right) - origin) * scale.X;
        var up = (camera.WorldToScreen(node.Position + node.Up) - origin) * scale.Y;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
    }

    public static Rect Bounds(Rect rect, Matrix3x2 toScreen)
    {
        var center = Vector2.Transform(rect.Center, toScreen);
        var size = Vector2.Abs(new Vector2(toScreen.M11, toScreen.M12) * rect.Width)
            + Vector2.Abs(new Vector2(toScreen.M21, toScreen.M22) * rect.Height);
        return new Rect(center - size / 2f, size);
    }
}
