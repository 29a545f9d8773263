/*
 * Covers what rewards are worth and how they are chosen and shown: currency conversion, reward
 * tracks, reward displays, tuning values and the cards of the sponsor room. Plain conversions need
 * no host, while the other tests make a light or a full one and dispose of it when they end. Where
 * chance is involved, the tests draw many times and check either limits that hold for each draw or
 * shares with room for scatter.
 */
using Talonfall.Content;
using Talonfall.Content.Screens.Kit;
using Talonfall.Rewards;
using Talonfall.SponsorRoom;
using Talonfall.Tuning;

namespace Talonfall.Tests.Economy;

public sealed class RewardTests
{
    /// <summary>
    /// One gold is worth 240 credits, so 241 credits are 1.004 gold and become 2. Six tickets make
    /// 100 gold, which would put one ticket at about 4,000 credits; the expected 4001 pins down
    /// that even the slightest excess goes up.
    /// </summary>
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

    // At 10 gold to the dollar, as shipped. 10.1 gold and 27 gold lie just above a multiple of five, 2 gold below the first.
    [Theory]
    [InlineData(0.99f, 10)]
    [InlineData(1.99f, 20)]
    [InlineData(4.99f, 50)]
    [InlineData(1.01f, 15)]
    [InlineData(2.7f, 30)]
    [InlineData(0.2f, 5)]
    [InlineData(0f, 0)]
    public void Dollars_become_gold_rounded_up_to_a_multiple_of_five(float dollars, int gold)
    {
        using var game = new GameHost();
        // The factor is set here so that the expected figures do not move with the tuning: 1.01
        // dollars make 10.1 gold, which goes up to 15, while 0 stays 0.
        game.Data.monetizationDollarToGoldFactor.value = 10f;

        Assert.Equal(gold, MonetizationManager.ConvertDollarToGold(dollars));
    }

    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_remote_switch_lifts_a_tracks_block_on_the_types_of_its_fillers(bool blocks, bool? lifted, bool blocked)
    {
        using var host = new TestHost();
        // A null case means the track has no remote switch at all, and its own setting then
        // stands. A switch that is off changes nothing either; only one that is on lifts the
        // block.
        var track = new RewardTrack { blockTrackRandomizeFillUpTypes = blocks, remoteRandomizeBlocker = lifted is { } on ? new KeelBool { defaultValue = on } : null };

        Assert.Equal(blocked, track.GetBlockTrackRandomizeFillUpTypes());
    }

    [Fact]
    public void Remote_tuning_chooses_a_track_by_its_name_and_an_unknown_name_gets_the_first()
    {
        using var host = new TestHost();
        var (first, second) = (new RewardTrack { Name = "first" }, new RewardTrack { Name = "second" });
        var selector = new RewardTracksSelector { rewardTracks = [first, second], trackNameSelector = new KeelString { defaultValue = "second" } };
        Assert.Same(second, selector.GetRewardTrack());

        // The name is looked up again on each call, so a new remote value takes effect on the same
        // selector.
        selector.trackNameSelector.value = "third";
        Assert.Same(first, selector.GetRewardTrack());
    }

    [Fact]
    public void A_reward_track_without_steps_is_a_mistake_of_the_data_and_pays_nothing_when_made_in_code()
    {
        using var game = new GameHost().Boot();
        // The faulty track's name stands on the fourth line of this text, which is the line the
        // message must give.
        var text = "test-drop:\n  rewardTrackItems:\n    - earnedReward: { rewardType: Soft, rewardQuantity: 1 }\nempty-drop:\n  rewardTrackItems: []\n";
        var error = Assert.Throws<DataException>(() => GameContent.ReadRewardTracks(Yaml.Parse(text, "reward-tracks.yaml").AsMap()));
        Assert.StartsWith("reward-tracks.yaml:4: the reward track 'empty-drop' has no steps", error.Message);

        var credits = game.Data.currencies[0].value;
        // Even for step 3 of a track with none, an item with a reward comes back, and earning it
        // must leave the balance alone.
        RewardManager.Earn(new RewardTrack { Name = "bare" }.GetRewardTrackItem(3).earnedReward);
        Assert.Equal(credits, game.Data.currencies[0].value);
    }

