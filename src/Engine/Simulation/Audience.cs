namespace Engine.Simulation;

/// <summary>Remembers whether an object has a listener of some kind, so that the contacts of plain debris cost next to nothing.</summary>
internal struct Audience<TListener>
    where TListener : class
{
    // Components are added at the end, so the answer holds while the last one is the same.
    private Component? _last;
    private bool _hasListener;

    public bool IsOn(SceneObject? owner)
    {
        if (owner is not null && owner.Components[^1] != _last)
            (_last, _hasListener) = (owner.Components[^1], owner.Find<TListener>() is not null);
        return _hasListener;
    }
}
