/*
 * Plays the game through a GameHost and checks the settings screen, what it saves, and the notices
 * about the connection, the save and errors. Each test makes its own host, presses buttons by
 * name, and lets frames or seconds pass before it reads the result. Tests of what outlasts a
 * restart call Restart and then Boot on the same host, and look components up afresh afterwards,
 * since those found earlier belong to the run before.
 */
using Engine.Audio;
using Keel.Debugging;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Cockpit;
using Talonfall.Settings;

namespace Talonfall.Tests.Settings;

public class SettingsTests
{
    [Fact]
    public void Every_setting_acts_and_outlasts_a_restart()
    {
        // Declared before the game so that it is disposed after it, when nothing uses the folder
        // any more.
        using var folder = new TemporaryFolder();
        using var game = new GameHost(folder.Settings).Boot().Press("settings");
        // Each toggle is pressed once, away from its default. The language comes last because its
        // press opens the list that Choose picks from.
        foreach (var setting in new[] { "music", "sound", "shake", "left_handed", "smooth_zoom", "language" })
            game.Press($"settings_{setting}");
        Choose("Français");
        // The language is already French here, so the quality options have to be picked by their
        // French names.
        game.Press("settings_quality");
        Choose("Basse");
        Assert.Contains(Scenes.FindAll<Text>(), text => text.Value == "Réglages");

        game.Restart();
        game.Boot().Press("settings");
        Assert.Equal(("Basse", 30), (Scenes.Find<UIPerformanceDropdown>()!.dropdown.SelectedText, App.TargetFrameRate));
        Assert.Equal("Français", Scenes.Find<UILanguageDropdown>()!.dropdown.SelectedText);
        game.StartMission();

        Assert.Equal((-80f, -80f), (AudioMixer.Main[AudioMixer.MusicVolume], AudioMixer.Main[AudioMixer.EffectsVolume]));
        Assert.Equal(("fr", false), (Localisation.Language.Code, game.Data.screenshakeEnabled.value));
        Assert.True(Scenes.Find<UILeftHandedModeHandler>()!.leftHandedModeParent.ActiveSelf);
        var zoom = Scenes.Find<FOVController>()!;
        // The smooth zoom was toggled above, so the camera must take the weapon's field of view at
        // once: no frame runs between this write and the check.
        game.Data.chosenWeapon.value = 2;
        Assert.Equal(zoom.fovList[2], zoom.targetCamera.FieldOfView);

        // Single throws unless exactly one shown option bears the text, so a closed list or a
        // doubled label fails here.
        void Choose(string text) => game.Click(Scenes.FindAll<Toggle>().Single(option => option.FindInChildren<Text>()!.Value == text)).Step();
    }

    [Fact]
    public void The_music_toggle_fades_the_theme_and_its_choice_outlasts_a_restart()
    {
        using var folder = new TemporaryFolder();
        using var game = new GameHost(folder.Settings).Boot().Press("settings");
        var theme = Scenes.Find<ToggleMusicOnOff>()!;
        var source = Game.Data.masterCanvas!.Transform.FindChild("Menu Music")!.Find<AudioSource>()!;
        Assert.Equal((true, theme.onIcon), (source.IsPlaying, theme.icon.Sprite));

        // The fade needs a moment before the source stops, hence the short run before IsPlaying is
        // read.
        game.Press("settings_music").Run(0.2f);
        Assert.Equal((false, false, theme.offIcon), (game.Data.musicEnabled.value, source.IsPlaying, theme.icon.Sprite));
        game.Press("settings_music").Run(0.2f);
        Assert.Equal((true, true, theme.onIcon), (game.Data.musicEnabled.value, source.IsPlaying, theme.icon.Sprite));
        // The third press leaves the music off, which differs from the starting state, so the
        // check after the restart can tell a saved choice from a default.
        game.Press("settings_music").Run(0.2f);

        game.Restart();
        game.Boot().Press("settings");
        theme = Scenes.Find<ToggleMusicOnOff>()!;
        Assert.Equal((false, theme.offIcon), (theme.isMusicOn, theme.icon.Sprite));

        game.Press("settings_music").Run(0.2f);
        source = Game.Data.masterCanvas!.Transform.FindChild("Menu Music")!.Find<AudioSource>()!;
        Assert.Equal((true, true, theme.onIcon), (game.Data.musicEnabled.value, source.IsPlaying, theme.icon.Sprite));
    }

