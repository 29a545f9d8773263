/*
 * Maps a pointer position to a number between Min and Max and shows it by moving anchors. Presses
 * and drags go through NormalizedValue to Value, which raises ValueChanged only if the confined
 * result differs; SetSilently stores and redraws without the event.
 */
namespace Engine.Interface;

/// <summary>A value in a range, shown from left to right by a fill and a handle, each moving within its own parent.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    public EventField<float> ValueChanged = new();

    [Authored] private float _current;

    public RectTransform? Fill { get; set; }

    public RectTransform? Handle { get; set; }

    public float Min { get; set => Change(ref field, value); }

    public float Max { get; set => Change(ref field, value); } = 1f;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        // Confined again on reading, since the range or WholeNumbers may have changed after
        // _current was stored.
        get => Confine(_current);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                ValueChanged.Invoke(Value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float NormalizedValue
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0f;
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetSilently(float value)
    {
        _current = Confine(value);
        OnSettingChanged();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        // With Rect.X at -100, a width of 200 and a point at 50, the share is 0.75; Confine trims
        // what lies outside the range. A track without width is skipped, as the division needs
        // one.
        if (IsInteractable && track.Size.X > 0f && track.ScreenToLocal(pointer.Position) is { } point)
            NormalizedValue = (point.X - track.Rect.X) / track.Size.X;
    }

    protected override void OnActivate()
    {
        OnSettingChanged();
        base.OnActivate();
    }

    protected override void OnSettingChanged()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = NormalizedValue };
        Handle?.AnchorMin = Handle.AnchorMin with { X = NormalizedValue };
        Handle?.AnchorMax = Handle.AnchorMax with { X = NormalizedValue };
    }

    /// <summary>
    /// A Max below Min counts as Min, and NaN gives Min because the comparison fails.
    /// </summary>
    private float Confine(float raw) => raw > Min ? MathF.Min(WholeNumbers ? MathF.Round(raw) : raw, MathF.Max(Min, Max)) : Min;
}
