/*
 * Follows the tutorial's step number: each change shows the panel with that step's text, and the
 * end of a level hides it.
 */
namespace Talonfall.Onboarding;

/// <summary>The tutorial's panel: an instructor and what to do in the current step.</summary>
public sealed class UIOnboarding : GameBehavior
{
    public KeelInt currentOnboardingStep = null!;
    public LocalisedText localizeOnboardingText = null!;
    public CanvasGroup canvasGroup = null!;
    public SceneObject character = null!;

    public void StepUpdate(int stepId)
    {
        canvasGroup.Owner.SetActive(true);
        character.SetActive(true);
        canvasGroup.FadeTo(1f, 0.2f);
        // Steps count from 0 and texts from 1, so step 0 shows "onboarding_01" and step 3
        // "onboarding_04".
        localizeOnboardingText.Term = $"Onboarding/onboarding_0{stepId + 1}";
    }

    public void HideCurrentOnboarding(bool onlyCharacter)
    {
        if (onlyCharacter)
        {
            character.SetActive(false);
            return;
        }

        // Cleared so that the next StepUpdate fades in from nothing. The character is left as it
        // is, which is why Hide makes both calls.
        canvasGroup.Alpha = 0f;
        canvasGroup.Owner.SetActive(false);
    }

    protected override void OnCreate()
    {
        currentOnboardingStep.BindListener(StepUpdate);
        gameData.onLevelComplete.BindListener(Hide);
    }

    private void Hide()
    {
        HideCurrentOnboarding(onlyCharacter: true);
        HideCurrentOnboarding(onlyCharacter: false);
    }
}
