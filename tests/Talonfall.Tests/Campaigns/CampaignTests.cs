/*
 * Tests how a level number is turned into a campaign, and how titles and pictures are drawn for
 * campaigns from the second pass on. Most tests use three campaigns of two, three and ten levels,
 * so a calculation that assumes equal lengths would fail. The level number and loop count in the
 * game data are the input, and the manager takes them in when it is spawned or refreshed. The last
 * test checks the shipped sheet against the languages.
 */
using Talonfall.Campaigns;
using Talonfall.Content.Campaigns;
using Talonfall.Content.Stages;
using Talonfall.Story;

namespace Talonfall.Tests.Campaigns;

public class CampaignTests
{
    /// <summary>
    /// The campaigns cover levels 1-2, 3-5 and 6-15. Level 19 is the fourth level of the second
    /// pass, so the second of three in the second campaign: number 3 + 2 = 5, progress 1/3, and a
    /// failure returns to 15 + 3 = 18.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0f, 1)]
    [InlineData(2, 1, 0.5f, 1)]
    [InlineData(5, 2, 2f / 3f, 3)]
    [InlineData(15, 3, 0.9f, 6)]
    [InlineData(16, 4, 0f, 16)]
    [InlineData(19, 5, 1f / 3f, 18)]
    public void A_level_finds_its_campaign_and_a_failure_returns_to_that_campaigns_start(int level, int number, float progress, int start)
    {
        using var game = new GameHost();
        var manager = UnequalCampaigns(game, level);
        manager.StartCampaign();
        Assert.Equal((number, progress, true), (manager.GetCurrentCampaignIndex(), manager.currentCampaign!.progress, manager.IsStarted));
        Assert.Equal($"#{number} {manager.title}", manager.NumberedTitle.ToString());

        // The campaigns behind the player are done and those ahead not begun, in every loop.
        var at = manager.campaigns.IndexOf(manager.currentCampaign);
        // A finished campaign has progress 1 and an index equal to its level count, one past its
        // last level; one not begun has 0 and -1.
        Assert.Equal(manager.campaigns.Select((campaign, i) => i < at ? (1f, campaign.data.Count) : i > at ? (0f, -1) : (progress, campaign.index)),
            manager.campaigns.Select(campaign => (campaign.progress, campaign.index)));
        // The current level's data comes from the current campaign alone; the others answer null.
        Assert.Equal(manager.campaigns.Select(campaign => campaign == manager.currentCampaign), manager.campaigns.Select(campaign => campaign.GetCurrentLevelData() is not null));

        manager.CampaignFailed();

        Assert.Equal((start, false), (game.Data.levelNumber.value, manager.IsStarted));
    }

    [Fact]
    public void A_drawn_title_lasts_for_its_campaign_across_restarts_and_the_next_campaign_draws_another()
    {
        using var game = new GameHost();
        Assert.Equal("own", UnequalCampaigns(game, 3).title);
        game.Restart();
        var first = UnequalCampaigns(game, 18);
        // The picture is remembered by its position, because the manager built after a restart has
        // new sprite objects that could not be compared with these.
        var (drawn, picture) = (first.title, first.illustrations.IndexOf(first.illustration!));
        Assert.NotEqual("own", drawn);
        Assert.NotEqual(-1, picture);

        // The campaign's next mission keeps the cover, where a new draw could only give the title and the picture not yet drawn.
        game.Data.levelNumber.value = 19;
        first.Refresh();
        Assert.Equal((drawn, picture), (first.title, first.illustrations.IndexOf(first.illustration!)));

        game.Restart();
        // Level 20 is the last of the same campaign, so a manager built from nothing must find the
        // saved title and picture.
        var manager = UnequalCampaigns(game, 20);
        Assert.Equal(drawn, manager.title);
        Assert.NotNull(manager.illustration);
        Assert.Equal(picture, manager.illustrations.IndexOf(manager.illustration));

        // After a restart the pool of titles starts afresh, leaving out only the campaign's own title.
        game.Data.levelNumber.value = 21;
        manager.Refresh();
        Assert.Contains(manager.title, new[] { "a", "b" });
    }

    [Fact]
    public void A_new_cycle_of_drawn_titles_leaves_out_the_title_shown_before_the_draw()
    {
        using var game = new GameHost();
        var manager = UnequalCampaigns(game, 1);
        manager.titles = ["own", "b", "c"];

        var drawn = new List<string>();
        // The first levels of the three campaigns in passes two to five, such as 16, 18 and 21,
        // which makes twelve draws.
        foreach (var start in Enumerable.Range(1, 4).SelectMany(loop => new[] { 15 * loop + 1, 15 * loop + 3, 15 * loop + 6 }))
        {
            (game.Data.levelNumber.value, game.Data.levelsLoopCount.value) = (start, (start - 1) / 15);
            manager.Refresh();
            drawn.Add(manager.title);
        }

        Assert.DoesNotContain("own", drawn);
        // With "own" left out the pool holds two titles, so every pair of draws must use both
        // before either comes again.
        Assert.All(drawn.Chunk(2), pair => Assert.Equal(["b", "c"], pair.Order()));
    }

    [Fact]
    public void Every_title_line_and_mission_type_has_a_text_in_every_language()
    {
        using var game = new GameHost();
        var sheet = CampaignSheet.Shipped;
        var manager = sheet.BuildManager();
        string[] terms =
        [
            .. manager.titles,
            .. manager.campaigns.Select(campaign => campaign.title),
            .. sheet.Missions.Select(entry => IMissionBrief.TypeTermPrefix + entry.Type),
            .. sheet.Missions.SelectMany(entry => (entry.Before ?? []).Concat(entry.After ?? []))
                .SelectMany(slide => slide.Lines).Select(line => StoryManager.TermPrefix + line),
        ];

        // What remains after taking away a language's terms are the missing texts, so an empty
        // rest means a complete language.
        Assert.All(Localisation.Languages, language => Assert.Empty(terms.Except(Localisation.Terms(language.Code).Keys)));
    }

    /// <summary>Campaigns of two, three and ten levels that are all the same scene.</summary>
    private static CampaignManager UnequalCampaigns(GameHost game, int level)
    {
        (game.Data.levelNumber.value, game.Data.levelsLoopCount.value) = (level, (level - 1) / 15);
        // Spawned after the level and loop count are set, since the manager reads them. With
        // fifteen levels in a pass, level 15 gives loop 0 and level 16 gives loop 1.
        return game.Spawn(new CampaignManager
        {
            campaigns = [Campaign(2), Campaign(3), Campaign(10)],
            titles = ["a", "b"],
            illustrations = [new Sprite(Texture.White), new Sprite(Texture.White)],
        });

        static CampaignData Campaign(int levels) => new()
        {
            title = "own",
            illustration = new Sprite(Texture.White),
            data = [.. Enumerable.Range(0, levels).Select(_ => new CampaignData.LevelData { level = LevelLists.Mission("outpost") })],
        };
    }
}
