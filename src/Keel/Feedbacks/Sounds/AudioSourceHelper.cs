using Engine.Audio;
using Keel.Debugging;

namespace Keel.Feedbacks.Sounds;

/// <summary>Plays, fades and stops one source, for menu music and button sounds.</summary>
public sealed class AudioSourceHelper : KeelBehavior
{
    [Get]
    public required AudioSource audioSource;
    public Vector2 pitchRange = Vector2.One;

    private float? _initialVolume;

    /// <summary>
    /// Taken on demand too, since a button may ask for its sound before this object is first activated: read only at creation, that
    /// first press would turn the source down to nothing for good.
    /// </summary>
    private float InitialVolume => _initialVolume ??= audioSource.Volume;

    /// <summary>A source that is already playing carries on, at full volume and a new pitch.</summary>
    public void Play()
    {
        Tweens.Kill(audioSource);
        audioSource.Volume = InitialVolume;
        audioSource.Pitch = pitchRange.RandomValue();
        KeepPlaying();
    }

    public void FadeIn(float seconds)
    {
        KeepPlaying();
        FadeTo(InitialVolume, seconds);
    }

    public void FadeOut(float seconds) => FadeTo(0f, seconds).OnComplete(Stop);

    public void Stop()
    {
        Tweens.Kill(audioSource);
        audioSource.Stop();
        audioSource.Volume = InitialVolume;
    }

    protected override void OnCreate() => _ = InitialVolume;

    private void KeepPlaying()
    {
        if (!audioSource.IsPlaying)
            audioSource.Play();
    }

    private Tween FadeTo(float volume, float seconds)
    {
        Tweens.Kill(audioSource);
        return Tweens.To(audioSource, () => audioSource.Volume, value => audioSource.Volume = value, volume, seconds);
    }
}
