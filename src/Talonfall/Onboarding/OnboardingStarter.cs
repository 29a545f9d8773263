namespace Talonfall.Onboarding;

/// <summary>Marks the tutorial as running for as long as it exists.</summary>
public sealed class OnboardingStarter : GameBehavior
{
    protected override void OnCreate() => gameData.GetManager<OnboardingManager>()?.onboardingInProgress = true;

    protected override void OnDestroy() => gameData.GetManager<OnboardingManager>()?.onboardingInProgress = false;
}
