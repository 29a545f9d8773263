using Keel.Levels;
using Keel.Pooling;

namespace Keel.Data;

/// <summary>The base of the framework's components: the game data at hand, waits that outlive the component, and pooling.</summary>
public abstract class KeelBehavior : Component
{
    private static BaseGameData? _standIn;

    static KeelBehavior() => Statics.OnReset(() => _standIn = null);

    /// <summary>
    /// There from before the first scene until the game has quit. Without one, which is a fault of the set-up, a blank one stands
    /// in, so that components run on defaults rather than fail one by one.
    /// </summary>
    public BaseGameData gameData => BaseGameData.Instance ?? StandIn();

    private static BaseGameData StandIn()
    {
        if (_standIn is null)
            Log.Error("KeelBehavior - No game data is loaded, so a blank one stands in");
        return _standIn ??= new BaseGameData();
    }

    public BaseGameManager? gameManager => gameData.GetManager<BaseGameManager>();

    /// <summary>A hook for components that bring themselves back to their first state; the base has nothing to reset.</summary>
    public virtual void GetReset() { }

    /// <summary>Waits on the shared runner, so it calls back even after this component is gone.</summary>
    public virtual void WaitFrames(int frames, Action? callback) => KeelRoutineRunner.WaitFrames(frames, callback);

    /// <inheritdoc cref="WaitFrames"/>
    public virtual void WaitDelay(float delay, Action? callback, bool unscaledTime = false) =>
        KeelRoutineRunner.WaitDelay(delay, unscaledTime, callback);

    /// <summary>Copies an object, or takes one from its pool. A pooled one takes the template's local position as its world position.</summary>
    public virtual T Instantiate<T>(T original, Transform? parent = null) where T : SceneElement =>
        ObjectPooler.IsPooledOriginal(original)
            ? ObjectPooler.Instantiate(original, GetOriginalPosition(original), GetOriginalRotation(original), parent)!
            : EngineObject.Instantiate(original, parent);

    /// <summary>Copies an object, or takes one from its pool. A pooled one takes the rotation relative to its parent.</summary>
    public new virtual T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : SceneElement =>
        ObjectPooler.IsPooledOriginal(original)
            ? ObjectPooler.Instantiate(original, position, rotation, parent)!
            : EngineObject.Instantiate(original, position, rotation, parent);

    /// <summary>Destroys an object or returns it to its pool, after a delay in scaled seconds.</summary>
    public new virtual void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!ObjectPooler.IsPooledInstance(target))
            EngineObject.Destroy(target, delay);
        else if (delay == 0f)
            ObjectPooler.Destroy(target);
        else
            WaitDelay(delay, ObjectPooler.ReturnOfThisHandOut((SceneObject)target));
    }

    public static Vector3 GetOriginalPosition(EngineObject? original) => (original as SceneObject)?.Transform.LocalPosition ?? default;

    public static Quaternion GetOriginalRotation(EngineObject? original) => (original as SceneObject)?.Transform.LocalRotation ?? default;
}
