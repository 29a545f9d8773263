/*
 * Keeps the rows of one group and switches them on or off together with a separator. Rows are
 * added first and Setup comes after, because adding a row leaves its visibility alone and Setup
 * applies the folded state to the rows known by then. Each change rebuilds the layout of the
 * enclosing menu, which is looked up at activation.
 */
namespace Keel.Debugging;

/// <summary>A header of the tweak page that folds the rows of its group away.</summary>
public sealed class UIDebugCategory : KeelBehavior
{
    public Text? title;
    public SceneObject? separator;

    private bool _hidden = true;
    private readonly List<SceneObject> _submitBehaviors = [];
    private RectTransform? _debugMenuRect;
    private bool _separatorEnabled = true;

    public bool IsHidden => _hidden;

    public IReadOnlyList<SceneObject> Rows => _submitBehaviors;

    public void Setup(string name, bool hidden)
    {
        title?.Value = UIDebugPopulate.TitleOf(name);
        SetVisibility(hidden);
        separator?.Transform.SiblingIndex = int.MaxValue;
    }

    public void SetVisibility(bool hidden)
    {
        _hidden = hidden;
        foreach (var row in _submitBehaviors)
            row.OrNull()?.SetActive(!hidden);
        separator?.SetActive(!hidden && _separatorEnabled);
        Rebuild();
    }

    public void ToggleVisibility() => SetVisibility(!_hidden);

    public void AddSubmitBehavior(SceneObject? row)
    {
        if (row is not null && !_submitBehaviors.Contains(row))
            _submitBehaviors.Add(row);
    }

    public void Rebuild() => _debugMenuRect?.ForceRebuildLayouts();

    protected override void OnActivate()
    {
        _debugMenuRect = FindInParents<UIDebugMenu>(includeInactive: true)?.Transform as RectTransform;
        Rebuild();
        var siblings = Transform.Parent?.Children;
        var next = siblings is null ? -1 : Transform.SiblingIndex + 1;
        // The separator is wanted only if a sibling follows and is not itself a header. For the
        // last of 3 children, next is 3, which is out of range, so it stays off.
        _separatorEnabled = siblings is not null && next < siblings.Count && siblings[next].Owner.Find<UIDebugCategory>() is null;
        if (!_hidden && _separatorEnabled)
            separator?.SetActive(true);
    }
}
