namespace Keel.UI.Controls;

/// <summary>
/// A raised button whose face sinks into its base. A part that is not handed over is the child "Button Outline",
/// "Button Background" or "Button Foreground"; any may be left out.
/// </summary>
public class UIButtonAnimations : UIClickableAnimations
{
    private const float DefaultDepth = 28f;
    private const float DefaultOutlineWidth = 12f;

    /// <summary>How high the face stands above the base, in canvas units.</summary>
    public float depth = DefaultDepth;
    public float outlineWidth = DefaultOutlineWidth;

    public RectTransform? outline;
    public RectTransform? background;
    public RectTransform? foreground;

    public float GetDepth() => overrideSettings ? depth : DefaultDepth;

    public float GetOutlineWidth() => overrideSettings ? outlineWidth : DefaultOutlineWidth;

    public override void Press()
    {
        base.Press();
        Sink(GetDepth());
    }

    public override void Release()
    {
        base.Release();
        Sink(0f);
    }

    protected override void GetElements()
    {
        base.GetElements();
        outline = Handed(outline, "Button Outline");
        background = Handed(background, "Button Background");
        foreground = Handed(foreground, "Button Foreground");
        InitElements();
    }

    private RectTransform? Handed(RectTransform? part, string childName) =>
        part.Exists() ? part : Transform.FindChild(childName) as RectTransform;

    private void InitElements()
    {
        var (sunk, width) = (IsInteractable() ? 0f : GetDepth(), GetOutlineWidth());
        Settled(outline)?.SetOffset(new Vector2(-width), new Vector2(width, width - sunk));
        Settled(background)?.OffsetMax = new Vector2(0f, -sunk);
        Settled(foreground)?.SetOffset(new Vector2(0f, GetDepth() - sunk), new Vector2(0f, -sunk));
    }

    private void Sink(float sunk)
    {
        Settled(foreground)?.AnchoredMoveYTo(GetDepth() / 2f - sunk, duration).Unscaled();
        if (background.Exists())
            TweenOffsetMax(background, new Vector2(0f, -sunk), duration);
        if (outline.Exists())
            TweenOffsetMax(outline, new Vector2(GetOutlineWidth(), GetOutlineWidth() - sunk), duration);
    }

    public void TweenOffsetMax(RectTransform rect, Vector2 target, float duration)
    {
        Settled(rect);
        Tweens.To(rect, () => rect.OffsetMax, value => rect.OffsetMax = value, target, duration).Unscaled();
    }

    public void TweenOffsetMin(RectTransform rect, Vector2 target, float duration)
    {
        Settled(rect);
        Tweens.To(rect, () => rect.OffsetMin, value => rect.OffsetMin = value, target, duration).Unscaled();
    }

    /// <summary>Brings a part's tweens to their end, so that the three parts start each move together.</summary>
    private static RectTransform? Settled(RectTransform? part)
    {
        Tweens.Kill(part, complete: true);
        return part;
    }
}
