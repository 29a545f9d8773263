using Talonfall.Onboarding;

namespace Talonfall.Cockpit;

/// <summary>Shows the controls for the player's hand. The tutorial's arrows know only the right-handed ones.</summary>
public sealed class UILeftHandedModeHandler : GameBehavior
{
    public KeelBool leftHanded = null!;
    public SceneObject leftHandedModeParent = null!;
    public SceneObject rightHandedModeParent = null!;

    public void CheckForLeftHandedMode()
    {
        var isMirrored = leftHanded.value && gameData.GetManager<OnboardingManager>()?.CheckForOnboarding() != true;
        leftHandedModeParent.SetActive(isMirrored);
        rightHandedModeParent.SetActive(!isMirrored);
    }

    protected override void OnActivate() => CheckForLeftHandedMode();
}
