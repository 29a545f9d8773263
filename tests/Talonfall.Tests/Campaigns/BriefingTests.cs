/*
 * Walks the way from the home screen into a mission by pressing real buttons and running frames. A
 * campaign's first mission passes the poster, where energy is paid, then a story and the globe; a
 * later one skips the poster. The same story view, shown after a campaign's last mission, leads to
 * the closing poster instead. Campaigns have five missions and there are fifteen in a pass, so
 * levels 1, 6 and 16 open the first, second and fourth campaign in the count. Tests start with
 * AtHome and must dispose the host it returns.
 */
using Keel.UI.Views;
using Talonfall.Campaigns;
using Talonfall.Content.Screens.Briefing;
using Talonfall.Content.Screens.Kit;
using Talonfall.Globe;
using Talonfall.Story;

namespace Talonfall.Tests.Campaigns;

public class BriefingTests
{
    private static StoryManager Story => Scenes.Find<StoryManager>(includeInactive: true)!;

    [Fact]
    public void A_campaign_is_paid_once_and_its_story_and_the_globe_lead_to_the_level()
    {
        using var game = AtHome(level: 1);
        // Both are noted before the first press: the energy to show that one cost is taken, the
        // near plane to show that it is back at its value once the globe has given way to play.
        var (energy, nearPlane) = (game.Data.energy.value, game.Data.mainCamera!.NearPlane);

        Press(game, "Play");
        Assert.Equal($"{game.Data.energyCost.value}", Scenes.Find<UICampaignStartButton>()!.energyCost.Value);
        var launch = Press(game, "Launch");
        // A second click at the same place, while the poster may still be leaving, must not pay
        // again; the energy below is short by one cost only.
        game.Click(launch.Transform.Position.AsVector2()).RunUntil(() => UIView.IsVisible("Narration"));
        Assert.Equal(energy - game.Data.energyCost.value, game.Data.energy.value);
        // Paid for, the campaign's first level is not charged again, even before it is won.
        Assert.True(game.Data.GetManager<CampaignManager>()!.IsStarted);

        // The extra click falls into the fade-out of the first slide, and must not cost the next one.
        List<string> told = [];
        while (UIView.IsVisible("Narration"))
        {
            // Time for the slide to fade in before its subtitle is read and the next tap is given.
            game.Run(0.7f);
            told.Add(Story.subtitleTextMesh.Get<LocalisedText>().Term);
            game.Click(Screen.Size / 2f);
            if (told.Count == 1)
                game.Click(Screen.Size / 2f);
        }

        Assert.Equal(["Campaigns/desert_1", "Campaigns/desert_2", "Campaigns/desert_3"], told);
        // The story has ended by now, and the globe must come up and name the mission's place
        // before play begins.
        game.RunUntil(() => Scenes.Find<UIEarth>()?.locationName.Value == "Sarrat Wells", withinSeconds: 2f);
        game.RunUntil(() => game.Data.IsPlaying, withinSeconds: 2f);
        Assert.Equal(nearPlane, game.Data.mainCamera.NearPlane);
        // The globe has its own camera, which must have handed the view back by the time the level
        // is played.
        Assert.NotEqual(EarthAnimation.CameraName, game.Data.cameraManager!.activeVirtualCamera!.Name);

        // Out of reach while its view was going, the button is back for the next campaign.
        Assert.True(launch.ActiveSelf);
    }

    // Level 6 opens the second campaign, whose story starts before the globe. The energy is paid at the press, so the game may be
    // closed while the poster still waits to give way to the story, as well as during the story itself.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_campaign_paid_for_and_left_before_or_during_its_story_is_not_charged_again_after_a_restart(bool storyShown)
    {
        using var game = AtHome(level: 6);
        Press(game, "Play");
        // Taken with the poster open but before Launch, so the difference below is the price of
        // the campaign alone.
        var energy = game.Data.energy.value;
        Press(game, "Launch");
        if (storyShown)
            game.RunUntil(() => UIView.IsVisible("Narration"), withinSeconds: 3f);
        // Confirms the moment at which the game is closed: paid in both cases, with the story not
        // yet visible in the first and visible in the second.
        Assert.Equal((storyShown, energy - game.Data.energyCost.value), (UIView.IsVisible("Narration"), game.Data.energy.value));
        // Now the balance after payment, which must survive the restart unchanged.
        energy = game.Data.energy.value;

        game.Restart();
        game.Boot().Run(1f);
        Press(game, "Play");
        game.Run(0.7f);

        // Play leads straight to the story and past the poster, as the campaign is remembered as
        // paid for.
        Assert.Equal((true, false), (UIView.IsVisible("Narration"), UIView.IsVisible("CampaignStart")));
        Assert.Equal("Campaigns/highlands_1", Story.subtitleTextMesh.Get<LocalisedText>().Term);
        Assert.Equal(energy, game.Data.energy.value);
    }

