namespace Keel.UI.Controls;

/// <summary>
/// A raised button whose face sinks into its base. Its parts are the children "Button Outline", "Button Background"
/// and "Button Foreground"; any may be left out.
/// </summary>
public class UIButtonAnimations : UIClickableAnimations
{
    private const float DefaultDepth = 28f;
    private const float DefaultOutlineWidth = 12f;

    /// <summary>How high the face stands above the base, in canvas units.</summary>
    public float depth = DefaultDepth;
    public float outlineWidth = DefaultOutlineWidth;

    private RectTransform? _outline;
    private RectTransform? _background;
    private RectTransform? _foreground;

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
        _outline ??= Transform.FindChild("Button Outline") as RectTransform;
        _background ??= Transform.FindChild("Button Background") as RectTransform;
        _foreground ??= Transform.FindChild("Button Foreground") as RectTransform;
        InitElements();
    }

    private void InitElements()
    {
        var (sunk, width) = (IsInteractable() ? 0f : GetDepth(), GetOutlineWidth());
        Settled(_outline)?.SetOffset(new Vector2(-width), new Vector2(width, width - sunk));
        Settled(_background)?.OffsetMax = new Vector2(0f, -sunk);
        Settled(_foreground)?.SetOffset(new Vector2(0f, GetDepth() - sunk), new Vector2(0f, -sunk));
    }

    private void Sink(float sunk)
    {
        Settled(_foreground)?.AnchoredMoveYTo(GetDepth() / 2f - sunk, duration).Unscaled();
        TweenOffsetMax(_background, new Vector2(0f, -sunk));
        TweenOffsetMax(_outline, new Vector2(GetOutlineWidth(), GetOutlineWidth() - sunk));
    }

    private void TweenOffsetMax(RectTransform? part, Vector2 target)
    {
        if (Settled(part) is { } rect)
            Tweens.To(rect, () => rect.OffsetMax, value => rect.OffsetMax = value, target, duration).Unscaled();
    }

    /// <summary>Brings a part's tweens to their end, so that the three parts start each move together.</summary>
    private static RectTransform? Settled(RectTransform? part)
    {
        Tweens.Kill(part, complete: true);
        return part;
    }
}