    [Fact]
    public void The_publisher_tools_button_closes_the_debug_menu()
    {
        using var game = new GameHost();
        // The view is put together by hand around the opener, so this test needs no Boot.
        var opener = new UIManualSorrelOpener();
        game.Spawn(new SceneObject(UIDebugMenu.ViewName, new RectTransform())
            .With(new Canvas(), new CanvasGroup(), new UIView { viewName = UIDebugMenu.ViewName }, opener));
        UIView.Show(UIDebugMenu.ViewName);
        game.Step();
        Assert.True(UIView.IsVisible(UIDebugMenu.ViewName));

        opener.OpenSorrelkit();
        game.Run(0.5f);

        Assert.False(UIView.IsVisible(UIDebugMenu.ViewName));
    }

    [Fact]
    public void The_privacy_note_leads_back_to_the_settings_and_those_back_home()
    {
        using var game = new GameHost().Boot();

        // "close" leaves the privacy note and "x" the settings. Weapons is a button of the home
        // screen, so reaching its view shows that both led back.
        game.Press("settings").Press("settings_privacy").Press("close").Press("x").Press("Weapons");

        Assert.True(UIView.IsVisible("Weapons"));
    }

    [Fact]
    public void A_successful_retry_closes_the_offline_notice_and_asks_for_one_advert_only()
    {
        using var game = new GameHost().Boot();
        var placements = new List<string>();
        KeelAdsObject.Instance.OnShowInterstitial += (placement, _) => placements.Add(placement);
        (game.Data.featuresNoInternetPopup.value, game.Data.internetStatus.value) = (true, false);
        game.Step(2);

        // One frame of an hour, here and below, so that a pause between adverts shorter than that
        // cannot be what holds a second one back.
        game.Step(frameTime: 3600f);
        game.Press("offline_retry").Run(3f);
        game.Step(frameTime: 3600f);
        // Asks for another check while the connection is already back, which must not count as a
        // new recovery.
        game.Data.doInternetReachabilityCheck.Dispatch();
        game.Run(1f);

        // A later probe that finds the connection, once the first advert is long over, asks for none.
        game.Run(30f);
        game.Step(frameTime: 3600f);
        game.Data.internetStatus.value = true;
        game.Run(5f);

        Assert.False(UIView.IsVisible("NoInternet"));
        Assert.Equal(["NoInternet"], placements);
    }

    [Fact]
    public void Trouble_with_the_save_is_told_at_the_start_and_as_it_comes_and_goes()
    {
        // The test keeps hold of the back end it hands to the game, so it can change the notice
        // while the game runs.
        var disk = new MemorySaveBackend { Notice = SaveNotice.RestoredFromCopy };
        using var game = new GameHost(new AppSettings { Save = disk }).Boot();
        var message = Scenes.Find<UISaveNotice>()!.message;
        Assert.Contains("last good copy", message.Value);
        game.Press("x").StartMission();
        Assert.False(UIView.IsVisible("SaveNotice"));

        disk.Notice = SaveNotice.DiskFailing;
        game.Step(2);
        Assert.Contains("cannot be written", message.Value);
        // The notice lies over the mission: the Game view must stay visible beneath it.
        Assert.True(UIView.IsVisible("SaveNotice") && UIView.IsVisible("Game"));

        // Nobody presses "x" this time: the notice has to go by itself once the trouble is over.
        disk.Notice = SaveNotice.None;
        game.Step(2);
        Assert.False(UIView.IsVisible("SaveNotice"));
    }

    [Fact]
    public void An_error_during_start_up_names_the_log_folder_once_after_the_news_of_the_save()
    {
        using var game = new GameHost(new AppSettings { Save = new MemorySaveBackend { Notice = SaveNotice.StartedOver } });
        // Told before Boot, when no notice is on screen yet, so the error has to be kept until one
        // can show it.
        UISaveNotice.TellOfError("games/logs");
        game.Boot();
        var notice = Scenes.Find<UISaveNotice>()!;
        Assert.Contains("starting afresh", notice.message.Value);

        // Closing the news of the save brings up the waiting error, and the next press closes the
        // notice for good, so the error is told once.
        game.Press("x");
        Assert.Contains("unexpected error", notice.message.Value);
        Assert.Equal(("games/logs", true), (notice.logFolder.Value, notice.logFolder.Owner.ActiveInHierarchy));

        game.Press("x");
        Assert.False(UIView.IsVisible("SaveNotice"));
    }

    [Fact]
    public void The_settings_name_the_version_with_its_build_code()
    {
        using var game = new GameHost(new AppSettings { Seed = 1, Version = "2.3.1" });
        // Set before Boot, so that the label is written with it: "2.3.1" and "87" are joined by an
        // underscore.
        game.Data.versionCode = "87";

        game.Boot().Press("settings");

        Assert.Contains(Scenes.FindAll<Text>(), text => text.Value == "2.3.1_87" && text.Owner.ActiveInHierarchy);
    }
}