    [Theory]
    [InlineData(true, "5")]
    [InlineData(false, "x5")]
    public void The_start_button_reads_the_energy_that_the_campaign_costs(bool newInterface, string shown)
    {
        using var game = AtHome(level: 1);
        (game.Data.featuresNewUI.value, game.Data.energyCost.value) = (newInterface, 5);

        Press(game, "Play");

        Assert.Equal(shown, Scenes.Find<UICampaignStartButton>()!.energyCost.Value);
    }

    [Fact]
    public void Without_energy_the_campaign_does_not_start()
    {
        using var game = AtHome(level: 6);
        game.Data.energy.value = 0;

        Press(game, "Play");
        Press(game, "Launch");
        game.Run(1f);

        // The shop opens over the poster, which stays visible behind it, and the campaign remains
        // unstarted.
        Assert.Equal((true, true, false), (UIView.IsVisible("Energy Shop"), UIView.IsVisible("CampaignStart"), CampaignManager.Current!.IsStarted));
    }

    [Fact]
    public void A_new_campaigns_poster_shows_its_own_title_and_picture_and_its_title_follows_a_language_chosen_over_it()
    {
        using var game = AtHome(level: 6);

        Press(game, "Play");
        // This one object is kept through the language change, so its title has to be updated in
        // place; reopening the poster would not prove that.
        var poster = Scenes.Find<UICampaignStart>()!;
        Assert.Equal(("Operation White Silence", CampaignManager.Current!.illustration), (poster.title!.Value, poster.illustration!.Sprite));

        game.Press("settings").Press("settings_language");
        // The options are told apart by their label, which names the language in that language.
        game.Click(Scenes.FindAll<Toggle>().Single(option => option.FindInChildren<Text>()!.Value == "Français")).Run(0.5f);
        Assert.Equal("Opération Silence Blanc", poster.title.Value);
    }

    // Level 16 is the first campaign again, the fourth in the count; from the second pass on it goes by a title drawn from the
    // later ones.
    [Fact]
    public void In_a_later_pass_the_poster_and_the_card_show_the_title_drawn_for_the_campaign_also_after_a_restart()
    {
        using var game = AtHome(level: 16);
        Press(game, "Play");
        var poster = Scenes.Find<UICampaignStart>()!.title!.Value;
        // The key is checked against the list, whereas the poster holds the translated text, hence
        // the two separate readings.
        var drawn = CampaignManager.Current!.title;
        string[] later = ["iron_rain", "long_shadow", "cold_ember", "night_harvest", "broken_crown", "high_ground"];
        Assert.Contains(drawn, later.Select(key => "Campaigns/title_" + key));
        Assert.NotEqual("Operation Dry Well", poster);

        game.Restart();
        game.Boot().Run(1f);
        // Nothing is drawn anew at this boot: the card must show the same title as before, after
        // the campaign's number, (16 - 1) / 5 + 1 = 4.
        Assert.Equal($"#4 {poster}", Scenes.Find<UICampaignBar>()!.title.Value);
        Press(game, "Play");
        Assert.Equal(poster, Scenes.Find<UICampaignStart>()!.title!.Value);
    }

    [Fact]
    public void A_later_mission_goes_straight_to_the_globe_and_the_plane_reaches_its_place()
    {
        using var game = AtHome(level: 2);
        var energy = game.Data.energy.value;
        var card = Scenes.Find<UICampaignBar>()!;
        // Level 2 has one of five missions behind it, which is 0.2 of the track, with the second
        // notch as the current one.
        Assert.Equal(("#1 Operation Dry Well", "20%", 0.2f), (card.title.Value, card.percentage.Value, card.slider.Value));
        Assert.Equal("Enabled Current Disabled Disabled Disabled", Notches(card.FindInChildren<UICampaignProgress>()!));

        Press(game, "Play");
        game.RunUntil(() => Scenes.Find<UIEarth>()?.locationName.Value == "Old Salt Road", withinSeconds: 2f);
        game.RunUntil(() => game.Data.IsPlaying, withinSeconds: 3f);

        var globe = Scenes.Find<EarthAnimation>(includeInactive: true)!;
        Assert.InRange(Vector3.Distance(globe.plane.Parent!.Position, globe.target.Position), 0f, 0.05f);
        // Energy is charged at a campaign's start, so a mission in the middle of one costs nothing
        // here.
        Assert.Equal(energy, game.Data.energy.value);

        var (route, line) = (globe.lineRenderer.Points, globe.lineRenderer);
        var reach = new Vector2(route[^1].X - route[0].X, route[^1].Y - route[0].Y).Length();
        // The texture repeats once for every three line widths of the straight distance between
        // the ends of the route, measured in X and Y. A distance of 6 with a width of 0.1 would
        // give 6 / 0.1 / 3 = 20.
        Assert.Equal(reach / line.StartWidth / 3f, line.TextureScale.X, 0.001f);
    }

