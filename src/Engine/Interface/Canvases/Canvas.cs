namespace Engine.Interface;

/// <summary>
/// The root of an interface, or a part of one that can be switched off or sorted by itself.
/// The rect of a root canvas covers the screen, so that world positions inside it are screen pixels.
/// </summary>
public sealed class Canvas : InterfaceComponent
{
    /// <summary>A root canvas that stands in the level, with its units in metres. It shows over the level and takes no input.</summary>
    public bool IsInWorld { get; set; }

    /// <summary>A nested canvas is drawn by its own sorting order and is not clipped by its parents.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Higher numbers are drawn later and get the pointer first.</summary>
    public int SortingOrder { get; set; }

    public Canvas RootCanvas => Around(Transform.Parent)?.RootCanvas ?? this;

    public bool IsRoot => Around(Transform.Parent) is null;

    /// <summary>Screen pixels to a unit of the canvas.</summary>
    public float ScaleFactor => RootCanvas.Transform.LocalScale.X;

    /// <summary>The nearest canvas on or above a transform, switched on or not.</summary>
    public static Canvas? Around(Transform? node) => node is null ? null : node.Find<Canvas>() ?? Around(node.Parent);

    internal void FitScreen()
    {
        if (IsInWorld || !IsRoot)
            return;

        var screen = Screen.Size;
        var scale = Transform.Active<CanvasScaler>()?.ScaleFor(screen) ?? 1f;
        if (Transform.LocalScale.X != scale || RectTransform.SizeDelta != screen / scale)
        {
            Transform.LocalScale = new Vector3(scale);
            RectTransform.SizeDelta = screen / scale;
            RectTransform.Position = new Vector3(screen * RectTransform.Pivot, 0f);
        }
    }

    protected override void OnActivate()
    {
        Canvases.Add(this);
        FitScreen();
    }

    protected override void OnDeactivate() => Canvases.Remove(this);
}
