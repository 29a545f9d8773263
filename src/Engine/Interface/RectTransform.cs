namespace Engine.Interface;

/// <summary>
/// A transform with a rectangle, hung between two anchors in its parent's. The anchors, the pivot, the anchored position and
/// the size delta are its state; the offsets and the local position are other views of the same.
/// </summary>
public sealed class RectTransform : Transform
{
    [Authored] private Vector2 _anchorMin = new(0.5f);
    [Authored] private Vector2 _anchorMax = new(0.5f);
    [Authored] private Vector2 _pivot = new(0.5f);
    [Authored] private Vector2 _anchoredPosition;
    [Authored] private Vector2 _sizeDelta;
    [Authored] private Vector2 _size;
    [Authored] private Vector2 _placedPivot;

    /// <summary>A place in the parent's rect, from (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    /// <summary>The place in its own rect that the position names, and about which it turns and scales.</summary>
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    /// <summary>How much larger the rect is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin { get => _anchoredPosition - _sizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax { get => OffsetMin + _sizeDelta; set => SetOffsets(OffsetMin, value); }

    public Vector2 Size => _size;

    /// <summary>In its own space, where the pivot is the origin.</summary>
    public Rect Rect => new(-_size * _pivot, _size);

    /// <summary>The upright box around it in world space, which on a screen canvas is pixels.</summary>
    public Rect ScreenRect => Projection.Bounds(Rect, Projection.Flat(this));

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            _anchoredPosition = value.AsVector2() - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    internal bool AwaitsLayout { get; set; }

    internal bool WasLaidOut { get; set; }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    /// <summary>A rect that fills its parent.</summary>
    public static RectTransform Filling() => new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        (_sizeDelta, _anchoredPosition) = (max - min, min + (max - min) * _pivot);
        Place();
    }

    /// <summary>Sets the width (axis 0) or the height (axis 1), whatever the anchors.</summary>
    public void SetSize(int axis, float size) =>
        SizeDelta = _sizeDelta.WithElement(axis, size - ParentRect.Size[axis] * (_anchorMax - _anchorMin)[axis]);

    /// <summary>A screen point in this rect's own space; null while a scale of 0 leaves no way back.</summary>
    public Vector2? ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(Projection.Flat(this), out var inverse) ? Vector2.Transform(point, inverse) : null;

    public bool ContainsScreenPoint(Vector2 point) => ScreenToLocal(point) is { } local && Rect.Contains(local);

    internal void PlaceFromTopLeft(int axis, float start, float size)
    {
        _anchorMin[axis] = _anchorMax[axis] = axis;
        _sizeDelta[axis] = size;
        _anchoredPosition[axis] = axis == 0 ? start + size * _pivot.X : -start - size * (1f - _pivot.Y);
        WasLaidOut = true;
        Place();
    }

    protected override void OnActivate() => Layout.Invalidate(this);

    protected override void OnDeactivate() => Layout.Invalidate(this);

    protected override void OnChildrenChanged()
    {
        if (this.Active<LayoutGroup>() is not null)
            Layout.Invalidate(this);
    }

    protected override void OnReparented(bool keptWorldPose) => Place();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Place();
    }

    private void Place()
    {
        base.LocalPosition = new Vector3(AnchorPoint + _anchoredPosition, base.LocalPosition.Z);
        var size = ParentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        if (size == _size && _pivot == _placedPivot)
            return;

        (_size, _placedPivot) = (size, _pivot);
        Layout.Invalidate(this);
        foreach (var child in ChildSpan)
            (child as RectTransform)?.Place();
    }
}