    [Fact]
    public void A_track_wraps_round_and_keeps_the_fillers_it_has_made_up()
    {
        using var game = new GameHost();
        var track = Catalog.Get<RewardTrack>("supply-drop");
        // An index equal to the number of steps is one past the end and must lead back to the
        // first step.
        var step = track.GetRewardTrackItem(track.rewardTrackItems.Count);

        var fillers = step.GetFillUpRewards(0, 5, trackBlocksTypes: true, shuffled: false);

        Assert.Same(track.rewardTrackItems[0], step);
        // These limits are the gold range checked below, 10 to 134, at 240 credits to the gold:
        // 2,400 to 32,160.
        Assert.All(fillers, filler => Assert.True(filler is { rewardType: RewardType.Soft, rewardQuantity: >= 2400 and <= 32160 }));
        // Fillers 2 to 4 were made above, so they come back unchanged although the types are no
        // longer blocked. A new draw would have been gold, as the next check shows.
        Assert.Equal(fillers[2..], step.GetFillUpRewards(2, 3, trackBlocksTypes: false, shuffled: false));
        Assert.Equal(RewardType.Hard, step.GetRandomReward(trackBlocksTypes: false).rewardType);

        // So many draws are made so that both ends of the range turn up, since the lowest and the
        // highest amount must match exactly.
        var gold = Enumerable.Range(0, 3000).Select(_ => step.GetRandomReward(trackBlocksTypes: false).rewardQuantity).ToList();
        Assert.Equal((10, 134), (gold.Min(), gold.Max()));

        // A step that blocks the types of its own fillers needs no block from its track.
        step.blockItemRandomizeFillUpTypes = true;
        Assert.True(step.GetRandomReward(trackBlocksTypes: false) is { rewardType: RewardType.Soft, rewardQuantity: >= 2400 and <= 32160 });
    }

    // The shop's screens show plain amounts and passes; an amount a day and a linked display are there for offers that want them.
    [Fact]
    public void A_reward_display_shows_an_amount_an_amount_a_day_or_days_and_its_copy_shows_the_same()
    {
        using var game = new GameHost();
        var (amount, daily, pass, linked) = (Display(UIRewardsItem.ValueType.Default), Display(UIRewardsItem.ValueType.DefaultDaily),
            Display(UIRewardsItem.ValueType.Days), Display(UIRewardsItem.ValueType.Days));
        // The linked display is never given a value itself; it must repeat whatever the pass is
        // set to.
        pass.linkedRewardsItem = linked;

        amount.SetValue(12_500f);
        daily.SetDaily(100f, 7f);
        pass.SetDays(3f);

        Assert.Equal([["12.5K"], ["100", "x7"], ["3-day pass"], ["3-day pass"]], new[] { amount, daily, pass, linked }.Select(Shown));
        foreach (var original in (UIRewardsItem[])[amount, daily, pass])
        {
            // The copy is built with labels for the same value type, so that it has somewhere to
            // put each figure it takes over.
            var copy = Display(original.valueType);
            copy.Copy(original);
            Assert.Equal(Shown(original), Shown(copy));
        }

        // A slot picks the display of the reward's type and fills it as that display reads.
        var slot = new UIGenericRewardsItem
        {
            rewardTemplates = [new(RewardType.Soft, Template(UIRewardsItem.ValueType.Default)), new(RewardType.SponsorPass, Template(UIRewardsItem.ValueType.Days))],
        };
        game.Spawn(new SceneObject("Slot", new RectTransform()).With(slot));
        Assert.Equal(["12.5K"], Shown(slot.SetReward(RewardType.Soft, 12_500f)!));
        Assert.Equal(["3-day pass"], Shown(slot.SetReward(RewardType.SponsorPass, 3f)!));
        // No template was given for gold, and the slot answers with null instead of borrowing
        // another type's display.
        Assert.Null(slot.SetReward(RewardType.Hard, 5f));

        UIRewardsItem Display(UIRewardsItem.ValueType type) => game.Spawn(Template(type)).Get<UIRewardsItem>();

        static SceneObject Template(UIRewardsItem.ValueType type)
        {
            var display = new UIRewardsItem { valueType = type };
            // Only the labels this value type uses are made, and each is stored in the display's
            // field as it is created. The other fields stay null, and Shown leaves those out.
            var labels = type switch
            {
                UIRewardsItem.ValueType.Default => [Elements.Figure(out display.value)],
                UIRewardsItem.ValueType.DefaultDaily => [Elements.Figure(out display.dailyValue), Elements.Figure(out display.dailyDays)],
                _ => (SceneObject[])[Elements.Label(out display.days, "shop_days")],
            };
            return new SceneObject($"{type}", new RectTransform()).With(display).Containing(labels);
        }

        static string[] Shown(UIRewardsItem display) =>
            [.. new[] { display.value, display.dailyValue, display.dailyDays, display.days }.OfType<Text>().Select(label => label.Value)];
    }

