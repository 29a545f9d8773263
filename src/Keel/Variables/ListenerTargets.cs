namespace Keel.Variables;

/// <summary>The owners of an asset's bound callbacks, once for each binding.</summary>
internal sealed class ListenerTargets
{
    public List<object> Targets { get; } = [];

    public void Add(Delegate callback)
    {
        // An asset that never dispatches would otherwise keep every listener it ever had, and their scenes with them.
        DropDestroyed();
        if (callback.Target is { } target && !IsDestroyed(target))
            Targets.Add(target);
    }

    public void Remove(Delegate? callback)
    {
        if (callback?.Target is { } target)
            Targets.Remove(target);
    }

    public void DropDestroyed() => Targets.RemoveAll(static target => IsDestroyed(target));

    private static bool IsDestroyed(object target) => target is EngineObject owner && owner.IsMissing();
}
