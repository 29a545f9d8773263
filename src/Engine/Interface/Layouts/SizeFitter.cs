namespace Engine.Interface;

/// <summary>Sizes a rect to what its text or layout prefers. It is needless inside a layout, which does the same.</summary>
public sealed class SizeFitter : InterfaceComponent
{
    public bool FitsWidth { get; set => Change(ref field, value); } = true;

    public bool FitsHeight { get; set => Change(ref field, value); } = true;

    internal void Fit(int axis)
    {
        if ((axis == 0 ? FitsWidth : FitsHeight) && Layout.WishOf(RectTransform, axis) is { } wish)
            RectTransform.SetSize(axis, wish.Preferred);
    }
}
