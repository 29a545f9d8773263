namespace Engine.Interface;

/// <summary>Keeps the layouts that are out of date and does them again once a frame: first all widths, then all heights.</summary>
public static class Layout
{
    private static readonly List<RectTransform> Pending = [];
    private static bool _rebuilding;

    static Layout() => Statics.OnReset(Reset);

    /// <summary>How many layouts have been done since the start.</summary>
    public static int RebuildCount { get; private set; }

    /// <summary>Lays out now the rect, everything in it and the layouts that hold it.</summary>
    public static void Rebuild(RectTransform rect) => RebuildFrom(OutermostAround(rect));

    /// <summary>As <see cref="Rebuild(RectTransform)"/> for each rect, laying out once what several of them share.</summary>
    public static void Rebuild(IEnumerable<RectTransform> rects)
    {
        var done = new HashSet<RectTransform>();
        foreach (var root in rects.Select(OutermostAround))
        {
            if (done.Add(root))
                RebuildFrom(root);
        }
    }

    private static void RebuildFrom(RectTransform root)
    {
        _rebuilding = true;
        try
        {
            Arrange(root, axis: 0);
            Arrange(root, axis: 1);
            RebuildCount++;
        }
        finally
        {
            _rebuilding = false;
        }
    }

    /// <summary>Does now every layout that is out of date.</summary>
    public static void Flush()
    {
        foreach (var root in Pending)
        {
            root.AwaitsLayout = false;
            if (root.Exists() && root.Owner.ActiveInHierarchy && !AwaitsAbove(root))
                Rebuild(root);
        }

        Pending.Clear();
    }

    /// <summary>What a rect asks for along an axis, or null when nothing on it has a wish.</summary>
    public static SizeWish? WishOf(RectTransform rect, int axis)
    {
        var content = rect.Active<LayoutGroup>()?.Measure(axis) ?? rect.Active<Text>()?.Measure(axis);
        return rect.Active<LayoutElement>() is { } element ? element.Overrule(content, axis) : content;
    }

    internal static void Invalidate(Transform? changed)
    {
        if (_rebuilding || changed is not RectTransform { Owner.IsDormant: false } rect)
            return;

        var root = OutermostAround(rect);
        if (!root.AwaitsLayout && (root.Active<LayoutGroup>() is not null || root.Active<SizeFitter>() is not null))
        {
            root.AwaitsLayout = true;
            Pending.Add(root);
        }

        // The rect may just have left its parent's layout.
        if (root == rect && IsIgnored(rect) && rect.WasLaidOut)
        {
            rect.WasLaidOut = false;
            Invalidate(rect.Parent);
        }
    }

    internal static bool IsIgnored(RectTransform rect) => rect.Active<LayoutElement>() is { IgnoresLayout: true };

    internal static bool HasFixedSize(RectTransform rect, int axis) =>
        rect.Active<LayoutElement>() is { } element && (axis == 0 ? element.PreferredWidth : element.PreferredHeight).HasValue;

    private static bool IsPlacedByParent(RectTransform rect) =>
        rect.Parent is RectTransform parent && parent.Active<LayoutGroup>() is not null && !IsIgnored(rect);

    private static RectTransform OutermostAround(RectTransform rect) =>
        IsPlacedByParent(rect) ? OutermostAround((RectTransform)rect.Parent!) : rect;

    private static bool AwaitsAbove(RectTransform rect) => rect.Parent is RectTransform parent && (parent.AwaitsLayout || AwaitsAbove(parent));

    private static void Arrange(RectTransform rect, int axis)
    {
        if (rect.Active<SizeFitter>() is { } fitter && !IsPlacedByParent(rect))
            fitter.Fit(axis);

        rect.Active<LayoutGroup>()?.Arrange(axis);
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.ChildSpan[i] is RectTransform { Owner.ActiveSelf: true } child)
                Arrange(child, axis);
        }
    }

    private static void Reset()
    {
        Pending.Clear();
        RebuildCount = 0;
    }
}
