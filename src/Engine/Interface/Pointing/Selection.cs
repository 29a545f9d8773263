/*
 * Keeps one selected object for the whole program and tells the old and the new control when it
 * changes.
 */
namespace Engine.Interface;

/// <summary>The control that was last pressed, which has the keyboard.</summary>
public static class Selection
{
    private static SceneObject? _current;

    static Selection() => Statics.OnReset(() => _current = null);

    public static SceneObject? Current
    {
        get => _current.OrNull();
        set
        {
            if (Current is var previous && previous != value)
            {
                // Stored first, so both controls already read the new Current when told.
                _current = value;
                previous?.Find<Selectable>()?.TellSelected(false);
                value?.Find<Selectable>()?.TellSelected(true);
            }
        }
    }
}
