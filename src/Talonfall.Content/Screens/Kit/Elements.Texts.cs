namespace Talonfall.Content.Screens.Kit;

// Each style shows the translation of a term, or hands its text out for a component to write.
public static partial class Elements
{
    /// <summary>Bold capitals of 40.</summary>
    public static SceneObject Title(string term = "") => Lettering(term, "Title", Palette.Text);

    public static SceneObject Title(out Text text, string term = "") => Title(term).As(out text);

    /// <summary>Bold capitals of 32.</summary>
    public static SceneObject Heading(string term = "") => Lettering(term, "Heading", Palette.Text);

    public static SceneObject Heading(out Text text, string term = "") => Heading(term).As(out text);

    /// <summary>Bold 24, for names.</summary>
    public static SceneObject Label(string term = "") => Lettering(term, "Name", Palette.Text);

    public static SceneObject Label(out Text text, string term = "") => Label(term).As(out text);

    /// <summary>Bold 20, for values.</summary>
    public static SceneObject Figure(string term = "") => Lettering(term, "Value", Palette.Text);

    public static SceneObject Figure(out Text text, string term = "") => Figure(term).As(out text);

    /// <summary>16, wrapping.</summary>
    public static SceneObject Body(string term = "") => Lettering(term, "Default", Palette.Text).Wrapped();

    public static SceneObject Body(out Text text, string term = "") => Body(term).As(out text);

    /// <summary>Muted, spaced capitals of 14.</summary>
    public static SceneObject Caption(string term = "") => Lettering(term, "Capitals", Palette.Muted);

    public static SceneObject Caption(out Text text, string term = "") => Caption(term).As(out text);

    /// <summary>Monospaced 13.</summary>
    public static SceneObject Telemetry(string term = "") => Lettering(term, "Telemetry", Palette.Muted);

    public static SceneObject Telemetry(out Text text, string term = "") => Telemetry(term).As(out text);

    /// <summary>The emblem over the game's name.</summary>
    public static SceneObject Logo() => Column(0f,
        Icon("emblem", 104f),
        Title().Showing($"TALON<#{Palette.Amber.ToHex()}>FALL").FontSize(88f).Capitals(4f).Centered()).Centered().Named("Logo");

    /// <summary>A caption with a tick before it and a rule after it, which opens a part of a list.</summary>
    public static SceneObject Section(string term, Color color) =>
        Row(Space.Small, Block(color).Size(3f, 12f), Caption(term).Tint(color), Divider().Wide()).Named("Section");

    /// <summary>A text that shrinks rather than overflow when a translation is long.</summary>
    private static SceneObject Lettering(string term, string fontName, Color color)
    {
        var style = Palette.Theme.fonts[fontName];
        var lettering = Node(term is "" ? fontName : term).With(new SizeFitter(), new Text
        {
            Color = color,
            Font = style.font,
            Style = style.fontStyle,
            AutoSize = true,
            FontSize = style.fontSize,
            MaxFontSize = style.fontSize,
            MinFontSize = style.fontSizeMin,
            HorizontalAlignment = style.horizontalAlignment,
            VerticalAlignment = style.verticalAlignment,
            CharacterSpacing = style.characterSpacing,
            LineSpacing = style.lineSpacing,
        });
        return term is "" ? lettering : lettering.With(new LocalisedText(term));
    }
}
