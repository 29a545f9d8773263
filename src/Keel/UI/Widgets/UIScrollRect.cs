using Keel.UI.Views;

namespace Keel.UI.Widgets;

/// <summary>A paged scroll view: the content follows a drag along one axis, then glides to one of its children.</summary>
public partial class UIScrollRect : KeelBehavior, IUIViewListener
{
    private const float CloseEnough = 0.1f;

    public Orientation orientation;
    public float smoothTime = 0.1f;

    /// <summary>Returns to the first page when deactivated, so that the next showing starts there.</summary>
    public bool resetOnActivate = true;

    /// <summary>The rect that moves. The children it has at the first frame are the pages.</summary>
    public RectTransform? content;

    /// <summary>The current page.</summary>
    public RectTransform? item;

    private readonly List<RectTransform> _items = [];
    private int _pageIndex;
    private bool _initialized;
    private Vector2? _snapPosition;
    private Vector2 _smoothDampVelocity;

    public event Action? OnPageChange;

    public enum Orientation { Horizontal, Vertical }

    public RectTransform rectTransform => (RectTransform)Transform;

    public Canvas? canvas => field ??= FindInParents<Canvas>(includeInactive: true);

    /// <summary>Setting it glides to the nearest page there is.</summary>
    public int pageIndex
    {
        get => _pageIndex;
        set => Snap(_pageIndex = value > _items.Count - 1 ? _items.Count - 1 : Math.Max(value, 0));
    }

    /// <summary>From 0 to 1: how far the content has come towards the last page.</summary>
    public float scrollValue =>
        GetContentMaxBound() is not 0f and var bound ? Maths.Clamp01(content!.AnchoredPosition[ScrollAxis] / bound) : 0f;

    private int ScrollAxis => (int)orientation;

    // The root's scale, since a view that is scaling in may be at 0.
    private float PixelsPerUnit => canvas?.ScaleFactor ?? 1f;

    public void NextPage() => pageIndex++;

    public void PreviousPage() => pageIndex--;

    public void Snap() => Snap(pageIndex);

    public void Snap(int index)
    {
        if (_initialized && _items.IsIndexOutOfRange(index))
        {
            Log.Error($"{index} is out of range!", this);
        }
        else if (_initialized)
        {
            Snap(_items[index]);
        }
    }

    public void Snap(RectTransform? page)
    {
        if (page.IsMissing())
            return;

        if (!_items.Contains(page))
        {
            Log.Error($"{page} isn't a valid item!", this);
            return;
        }

        (item, _pageIndex, _snapPosition) = (page, _items.IndexOf(page), GetSnapPosition(page));
        OnPageChange?.Invoke();
    }

    public void SnapToCloser()
    {
        SetCloserItem();
        Snap(item);
    }

    public void StopSnapping() => _snapPosition = null;

    public void GetItems()
    {
        _items.Clear();
        _items.AddRange(content?.Children.OfType<RectTransform>() ?? []);
    }

    /// <summary>Makes the nearest page the current item. The page index stays that of the last snap, which a flick turns on from.</summary>
    public void SetCloserItem() => item = GetCloserItem() ?? item;

    /// <summary>
    /// The page whose right or top edge lies nearest the view's own position, the earlier one on a tie. So the view's pivot belongs where a
    /// page comes to rest: at the start of the axis for a view whose content hangs from its top or left edge.
    /// </summary>
    public RectTransform? GetCloserItem() =>
        _items.MinBy(page => MathF.Abs((page.Position - Transform.Position)[ScrollAxis] / PixelsPerUnit + ToFarEdge(page)));

    /// <summary>Where the content stands when a page's right or top edge is at its anchor.</summary>
    public Vector2 GetSnapPosition(RectTransform page) =>
        -page.LocalPosition.AsVector2() - Vector2.Zero.WithElement(ScrollAxis, ToFarEdge(page));

    public float GetContentMaxBound() => _items is [.., var last] ? GetSnapPosition(last)[ScrollAxis] : 0f;

    public virtual void OnInitializeView(UIView view)
    {
    }

    public virtual void OnViewState(bool state) => Enabled = state;

    public virtual void OnShowView()
    {
    }

    public virtual void OnHideView() => ReturnToFirstPage();

    protected override void OnCreate() =>
        content?.Pivot = orientation == Orientation.Vertical ? content.Pivot with { Y = 1f } : content.Pivot with { X = 0f };

    protected override void OnFirstFrame()
    {
        if (content is not null)
        {
            GetItems();
            SetCloserItem();
            OnPageChange?.Invoke();
            _initialized = true;
        }
    }

    protected override void OnFrame()
    {
        if (content is not null && _touchDown)
        {
            FollowDrag(content);
        }
        else if (content is not null && _snapPosition is { } goal)
        {
            Glide(content, content.AnchoredPosition.WithElement(ScrollAxis, goal[ScrollAxis]));
        }
    }

    protected override void OnDeactivate()
    {
        // The end of a drag never reaches a disabled component.
        ClearDrag();
        ReturnToFirstPage();
    }

    private float ToFarEdge(RectTransform page) => page.Size[ScrollAxis] * (1f - page.Pivot[ScrollAxis]);

    private void Glide(RectTransform rect, Vector2 goal)
    {
        rect.AnchoredPosition =
            Maths.SmoothDamp(rect.AnchoredPosition, goal, ref _smoothDampVelocity, smoothTime, deltaTime: Time.UnscaledDelta);
        if (Vector2.Distance(rect.AnchoredPosition, goal) < CloseEnough)
            StopSnapping();
    }

    // An empty pager has no first page to go back to: asking for it would log an error at every hide that went right.
    private void ReturnToFirstPage()
    {
        if (_initialized && resetOnActivate && _items.Count > 0)
        {
            pageIndex = 0;
            content!.AnchoredPosition = content.AnchoredPosition.WithElement(ScrollAxis, 0f);
            OnPageChange?.Invoke();
        }
    }
}
