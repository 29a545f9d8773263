/*
 * Uses the button's Interactable as the latch: a click turns it off, and turning it on again
 * releases it. OnCreate notes each child listener's own colour name, and Refresh works out from
 * those names what to show, so repeated swaps do not build on each other. OnFrame catches changes
 * of Interactable made elsewhere.
 */
using Keel.UI.Themes;

namespace Keel.UI.Controls;

/// <summary>A button that latches when clicked, and trades its white and its main colour while it is latched.</summary>
public sealed class UIColorSwitchAnimations : KeelBehavior, IPointerClickHandler
{
    private const string WhiteLabel = "White";
    private const string OutlineLabel = "Outline";

    public bool reverseColors;

    private Button? _button;
    private List<(UIColorListener Listener, string Label)> _colors = [];
    /// <summary>
    /// The main colour: the first label that is neither white nor outline, or empty if there is
    /// none.
    /// </summary>
    private string _colorLabel = "";
    private bool _isInteractable;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_button is { Interactable: true })
        {
            _button.Interactable = false;
            Refresh();
        }
    }

    public void Refresh()
    {
        if (_button is null)
            return;

        _isInteractable = _button.Interactable;
        // The first listener found keeps its colour, though its label can still supply the main
        // one.
        foreach (var (listener, label) in _colors.Skip(1))
            listener.ColorName = GetColor(label, _isInteractable);
    }

    /// <summary>The theme colour shown by a part whose own colour is <paramref name="label"/>.</summary>
    public string GetColor(string label, bool interactable)
    {
        // With reverseColors false, an interactable button gives false and keeps its colours; a
        // latched one gives true, so "White" turns into the main colour and the main colour into
        // "White". With reverseColors true it is the other way round.
        var isSwapped = interactable == reverseColors;
        return label == OutlineLabel ? label : (label == WhiteLabel) != isSwapped ? WhiteLabel : _colorLabel;
    }

    protected override void OnCreate()
    {
        _button = Find<Button>();
        _colors = [.. FindAllInChildren<UIColorListener>().Select(listener => (listener, listener.ColorName))];
        _colorLabel = _colors.Select(color => color.Label).FirstOrDefault(label => label is not (WhiteLabel or OutlineLabel), "");
    }

    protected override void OnActivate() => Refresh();

    protected override void OnFrame()
    {
        // Without a button the comparison with null is false, so nothing happens.
        if (_button?.Interactable == !_isInteractable)
            Refresh();
    }
}
