/*
 * Shows or hides an arrow as the tutorial's step changes, and hides it when a level is completed.
 */
namespace Talonfall.Onboarding;

/// <summary>Points at a control during chosen steps of the tutorial.</summary>
public sealed class UIOnboardingArrow : GameBehavior
{
    public KeelInt currentOnboardingStep = null!;
    public SceneObject arrowParent = null!;
    public int[] stepsToActivateArrow = [];

    /// <summary>
    /// With steps 1 and 2 listed, step 3 hides the arrow again; an empty list never shows it.
    /// </summary>
    public void CheckForArrow(int stepId) => arrowParent.SetActive(stepsToActivateArrow.Contains(stepId));

    public void ForceHideArrow() => arrowParent.SetActive(false);

    protected override void OnCreate()
    {
        currentOnboardingStep.BindListener(CheckForArrow);
        gameData.onLevelComplete.BindListener(ForceHideArrow);
    }
}