    [Fact]
    public void The_home_card_follows_a_campaign_chosen_while_it_is_open()
    {
        using var game = AtHome(level: 2);
        var card = Scenes.Find<UICampaignBar>()!;

        // The card is already open, so it has to react to the choice itself; the new campaign
        // begins with no mission done.
        CampaignManager.Current!.campaigns[1].Select();
        game.Run(0.5f);

        Assert.Equal(("#2 Operation White Silence", "0%"), (card.title.Value, card.percentage.Value));
        Assert.Equal("Current Disabled Disabled Disabled Disabled", Notches(card.FindInChildren<UICampaignProgress>()!));
    }

    [Fact]
    public void The_space_key_skips_the_story_and_then_the_globe()
    {
        using var game = AtHome(level: 4);
        var starts = 0;
        game.Data.onLevelStart.BindListener(() => starts++);
        Press(game, "Play");

        // One press ends the whole story, not just the slide on screen.
        game.Tap(Key.Space).Run(0.5f);
        Assert.True(UIView.IsVisible("Earth"));
        game.Tap(Key.Space);
        // Checked without running on, because the second press must start the level immediately.
        Assert.Equal(1, starts);

        // Long enough for the skipped globe to have finished by itself, which must not start the
        // level a second time.
        game.Run(4f);
        Assert.Equal((1, false), (starts, UIView.IsVisible("Loading")));
    }

    /// <summary>
    /// Winning level 3 moves the current notch to the fourth. Level 15 is the last of its campaign,
    /// so the win fills the track. Losing level 8, the third mission of its campaign, empties it,
    /// since a failure sends the player back to the campaign's start.
    /// </summary>
    [Theory]
    [InlineData(3, true, "Enabled Enabled Enabled Current Disabled")]
    [InlineData(15, true, "Enabled Enabled Enabled Enabled Enabled")]
    [InlineData(8, false, "Disabled Disabled Disabled Disabled Disabled")]
    public void The_track_shows_what_a_missions_outcome_does_to_the_campaign(int level, bool won, string notches)
    {
        using var game = AtHome(level).StartMission();
        var canvas = Elements.ScreenCanvas("Outcome",
            CampaignTrack.Build(out var track, won ? UICampaignProgress.AnimationType.Win : UICampaignProgress.AnimationType.Fail));
        var ended = false;
        track.onAnimationEnd.Add(() => ended = true);
        // The track appears when the level ends and not before, so it has to work out the change
        // from an outcome that is already decided.
        game.Data.onLevelEnd.BindListener(() => game.Spawn(canvas));

        // As the guns end a won mission: decided at the last kill, so the number has moved on by the time it ends.
        if (won)
        {
            Game.Manager!.LevelComplete(endLevel: false);
            Game.Manager.LevelComplete();
        }
        else
            Game.Manager!.LevelFail();
        // The notches change during the animation, so they are read after it reports its end.
        game.RunUntil(() => ended, withinSeconds: 4f);

        Assert.Equal(notches, Notches(track));
        // The number sits under the disabled state, which is hidden on notches that show another
        // state, so inactive objects are searched too.
        Assert.Equal(["1", "2", "3", "4", "5"], track.Transform.Children.Select(notch => notch.FindChild("Disabled")!.Owner.FindInChildren<Text>(includeInactive: true)!.Value));
    }

