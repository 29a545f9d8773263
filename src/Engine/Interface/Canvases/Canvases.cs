namespace Engine.Interface;

/// <summary>The canvases that are switched on, and the order in which they are drawn.</summary>
public static class Canvases
{
    private static readonly List<Canvas> Active = [];
    private static readonly List<Canvas> Layers = [];

    static Canvases() => Statics.OnReset(Active.Clear);

    /// <summary>Fits the canvases to the screen and brings every layout up to date.</summary>
    public static void Refresh()
    {
        foreach (var canvas in Active)
            canvas.FitScreen();

        Layout.Flush();
    }

    internal static void Add(Canvas canvas) => Active.Add(canvas);

    internal static void Remove(Canvas canvas) => Active.Remove(canvas);

    /// <summary>The visible canvases that are sorted by themselves, back to front. The list is reused.</summary>
    internal static List<Canvas> InDrawOrder()
    {
        Layers.Clear();
        foreach (var canvas in Active)
        {
            if ((canvas.OverrideSorting || canvas.IsRoot) && IsShown(canvas))
            {
                var index = Layers.Count;
                while (index > 0 && IsBehind(canvas, Layers[index - 1]))
                    index--;

                Layers.Insert(index, canvas);
            }
        }

        return Layers;
    }

    /// <summary>Whether a child is drawn along with its parent.</summary>
    internal static bool SharesLayer(Transform child) =>
        child.Owner.ActiveSelf && child.Find<Canvas>() is null or { Enabled: true, OverrideSorting: false };

    private static bool IsShown(Canvas? canvas) => canvas is null || (canvas.Enabled && IsShown(Canvas.Around(canvas.Transform.Parent)));

    private static bool IsBehind(Canvas canvas, Canvas other)
    {
        var (root, otherRoot) = (canvas.RootCanvas, other.RootCanvas);
        if (root.IsInWorld != otherRoot.IsInWorld)
            return root.IsInWorld;

        return canvas.SortingOrder == other.SortingOrder
            ? root == otherRoot && ComesBefore(canvas.Transform, other.Transform)
            : canvas.SortingOrder < other.SortingOrder;
    }

    private static bool ComesBefore(Transform node, Transform other)
    {
        if (other.IsWithin(node) || node.IsWithin(other))
            return other.IsWithin(node);

        while (!other.IsWithin(node.Parent!))
            node = node.Parent!;

        while (other.Parent != node.Parent)
            other = other.Parent!;

        return node.SiblingIndex < other.SiblingIndex;
    }
}
