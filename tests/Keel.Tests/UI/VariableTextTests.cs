/*
 * Checks what a text bound to a variable displays: formatted digits, a running count, a default
 * value, and nothing more once the binding has ended. Show puts the label in one box with the
 * shared text and hands it to the host. The test then changes the variable and reads back what the
 * label wrote.
 */
using Keel.UI.Controls;
using static Keel.Tests.UI.InterfaceHost;

namespace Keel.Tests.UI;

public sealed class VariableTextTests : IDisposable
{
    private readonly InterfaceHost _host = new();
    private readonly Text _text = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(UIKeelVarText.FormatType.KMB, "$19.99M")]
    [InlineData(UIKeelVarText.FormatType.Custom, "$19999999")]
    public void A_large_balance_keeps_its_exact_digits(UIKeelVarText.FormatType formatType, string expected)
    {
        var balance = new KeelInt();
        Show(new UIKeelVarText { keelVar = balance, prefix = "$ ", remove = ", ", formatType = formatType, format = "0" });

        // A float can't hold this number and would round it to 20,000,000, so the nines show that
        // the value stays exact.
        balance.value = 19_999_999;

        Assert.Equal(expected, _text.Value.Replace(',', '.'));
    }

    [Fact]
    public void Spending_during_a_count_ends_on_the_new_balance()
    {
        var balance = new KeelInt();
        var label = Show(new UIKeelVarText { keelVar = balance, callManually = true });
        balance.value = 900;
        label.Refresh(0f, 1f);
        _host.Run(0.5f);
        // A number strictly between 0 and 900 proves that the count is still running when the
        // balance changes, so the second Refresh has to take over from it.
        Assert.InRange(int.Parse(_text.Value), 1, 899);

        balance.value = 100;
        label.Refresh();
        _host.Run(1f);

        Assert.Equal("100", _text.Value);
    }

    [Fact]
    public void A_vector_never_shown_before_appears_at_once()
    {
        Show(new UIKeelVarText { keelVar = new KeelVector3 { defaultValue = new Vector3(1f, 2f, 3f) }, animate = true });

        // No frame has run since Show, so even with animate set the default value must be there
        // already.
        Assert.Equal("1, 2, 3", _text.Value);
    }

    [Fact]
    public void A_text_lets_go_of_its_variable_when_rebound_or_destroyed()
    {
        var (first, second) = (new KeelString(), new KeelString());
        var label = Show(new UIKeelVarText { keelVar = first, callManually = true });

        label.SetKeelVar(second);
        second.value = "second";
        first.value = "first";
        EngineObject.DestroyNow(label);
        second.value = "too late";

        Assert.Equal("second", _text.Value);
        Assert.Empty(first.GetManualListeners().Concat(second.GetManualListeners()));
    }

    private UIKeelVarText Show(UIKeelVarText label)
    {
        _host.Show(Box("Label", _text, label));
        return label;
    }
}
