namespace Talonfall.Content.Screens.Kit;

public static partial class Elements
{
    private const float ButtonHeight = 56f;

    /// <summary>The one amber action of a screen.</summary>
    public static SceneObject PrimaryButton(string term, out Button button, string? icon = null) =>
        PrimaryButton(out button, Wording(term, icon)).Named(term);

    /// <summary>With a row of content of one's own, whose plain texts and icons turn to ink.</summary>
    public static SceneObject PrimaryButton(out Button button, params IEnumerable<SceneObject> content) =>
        Face(Row(12f, content).InInk(), "Primary Button", "Primary Edge", ButtonCut).Padded(32f, 0f).Height(ButtonHeight).Clickable(out button);

    public static SceneObject SecondaryButton(string term, out Button button, string? icon = null) =>
        SecondaryButton(out button, Wording(term, icon)).Named(term);

    public static SceneObject SecondaryButton(out Button button, params IEnumerable<SceneObject> content) =>
        DarkFace(Row(12f, content), ButtonCut).Padded(32f, 0f).Height(ButtonHeight).Clickable(out button);

    public static SceneObject IconButton(string icon, out Button button, float size = 40f) => IconButton(icon, out button, out _, size);

    /// <param name="image">The icon, for a button that changes it.</param>
    public static SceneObject IconButton(string icon, out Button button, out Image image, float size = 40f) =>
        DarkFace(Row(Icon(icon, size * 0.55f).Tint(Palette.Text).As(out image)), CardCut).Named(icon).Size(size, size).Clickable(out button);

    /// <summary>An icon over a word, as in the home menu. Tiles share the width of their row.</summary>
    public static SceneObject TileButton(string term, out Button button, string icon) =>
        DarkFace(Column(10f, Icon(icon, 26f).Tint(Palette.Teal), Figure(term).FontSize(16f).Capitals()), ButtonCut)
            .Named(term).Padded(12f, 0f).Height(80f).Wide().Clickable(out button);

    /// <summary>Words for a button's own row of content.</summary>
    public static SceneObject ButtonLabel(string term = "") => Label(term).Capitals();

    public static SceneObject ButtonLabel(out Text text, string term = "") => ButtonLabel(term).As(out text);

    private static SceneObject[] Wording(string term, string? icon) => icon is null ? [ButtonLabel(term)] : [Icon(icon), ButtonLabel(term)];

    private static SceneObject DarkFace(SceneObject content, float cut) => Face(content, "Secondary Button", "Secondary Edge", cut);

    private static SceneObject Face(SceneObject content, string fill, string edge, float cut) => Plate(content, Color.White, cut)
        .Named("Button").Centered().Gradient(Palette.Theme.colors[fill].Corners).Framed(Palette.Theme.GetColor(edge));
}
