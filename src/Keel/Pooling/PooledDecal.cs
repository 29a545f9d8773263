using Engine.Particles;

namespace Keel.Pooling;

/// <summary>Returns to its pool when its mark has faded. The decal's stop action must be <see cref="StopAction.Callback"/>.</summary>
public class PooledDecal : PooledObject
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Find<Decal>()?.Stopped += OnFaded;
    }

    protected virtual void OnFaded() => Destroy(Owner);
}
