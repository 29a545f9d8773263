namespace Keel.UI.Widgets;

/// <summary>Anchors its panel to the part of the screen that nothing covers.</summary>
public sealed class SafeArea : Component
{
    public bool ConformX = true;
    public bool ConformY = true;
    public bool ConformTop = true;
    public bool ConformBottom = true;
    public bool Logging;
    public bool RefreshExceptions = true;

    private Rect _lastSafeArea;
    private Vector2 _lastScreenSize;

    static SafeArea() => Statics.OnReset(() => LeftOffset = RightOffset = TopOffset = BottomOffset = 0f);

    /// <summary>Canvas units from the panel's edge back out to the screen's, as of the latest fit of any panel.</summary>
    public static float LeftOffset { get; private set; }

    /// <inheritdoc cref="LeftOffset"/>
    public static float RightOffset { get; private set; }

    /// <inheritdoc cref="LeftOffset"/>
    public static float TopOffset { get; private set; }

    /// <inheritdoc cref="LeftOffset"/>
    public static float BottomOffset { get; private set; }

    /// <summary>The elements below that reach past the safe area. They list themselves.</summary>
    public List<SafeAreaException> safeAreaExceptions => field ??= [];

    private RectTransform Panel => (RectTransform)Transform;

    public Rect GetSafeArea() => Screen.SafeArea;

    public void Refresh()
    {
        var area = GetSafeArea();
        if (area != _lastSafeArea || Screen.Size != _lastScreenSize)
        {
            _lastScreenSize = Screen.Size;
            ApplySafeArea(area);
        }
    }

    /// <summary>Fits the panel to an area; one that is not the screen's gives way to the screen's at the next refresh.</summary>
    public void ApplySafeArea(Rect area)
    {
        _lastSafeArea = area;
        area = ConformX ? area : area with { X = 0f, Width = Screen.Width };
        area = ConformY ? area : area with { Y = 0f, Height = Screen.Height };
        var (min, max) = (area.Min / Screen.Size, area.Max / Screen.Size);
        if (Vector2.GreaterThanOrEqualAll(Vector2.Min(min, max), Vector2.Zero))
        {
            Panel.AnchorMin = ConformBottom ? min : min with { Y = 0f };
            Panel.AnchorMax = ConformTop ? max : max with { Y = 1f };
        }

        if (Logging)
        {
            Log.Info(
                $"New safe area applied to {Name}: x={area.X}, y={area.Y}, w={area.Width}, h={area.Height} "
                + $"on full extents w={Screen.Width}, h={Screen.Height}",
                this);
        }

        KeelRoutineRunner.WaitFrames(1, ProcessExceptions);
    }

    public void ProcessExceptions()
    {
        if (this.IsMissing() || !RefreshExceptions)
            return;

        var size = (FindInParents<CanvasScaler>(includeInactive: true)?.Transform as RectTransform ?? Panel).Size;
        var (min, max) = (-size * Panel.AnchorMin, size * (Vector2.One - Panel.AnchorMax));
        (LeftOffset, BottomOffset, RightOffset, TopOffset) = (min.X, min.Y, max.X, max.Y);
        safeAreaExceptions.ForEach(exception => exception.Refresh(LeftOffset, RightOffset, BottomOffset, TopOffset));
    }

    protected override void OnCreate()
    {
        if (Transform is not RectTransform)
        {
            Log.Error($"SafeArea - No rect on {Name}", this);
            Enabled = false;
            Destroy(Owner);
        }
    }

    protected override void OnFrame() => Refresh();
}
