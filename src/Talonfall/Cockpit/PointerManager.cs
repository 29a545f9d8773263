using Keel.UI.Widgets;
using Talonfall.Enemies;
using Talonfall.Targets;

namespace Talonfall.Cockpit;

/// <summary>Keeps the pointers at the screen's edge: one for each threat that asks, and a smart one at the target nearest the aim.</summary>
public sealed class PointerManager : GameBehavior
{
    /// <summary>Carries a <see cref="UIPointer"/>, and its icon on the first child's first child.</summary>
    public SceneObject pointerTemplate = null!;

    public EventField onNewPointer = new();

    /// <summary>A child of this object.</summary>
    public UIPointer smartPointer = null!;

    /// <summary>The smart pointer looks for a target on a timer too, and not only when one dies.</summary>
    public bool autoSmartPointerUpdate;

    /// <summary>Real seconds.</summary>
    public float delayBetweenSmartPointerUpdate = 1f;

    [Transient] public readonly Dictionary<Shootable, SceneObject> allShootablePointers = [];
    [Transient] public readonly Dictionary<AirDefenceProjectileBehavior, SceneObject> allProjectilePointers = [];
    [Transient] public readonly Dictionary<SceneObject, SceneObject> allManualSceneObjectPointers = [];

    private bool _isSmartPointerActive;
    private SceneObject? _currentSmartPointerTarget;
    private float _timer;

    public void SpawnPointerForTarget(Shootable target, Sprite? customIcon = null) =>
        Spawn(allShootablePointers, target, target.Owner, customIcon);

    public void SpawnPointerForTarget(AirDefenceProjectileBehavior target, Sprite? customIcon = null) =>
        Spawn(allProjectilePointers, target, target.Owner, customIcon);

    public void SpawnPointerForSceneObject(SceneObject target, Sprite? customIcon = null) =>
        Spawn(allManualSceneObjectPointers, target, target, customIcon);

    public void DestroyPointerForTarget(Shootable target) => Remove(allShootablePointers, target);

    public void DestroyPointerForTarget(AirDefenceProjectileBehavior target) => Remove(allProjectilePointers, target);

    public void DestroyPointerForSceneObject(SceneObject target) => Remove(allManualSceneObjectPointers, target);

    public void ClearAllPointers()
    {
        RemoveAll();
        _isSmartPointerActive = false;
        UpdateClosestTarget();
    }

    public void ActivateSmartPointer()
    {
        _isSmartPointerActive = true;
        UpdateClosestTarget();
    }

    public void UpdateClosestTarget()
    {
        var target = _isSmartPointerActive && gameData.groundTarget.OrNull() is { } aim
            ? gameData.enemyManager.OrNull()?.GetClosestTarget(aim.Position)?.Owner
            : null;
        smartPointer.Owner.SetActive(target is not null);
        if (target is null || target == _currentSmartPointerTarget)
            return;

        _currentSmartPointerTarget = target;
        smartPointer.SetTarget(target);
    }

    protected override void OnCreate()
    {
        gameData.onLevelEnd.BindListener(ClearAllPointers);

        // A level that is left by the home button never ends.
        gameData.onLevelLoading.BindListener(RemoveAll);
        if (!gameData.gameUISmartPointer.value)
            return;

        gameData.onLevelStart.BindListener(ActivateSmartPointer);
        gameData.targetsRemaining.BindListener(UpdateClosestTarget);
        ActivateSmartPointer();
    }

    // The smart pointer is not shown here for as long as it is active: with no target left, it would point at the last one's place.
    protected override void OnFrame()
    {
        if (!autoSmartPointerUpdate)
            return;

        _timer += Time.UnscaledDelta;
        if (_timer < delayBetweenSmartPointerUpdate)
            return;

        _timer = 0f;
        UpdateClosestTarget();
    }

    private void Spawn<TKey>(Dictionary<TKey, SceneObject> pointers, TKey key, SceneObject target, Sprite? customIcon) where TKey : notnull
    {
        if (pointers.ContainsKey(key))
        {
            Log.Info($"[PointerManager] A pointer already exist for {(key is SceneObject ? "scene object" : "target")} => {key}", this);
            return;
        }

        onNewPointer.Invoke();
        var pointer = Instantiate(pointerTemplate, Transform);
        pointer.Get<UIPointer>().SetTarget(target);
        if (customIcon is not null)
            pointer.Transform.Children[0].Children[0].Get<Image>().Sprite = customIcon;
        pointers[key] = pointer;
    }

    private void Remove<TKey>(Dictionary<TKey, SceneObject> pointers, TKey key) where TKey : notnull
    {
        if (pointers.Remove(key, out var pointer))
            Destroy(pointer);
        else
            Log.Info($"[PointerManager] No pointer for target => {key}", this);
    }

    private void RemoveAll()
    {
        foreach (var pointer in allShootablePointers.Values.Concat(allProjectilePointers.Values).Concat(allManualSceneObjectPointers.Values))
            Destroy(pointer);
        allShootablePointers.Clear();
        allProjectilePointers.Clear();
        allManualSceneObjectPointers.Clear();
    }
}
