using Keel.UI.Controls;
using Keel.UI.Themes;
using static Keel.Tests.UI.InterfaceHost;

namespace Keel.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly InterfaceHost _host = new();

    public void Dispose() => _host.Dispose();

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

        muted.value = true;
        Assert.False(mark.Enabled);
    }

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
        control.SetKeelVar(number);
        var edits = 0;
        control.onValueChanged.AddListener(() => edits++);

        input.Value = typed;
        Assert.Equal((expected, typed, 1), (number.value, input.Value, edits));

        number.value = 12f;
        Assert.Equal("12", input.Value);
    }

    private sealed class KeelDay : KeelVar<DayOfWeek>;
}
