namespace Engine.Interface;

/// <summary>Places the active children of a rect. Switched off, it leaves them where they are.</summary>
public abstract class LayoutGroup : InterfaceComponent
{
    private readonly List<RectTransform> _items = [];

    public Padding Padding { get; set => Change(ref field, value); }

    public HorizontalAlignment HorizontalAlignment { get; set => Change(ref field, value); }

    public VerticalAlignment VerticalAlignment { get; set => Change(ref field, value); }

    internal abstract SizeWish Measure(int axis);

    internal abstract void Arrange(int axis);

    /// <summary>The share of the spare room that goes before the children.</summary>
    private protected float Alignment(int axis) => (axis == 0 ? (int)HorizontalAlignment : (int)VerticalAlignment) / 2f;

    private protected float Room(int axis) => RectTransform.Size[axis] - Padding.Total[axis];

    private protected List<RectTransform> CollectItems()
    {
        _items.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.ChildSpan[i] is RectTransform { Owner.ActiveSelf: true } child && !Layout.IsIgnored(child))
                _items.Add(child);
        }

        return _items;
    }

    /// <summary>Puts a child at a distance from the left or top padding.</summary>
    private protected void Place(RectTransform child, int axis, float start, float size) =>
        child.PlaceFromTopLeft(axis, Padding.Start[axis] + start, size);
}
