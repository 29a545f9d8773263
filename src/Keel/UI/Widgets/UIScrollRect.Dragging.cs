namespace Keel.UI.Widgets;

public partial class UIScrollRect : IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    private const float DefaultFastSwipe = 5f;

    public float touchSensitivity = 1f;
    public bool overrideFastSwipe;

    /// <summary>Pixels per frame above which a release turns the page.</summary>
    public float fastSwipeThreshold = DefaultFastSwipe;

    private bool _touchDown;
    private float _delta;

    public event Action<PointerEvent>? OnDragBegin;

    public event Action<PointerEvent>? OnDragMove;

    public event Action<PointerEvent>? OnDragEnd;

    public event Action<PointerEvent>? OnDown;

    public event Action<PointerEvent>? OnUp;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        _touchDown = true;
        StopSnapping();
        SetCloserItem();
        OnDragBegin?.Invoke(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        _delta = pointer.Delta[ScrollAxis] / PixelsPerUnit;
        OnDragMove?.Invoke(pointer);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        var flick = pointer.Delta[ScrollAxis];
        if (MathF.Abs(flick) > (overrideFastSwipe ? fastSwipeThreshold : DefaultFastSwipe))
            pageIndex += Math.Sign(flick);
        else
            SnapToCloser();

        ClearDrag();
        OnDragEnd?.Invoke(pointer);
    }

    public virtual void OnPointerDown(PointerEvent pointer) => OnDown?.Invoke(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => OnUp?.Invoke(pointer);

    private void FollowDrag(RectTransform rect)
    {
        rect.AnchoredPosition += Vector2.Zero.WithElement(ScrollAxis, _delta * touchSensitivity);
        _delta = 0f;
    }

    private void ClearDrag() => (_touchDown, _delta) = (false, 0f);
}