    [Fact]
    public void Tuning_overrides_only_the_fields_it_names()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("tuning.json"), """{ "ShopTicketBooth": { "_1Tickets": 12 } }""");
        using var host = new GameHost(folder.Settings);

        // The file changes the first value to 12, the second keeps its default of 1000, and a name
        // without a value gives null.
        Assert.Equal([12, 1000, null], new[] { "_1Tickets", "_5Tickets", "_6Tickets" }.Select(name => HarrowsetLoader.GetField("ShopTicketBooth", name)));
        // Looking a class up by type or by name must give the same instance, or the two ways could
        // disagree on tuned values.
        Assert.Same(HarrowsetLoader.GetClass<ShopTicketBooth>(), HarrowsetLoader.GetClass("ShopTicketBooth"));
        Assert.Null(HarrowsetLoader.GetClass(""));
    }

    [Theory]
    [InlineData("cooldownHour: 1\n  countPerDay: 3\n  visibleBestCount: 2\n  rewards: [5]", "cooldownHours")]
    [InlineData("countPerDay: 3\n  visibleBestCount: 2\n  rewards: [5]", "no default for cooldownHours")]
    public void A_tuning_default_misspelt_or_left_out_is_told_with_its_line(string fields, string told)
    {
        using var host = new TestHost();
        // Each case's fields go under the class name with an indent of two spaces, which is why
        // the later lines inside the case strings carry their own.
        HarrowsetLoader.Defaults = Yaml.Parse($"ShopOilStationRVTrack:\n  {fields}\n", "tuning.yaml").AsMap();

        var error = Assert.Throws<DataException>(() => HarrowsetLoader.ReadDefaults(typeof(ShopOilStationRVTrack)));

        // The misspelt case holds only "cooldownHour", so finding "cooldownHours" in the message
        // means that it gives the proper name.
        Assert.Contains(told, error.Message);
        Assert.Contains("tuning.yaml", error.Message);
    }

    // Rounds are of three cards, counted from 1; round 0 means anywhere. Only today's visits count towards a generous day. The
    // older visits, of six cards each the day before, come first: only the last visit and the last five may weigh.
    [Theory]
    [InlineData(true, 0, 0, 0, 0, 3, 1)]
    [InlineData(false, 0, 0, 0, 0, 1, 0)]
    [InlineData(false, 1, 3, 10, 0, 1, 0)]
    [InlineData(false, 1, 3, 30, 0, 2, 0)]
    [InlineData(false, 2, 3, 10, 0, 1, 0)]
    [InlineData(false, 2, 6, 10, 0, 3, 0)]
    [InlineData(false, 3, 6, 10, 0, 3, 3)]
    [InlineData(false, 3, 3, 20, 0, 3, 2)]
    [InlineData(false, 3, 6, 30, 1, 1, 3)]
    [InlineData(false, 1, 3, 10, 0, 1, 0, 1)]
    [InlineData(false, 3, 3, 10, 0, 1, 2, 5)]
    public void The_sponsor_room_places_its_large_rewards_by_the_recent_visits(
        bool executive, int visits, int opened, int best, int daysAgo, int primaryRound, int secondaryRound, int older = 0)
    {
        using var host = new TestHost();
        // History runs from oldest to newest, so the older visits must come before the recent
        // ones.
        var history = Enumerable.Repeat(new UISponsorRoom.Opening(Time.LocalNow.AddDays(-1), 6, 10), older)
            .Concat(Enumerable.Repeat(new UISponsorRoom.Opening(Time.LocalNow.AddDays(-daysAgo), opened, best), visits)).ToList();
        var secondaryRounds = new HashSet<int>();

        // Placement is partly random: the large reward's round must be right in each of the 50
        // draws, while the second's rounds are collected and judged together afterwards.
        for (var draw = 0; draw < 50; draw++)
        {
            // The original positions are kept while sorting by amount, so the two largest cards
            // come first and still tell where they were dealt.
            var bySize = new SponsorRoomGenerator(executive, history).GetRewards().Index().OrderBy(slot => -slot.Item.rewardQuantity).ToList();
            var (primary, secondary) = (bySize[0].Item, bySize[1].Item);

            Assert.Equal([5, 4, 3, 2, 1, 1, 1], bySize.Skip(2).Select(slot => slot.Item.rewardQuantity));
            Assert.NotEqual(RewardType.Tickets, primary.rewardType);
            Assert.Contains(primary.rewardQuantity, executive ? [100] : primary.rewardType == RewardType.Soft ? [50] : (int[])[25, 30]);
            Assert.Contains(secondary.rewardQuantity, executive ? [10] : (int[])[10, 15]);
            // Positions 0 to 2 are round 1, 3 to 5 round 2 and 6 to 8 round 3.
            Assert.Equal(primaryRound, bySize[0].Index / 3 + 1);
            secondaryRounds.Add(bySize[1].Index / 3 + 1);
        }
        // For round 0 the second reward must have turned up in more than one round; otherwise all
        // 50 draws must agree on the one expected.
        Assert.True(secondaryRound == 0 ? secondaryRounds.Count > 1 : secondaryRounds.SetEquals([secondaryRound]), $"{string.Join(", ", secondaryRounds)}");
    }

    // By the amounts of a first visit: the large card is 25 or 30 gold (50 credits), the second 10 or 15, the seven small ones 1 to 5.
    // Only the second may be energy, the large one is gold half the time and a small one about one time in five.
    [Fact]
    public void The_sponsor_room_draws_each_cards_type_by_its_size_and_deals_the_small_ones_in_a_new_order()
    {
        using var host = new TestHost();
        var rooms = Enumerable.Range(0, 2000).Select(_ => new SponsorRoomGenerator(executiveSponsorRoom: false, openings: null).GetRewards()).ToList();
        // The amounts of the three sizes do not overlap, so a card's amount alone tells its size;
        // the counts below confirm one large, one second and seven small cards a room.
        var (large, second, small) = (Cards(amount => amount >= 25), Cards(amount => amount is 10 or 15), Cards(amount => amount <= 5));

        Assert.Equal((2000, 2000, 14_000), (large.Count, second.Count, small.Count));
        Assert.Equal((0, 0), (Share(large, RewardType.Energy), Share(small, RewardType.Energy)));
        Assert.InRange(Share(second, RewardType.Energy), 0.22, 0.33);
        // For an even chance over 2,000 independent cards the standard deviation is about 0.011,
        // so these limits leave more than five of them on either side.
        Assert.InRange(Share(large, RewardType.Hard), 0.44, 0.56);
        Assert.InRange(Share(small, RewardType.Hard), 0.17, 0.25);
        // The amounts 5, 4, 3, 2, 1, 1, 1 can be dealt in 840 orders, so a real shuffle passes ten
        // with ease.
        Assert.True(rooms.Select(room => string.Join(",", room.Where(card => card.rewardQuantity <= 5).Select(card => card.rewardQuantity))).Distinct().Count() > 10);

        List<Reward> Cards(Func<int, bool> sized) => [.. rooms.SelectMany(room => room.Where(card => sized(card.rewardQuantity)))];

        static double Share(List<Reward> cards, RewardType type) => cards.Count(card => card.rewardType == type) / (double)cards.Count;
    }
}
