/*
 * Finds the nearest value control among its parents on creation, listens for its value changes,
 * and on each one asks whether the value differs from the initial one. The answer picks between
 * the lit and the original colours, for the Highlight and the optional text alike.
 */
namespace Keel.UI.Controls;

/// <summary>Lights its text or image in the theme's "Modified" colour while the value control above it has been changed.</summary>
public sealed class UIChangeHighlight : KeelBehavior
{
    /// <summary>A further text, which turns "White" or <see cref="optionalColor"/>.</summary>
    public Text? optionalText;
    public bool overrideOptionalColor;
    public string optionalColor = "White";

    private UISubmitAnimations? _control;
    private Highlight? _highlight;
    private Color _modifiedColor;
    private Color _optionalModifiedColor;
    private Color _optionalInitialColor;

    public void Refresh()
    {
        // Until OnCreate has made the highlight, a call does nothing.
        if (_highlight is not null)
        {
            var isModified = _control?.HasBeenModified() ?? false;
            _highlight.Set(isModified, _modifiedColor);
            optionalText?.Color = isModified ? _optionalModifiedColor : _optionalInitialColor;
        }
    }

    protected override void OnCreate()
    {
        if (gameData.UITheme is { } theme)
        {
            _modifiedColor = theme.GetColor("Modified");
            _optionalModifiedColor = theme.GetColor(overrideOptionalColor ? optionalColor : "White");
        }

        // This and the next line read the original colours, so both must come before the first
        // Refresh paints over them.
        _highlight = new Highlight(this);
        _optionalInitialColor = optionalText?.Color ?? default;
        _control = FindInParents<UISubmitAnimations>();
        _control?.OnValueChanged += Refresh;
        Refresh();
    }

    protected override void OnActivate() => Refresh();

    /// <summary>
    /// Otherwise the control would go on calling a destroyed highlight.
    /// </summary>
    protected override void OnDestroy() => _control?.OnValueChanged -= Refresh;
}
