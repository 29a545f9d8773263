namespace Keel.Pooling;

public partial class ObjectPooler
{
    /// <summary>Hands out an instance of a pooled template; anything else is copied by the engine.</summary>
    public static new T? Instantiate<T>(T? original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : SceneElement
    {
        if (original.IsMissing())
        {
            Log.Error("ObjectPooler - The template to instantiate is missing");
            return null;
        }
        if (original is not SceneObject template || !ObjectPoolTable.ContainsKey(template))
            return EngineObject.Instantiate(original, position, rotation, parent);

        var instance = GetPooledObject(template);
        SetPooledObjectState(instance, enable: true, position, rotation, parent);
        return instance.Owner as T;
    }

    /// <summary>Returns an instance to its pool at once; any other scene object is destroyed by the engine.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target.OrNull() is not SceneObject owner)
            return;
        if (!PooledObjectsTable.TryGetValue(owner, out var instance)
            || instance.original is null
            || !ObjectPoolTable.TryGetValue(instance.original, out var pool))
        {
            EngineObject.Destroy(owner);
            return;
        }

        if (!pool.pool.Contains(instance))
            pool.pool.Add(instance);
        pool.used.Remove(instance);
        SetPooledObjectState(instance, enable: false);
    }

    /// <summary>Moves the first free instance to the used ones, still parked.</summary>
    public static PooledObject GetPooledObject(SceneObject template, Transform? parent = null)
    {
        var pool = ObjectPoolTable[template];
        while (pool.pool is [var first, ..] && (first.IsMissing() || first.Owner.IsDoomed))
        {
            PooledObjectsTable.Remove(first.Owner);
            pool.pool.RemoveAt(0);
        }
        if (pool.pool.Count == 0)
        {
            DropDestroyed(pool);
            PopulatePool(template, parent);
        }

        var instance = pool.pool[0];
        pool.pool.RemoveAt(0);
        pool.used.Add(instance);
        instance.original = template;
        return instance;
    }

    /// <summary>Adds one free instance. Without a parent it is made under the inactive pools, so it first wakes when handed out.</summary>
    public static void PopulatePool(SceneObject template, Transform? parent = null)
    {
        var instance = EngineObject.Instantiate(template, parent.OrNull() ?? _instance?.poolsParent).Get<PooledObject>();
        ObjectPoolTable[template].pool.Add(instance);
        PooledObjectsTable[instance.Owner] = instance;
        instance.original = template;
        SetPooledObjectState(instance, enable: false);
    }

    /// <summary>Brings an instance into play, at a world position and a local rotation, or parks it.</summary>
    public static void SetPooledObjectState(
        PooledObject instance, bool enable, Vector3 position = default, Quaternion rotation = default, Transform? parent = null)
    {
        instance.HandOuts++;
        if (!enable)
            TakeBack(instance);
        else
            StartAfresh(instance.Owner);

        var pool = ObjectPoolTable[instance.original!];
        var transform = instance.Transform;
        transform.SetParent(enable ? parent.OrNull() ?? pool.usedParent : pool.poolParent, keepWorldPose: false);
        transform.Position = position;
        transform.LocalRotation = rotation;
        transform.LocalScale = pool.original.Transform.LocalScale;

        // Last, so that activation handlers see the final pose.
        if (enable)
            instance.Owner.SetActive(true);
    }

    /// <summary>
    /// Parks an instance with nothing of its last life left running: its tweens end where they are, and each component is
    /// switched on or off as in the template.
    /// </summary>
    private static void TakeBack(PooledObject instance)
    {
        var owner = instance.Owner;
        owner.SetActive(false);
        using var _ = ScratchList<Component>.Borrow(out var parts);
        owner.FindAllInChildren(includeInactive: true, parts);
        Tweens.Kill(owner.Transform);
        foreach (var part in parts)
        {
            Tweens.Kill(part);
            Tweens.Kill(part.Transform);
        }

        using var __ = ScratchList<Component>.Borrow(out var authored);
        if (instance.original.OrNull() is not { } template || template.FindAllInChildren(includeInactive: true, authored).Count != parts.Count)
            return;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].GetType() == authored[i].GetType())
                parts[i].Enabled = authored[i].Enabled;
        }
    }

    /// <summary>Every component of a handed-out instance gets its first-frame call again, as a new copy would.</summary>
    private static void StartAfresh(SceneObject owner)
    {
        using var _ = ScratchList<Component>.Borrow(out var parts);
        foreach (var part in owner.FindAllInChildren(includeInactive: true, parts))
            part.StartAfresh();
    }

    /// <summary>The object's present stay in play; for an object that is not pooled, its life.</summary>
    public static HandOut HandOutOf(SceneObject owner) => new(owner, PooledObjectsTable.GetValueOrDefault(owner));

    /// <summary>A call that returns the instance, unless it has been returned in the meantime and may be someone else's.</summary>
    internal static Action ReturnOfThisHandOut(SceneObject owner)
    {
        var handOut = HandOutOf(owner);
        return () =>
        {
            if (handOut.IsCurrent)
                Destroy(owner);
        };
    }

    /// <summary>Forgets the instances that the engine destroyed with their parent or scene.</summary>
    private static void DropDestroyed(ObjectPool pool)
    {
        pool.pool.RemoveAll(Forget);
        pool.used.RemoveAll(Forget);

        static bool Forget(PooledObject instance)
        {
            if (instance.IsDestroyed)
                PooledObjectsTable.Remove(instance.Owner);
            return instance.IsDestroyed;
        }
    }
}
