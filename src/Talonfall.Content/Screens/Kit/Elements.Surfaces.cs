namespace Talonfall.Content.Screens.Kit;

public static partial class Elements
{
    private const float PanelCut = 16f, ButtonCut = 12f, CardCut = 8f, ChipCut = 6f;

    /// <summary>A dark instrument panel that holds a column.</summary>
    public static SceneObject Panel(params IEnumerable<SceneObject> children) =>
        Plate(Column(Space.Medium, children), Palette.Panel, PanelCut).Named("Panel").Padded(Space.Large).Framed(Palette.Line);

    /// <summary>A smaller, darker plate that holds a column.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject> children) =>
        Plate(Column(Space.Tiny, children), Palette.Ink.Faded(0.72f), CardCut).Named("Card").Padded(12f).Framed(Palette.Line);

    /// <summary>A plain shape that the pointer passes through.</summary>
    public static SceneObject Block(Color color, float cut = 0f) =>
        Node("Block").With(new Image { Color = color, Shape = Shape.Cut(Px(cut)), CatchesPointer = false });

    /// <summary>A disc, or with a line width a ring. Its fill amount runs clockwise.</summary>
    public static SceneObject Disc(float diameter, Color color, float lineWidth = 0f) => Node("Disc").Size(diameter, diameter)
        .With(new Image { Color = color, Shape = Shape.Ellipse, LineWidth = Px(lineWidth), FillMethod = FillMethod.Clockwise })
        .PassingPointer();

    public static SceneObject Divider() => Block(Palette.Line).Named("Divider").Height(1f);

    public static SceneObject UprightDivider(float height) => Block(Palette.Line).Named("Divider").Size(1f, height);

    /// <summary>A file of <see cref="Pictures"/> in a square.</summary>
    public static SceneObject Icon(string name, float size = 24f) => Picture(Pictures.Get(name), size, size).Named(name);

    /// <summary>A sprite, fitted into a rect without distortion.</summary>
    public static SceneObject Picture(Sprite? sprite, float width, float height) =>
        Node("Picture").Size(width, height).With(new Image { Sprite = sprite, KeepsAspect = true, CatchesPointer = false });

    public static SceneObject Picture(out Image image, float width, float height) => Picture(null, width, height).As(out image);

    /// <summary>An icon on a small square of its own colour, which starts a row of a list.</summary>
    public static SceneObject Badge(string icon, Color color, float size = 36f) =>
        Block(color.Faded(0.16f), Space.Tiny).Named("Badge").Size(size, size).Containing(Icon(icon, size * 0.56f).Tint(color));

    /// <summary>A short word in ink on a bright plate.</summary>
    public static SceneObject Chip(string term, Color color, string? icon = null) =>
        Chip(color, [.. icon is null ? [] : new[] { Icon(icon, 16f) }, Figure(term).FontSize(15f).Capitals()]);

    public static SceneObject Chip(Color color, params IEnumerable<SceneObject> content) =>
        Plate(Row(6f, content).InInk(), color, ChipCut).Named("Chip").Padded(10f, 3f).Centered().PassingPointer();

    /// <summary>The name of a key, as a hint beside the control that it works.</summary>
    public static SceneObject KeyCap(string key) => Cap(Figure().Showing(key));

    /// <summary>The same, for a key whose name is a word.</summary>
    public static SceneObject TranslatedKeyCap(string term) => Cap(Figure(term));

    /// <summary>A balance with its picture, as in the top bar.</summary>
    public static SceneObject Counter(string picture, out Text amount) =>
        Plate(Row(14f, Icon(picture), Figure(out amount).Showing("0")), Palette.Panel, CardCut)
            .Named("Counter").Padded(new Padding(12f, 0f, 16f, 0f)).Height(40f).Framed(Palette.Line);

    /// <summary>A track that is filled by the image's fill amount.</summary>
    public static SceneObject Bar(out Image fill, Color color, float height = 8f) =>
        Block(Palette.Track).Named("Bar").Height(height).Containing(Block(color).Named("Fill").Fill().As(out fill));

    /// <summary>A bar for components that drive a slider. The player cannot move it.</summary>
    public static SceneObject Gauge(out Slider slider, Color color, float height = 8f) => Bar(out var fill, color, height)
        .With(new Slider { Fill = fill.RectTransform, Interactable = false, Navigable = false }, out slider);

    /// <summary>A bar in equal steps, each of which is coloured by itself.</summary>
    public static SceneObject Segments(int count, out Image[] segments, float height = 12f)
    {
        segments = [.. Enumerable.Range(0, count).Select(_ => Block(Palette.Track).Height(height).Wide().Get<Image>())];
        return Row(Space.Tiny, segments.Select(segment => segment.Owner)).Named("Segments");
    }

    private static SceneObject Cap(SceneObject legend) => Plate(Row(legend.FontSize(14f).Capitals()), Palette.Ink, Space.Tiny)
        .Named("Key").Padded(7f, 0f).Height(22f).Centered().Framed(Palette.Muted.Faded(0.55f)).PassingPointer();

    private static SceneObject Plate(SceneObject element, Color color, float cut) =>
        element.With(new Image { Color = color, Shape = Shape.Cut(Px(cut)) });
}
