using Engine.Audio;

namespace Talonfall.Weapons;

/// <summary>Plays one of several clips at a slightly different pitch each time, so that repeated sounds do not drone.</summary>
public sealed class AudioPlayer : Component
{
    public AudioSource audioSource = null!;
    public AudioClip[] clips = [];

    /// <summary>The lowest and the highest pitch.</summary>
    public Vector2 pitchRange = new(0.94f, 1.06f);

    public void PlaySource()
    {
        if (clips.RandomItem() is not { } clip)
            return;

        audioSource.Pitch = Rng.Range(pitchRange.X, pitchRange.Y);
        audioSource.Clip = clip;
        audioSource.PlayOneShot(clip);
    }
}
