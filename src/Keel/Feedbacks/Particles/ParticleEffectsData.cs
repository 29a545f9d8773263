using Engine.Particles;

namespace Keel.Feedbacks.Particles;

/// <summary>Spawns a particle template where the run says, and plays it.</summary>
public sealed class ParticleEffectsData : SpawnedFeedbackData
{
    /// <summary>Its root should carry a particle system.</summary>
    public SceneObject? particleTemplate;

    public bool playOnInit = true;
    public bool destroyOnEnd = true;

    /// <summary>Multiplies the template's scale, or the one that the run was given.</summary>
    public float scaleFactor = 1f;
    public int sortingOrder;

    /// <summary>In world space.</summary>
    public Vector3 positionOffset;

    /// <summary>The system on the root of this run's object.</summary>
    public ParticleSystem? particle;

    internal Vector3? GivenScale { get; private set; }

    private protected override Transform? Spawned => particle.OrNull()?.Transform;

    public override void PreExecute() => ParticleEffectsManager.PreExecute(this);

    public override void Execute() => ParticleEffectsManager.Execute(this);

    public ParticleSystem? GetParticleSystem() => particle;

    public override FeedbackData SetScale(Vector3 scale)
    {
        GivenScale = scale;
        Spawned?.LocalScale = scale;
        return this;
    }

    public override FeedbackData SetColor(Color color) => SetColorRecursively(color, keepAlpha: true);

    /// <summary>Colours the root system alone.</summary>
    public ParticleEffectsData SetColor(Color color, bool keepAlpha)
    {
        if (particle.Exists())
            Paint(particle, color, keepAlpha);
        return this;
    }

    public ParticleEffectsData SetColorRecursively(Color color, bool keepAlpha)
    {
        foreach (var system in Spawned?.FindAllInChildren<ParticleSystem>() ?? [])
            Paint(system, color, keepAlpha);
        return this;
    }

    public ParticleEffectsData SetDuration(float seconds)
    {
        particle?.Duration = seconds;
        return this;
    }

    public ParticleEffectsData SetRateOverTime(float rate)
    {
        particle?.RateOverTime = rate;
        return this;
    }

    private static void Paint(ParticleSystem system, Color color, bool keepAlpha) =>
        system.StartColor = keepAlpha ? color with { A = system.StartColor.A } : color;
}
