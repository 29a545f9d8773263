/*
 * Reaches the master canvas through the game data's managers, passes view names on to UIView, and
 * merges rect boxes into one.
 */
using Keel.UI.Views;

namespace Keel.Utilities;

// Shortcuts to the root canvas and the views.
public static partial class KeelUtilities
{
    public static Canvas? GetMasterCanvas() => BaseGameData.Instance?.GetManager<UICanvas>()?.Canvas;

    public static void ShowUIView(string viewName) => UIView.Show(viewName);

    public static void HideUIView(string viewName) => UIView.Hide(viewName);

    /// <summary>The world bounds of a rect and its direct children.</summary>
    public static Bounds CalculateRectBounds(RectTransform? root, bool includeRoot = true)
    {
        if (root.IsMissing())
            return default;

        var bounds = includeRoot ? root.GetBounds() : default;
        foreach (var child in root.Children.OfType<RectTransform>())
        {
            // Without the root, the box starts empty at the origin; the first child must replace
            // it, since including it would stretch the result to the origin.
            var isEmpty = !includeRoot && bounds.Center.IsNear(Vector3.Zero) && bounds.Extents.IsNear(Vector3.Zero);
            bounds = isEmpty ? child.GetBounds() : bounds.Including(child.GetBounds());
        }

        return bounds;
    }
}
