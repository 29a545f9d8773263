using Keel.Levels;
using Keel.UI.Views;
using Talonfall.Weapons;

namespace Talonfall.Onboarding;

/// <summary>Takes a new player through the tutorial level, handing out buttons and weapons step by step.</summary>
public sealed class OnboardingManager : GameBehavior
{
    /// <summary>Saved once the tutorial is over or skipped.</summary>
    public const string OnboardedKey = "onboarded";

    private const int NoWeaponLimit = 3;

    /// <summary>When off, the tutorial level is played with everything at hand.</summary>
    public KeelBool tutorializeOnboarding = null!;

    public KeelBool onboardingEnabled = null!;
    public KeelEvent[] onboardingStartEvents = [];
    public LevelList normalList = null!;
    public SceneObject? shootButton;
    public SceneObject? switchWeaponButton;
    public SceneObject? homeButton;
    public bool onboardingInProgress;

    /// <summary>Cleared by the campaign's progress bar, which does not count the tutorial.</summary>
    public bool justFinishedOnboarding;

    public KeelInt currentOnboardingStep = null!;

    /// <summary>The highest slot that the player may cycle to.</summary>
    public int currentMaxWeaponLimit;

    public bool onboardingInitDone;

    private bool HasTutorialLevel => gameData.levels is { onboardingLevels.Count: > 0 };

    /// <summary>Decides whether the tutorial runs.</summary>
    public void Init()
    {
        if (!onboardingEnabled.value || !HasTutorialLevel)
            return;

        if (SaveStore.Exists(OnboardedKey))
            onboardingInProgress = false;
        else if (gameData.levelNumber.value > 1)
            Leave();
        else if (!onboardingInitDone)
            Enter();

        onboardingInitDone = true;
    }

    public bool CheckForOnboarding()
    {
        if (!onboardingEnabled.value)
            return false;

        if (!onboardingInitDone)
            Init();
        return onboardingInProgress;
    }

    /// <summary>Steps come in order; a repeated or skipped one changes nothing.</summary>
    public void OnboardingNextStep(int nextOnboardingIndex)
    {
        if (nextOnboardingIndex != currentOnboardingStep.value + 1)
            return;

        switch (nextOnboardingIndex)
        {
            case 1:
                shootButton?.SetActive(true);
                break;
            case 2:
                switchWeaponButton?.SetActive(true);
                currentMaxWeaponLimit = 1;
                break;
            case 3:
                currentMaxWeaponLimit = 2;
                break;
        }

        currentOnboardingStep.value = nextOnboardingIndex;
    }

    public void OnboardingMainMenuTrigger()
    {
        if (onboardingInProgress)
            StartRoutine(StartOnceLoaded());
    }

    public void StartOnboarding()
    {
        if (!HasTutorialLevel || gameData.levelNumber.value > 1)
            return;

        UIView.Show("Game");
        gameData.infrared.value = false;
        foreach (var startEvent in onboardingStartEvents)
            startEvent.Dispatch();
        if (gameData.GetManager<WeaponManager>() is { } weapons)
            weapons.Load(weapons.maxAmmo);

        // No saved mark of a started level is written, but a failed attempt must be reloaded and decided afresh.
        gameData.IsLevelDirty = true;
        gameManager?.ResetLevelData();

        if (!tutorializeOnboarding.value)
        {
            currentMaxWeaponLimit = NoWeaponLimit;
            return;
        }

        ShowButtons(false);
        currentMaxWeaponLimit = 0;
        currentOnboardingStep.value = 0;
    }

    public void OnboardingCompleted()
    {
        gameData.onLevelComplete.UnbindListener(OnboardingCompleted);

        // All of them: a lucky shot can win the level before the last step has handed out its button.
        ShowButtons(true);
        Leave();
        justFinishedOnboarding = true;

        // The game manager is about to count the tutorial as level 1. That is undone within the frame, so no save holds it.
        StartRoutine(UncountTutorial());
    }

    private void Enter()
    {
        onboardingInProgress = true;
        if (UIView.IsVisible("Main"))
            OnboardingMainMenuTrigger();
        else
            gameData.onMainMenu.BindListener(OnboardingMainMenuTrigger);
    }

    private void Leave()
    {
        onboardingInProgress = false;
        normalList.Activate();
        SaveStore.Save(OnboardedKey, true);
    }

    private void ShowButtons(bool shown)
    {
        shootButton?.SetActive(shown);
        switchWeaponButton?.SetActive(shown);
        homeButton?.SetActive(shown);
    }

    private Routine StartOnceLoaded()
    {
        // A level that is still loading would never hear that it has started.
        yield return Wait.Until(() => !gameData.isLoadingLevel.value);

        // Bound once however often the tutorial is tried; a second binding would send the next win back to level 1.
        gameData.onLevelComplete.UnbindListener(OnboardingCompleted);
        gameData.onLevelComplete.BindListener(OnboardingCompleted);
        StartOnboarding();
    }

    private Routine UncountTutorial()
    {
        yield return Wait.EndOfFrame;
        SaveStore.Delete(BaseGameManager.PreviousLevelKey);
        gameData.levelNumber.value = 1;
    }
}
