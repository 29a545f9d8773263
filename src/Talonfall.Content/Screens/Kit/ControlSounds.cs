using Engine.Audio;

namespace Talonfall.Content.Screens.Kit;

/// <summary>Lets a control be heard when the pointer reaches it and when it is clicked.</summary>
public sealed class ControlSounds : Component, IPointerEnterHandler, IPointerClickHandler
{
    public AudioClip? hover;
    public AudioClip? click;

    // A control that appears under a resting pointer stays quiet.
    public void OnPointerEnter(PointerEvent pointer) => Play(pointer.Delta == Vector2.Zero ? null : hover);

    public void OnPointerClick(PointerEvent pointer) => Play(click);

    private void Play(AudioClip? clip)
    {
        if (clip is not null && Get<Selectable>().IsInteractable)
            Get<AudioSource>().PlayOneShot(clip);
    }
}
