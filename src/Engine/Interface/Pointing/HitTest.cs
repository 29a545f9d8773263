namespace Engine.Interface;

/// <summary>Finds what the pointer would touch at a point of the screen.</summary>
public static class HitTest
{
    /// <summary>The topmost graphic that catches the pointer there.</summary>
    /// <param name="visibleOnly">Passes over graphics that are fully transparent, by their own colour or by a group's.</param>
    public static Graphic? At(Vector2 screenPoint, bool visibleOnly = false)
    {
        var layers = Canvases.InDrawOrder();
        for (var i = layers.Count - 1; i >= 0 && !layers[i].RootCanvas.IsInWorld; i--)
        {
            if (IsReachable(layers[i].Transform.Parent) && Search(layers[i].Transform, screenPoint, visibleOnly) is { } hit)
                return hit;
        }

        return null;
    }

    private static bool LetsPointerPass(Transform node) =>
        node.Active<CanvasGroup>() is { BlocksPointer: false } || node.Find<PointerRaycaster>() is { Enabled: false };

    private static bool IsReachable(Transform? node) => node is null || (!LetsPointerPass(node) && IsReachable(node.Parent));

    private static Graphic? Search(Transform node, Vector2 point, bool visibleOnly)
    {
        var rect = node as RectTransform;
        if (LetsPointerPass(node) || (node.Active<Clip>() is not null && rect?.ContainsScreenPoint(point) == false))
            return null;

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (Canvases.SharesLayer(node.ChildSpan[i]) && Search(node.ChildSpan[i], point, visibleOnly) is { } hit)
                return hit;
        }

        return node.Active<Graphic>() is { CatchesPointer: true } graphic && rect?.ScreenToLocal(point) is { } local && graphic.Catches(local)
            && (!visibleOnly || graphic.Alpha * (node.Active<CanvasGroup>()?.Alpha ?? 1f) * CanvasGroup.AlphaAbove(node) != 0f)
            ? graphic
            : null;
    }
}
