namespace Engine.Particles;

/// <summary>What a particle system or a mark does to its object when it has run its course.</summary>
public enum StopAction
{
    None,
    Deactivate,
    Destroy,

    /// <summary>Raises the component's <c>Stopped</c> event.</summary>
    Callback,
}

internal static class StopActions
{
    /// <summary>Takes <paramref name="action"/> on the object of an effect or mark that has run its course.</summary>
    public static void TakeOn(this StopAction action, SceneObject owner, Action? stopped)
    {
        switch (action)
        {
            case StopAction.Deactivate: owner.SetActive(false); break;
            case StopAction.Destroy: EngineObject.Destroy(owner); break;
            case StopAction.Callback: stopped?.Invoke(); break;
        }
    }
}

/// <summary>
/// Plays an effect made of emitters, sized by its object's scale. A frame only moves its clock: particles are born when
/// a camera draws them, so they cost nothing headless and drawing never changes when the effect ends.
/// </summary>
public sealed partial class ParticleSystem() : Renderer(Effect)
{
    private static readonly Material Effect = new(Surface.Effect) { Name = "Effect" };

    private readonly List<ParticleSystem> _below = [];
    private float _clock, _start, _emissionEnd;

    public event Action? Stopped;

    public Emitter[] Emitters { get; set; } = [];

    public Flash? Flash { get; set; }

    /// <summary>Seconds of emission, or of one loop. With bursts alone, 0 will do.</summary>
    public float Duration { get; set; }

    public bool Looping { get; set; }

    /// <summary>Plays at every activation.</summary>
    public bool PlayOnCreate { get; set; } = true;

    public StopAction StopAction { get; set; }

    /// <summary>Multiplies every emitter's colours.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Level planes, at their objects' heights, that the particles land on and stay on, whatever their emitters say.</summary>
    public List<Transform> CollisionPlanes { get; set; } = [];

    /// <summary>When set, replaces the rate of every emitter that has one.</summary>
    public float? RateOverTime { get; set; }

    /// <summary>Started, and particles of this system or of those below it may still be alive.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting => IsPlaying && _clock < _emissionEnd;

    /// <summary>Starts this and the active systems below it. One that is still emitting just goes on.</summary>
    public void Play()
    {
        if (!IsEmitting)
        {
            (IsPlaying, _start, _emissionEnd) = (true, _clock, Looping ? float.PositiveInfinity : _clock + Duration);
            _bornUntil = null;
        }

        _below.Clear();
        FindSystemsBelow(Transform);
        foreach (var system in _below)
            system.Play();
    }

    /// <summary>Ends emission here and below; living particles live on.</summary>
    public void Stop()
    {
        _emissionEnd = MathF.Min(_emissionEnd, _clock);
        foreach (var system in _below)
            system.Stop();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        if (PlayOnCreate)
            Play();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        (IsPlaying, _clock) = (false, 0);
        _particles?.Clear();
    }

    protected internal override void OnLateFrame()
    {
        if (!IsPlaying)
            return;

        _clock += Time.Delta;
        if (_clock < _emissionEnd || _clock < _emissionEnd + LongestStay() || _below.Exists(static system => system.IsPlaying))
            return;

        IsPlaying = false;
        StopAction.TakeOn(Owner, Stopped);
    }

    private float LongestStay()
    {
        float longest = 0;
        foreach (var emitter in Emitters)
            longest = MathF.Max(longest, emitter.LongestStay);
        return longest;
    }

    private void FindSystemsBelow(Transform parent)
    {
        foreach (var child in parent.ChildSpan)
        {
            if (!child.Owner.ActiveSelf)
                continue;

            if (child.Owner.Find<ParticleSystem>() is { Enabled: true } system)
                _below.Add(system);
            else
                FindSystemsBelow(child);
        }
    }
}
