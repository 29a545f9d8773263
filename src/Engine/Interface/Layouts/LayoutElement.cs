namespace Engine.Interface;

/// <summary>Overrules what a rect asks of the layout that holds it. A size left at null is the content's own.</summary>
public sealed class LayoutElement : InterfaceComponent
{
    /// <summary>The layout neither places this rect nor keeps room for it.</summary>
    public bool IgnoresLayout { get; set => Change(ref field, value); }

    public float? MinWidth { get; set => Change(ref field, value); }

    public float? MinHeight { get; set => Change(ref field, value); }

    public float? PreferredWidth { get; set => Change(ref field, value); }

    public float? PreferredHeight { get; set => Change(ref field, value); }

    public float? FlexibleWidth { get; set => Change(ref field, value); }

    public float? FlexibleHeight { get; set => Change(ref field, value); }

    internal SizeWish? Overrule(SizeWish? content, int axis)
    {
        var (min, preferred, flexible) = axis == 0 ? (MinWidth, PreferredWidth, FlexibleWidth) : (MinHeight, PreferredHeight, FlexibleHeight);
        if (min is null && preferred is null && flexible is null)
            return content;

        var own = content.GetValueOrDefault();
        var least = min ?? MathF.Min(own.Min, preferred ?? own.Min);
        return new SizeWish(least, MathF.Max(least, preferred ?? own.Preferred), flexible ?? own.Flexible);
    }
}
