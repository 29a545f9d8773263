namespace Keel.UI.Controls;

/// <summary>Announces each change of the interface's selection, once however many of these there are.</summary>
public sealed class EventSystemSelection : KeelBehavior
{
    static EventSystemSelection() =>
        Statics.OnReset(() => (OnSelectionChange, SelectedSceneObject, LastSelectedSceneObject) = (null, null, null));

    public static event Action<SceneObject?>? OnSelectionChange;

    public static SceneObject? SelectedSceneObject { get; private set; }

    public static SceneObject? LastSelectedSceneObject { get; private set; }

    /// <summary>The selection as this one last saw it change; the first of several to run in a frame sees the change.</summary>
    public SceneObject? selectedSceneObject, lastSelectedSceneObject;

    protected override void OnFrame()
    {
        if (Selection.Current != SelectedSceneObject)
        {
            (LastSelectedSceneObject, SelectedSceneObject) = (SelectedSceneObject, Selection.Current);
            (lastSelectedSceneObject, selectedSceneObject) = (LastSelectedSceneObject, SelectedSceneObject);
            OnSelectionChange?.Invoke(SelectedSceneObject);
        }
    }
}
