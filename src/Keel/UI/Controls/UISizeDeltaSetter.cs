namespace Keel.UI.Controls;

/// <summary>Holds its rect to a width, a height or both, whatever else resizes it.</summary>
public sealed class UISizeDeltaSetter : KeelBehavior
{
    public bool changeWidth;
    public float width;
    public bool changeHeight;
    public float height;

    protected override void OnCreate() => OnFrame();

    protected override void OnFrame()
    {
        if (Transform is RectTransform rect)
            rect.SizeDelta = new Vector2(changeWidth ? width : rect.SizeDelta.X, changeHeight ? height : rect.SizeDelta.Y);
    }
}