    [Fact]
    public void The_story_after_a_campaigns_last_mission_leads_to_its_poster()
    {
        using var game = AtHome(level: 5).StartMission();
        Game.Manager!.LevelComplete();

        // With level 5 won, the view tells the campaign's closing slides instead of an opening
        // story.
        UIView.Show("Narration");
        game.Run(0.2f);
        Assert.Equal("Campaigns/desert_end_1", Story.subtitleTextMesh.Get<LocalisedText>().Term);
        game.Click(Screen.Size / 2f).Run(0.2f);
        Assert.Equal("Campaigns/desert_end_2", Story.subtitleTextMesh.Get<LocalisedText>().Term);
        Press(game, "Skip");

        // The level number already belongs to the next campaign, yet the poster must name the one
        // just finished.
        Assert.Equal("Operation Dry Well", Scenes.Find<UICampaignStop>()?.title.Value);
    }

    [Fact]
    public void Without_campaigns_the_story_after_the_last_mission_leads_to_the_rewards()
    {
        using var game = AtHome(level: 5).StartMission();
        // Switched off after the mission has started, so that the win and the story's exit both
        // meet the game without campaigns.
        game.Data.featuresCampaigns.value = false;
        Game.Manager!.LevelComplete();

        UIView.Show("Narration");
        game.Run(0.2f);
        Press(game, "Skip");

        Assert.Equal((true, false), (UIView.IsVisible("Rewards"), UIView.IsVisible("Campaign Stop")));
    }

    // Level 16 is the first campaign's first mission again, in the second pass through the fifteen.
    [Theory]
    [InlineData(1, CampaignManager.NarrationType.FirstLoop, true)]
    [InlineData(16, CampaignManager.NarrationType.FirstLoop, false)]
    [InlineData(1, CampaignManager.NarrationType.Always, true)]
    [InlineData(16, CampaignManager.NarrationType.Always, true)]
    public void A_missions_story_is_told_again_in_a_later_pass_only_when_stories_are_always_told(
        int level, CampaignManager.NarrationType narration, bool told)
    {
        using var game = AtHome(level);
        CampaignManager.Current!.narrationType = narration;

        UIView.Show("Narration");
        // A story that is not to be told leaves the view by itself within this time.
        game.Run(0.7f);

        Assert.Equal(told, UIView.IsVisible("Narration"));
        if (told)
            Assert.Equal("Campaigns/desert_1", Story.subtitleTextMesh.Get<LocalisedText>().Term);
    }

    [Fact]
    public void The_next_campaigns_story_begins_with_its_own_first_slide()
    {
        using var game = AtHome(level: 5).StartMission();
        Game.Manager!.LevelComplete();
        UIView.Show("Narration");
        // Tells the closing story to its end, so that a slide position carried over from it would
        // show in the next campaign's story.
        Assert.Equal(["Campaigns/desert_end_1", "Campaigns/desert_end_2"], TellAll(game));
        Assert.True(UIView.IsVisible("Campaign Stop"));

        // Home, as the claim of the rewards leads, and on to the next campaign.
        Game.Manager.Home();
        game.Run(1f);
        Press(game, "Play");
        Press(game, "Launch");
        game.RunUntil(() => UIView.IsVisible("Narration"), withinSeconds: 1f);

        Assert.Equal(["Campaigns/highlands_1", "Campaigns/highlands_2"], TellAll(game));
    }

    /// <summary>Reads each subtitle and taps on, until the story leads away; a story that will not end stops at ten taps.</summary>
    private static List<string> TellAll(GameHost game)
    {
        List<string> told = [];
        while (UIView.IsVisible("Narration") && told.Count < 10)
        {
            game.Run(0.7f);
            told.Add(Story.subtitleTextMesh.Get<LocalisedText>().Term);
            game.Click(Screen.Size / 2f);
        }

        return told;
    }

    /// <summary>
    /// Gives the name of the active state of each notch, from left to right. Single throws when a
    /// notch shows no state or two at once, so this also guards that exactly one is active.
    /// </summary>
    private static string Notches(UICampaignProgress track) =>
        string.Join(' ', track.Transform.Children.Select(notch => notch.Children.Single(state => state.Owner.ActiveSelf).Name));

    private static GameHost AtHome(int level)
    {
        var game = new GameHost();
        // The level must be set before the boot, so that the home screen comes up for it; the
        // second that follows lets the screen settle.
        game.Data.levelNumber.value = level;
        game.Boot().Run(1f);
        return game;
    }

    private static SceneObject Press(GameHost game, string name)
    {
        // The name must match exactly one button, otherwise Single throws. The button's object is
        // returned so that a caller can click its place again or see whether it is still active.
        var button = Scenes.FindAll<Button>().Single(button => button.Name == name).Owner;
        game.Click(button).Run(0.1f);
        return button;
    }
}
