namespace Engine.Interface;

/// <summary>
/// Lines children up. Each gets its preferred size; the flexible ones share what the others leave, and a shortage is taken
/// from those that can shrink. A child that asks for nothing keeps the size it has.
/// </summary>
public abstract class LinearLayout(int mainAxis) : LayoutGroup
{
    private readonly List<SizeWish> _wishes = [];

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Children without a fixed size reach from side to side.</summary>
    public bool StretchesAcross { get; set => Change(ref field, value); }

    /// <summary>Lays the last child out first; the draw order stays.</summary>
    public bool Reversed { get; set => Change(ref field, value); }

    /// <summary>
    /// Keeps room for each child as large as its scale draws it, and shrinks its rect by the scale to fit. The scale is read when
    /// the layout is done: changing it alone, as a punch does, moves no neighbour.
    /// </summary>
    public bool CountsScale { get; set => Change(ref field, value); }

    internal override SizeWish Measure(int axis)
    {
        var content = MeasureItems(CollectItems(), axis);
        return new SizeWish(content.Min + Padding.Total[axis], content.Preferred + Padding.Total[axis]);
    }

    internal override void Arrange(int axis)
    {
        var items = CollectItems();
        var total = MeasureItems(items, axis);
        if (axis == mainAxis)
            ArrangeAlong(items, total);
        else
            ArrangeAcross(items, axis);
    }

    private SizeWish MeasureItems(List<RectTransform> items, int axis)
    {
        _wishes.Clear();
        var gaps = axis == mainAxis ? Spacing * Math.Max(0, items.Count - 1) : 0f;
        var total = new SizeWish(gaps, gaps);
        foreach (var item in items)
        {
            var kept = axis != mainAxis && StretchesAcross ? 0f : item.Size[axis];
            var wish = Layout.WishOf(item, axis) ?? new SizeWish(kept, kept);
            var scale = ScaleOf(item, axis);
            wish = new SizeWish(wish.Min * scale, wish.Preferred * scale, wish.Flexible);
            _wishes.Add(wish);
            total = axis == mainAxis
                ? new SizeWish(total.Min + wish.Min, total.Preferred + wish.Preferred, total.Flexible + wish.Flexible)
                : new SizeWish(MathF.Max(total.Min, wish.Min), MathF.Max(total.Preferred, wish.Preferred));
        }

        return total;
    }

    private void ArrangeAlong(List<RectTransform> items, SizeWish total)
    {
        var room = Room(mainAxis);
        var share = EvenShare(room, total);
        var granted = total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0f, 1f) : 1f;
        var spare = room - float.Lerp(total.Min, total.Preferred, granted);
        var extra = spare > 0f && total.Flexible > 0f ? spare / total.Flexible : 0f;
        var position = share.HasValue || extra > 0f ? 0f : spare * Alignment(mainAxis);
        for (var n = 0; n < items.Count; n++)
        {
            var i = Reversed ? items.Count - 1 - n : n;
            var (min, preferred, flexible) = _wishes[i];
            var size = share is null ? float.Lerp(min, preferred, granted) + flexible * extra
                : flexible > 0f ? flexible * share.Value
                : preferred;
            PlaceScaled(items[i], mainAxis, position, size);
            position += size + Spacing;
        }
    }

    /// <summary>What the rigid children leave, to each unit of flexibility; null when that is too little for a flexible child.</summary>
    private float? EvenShare(float room, SizeWish total)
    {
        var (left, needed) = (room - total.Preferred, 0f);
        foreach (var wish in _wishes)
        {
            if (wish.Flexible > 0f)
                (left, needed) = (left + wish.Preferred, MathF.Max(needed, wish.Min / wish.Flexible));
        }

        return total.Flexible > 0f && left / total.Flexible >= needed ? left / total.Flexible : null;
    }

    private void ArrangeAcross(List<RectTransform> items, int axis)
    {
        var room = Room(axis);
        for (var i = 0; i < items.Count; i++)
        {
            var stretches = _wishes[i].Flexible > 0f || (StretchesAcross && !Layout.HasFixedSize(items[i], axis));
            var size = MathF.Max(_wishes[i].Min, stretches ? room : MathF.Min(room, _wishes[i].Preferred));
            PlaceScaled(items[i], axis, (room - size) * Alignment(axis), size);
        }
    }

    // A child that grows from nothing keeps the room of its full size, since growing lays nothing out again.
    private float ScaleOf(RectTransform item, int axis) =>
        CountsScale && MathF.Abs(item.LocalScale[axis]) is var scale and > 0f ? scale : 1f;

    /// <summary>Gives a child a slot as it is drawn: its rect, scaled about its pivot, covers the slot.</summary>
    private void PlaceScaled(RectTransform item, int axis, float start, float size)
    {
        var scale = ScaleOf(item, axis);
        var fromStart = axis == 0 ? item.Pivot.X : 1f - item.Pivot.Y;
        Place(item, axis, start + fromStart * size * (1f - 1f / scale), size / scale);
    }
}
