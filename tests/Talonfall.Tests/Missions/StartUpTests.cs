/*
 * Checks what a player finds on starting the game: the tutorial or the menu, the music volume and
 * the right set of views. The tests share one GameHost field, which is new for each test. Restart
 * followed by Boot plays the part of quitting and launching again, so whatever is asserted after
 * it must have outlived the first run. Missions are won by calling LevelComplete directly, without
 * a fight.
 */
using Engine.Audio;
using Keel.UI.Views;
using Talonfall.Missions;
using Talonfall.Onboarding;

namespace Talonfall.Tests.Missions;

public sealed class StartUpTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tutorial_left_or_lost_is_flown_again_and_a_won_one_leads_to_the_first_mission_for_good()
    {
        // Quit half-way, and the tutorial is flown again from its first step.
        _game.Boot(onboarded: false).RunUntil(() => _game.Data.IsPlaying);
        // Moving on to step 1 first gives the 0 expected after the restart its meaning: the step
        // was not carried over.
        _game.Data.GetManager<OnboardingManager>()!.OnboardingNextStep(1);
        _game.Restart();
        _game.Boot(onboarded: false).Run(0.5f);
        var onboarding = _game.Data.GetManager<OnboardingManager>()!;
        Assert.Equal((true, true, 0), (_game.Data.IsPlaying, onboarding.onboardingInProgress, onboarding.currentOnboardingStep.value));

        onboarding.OnboardingNextStep(2);
        Assert.Equal(0, onboarding.currentMaxWeaponLimit);
        // The count is taken before the shot, so that the comparison after the retry shows the
        // killed target was put back.
        var (targets, hostile) = (_game.Data.targetsRemaining.value, Game.Instance.shootables.Find(target => target.occupants > 0)!);
        hostile.GetShot(hostile.Transform.Position, 0f, 1f, hostile.health, null);
        _game.Step();
        Assert.True(hostile.isDead);

        // Losing and going home must lead back into the tutorial, not to the menu. The old hostile
        // is then gone and the count is what it was before the shot.
        Game.Manager!.LevelFail();
        Game.Manager.Home();
        _game.RunUntil(() => _game.Data.IsPlaying);
        Assert.False(_game.Data.isLoadingLevel.value);
        Assert.Equal((true, targets), (hostile.IsMissing(), _game.Data.targetsRemaining.value));

        // Won before the switch was handed out: every button is back for the missions.
        Game.Manager.LevelComplete();
        _game.Step();
        Assert.True(UIView.IsVisible("Rewards"));
        // Winning the tutorial does not use up a level number, so the first mission is still
        // ahead.
        Assert.Equal(1, _game.Data.levelNumber.value);
        Assert.All([onboarding.shootButton, onboarding.switchWeaponButton, onboarding.homeButton], button => Assert.True(button!.ActiveSelf));

        // Quit at once, and the tutorial stays done.
        _game.Restart();
        _game.Boot(onboarded: false).Run(0.2f);
        Assert.Equal((1, true, false), (_game.Data.levelNumber.value, _game.Data.IsMenu, _game.Data.GetManager<OnboardingManager>()!.onboardingInProgress));

        // The saved level must move from 1 to 2 and still be 2 after another restart.
        WinNextLevel();
        _game.Restart();
        _game.Boot(onboarded: false).Run(0.2f);
        Assert.Equal((2, true), (_game.Data.levelNumber.value, _game.Data.IsMenu));
    }

    [Fact]
    public void Switching_the_music_off_and_on_returns_it_to_its_volume()
    {
        // Set before the boot and different from 0, so that the value restored at the end can only
        // be the one the mixer had, not a fixed default.
        AudioMixer.Main[AudioMixer.MusicVolume] = -6f;
        _game.Boot();

        _game.Data.musicEnabled.value = false;
        Assert.Equal(-80f, AudioMixer.Main[AudioMixer.MusicVolume]);
        _game.Data.musicEnabled.value = true;
        Assert.Equal(-6f, AudioMixer.Main[AudioMixer.MusicVolume]);
    }

    [Fact]
    public void New_views_take_their_twins_names_unless_the_old_one_is_asked_for()
    {
        // The spaces and the small first letter must not matter: this still asks for the old Shop.
        // Main is not listed, so it gives way to Main_New, and Other matches none of the views.
        _game.Data.useOldViews.value = " shop , Other";
        var views = new[] { "Main", "Main_New", "Shop", "Shop_New" }.Select(name =>
            new SceneObject(name, new RectTransform()).With(new Canvas(), new CanvasGroup(), new UIView { viewName = name }));

        // There is no Boot here. The manager is spawned by hand with the four views beneath it,
        // after the setting above is in place.
        _game.Spawn(new SceneObject("Canvas", new RectTransform())
            .With(new Canvas(), new UICanvas(), new GameManager { onboardingEnabled = new KeelBool() })
            .Containing(views));

        Assert.Equal(("Main_New", "Shop"), (UIView.GetView("Main")!.Name, UIView.GetView("Shop")!.Name));
    }

    /// <summary>
    /// Needs a booted game. It waits for loading to end before starting, since Home may set off a
    /// load, and steps once at the end so that the win takes effect before the caller restarts.
    /// </summary>
    private void WinNextLevel()
    {
        Game.Manager!.Home();
        _game.RunUntil(() => !_game.Data.isLoadingLevel.value);
        Game.Manager.StartLevel();
        Game.Manager.LevelComplete();
        _game.Step();
    }
}
