namespace Keel.Variables;

/// <summary>The owners of an asset's bound callbacks, once for each binding.</summary>
internal sealed class ListenerTargets
{
    public List<object> Targets { get; } = [];

    public void Add(Delegate callback)
    {
        if (callback.Target is { } target && !IsDestroyed(target))
            Targets.Add(target);
    }

    public void Remove(Delegate? callback)
    {
        if (callback?.Target is { } target)
            Targets.Remove(target);
    }

    public void DropDestroyed() => Targets.RemoveAll(IsDestroyed);

    private static bool IsDestroyed(object target) => target is EngineObject owner && owner.IsMissing();
}
