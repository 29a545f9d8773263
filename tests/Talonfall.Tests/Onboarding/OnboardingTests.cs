/*
 * Follows the tutorial from the player's side: what the instructor and the arrows show, who gets
 * the tutorial, and how the tuning file changes it. Each test makes its own GameHost and boots it
 * with onboarded set to false. Settings, saved levels and the tuning file are put in place before
 * that boot, since it decides between tutorial and menu. The manager is then asked for its state.
 */
using Talonfall.Cockpit;
using Talonfall.Onboarding;

namespace Talonfall.Tests.Onboarding;

public sealed class OnboardingTests
{
    /// <summary>
    /// Looked up anew at each use through the running game, so it must not be read before the boot.
    /// </summary>
    private static OnboardingManager Tutorial => Game.Data.GetManager<OnboardingManager>()!;

    [Fact]
    public void The_instructor_tells_each_step_and_an_arrow_points_at_its_control_until_the_tutorial_is_won()
    {
        using var game = new GameHost();
        game.Boot(onboarded: false).RunUntil(() => game.Data.IsPlaying);
        var instructor = Scenes.Find<UIOnboarding>()!;
        var arrows = Scenes.FindAll<UIOnboardingArrow>();
        Assert.Equal(4, arrows.Count);

        for (var step = 0; step <= 3; step++)
        {
            // The boot already leaves the tutorial at step 0, so only the later steps are asked
            // for.
            if (step > 0)
                Tutorial.OnboardingNextStep(step);
            // Gives the instructor time to fade in, as an alpha of exactly 1 is expected next.
            game.Run(0.3f);
            Assert.Equal((true, true, 1f), (instructor.canvasGroup.Owner.ActiveInHierarchy, instructor.character.ActiveInHierarchy, instructor.canvasGroup.Alpha));
            // Steps count from 0 and the texts from 1, so step 0 uses onboarding_01 and step 3
            // uses onboarding_04.
            Assert.Equal($"Onboarding/onboarding_0{step + 1}", instructor.localizeOnboardingText.Term);
            // The steps of all visible arrows are joined into one list, so a second visible arrow,
            // or one that serves two steps, would fail as well.
            Assert.Equal([step], arrows.Where(arrow => arrow.arrowParent.ActiveSelf).SelectMany(arrow => arrow.stepsToActivateArrow));
        }

        Game.Manager!.LevelComplete();
        game.Step();
        // Left up, the instructor would greet the first mission.
        Assert.Equal((false, 0f), (instructor.canvasGroup.Owner.ActiveSelf, instructor.canvasGroup.Alpha));
        Assert.All(arrows, arrow => Assert.False(arrow.arrowParent.ActiveSelf));
    }

    [Fact]
    public void A_player_past_the_first_mission_before_the_tutorial_existed_never_meets_it()
    {
        using var game = new GameHost();
        // A saved level of 5 without the onboarded key is what such a player brings along.
        game.Data.levelNumber.value = 5;
        game.Boot(onboarded: false).Run(0.5f);

        Assert.Equal((true, false, 5), (game.Data.IsMenu, Tutorial.onboardingInProgress, game.Data.levelNumber.value));
        // The key is now written and the list of tutorial levels emptied, while the level number
        // stays at 5.
        Assert.Equal((true, 0), (SaveStore.Exists(OnboardingManager.OnboardedKey), game.Data.levels!.onboardingLevels.Count));
    }

    [Fact]
    public void With_the_tutorial_switched_off_a_new_player_starts_at_the_first_mission_with_the_controls_as_set()
    {
        using var folder = new TemporaryFolder();
        // The file must exist before the host is made, because the host is given the folder's
        // settings.
        File.WriteAllText(folder.PathOf("tuning.json"), """{ "Onboarding": { "onboardingEnabled": false } }""");
        using var game = new GameHost(folder.Settings);
        Catalog.Get<KeelBool>("leftHanded").value = true;
        game.Boot(onboarded: false).Run(0.5f);
        // Unlike the player above, this one is not marked as onboarded: switching the tutorial off
        // does not count as having done it.
        Assert.Equal((true, 1, false), (game.Data.IsMenu, game.Data.levelNumber.value, SaveStore.Exists(OnboardingManager.OnboardedKey)));

        game.StartMission();
        Assert.True(Scenes.Find<UILeftHandedModeHandler>()!.leftHandedModeParent.ActiveSelf);
    }

    [Fact]
    public void A_tutorial_without_its_steps_is_flown_with_every_control_at_hand()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("tuning.json"), """{ "Onboarding": { "tutorializeOnboarding": false } }""");
        using var game = new GameHost(folder.Settings);
        game.Boot(onboarded: false).RunUntil(() => game.Data.IsPlaying);

        // The tutorial is still in progress, but the weapon limit is at 3 from the start instead
        // of rising with the steps.
        Assert.Equal((true, 3), (Tutorial.onboardingInProgress, Tutorial.currentMaxWeaponLimit));
        Assert.All([Tutorial.shootButton, Tutorial.switchWeaponButton, Tutorial.homeButton], button => Assert.True(button!.ActiveSelf));

        // An empty gun is simply loaded again, with the big gun's full load of 20 rounds.
        game.Data.chosenWeapon.value = 0;
        game.Data.ammoBig.value = 0;
        game.Step();
        Assert.Equal(20, game.Data.ammoBig.value);
    }
}
