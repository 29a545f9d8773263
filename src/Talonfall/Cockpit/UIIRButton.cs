/*
 * Toggles infrared through the switcher, moves a running tutorial on, and plays the sound of the
 * new state.
 */
using Engine.Audio;
using Talonfall.Onboarding;

namespace Talonfall.Cockpit;

/// <summary>The infrared button, which is also the tutorial's first step.</summary>
public sealed class UIIRButton : GameBehavior
{
    public AudioSource? audioSource;
    public AudioClip onSound = null!;
    public AudioClip offSound = null!;

    public void SwitchInfrared()
    {
        if (!gameData.TryGetManager<InfraredSwitcher>(out var switcher))
            return;

        if (gameData.GetManager<OnboardingManager>() is { onboardingInProgress: true } tutorial)
            tutorial.OnboardingNextStep(1);
        switcher.switchInfrared();
        // Read after the toggle, so a press that turns infrared on plays onSound.
        audioSource?.PlayOneShot(switcher.boolean.value ? onSound : offSound);
    }
}
