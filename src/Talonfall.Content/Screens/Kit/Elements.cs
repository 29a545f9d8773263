using Keel.UI.Views;
using Keel.UI.Widgets;

namespace Talonfall.Content.Screens.Kit;

/// <summary>
/// The words that screens are written in. Every length is in pixels of a 1280×720 window, and no screen has less room than that.
/// An element is as large as its content and sits in the middle of its parent, until a row or column places it or
/// <see cref="Placement"/> says otherwise.
/// </summary>
public static partial class Elements
{
    private const float DesignWidth = 1280f, DesignHeight = 720f;

    private static readonly Vector2 ReferenceResolution = new(2436f, 1125f);

    /// <summary>Canvas units for a length in pixels, for setting a component's field directly.</summary>
    public static float Px(float pixels) => pixels * ReferenceResolution.X / DesignWidth;

    public static Vector2 Px(float x, float y) => new(Px(x), Px(y));

    /// <summary>The canvas that holds the views; later ones are drawn over earlier ones.</summary>
    public static SceneObject RootCanvas(params IEnumerable<SceneObject> views) => ScreenCanvas("Canvas", views).With(new UICanvas());

    /// <summary>A canvas over the whole window, scaled to the kit's measures.</summary>
    public static SceneObject ScreenCanvas(string name, params IEnumerable<SceneObject> content) => Node(name)
        .With(new Canvas(), new CanvasScaler { ReferenceResolution = ReferenceResolution, MinimumSize = Px(DesignWidth, DesignHeight) })
        .With(new UICanvasScalerMatchModifier())
        .Containing(content);

    /// <summary>A screen that the game shows by name. Its content fades in over the backdrop.</summary>
    public static SceneObject View(string name, Backdrop backdrop, params IEnumerable<SceneObject> content) =>
        View(new UIView { viewName = name }, backdrop, content);

    /// <param name="view">The view's name and settings.</param>
    public static SceneObject View(UIView view, Backdrop backdrop, params IEnumerable<SceneObject> content) => Node(view.viewName).Fill()
        .With(new Canvas(), new CanvasGroup(), new PointerRaycaster(), view)
        .Containing(backdrop == Backdrop.None ? [] : [Curtain(backdrop)])
        .Containing(Layer(content).Named("Content").With(new CanvasGroup(), new Entrance()));

    /// <summary>A view that shows over the others: a panel in the middle of the dimmed screen.</summary>
    public static SceneObject Popup(string name, float width, params IEnumerable<SceneObject> content) =>
        View(new UIView { viewName = name, overlay = true }, Backdrop.Dimmed,
            Panel(content).Tint(Palette.Panel.Faded(1f)).Spaced(Space.Large).Width(width));

    /// <summary>A bare rect.</summary>
    public static SceneObject Node(string name = "Node") => new(name, new RectTransform());

    /// <summary>Covers its parent and leaves its children to place themselves.</summary>
    public static SceneObject Layer(params IEnumerable<SceneObject> children) => Node("Layer").Fill().Containing(children);

    /// <summary>A rect of a fixed size whose children place themselves.</summary>
    public static SceneObject Box(float width, float height, params IEnumerable<SceneObject> children) =>
        Node("Box").Size(width, height).Containing(children);

    /// <summary>Exactly 1280×720 in the middle of the screen, for a composition that should not stretch.</summary>
    public static SceneObject Stage(params IEnumerable<SceneObject> children) => Box(DesignWidth, DesignHeight, children).Named("Stage");

    /// <summary>A column that fills its parent up to the margins.</summary>
    public static SceneObject Page(params IEnumerable<SceneObject> children) => Column(Space.Large, children).Named("Page").Fill(Space.Margin);

    /// <summary>A page that leaves room for the top bar.</summary>
    public static SceneObject PageUnderBar(params IEnumerable<SceneObject> children) =>
        Page(children).Fill(new Padding(Space.Margin, Space.TopBar + Space.Large, Space.Margin, Space.Margin));

    public static SceneObject TopBar(params IEnumerable<SceneObject> children) => Row(Space.Small, children).Named("Top Bar")
        .With(new Image { Color = Palette.Ink.Faded(0.92f) })
        .Padded(Space.Margin, 0f).Height(Space.TopBar).Dock(Anchor.Top)
        .Containing(Divider().Dock(Anchor.Bottom));

    /// <summary>Children from left to right, on a common middle line.</summary>
    public static SceneObject Row(float spacing, params IEnumerable<SceneObject> children) => Node("Row")
        .With(new HorizontalLayout { Spacing = Px(spacing), VerticalAlignment = VerticalAlignment.Middle }, new SizeFitter())
        .Containing(children);

    public static SceneObject Row(params IEnumerable<SceneObject> children) => Row(Space.Medium, children);

    /// <summary>Children from top to bottom, each as wide as the column unless it has a width of its own.</summary>
    public static SceneObject Column(float spacing, params IEnumerable<SceneObject> children) => Node("Column")
        .With(new VerticalLayout { Spacing = Px(spacing), StretchesAcross = true }, new SizeFitter())
        .Containing(children);

    public static SceneObject Column(params IEnumerable<SceneObject> children) => Column(Space.Small, children);

    /// <summary>Equal cells that share the width. With 0 columns, it has as many as fit.</summary>
    public static SceneObject Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<SceneObject> cells) => Node("Grid")
        .With(new GridLayout { Constraint = columns > 0 ? GridConstraint.FixedColumnCount : GridConstraint.Flexible, ConstraintCount = columns, CellSize = Px(cellWidth, cellHeight), StretchesCells = true }, new SizeFitter())
        .Spaced(Space.Small)
        .Containing(cells);

    /// <summary>Takes the spare room of a row or column.</summary>
    public static SceneObject Spacer() => Node("Spacer").Grow();

    public static SceneObject Gap(float length) => Node("Gap").Size(length, length);

    private static SceneObject Curtain(Backdrop backdrop)
    {
        var color = backdrop switch { Backdrop.Clear => Color.Clear, Backdrop.Solid => Palette.Ink, _ => Palette.Theme.GetColor("Backdrop") };
        var curtain = Node("Backdrop").Fill().With(new Image { Color = color });
        return backdrop == Backdrop.Shaded ? curtain.Gradient(CornerColors.Horizontal(Color.White, Color.White.Faded(0f))) : curtain;
    }
}
