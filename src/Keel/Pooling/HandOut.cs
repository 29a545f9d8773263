namespace Keel.Pooling;

/// <summary>
/// One stay of an object in play, taken while it is in play. It ends when the object is destroyed or goes back to its pool; the pool
/// handing the same instance out again begins another. Whatever acts on an object later holds one, so as to spare the object's next user.
/// </summary>
public readonly struct HandOut
{
    private readonly SceneObject? _owner;
    private readonly PooledObject? _instance;
    private readonly int _count;

    internal HandOut(SceneObject owner, PooledObject? instance) => (_owner, _instance, _count) = (owner, instance, instance?.HandOuts ?? 0);

    /// <summary>The object is still in the stay that this began with.</summary>
    public bool IsCurrent => _owner.Exists() && (_instance is null || _instance.HandOuts == _count);
}
