using Engine.Particles;

namespace Keel.Pooling;

/// <summary>Returns to its pool when its particle system ends. The system's stop action must be <see cref="StopAction.Callback"/>.</summary>
public class PooledParticles : PooledObject
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Find<ParticleSystem>()?.Stopped += OnParticlesStopped;
    }

    protected virtual void OnParticlesStopped() => Destroy(Owner);
}
