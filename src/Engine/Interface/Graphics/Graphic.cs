namespace Engine.Interface;

/// <summary>Something that is drawn in a rect. An object holds at most one.</summary>
public abstract class Graphic : InterfaceComponent
{
    private Vector2 _lastPixelSize;

    public Color Color { get; set; } = Color.White;

    /// <summary>Only its colour counts, as a further tint.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the pointer stops here rather than passing to what lies behind.</summary>
    public bool CatchesPointer { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    internal Color Tint => Material is null ? Color : Color * Material.Color;

    /// <summary>An area that holds all that the graphic paints.</summary>
    internal virtual Rect Reach => RectTransform.Rect;

    internal abstract void Paint(Painter painter);

    internal virtual bool Catches(Vector2 localPoint) => CatchesPointer && RectTransform.Rect.Contains(localPoint);

    /// <summary>The next of a few sizes, four to a doubling, which keep an animation from filling the atlas.</summary>
    private protected static float NextStockSize(float pixels) => MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(1f, pixels)) * 4f) / 4f);

    /// <summary>Whether the size on screen is the same as when last drawn, and so worth a picture of its own.</summary>
    private protected bool HoldsStill(Vector2 pixelSize)
    {
        var still = Vector2.Distance(pixelSize, _lastPixelSize) <= 1e-4f * pixelSize.Length();
        _lastPixelSize = pixelSize;
        return still;
    }
}
