namespace Engine.Interface;

/// <summary>Moves content that is larger than its parent, by drag, flick and wheel. A <see cref="Clip"/> hides the rest.</summary>
public sealed class ScrollView : InterfaceComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>How fast a glide dies away, per second. A glide covers its first speed divided by this.</summary>
    private const float Friction = 8f;
    private const float RestingSpeed = 2f;

    public EventField<Vector2> Scrolled = new();

    private bool _isDragging;
    private Vector2 _dragged;

    public RectTransform Content { get; set; } = null!;

    /// <summary>Shows within its parent which part of the content is in view. It is hidden while all is.</summary>
    public RectTransform? Thumb { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Units to a notch of the wheel.</summary>
    public float WheelStep { get; set; } = 160f;

    public Vector2 Velocity { get; set; }

    /// <summary>From (0, 0), with the content's bottom left corner in view, to (1, 1) with its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get => Vector2.Clamp(Hidden / Vector2.Max(Overflow, new Vector2(1e-3f)), Vector2.Zero, Vector2.One);
        set => Shift(Hidden - value * Overflow);
    }

    private RectTransform Viewport => (RectTransform)Content.Parent!;

    private Vector2 Axes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    private Vector2 Overflow => Content.Size - Viewport.Size;

    /// <summary>How much of the content lies left of and below the view.</summary>
    private Vector2 Hidden => Viewport.Rect.Min - Content.Rect.Min - Content.LocalPosition.AsVector2();

    /// <summary>Brings a rect of the content as near to the middle of the view as the ends allow.</summary>
    public void CenterOn(RectTransform item)
    {
        Layout.Flush();
        Velocity = Vector2.Zero;
        Shift(Viewport.Rect.Center - (Viewport.ScreenToLocal(item.ScreenRect.Center) ?? Viewport.Rect.Center));
    }

    public void OnBeginDrag(PointerEvent pointer) => (_isDragging, Velocity) = (true, Vector2.Zero);

    public void OnDrag(PointerEvent pointer)
    {
        if (_isDragging && Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta) is { } step)
        {
            _dragged += step;
            Shift(step);
        }
    }

    public void OnEndDrag(PointerEvent pointer) => _isDragging = false;

    /// <summary>
    /// The wheel runs up and down, so a view that only runs sideways leaves it to a view around it, as a strip in a list does, and
    /// takes it sideways only when it stands alone.
    /// </summary>
    public void OnScroll(PointerEvent pointer)
    {
        if (!Vertical && Pointer.PassScrollUp(this))
            return;

        Velocity += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * pointer.Scroll * WheelStep * Friction;
    }

    protected internal override void OnLateFrame()
    {
        var seconds = Time.UnscaledDelta;
        if (_isDragging)
        {
            Velocity = seconds > 0f ? Vector2.Lerp(Velocity, _dragged / seconds, MathF.Min(1f, seconds * 20f)) : Velocity;
            _dragged = Vector2.Zero;
        }
        else
        {
            var kept = MathF.Exp(-Friction * seconds);
            Shift(Velocity * (1f - kept) / Friction);
            Velocity = Velocity.Length() > RestingSpeed ? Velocity * kept : Vector2.Zero;
        }

        ShowThumb();
    }

    protected override void OnDeactivate() => (_isDragging, Velocity, _dragged) = (false, Vector2.Zero, Vector2.Zero);

    private void Shift(Vector2 step)
    {
        // Content that fits rests at the top left.
        var (overflow, hidden) = (Overflow, Hidden);
        var target = Vector2.Clamp(hidden - step, new Vector2(0f, MathF.Min(0f, overflow.Y)), overflow with { X = MathF.Max(0f, overflow.X) });
        var move = (hidden - target) * Axes;
        if (move.LengthSquared() > 1e-5f)
        {
            Content.AnchoredPosition += move;
            Scrolled.Invoke(NormalizedPosition);
        }
    }

    private void ShowThumb()
    {
        if (Thumb is null)
            return;

        var axis = Vertical ? 1 : 0;
        var scrolls = Overflow[axis] > 1f;
        Thumb.Owner.SetActive(scrolls);
        if (scrolls)
        {
            var share = Viewport.Size[axis] / Content.Size[axis];
            var start = NormalizedPosition[axis] * (1f - share);
            Thumb.AnchorMin = Thumb.AnchorMin.WithElement(axis, start);
            Thumb.AnchorMax = Thumb.AnchorMax.WithElement(axis, start + share);
        }
    }
}
