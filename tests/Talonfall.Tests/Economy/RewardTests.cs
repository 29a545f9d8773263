using Talonfall.Content;
using Talonfall.SponsorRoom;
using Talonfall.Rewards;
using Talonfall.Tuning;

namespace Talonfall.Tests.Economy;

public sealed class RewardTests
{
    [Theory]
    [InlineData("Hard", "Soft", 1, 240)]
    [InlineData("Soft", "Hard", 241, 2)]
    [InlineData("Hard", "Tickets", 100, 6)]
    [InlineData("Energy", "Hard", 3, 2)]
    [InlineData("Tickets", "Soft", 1, 4001)]
    [InlineData("Tickets", "Hard", 6, 100)]
    [InlineData("Soft", "Energy", 0, 0)]
    public void Currencies_convert_through_gold_rounding_up(string from, string to, int amount, int expected) =>
        Assert.Equal(expected, MonetizationManager.ConvertCurrency(from, to, amount));

    [Fact]
    public void A_reward_track_without_steps_is_a_mistake_of_the_data_and_pays_nothing_when_made_in_code()
    {
        using var game = new GameHost().Boot();
        var text = "test-drop:\n  rewardTrackItems:\n    - earnedReward: { rewardType: Soft, rewardQuantity: 1 }\nempty-drop:\n  rewardTrackItems: []\n";
        var error = Assert.Throws<DataException>(() => GameContent.ReadRewardTracks(Yaml.Parse(text, "reward-tracks.yaml").AsMap()));
        Assert.StartsWith("reward-tracks.yaml:4: the reward track 'empty-drop' has no steps", error.Message);

        var credits = game.Data.currencies[0].value;
        RewardManager.Earn(new RewardTrack { Name = "bare" }.GetRewardTrackItem(3).earnedReward);
        Assert.Equal(credits, game.Data.currencies[0].value);
    }

    [Fact]
    public void A_track_wraps_round_and_keeps_the_fillers_it_has_made_up()
    {
        using var game = new GameHost();
        var track = Catalog.Get<RewardTrack>("supply-drop");
        var step = track.GetRewardTrackItem(track.rewardTrackItems.Count);

        var fillers = step.GetFillUpRewards(0, 5, trackBlocksTypes: true, shuffled: false);

        Assert.Same(track.rewardTrackItems[0], step);
        Assert.All(fillers, filler => Assert.True(filler is { rewardType: RewardType.Soft, rewardQuantity: >= 2400 and <= 32160 }));
        Assert.Equal(fillers[2..], step.GetFillUpRewards(2, 3, trackBlocksTypes: false, shuffled: false));
        Assert.Equal(RewardType.Hard, step.GetRandomReward(trackBlocksTypes: false).rewardType);
    }

    [Fact]
    public void Tuning_overrides_only_the_fields_it_names()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("tuning.json"), """{ "ShopTicketBooth": { "_1Tickets": 12 } }""");
        using var host = new GameHost(folder.Settings);

        Assert.Equal([12, 1000, null], new[] { "_1Tickets", "_5Tickets", "_6Tickets" }.Select(name => HarrowsetLoader.GetField("ShopTicketBooth", name)));
        Assert.Same(HarrowsetLoader.GetClass<ShopTicketBooth>(), HarrowsetLoader.GetClass("ShopTicketBooth"));
        Assert.Null(HarrowsetLoader.GetClass(""));
    }

    [Theory]
    [InlineData("cooldownHour: 1\n  countPerDay: 3\n  visibleBestCount: 2\n  rewards: [5]", "cooldownHours")]
    [InlineData("countPerDay: 3\n  visibleBestCount: 2\n  rewards: [5]", "no default for cooldownHours")]
    public void A_tuning_default_misspelt_or_left_out_is_told_with_its_line(string fields, string told)
    {
        using var host = new TestHost();
        HarrowsetLoader.Defaults = Yaml.Parse($"ShopOilStationRVTrack:\n  {fields}\n", "tuning.yaml").AsMap();

        var error = Assert.Throws<DataException>(() => HarrowsetLoader.ReadDefaults(typeof(ShopOilStationRVTrack)));

        Assert.Contains(told, error.Message);
        Assert.Contains("tuning.yaml", error.Message);
    }

    // Rounds are of three cards, counted from 1; round 0 means anywhere.
    [Theory]
    [InlineData(true, 0, 0, 0, 3, 1)]
    [InlineData(false, 0, 0, 0, 1, 0)]
    [InlineData(false, 1, 3, 10, 1, 0)]
    [InlineData(false, 1, 3, 30, 2, 0)]
    [InlineData(false, 3, 6, 10, 3, 3)]
    [InlineData(false, 3, 3, 20, 3, 2)]
    public void The_sponsor_room_places_its_large_rewards_by_the_recent_visits(
        bool executive, int visits, int opened, int best, int primaryRound, int secondaryRound)
    {
        using var host = new TestHost();
        var history = Enumerable.Repeat(new UISponsorRoom.Opening(Time.LocalNow, opened, best), visits).ToList();

        for (var draw = 0; draw < 50; draw++)
        {
            var bySize = new SponsorRoomGenerator(executive, history).GetRewards().Index().OrderBy(slot => -slot.Item.rewardQuantity).ToList();

            Assert.Equal([5, 4, 3, 2, 1, 1, 1], bySize.Skip(2).Select(slot => slot.Item.rewardQuantity));
            Assert.NotEqual(RewardType.Tickets, bySize[0].Item.rewardType);
            Assert.Equal(primaryRound, bySize[0].Index / 3 + 1);
            Assert.Contains(secondaryRound, new[] { 0, bySize[1].Index / 3 + 1 });
        }
    }
}
