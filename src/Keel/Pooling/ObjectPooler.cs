/*
 * Keeps the records that say which scene objects are pooled and where they stay. ObjectPoolTable
 * leads from a template to its pool, and PooledObjectsTable from an instance's scene object to its
 * component; handing out and returning go by these two static tables. On creation the pooler makes
 * the shared parents and then registers its objectPools, and before that a template is not served
 * from a pool. When a level loads, the instances in play are returned.
 */
using System.Diagnostics.CodeAnalysis;

namespace Keel.Pooling;

/// <summary>Reuses copies of registered templates. Game code reaches it through <see cref="KeelBehavior"/>.</summary>
public partial class ObjectPooler : Component
{
    /// <summary>The instances of one template, which must carry a <see cref="PooledObject"/>.</summary>
    public sealed class ObjectPool(SceneObject original)
    {
        public SceneObject original = original;

        /// <summary>A note for designers; a pool starts empty and grows when it runs dry.</summary>
        public int initialAmount = 1;

        /// <summary>The free instances.</summary>
        public List<PooledObject> pool = [];

        /// <summary>
        /// The instances in play. GetPooledObject moves one here from the free list, and Destroy
        /// moves it back.
        /// </summary>
        public List<PooledObject> used = [];
        public Transform? poolParent;
        public Transform? usedParent;
    }

    private static readonly Dictionary<SceneObject, PooledObject> PooledObjectsTable = [];
    private static readonly Dictionary<SceneObject, ObjectPool> ObjectPoolTable = [];
    private static ObjectPooler? _instance;
    /// <summary>
    /// True once a search has been made, even one that found nothing, so that Instance does not
    /// search the scenes on each access.
    /// </summary>
    private static bool _hasInstance;
    private static bool _isQuitting;

    /// <summary>When off, every creation and destruction goes to the engine.</summary>
    public bool enabled = true;

    public List<ObjectPool> objectPools = [];
    public Transform? poolsParent;
    public Transform? usedParent;

    /// <summary>
    /// The tables and flags are static and outlive a scene, so a reset clears them together.
    /// </summary>
    static ObjectPooler() => Statics.OnReset(() =>
    {
        PooledObjectsTable.Clear();
        ObjectPoolTable.Clear();
        (_instance, _hasInstance, _isQuitting) = (null, false, false);
    });

    public static ObjectPooler? Instance
    {
        get
        {
            if (!_hasInstance)
                Spawn();
            return _instance;
        }
    }

    private static bool IsPooling => _instance.Exists() && _instance.enabled;

    /// <summary>Adopts the first pooler of the loaded scenes, if there is one.</summary>
    public static void Spawn()
    {
        if (!_isQuitting)
            (_instance, _hasInstance) = (KeelUtilities.FindLoadedObjectOfType<ObjectPooler>(), true);
    }

    public static bool IsPooledOriginal([NotNullWhen(true)] EngineObject? target) =>
        IsPooling && target.OrNull() is SceneObject template && ObjectPoolTable.ContainsKey(template);

    /// <summary>
    /// An instance counts whether it is free or in play, since the table keeps it in both states.
    /// </summary>
    public static bool IsPooledInstance([NotNullWhen(true)] EngineObject? target) =>
        !_isQuitting && IsPooling && target.OrNull() is SceneObject instance && PooledObjectsTable.ContainsKey(instance);

    public static void CreateParents()
    {
        if (_instance.IsMissing())
            return;
        // This root is inactive, so copies parked under it cannot wake. OrNull makes a destroyed
        // parent count as null, which ?? alone would miss.
        _instance.poolsParent = _instance.poolsParent.OrNull() ?? Adopt(new SceneObject("Pools").Inactive(), _instance.Transform);
        _instance.usedParent = _instance.usedParent.OrNull() ?? Adopt(new SceneObject("Used"), _instance.Transform);
    }

    internal static void RuntimeInit() => App.Quitting += () => _isQuitting = true;

    protected override void OnCreate()
    {
        if (_instance.Exists() && _instance != this)
        {
            // Named in full because plain Destroy is the pool's own method here. A second pooler
            // leaves before it touches the shared tables.
            EngineObject.Destroy(Owner);
            return;
        }

        BaseGameData.Instance?.onLevelLoading.BindListener(TakeEverythingBack);
        (_instance, _hasInstance) = (this, true);
        // Reads _instance, so it follows the assignment, and it precedes Register, which hangs
        // each pool under these parents.
        CreateParents();
        objectPools.RemoveAll(pool => pool.original.IsMissing());
        foreach (var pool in objectPools)
            Register(pool);
    }

    private static Transform Adopt(SceneObject child, Transform? parent)
    {
        child.Transform.SetParent(parent, keepWorldPose: false);
        return child.Transform;
    }

    private void Register(ObjectPool pool)
    {
        if (pool.original.Find<PooledObject>() is null)
        {
            Log.Error($"ObjectPooler - The template {pool.original.Name} has no {nameof(PooledObject)}, so it is not pooled", this);
            return;
        }

        DropDestroyed(pool);
        // Moved under the inactive root even if it exists already, whereas an existing usedParent
        // stays where it is.
        pool.poolParent = Adopt(pool.poolParent.OrNull()?.Owner ?? new SceneObject(pool.original.Name), poolsParent);
        pool.usedParent = pool.usedParent.OrNull() ?? Adopt(new SceneObject(pool.original.Name), usedParent);
        ObjectPoolTable[pool.original] = pool;
        foreach (var instance in pool.pool)
            PooledObjectsTable[instance.Owner] = instance;
    }

    private void TakeEverythingBack()
    {
        foreach (var pool in objectPools)
        {
            DropDestroyed(pool);
            // Loops over a copy, because Destroy removes each instance from the used list.
            foreach (var instance in pool.used.ToArray())
                Destroy(instance.Owner);
        }
    }
}
