using Engine.Particles;

namespace Talonfall.Weapons.Projectiles;

/// <summary>Removes its object after a while, or returns it to its pool: a cloud that has cleared, or a shot that went into the sea.</summary>
public sealed class Lifespan : KeelBehavior
{
    public float seconds = 12f;

    /// <summary>Stopped when the time is up, and given <see cref="fadingSeconds"/> more to thin out.</summary>
    public ParticleSystem? fading;

    public float fadingSeconds;

    protected override void OnFirstFrame() => StartRoutine(Expire());

    private Routine Expire()
    {
        yield return Wait.Seconds(seconds);
        fading?.Stop();
        Destroy(Owner, fadingSeconds);
    }
}
