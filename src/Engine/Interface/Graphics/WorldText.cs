namespace Engine.Interface;

/// <summary>A text that stands in the level, with its font size in metres. It shows over the level and under every canvas.</summary>
public sealed class WorldText : Text
{
    internal static readonly List<WorldText> All = [];

    static WorldText() => Statics.OnReset(All.Clear);

    public WorldText() => (FontSize, HorizontalAlignment, VerticalAlignment) = (1f, HorizontalAlignment.Center, VerticalAlignment.Middle);

    /// <summary>Higher numbers are drawn later. It is read at activation.</summary>
    public int SortingOrder { get; set; }

    protected override void OnActivate()
    {
        var index = All.Count;
        while (index > 0 && All[index - 1].SortingOrder > SortingOrder)
            index--;

        All.Insert(index, this);
    }

    protected override void OnDeactivate() => All.Remove(this);
}
