namespace Keel.UI.Widgets;

public partial class UIScrollRect : IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler, IScrollHandler
{
    private const float DefaultFastSwipe = 5f;

    public float touchSensitivity = 1f;
    public bool overrideFastSwipe;

    /// <summary>Pixels per frame above which a release turns the page.</summary>
    public float fastSwipeThreshold = DefaultFastSwipe;

    private bool _touchDown;
    private float _delta;

    // Notches of the wheel not yet turned into a page: a trackpad sends them in fractions.
    private float _wheel;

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

    /// <summary>Each notch of the wheel turns a page: towards the player on to the next, away back, as in a list.</summary>
    public virtual void OnScroll(PointerEvent pointer)
    {
        if (_touchDown)
            return;

        _wheel += pointer.Scroll;
        var notches = (int)_wheel;
        if (notches != 0)
        {
            _wheel -= notches;
            pageIndex -= notches;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) => OnDown?.Invoke(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => OnUp?.Invoke(pointer);

    private void FollowDrag(RectTransform rect)
    {
        rect.AnchoredPosition += Vector2.Zero.WithElement(ScrollAxis, _delta * touchSensitivity);
        _delta = 0f;
    }

    private void ClearDrag() => (_touchDown, _delta, _wheel) = (false, 0f, 0f);
}
