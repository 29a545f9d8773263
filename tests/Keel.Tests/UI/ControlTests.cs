/*
 * Checks that interface controls keep three things in step: their look, the state of the button,
 * slider, dropdown or field under them, and the variable they are bound to. Each test shows a
 * small tree of boxes in an InterfaceHost, changes one side by pointer or by assignment, and reads
 * the others. Where a look is animated, the host runs for half a second first so that the final
 * pose is compared. The button looks share one theory, whose rows hand the host to the private
 * story methods further down.
 */
using Keel.UI.Controls;
using Keel.UI.Themes;
using static Keel.Tests.UI.InterfaceHost;

namespace Keel.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly InterfaceHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Refresh is called while the disabled look is showing. If it took that look for the control's
    /// own, enabling the button would bring back "Disabled" and 0.95 instead of "Success" and 1.
    /// </summary>
    [Fact]
    public void A_control_refreshed_while_disabled_gets_its_own_colours_and_size_back()
    {
        var (button, label) = (new Button(), new UIColorListener { ColorName = "Success" });
        var control = new UIClickableAnimations { disabledColors = UIClickableAnimations.DisabledColors.UIColorListener };
        _host.Show(Box("Button", button, control).Containing(Box("Label", new Text(), label)));

        button.Interactable = false;
        _host.Run(0.5f);
        control.Refresh();
        Assert.Equal(("Disabled", 0.95f), (label.ColorName, control.Transform.LocalScale.X));

        button.Interactable = true;
        _host.Run(0.5f);
        Assert.Equal(("Success", 1f), (label.ColorName, control.Transform.LocalScale.X));
    }

    /// <summary>
    /// The pressed size is the rest scale times 0.95, so 2 becomes 1.9. A control already standing
    /// at exactly 0.95 is left there instead of shrinking again to 0.9025.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.95f)]
    [InlineData(2f, 1.9f)]
    [InlineData(0.95f, 0.95f)]
    public void A_press_shrinks_the_rest_scale_unless_the_scale_stands_at_the_bare_factor(float rest, float pressed)
    {
        var control = new UIClickableAnimations();
        var button = Box("Button", new Button(), control);
        // Set before the box is shown, so the control already finds this scale when it starts.
        button.Transform.LocalScale = Vector3.One * rest;
        _host.Show(button);

        control.Press();
        _host.Run(0.5f);

        Assert.Equal(pressed, control.Transform.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// With reverseBool set, a true variable shows as off: slider at 0 and mark hidden. The click
    /// makes the variable false, and both turn on.
    /// </summary>
    [Fact]
    public void Clicking_a_switch_flips_its_variable_and_its_highlight()
    {
        var (muted, slider, mark) = (new KeelBool { defaultValue = true }, new Slider { Interactable = false }, new Text { Enabled = false });
        _host.Show(Box("Switch", new Image(), new UISwitchAnimations { smartBool = muted, reverseBool = true })
            .Containing(Box("Track", slider), Box("Mark", mark, new UIChangeHighlight())));
        Assert.Equal((0f, false), (slider.Value, mark.Enabled));

        _host.Click(Centre);
        _host.Run(0.5f);
        Assert.Equal((false, 1f, true), (muted.value, slider.Value, mark.Enabled));

        // No step follows, so the highlight has to respond within the assignment itself, whereas
        // the slider above was given time to travel.
        muted.value = true;
        Assert.False(mark.Enabled);
    }

    /// <summary>
    /// After the rebinding, a change to the first variable must neither alter the selected text nor
    /// count as a modification. A pick then writes to the second variable alone: index 2 is
    /// Tuesday, since DayOfWeek counts from Sunday at 0, and the first keeps its Monday.
    /// </summary>
    [Fact]
    public void A_dropdown_bound_again_lets_go_of_the_first_variable()
    {
        var (first, second, dropdown) = (new KeelDay(), new KeelDay { defaultValue = DayOfWeek.Friday }, new Dropdown());
        var control = new UIDropdownAnimations { keelEnum = first };
        _host.Show(Box("Dropdown", dropdown, control).Containing(Box("List").Inactive().As(out var list)));
        dropdown.Popup = (RectTransform)list.Transform;

        control.SetKeelVar(second);
        first.value = DayOfWeek.Monday;
        Assert.Equal(("Friday", false), (dropdown.SelectedText, control.HasBeenModified()));

        dropdown.Value = 2;
        Assert.Equal((DayOfWeek.Monday, DayOfWeek.Tuesday, true), (first.value, second.value, control.HasBeenModified()));
    }

    /// <summary>
    /// The two directions differ. Setting the variable moves the dropdown and raises its change
    /// once with index 3, but announces the day only once and submits nothing. Setting the dropdown
    /// writes the variable and counts as one submission.
    /// </summary>
    [Fact]
    public void A_dropdown_following_its_variable_raises_its_own_change_without_writing_back_or_counting_as_a_pick()
    {
        var (day, dropdown) = (new KeelDay(), new Dropdown());
        var control = new UIDropdownAnimations { keelEnum = day };
        _host.Show(Box("Dropdown", dropdown, control).Containing(Box("List").Inactive().As(out var list)));
        dropdown.Popup = (RectTransform)list.Transform;
        // The listeners are attached after the control is shown, so nothing raised while it was
        // being set up can enter the counts.
        var (picked, announced, submitted) = (new List<int>(), new List<DayOfWeek>(), 0);
        dropdown.ValueChanged.AddListener(picked.Add);
        day.BindListener(announced.Add);
        control.OnSubmitted += () => submitted++;

        day.value = DayOfWeek.Wednesday;
        Assert.Equal([3], picked);
        Assert.Equal([DayOfWeek.Wednesday], announced);
        Assert.Equal(0, submitted);

        dropdown.Value = 5;
        Assert.Equal((DayOfWeek.Friday, 1), (day.value, submitted));
    }

    /// <summary>
    /// A comma is read as the decimal mark and a space as a digit separator. Text that is no
    /// number, NaN, and 1e99, which is beyond the range of a float, all leave the variable at its
    /// default of 7.
    /// </summary>
    [Theory]
    [InlineData("2,50", 2.5f)]
    [InlineData("1 000", 1000f)]
    [InlineData("3", 3f)]
    [InlineData("abc", 7f)]
    [InlineData("NaN", 7f)]
    [InlineData("1e99", 7f)]
    public void A_field_writes_finite_numbers_and_goes_on_following_its_variable(string typed, float expected)
    {
        var (old, number) = (new KeelFloat(), new KeelFloat { defaultValue = 7f });
        var input = new TextField { Label = new Text(), Caret = new Image() };
        var control = new UIInputFieldAnimations { keelVar = old };
        _host.Show(Box("Field", input, control).Containing(Box("Label", input.Label), Box("Caret", input.Caret)));
        // Rebinding comes before the edit counter is attached, so the count of 1 belongs to the
        // typing alone.
        control.SetKeelVar(number);
        var edits = 0;
        control.onValueChanged.AddListener(() => edits++);

        input.Value = typed;
        // The typed text stays as entered even when it is refused or could be written more
        // plainly, and the edit is still reported once. Only a later change of the variable
        // rewrites the field.
        Assert.Equal((expected, typed, 1), (number.value, input.Value, edits));

        number.value = 12f;
        Assert.Equal("12", input.Value);
    }

    public static TheoryData<string, Action<InterfaceHost>> LatchesAndLooks => new()
    {
        { "a colour switch latches when clicked, trades white and its colour, and follows the button back", LatchesAndSwaps },
        { "reversed, an interactable colour switch shows its white parts in its colour", ShowsReversed },
        { "a raised button's face sinks into its base while pressed and stands up again", SinksWhilePressed },
        { "a raised button that cannot be pressed sits down, smaller", SitsDownWhenDisabled },
        { "a size setter holds the height it was given whatever else resizes the rect", HoldsItsHeight },
    };

    /// <summary>
    /// Rows are enumerated when the test runs, because xUnit cannot serialise the delegates they
    /// hold. The story serves to tell the rows apart in the results, and the assertion gives that
    /// parameter a use.
    /// </summary>
    [Theory]
    [MemberData(nameof(LatchesAndLooks), DisableDiscoveryEnumeration = true)]
    public void A_button_look_follows_the_button(string story, Action<InterfaceHost> play)
    {
        Assert.NotEmpty(story);
        play(_host);
    }

    /// <summary>
    /// Returns the listeners in a fixed order that the assertions rely on: the switch itself,
    /// label, icon, edge. Only the label and icon trade White and Teal; the switch keeps its own
    /// colour, and Outline takes no part.
    /// </summary>
    private static (Button Button, UIColorListener[] Parts) ShowColourSwitch(InterfaceHost host, bool reverse)
    {
        var button = new Button();
        UIColorListener[] parts = [new() { ColorName = "Teal" }, new() { ColorName = "White" }, new() { ColorName = "Teal" }, new() { ColorName = "Outline" }];
        host.Show(Box("Switch", new Image(), button, parts[0], new UIColorSwitchAnimations { reverseColors = reverse })
            .Containing(Box("Label", new Text(), parts[1]), Box("Icon", new Image(), parts[2]), Box("Edge", new Image(), parts[3])));
        return (button, parts);
    }

    private static void LatchesAndSwaps(InterfaceHost host)
    {
        var (button, parts) = ShowColourSwitch(host, reverse: false);
        Assert.Equal(["Teal", "White", "Teal", "Outline"], parts.Select(part => part.ColorName));

        host.Click(Centre);
        Assert.False(button.Interactable);
        Assert.Equal(["Teal", "Teal", "White", "Outline"], parts.Select(part => part.ColorName));

        // The button stopped being interactable with the first click, so a second one must not
        // toggle it back. Only the assignment below releases it, and the colours follow after a
        // step.
        host.Click(Centre);
        Assert.False(button.Interactable);

        button.Interactable = true;
        host.Step();
        Assert.Equal(["Teal", "White", "Teal", "Outline"], parts.Select(part => part.ColorName));
    }

    private static void ShowsReversed(InterfaceHost host)
    {
        var (_, parts) = ShowColourSwitch(host, reverse: true);

        Assert.Equal(["Teal", "Teal", "White", "Outline"], parts.Select(part => part.ColorName));
    }

    /// <summary>
    /// Builds the button with its outline, base and face and returns their rects. The outline and
    /// base are fetched by name from under the raised button, while the face is the very rect that
    /// was handed over.
    /// </summary>
    private static (UIButtonAnimations Button, RectTransform Outline, RectTransform Base, RectTransform Face) ShowRaisedButton(InterfaceHost host)
    {
        // The face is handed over, and a child that merely bears the face's name is left alone.
        var (face, namesake) = (Box("Face", new Image()), Box("Button Foreground", new Image()));
        // Taken before the button is shown, so the later comparison reveals whether its setup
        // moved the namesake.
        var untouched = ((RectTransform)namesake.Transform).OffsetMin;
        var raised = new UIButtonAnimations { foreground = (RectTransform)face.Transform };
        host.Show(Box("Raised", new Image(), new Button(), raised).Containing(
            Box("Button Outline", new Image()), Box("Button Background", new Image()), namesake, face));
        Assert.Equal(untouched, ((RectTransform)namesake.Transform).OffsetMin);
        return (raised, Part("Button Outline"), Part("Button Background"), (RectTransform)face.Transform);

        RectTransform Part(string name) => (RectTransform)raised.Transform.FindChild(name)!;
    }

    /// <summary>
    /// Pressing lowers everything by the same 28 units: the outline's top goes from 12 to -16, the
    /// base's from 0 to -28 and the face's position from 14 to -14. Release must return each value
    /// exactly.
    /// </summary>
    private static void SinksWhilePressed(InterfaceHost host)
    {
        var (button, outline, bed, face) = ShowRaisedButton(host);
        Assert.Equal((new Vector2(12f, 12f), Vector2.Zero, new Vector2(0f, 28f)), (outline.OffsetMax, bed.OffsetMax, face.OffsetMin));

        // Press leaves the mouse button held, so the half second that follows is spent in the
        // pressed state.
        host.Press(Centre);
        host.Run(0.5f);
        Assert.Equal((new Vector2(12f, -16f), new Vector2(0f, -28f), -14f), (outline.OffsetMax, bed.OffsetMax, face.AnchoredPosition.Y));
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 0.001f);

        host.Release();
        host.Run(0.5f);
        Assert.Equal((new Vector2(12f, 12f), Vector2.Zero, 14f), (outline.OffsetMax, bed.OffsetMax, face.AnchoredPosition.Y));
        Assert.Equal(1f, button.Transform.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// The resting pose of a disabled button equals the pressed one, reached here with no pointer
    /// involved.
    /// </summary>
    private static void SitsDownWhenDisabled(InterfaceHost host)
    {
        var (button, outline, bed, face) = ShowRaisedButton(host);

        button.Find<Button>()!.Interactable = false;
        host.Run(0.5f);

        Assert.Equal((new Vector2(12f, -16f), new Vector2(0f, -28f), -14f), (outline.OffsetMax, bed.OffsetMax, face.AnchoredPosition.Y));
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// Only the height is governed. The width starts at the box's 200 and keeps the 320 given
    /// later, while the height is back at 40 one step after being set to 500.
    /// </summary>
    private static void HoldsItsHeight(InterfaceHost host)
    {
        host.Show(Box("List", new UISizeDeltaSetter { changeHeight = true, height = 40f }).As(out var list));
        var rect = (RectTransform)list.Transform;
        Assert.Equal(new Vector2(200f, 40f), rect.SizeDelta);

        rect.SizeDelta = new Vector2(320f, 500f);
        host.Step();

        Assert.Equal(new Vector2(320f, 40f), rect.SizeDelta);
    }

    /// <summary>
    /// Gives the dropdown tests a concrete variable over an enum whose values run from 0 without
    /// gaps, so a dropdown index and a day's number coincide. With no default set it starts at
    /// Sunday.
    /// </summary>
    private sealed class KeelDay : KeelVar<DayOfWeek>;
}
