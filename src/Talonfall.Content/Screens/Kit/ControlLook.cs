namespace Talonfall.Content.Screens.Kit;

/// <summary>Lights a control under the pointer, darkens it when pressed, and greys it out when disabled.</summary>
public sealed class ControlLook : Component, IControlLook
{
    private const float FadeDuration = 0.1f;

    public Image sheen = null!;

    /// <summary>Shown while the control has the keyboard.</summary>
    public SceneObject? focusFrame;

    /// <summary>A bright plate needs more light than a dark one for the same effect.</summary>
    private float HoverLight => Find<GradientEffect>() is { Colors.TopLeft.Luminance: > 0.5f } ? 0.22f : 0.08f;

    public void Show(Selectable control, bool animate)
    {
        Get<GreyEffect>().Enabled = control.State == ControlState.Disabled;
        focusFrame?.SetActive(control.IsSelected);

        var color = control.State switch
        {
            ControlState.Hovered => Color.White.Faded(HoverLight),
            ControlState.Pressed => Color.Black.Faded(0.18f),
            _ => Color.White.Faded(0f),
        };
        Tweens.Kill(sheen);
        if (animate && color != sheen.Color)
            sheen.ColorTo(color, FadeDuration).Unscaled();
        else
            sheen.Color = color;
    }
}
