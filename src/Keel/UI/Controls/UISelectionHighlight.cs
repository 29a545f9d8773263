/*
 * Compares each newly selected object with the owner of the Selectable found among the parents,
 * and sets the highlight to match. The event is static and would keep calling this component, so
 * OnDestroy has to unsubscribe.
 */
namespace Keel.UI.Controls;

/// <summary>Lights its text or image in the theme's "Selected" colour while the control above it has the selection.</summary>
public sealed class UISelectionHighlight : KeelBehavior
{
    public bool overrideHightlightColor;
    public Color hightlightColor;

    private SceneObject? _selectionTarget;
    private Highlight? _highlight;
    private Color _themeColor;

    public void Refresh(SceneObject? selected)
    {
        // The null test matters when no Selectable was found: two nulls would otherwise match as
        // selected.
        var isSelected = selected is not null && selected == _selectionTarget;
        _highlight?.Set(isSelected, overrideHightlightColor ? hightlightColor : _themeColor);
        if (!isSelected)
            Find<UIChangeHighlight>()?.Refresh();
    }

    protected override void OnCreate()
    {
        _selectionTarget = FindInParents<Selectable>()?.Owner;
        _themeColor = gameData.UITheme?.GetColor("Selected") ?? default;
        _highlight = new Highlight(this);
        EventSystemSelection.OnSelectionChange += Refresh;
    }

    protected override void OnDestroy() => EventSystemSelection.OnSelectionChange -= Refresh;
}
