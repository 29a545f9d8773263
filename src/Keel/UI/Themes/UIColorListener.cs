namespace Keel.UI.Themes;

/// <summary>Gives the image, text or sprite on its object a colour or gradient of the theme.</summary>
public sealed class UIColorListener : KeelBehavior
{
    // Each keeps that component of the element's own colour.
    public bool overrideHue;
    public bool overrideSaturation;
    public bool overrideValue;
    public bool overrideAlpha;

    public string ColorName
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                OnColorChanged();
        }
    } = "";

    /// <summary>As <see cref="ColorName"/>, but a name that the theme lacks is refused with a warning.</summary>
    public void SetColor(string colorName)
    {
        if (gameData.UITheme?.colors.ContainsKey(colorName) == false)
            Log.Warning($"Color name '{colorName}' is not valid!", this);
        else
            ColorName = colorName;
    }

    public Component? GetElement() => Find<Text>() ?? Find<Image>() ?? (Component?)Find<SpriteRenderer>();

    public Color GetElementColor() => GetElement() switch
    {
        Graphic graphic => graphic.Color,
        SpriteRenderer sprite => sprite.Color,
        _ => Color.Clear,
    };

    public void SetElementColor(Color color)
    {
        Find<Text>()?.Color = color;
        Find<Image>()?.Color = color;
        Find<SpriteRenderer>()?.Color = color;
    }

    protected override void OnCreate()
    {
        UITheme.OnColorChanged += OnColorChanged;
        OnColorChanged();
    }

    protected override void OnDestroy() => UITheme.OnColorChanged -= OnColorChanged;

    private void OnColorChanged()
    {
        if (this.IsMissing() || gameData.UITheme?.colors.GetValueOrDefault(ColorName) is not { } entry)
            return;

        if (entry.colorType == UITheme.ColorType.Single)
        {
            SetElementColor(ProcessColor(entry.color1, GetElementColor()));
            Find<GradientEffect>()?.Enabled = false;
        }
        else
        {
            SetElementColor(Color.White with { A = overrideAlpha ? GetElementColor().A : 1f });
            SetGradient(entry.Corners);
        }
    }

    private void SetGradient(CornerColors theme)
    {
        var gradient = Find<GradientEffect>() ?? Owner.Add<GradientEffect>();
        var own = gradient.Colors;
        gradient.Enabled = true;
        gradient.Colors = GetElement() is Text
            ? theme
            : new CornerColors(
                ProcessColor(theme.TopLeft, own.TopLeft),
                ProcessColor(theme.TopRight, own.TopRight),
                ProcessColor(theme.BottomLeft, own.BottomLeft),
                ProcessColor(theme.BottomRight, own.BottomRight));
    }

    // Each kept part rebuilds the colour in turn, so a part lost on the way (the hue of a black) stays lost.
    private Color ProcessColor(Color color, Color own)
    {
        if (overrideHue)
            color.SetHue(own.GetHue());
        if (overrideSaturation)
            color.SetSaturation(own.GetSaturation());
        if (overrideValue)
            color.SetValue(own.GetValue());

        return overrideAlpha ? color with { A = own.A } : color;
    }
}
