using Keel.UI.Controls;

namespace Talonfall.Content.Screens.Kit;

public static partial class Elements
{
    private const float FieldHeight = 40f;

    /// <summary>An on-off switch that edits a variable; without one, bind its <see cref="UISwitchAnimations"/> later.</summary>
    public static SceneObject Switch(KeelBool? variable = null)
    {
        var lit = Block(Palette.Teal, CardCut).Fill().Inactive();
        var travel = Layer(Block(Palette.Text, ChipCut).Size(22f, 20f).As(out RectTransform knob)).Fill(new Padding(15f, 0f))
            .With(new Slider { Handle = knob, Interactable = false, Navigable = false });
        return Plate(Node("Switch"), Palette.Track, CardCut).Size(56f, 28f).Containing(lit, travel).Framed(Palette.Line)
            .Responsive().With(new Selectable(), new UISwitchAnimations { smartBool = variable, enableIcon = lit });
    }

    /// <summary>A slider that the player drags.</summary>
    public static SceneObject Fader(out Slider slider) => Plate(Node("Fader"), Color.Clear, 0f).Height(28f)
        .Containing(Layer(
                Bar(out var fill, Palette.Teal, 6f).Dock(Anchor.Center),
                Block(Palette.Text, Space.Tiny).Size(14f, 24f).As(out RectTransform knob))
            .Fill(new Padding(7f, 0f)))
        .With(new Slider { Fill = fill.RectTransform, Handle = knob }, out slider);

    /// <summary>A dropdown. Fill it with <see cref="Dropdown.SetOptions"/>, or add a <see cref="UIDropdownAnimations"/>.</summary>
    public static SceneObject Choice(out Dropdown dropdown, float width = 240f)
    {
        var option = Row(Space.Small, FieldText(out _).Wide(), Icon("check", 18f).Tint(Palette.Teal).As(out Image mark));
        var item = Plate(option, Color.Clear, Space.Tiny)
            .Named("Item").Padded(10f, 0f).Height(36f).Responsive().With(new Toggle { Mark = mark }, out var template).Inactive();
        var list = Card(item).Named("List").Tint(Palette.Panel.Faded(1f)).Padded(Space.Tiny).Spaced(0f).Dock(Anchor.Bottom, 0f)
            .With(new Canvas { OverrideSorting = true, SortingOrder = short.MaxValue }).As(out RectTransform popup).Inactive();
        popup.AnchoredPosition = Px(0f, -Space.Tiny);

        return DarkFace(Row(Space.Small, FieldText(out var caption).Wide(), Icon("chevron-down", 18f).Tint(Palette.Muted)), CardCut)
            .Named("Choice").Padded(14f, 0f).Size(width, FieldHeight).Responsive().Containing(list)
            .With(new Dropdown { Caption = caption, Popup = popup, ItemTemplate = template }, out dropdown);
    }

    /// <summary>A line to type in. Add a <see cref="UIInputFieldAnimations"/> to edit a variable with it.</summary>
    public static SceneObject Field(out TextField field, string hintTerm = "", float width = 240f)
    {
        var line = Layer(
            FieldText(out var hint, hintTerm).Tint(Palette.Muted.Faded(0.7f)).Fill(),
            FieldText(out var label).Fill().Containing(Block(Palette.Teal).Size(2f, 22f).Pin(Anchor.Left).As(out Image caret)));
        label.AutoSize = false;

        Plate(Node("Field"), Palette.Ink, CardCut).Size(width, FieldHeight).Containing(line.Fill(new Padding(14f, 0f)).With(new Clip()))
            .Framed(Palette.Line).Highlight(out var focus).Responsive()
            .With(new TextField { Label = label, Placeholder = hint, Caret = caret }, out field);
        field.Get<ControlLook>().focusFrame = focus;
        return field.Owner;
    }

    /// <summary>
    /// A window on a column or grid that is taller than it. It takes the spare room of its parent's layout,
    /// or is given a size; add rows to <see cref="ScrollView.Content"/>.
    /// </summary>
    public static SceneObject ScrollList(out ScrollView scroll, SceneObject content) => Scroller(
        content.Dock(Anchor.Top), new Padding(0f, 0f, 12f, 0f), Node("Rail").Width(4f).Dock(Anchor.Right), new ScrollView(), out scroll);

    /// <summary>A window on a row that is wider than it.</summary>
    public static SceneObject ScrollStrip(out ScrollView scroll, SceneObject content) => Scroller(
        content.Dock(Anchor.Left), new Padding(0f, 0f, 0f, 12f), Node("Rail").Height(4f).Dock(Anchor.Bottom),
        new ScrollView { Horizontal = true, Vertical = false }, out scroll);

    private static SceneObject Scroller(SceneObject content, Padding railRoom, SceneObject rail, ScrollView view, out ScrollView scroll)
    {
        rail.Containing(Block(Palette.Muted.Faded(0.5f)).Fill().As(out RectTransform thumb));
        (view.Content, view.Thumb) = ((RectTransform)content.Transform, thumb);
        return Plate(Node("Scroll"), Color.Clear, 0f).Grow()
            .Containing(Layer(content).Named("Viewport").Fill(railRoom).With(new Clip()), rail).With(view, out scroll);
    }

    private static SceneObject FieldText(out Text text, string term = "") => Lettering(term, "Default", Palette.Text).FontSize(18f).As(out text);
}
