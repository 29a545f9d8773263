using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Loadouts;
using Talonfall.Ranks;
using Talonfall.Rewards;
using Talonfall.WeaponBay;
using Talonfall.Weapons;

namespace Talonfall.Tests.WeaponBay;

public sealed class UpgradeTests : IDisposable
{
    private readonly GameHost _game = new GameHost().Boot();

    private static WeaponData Howitzer => Catalog.Get<WeaponData>("howitzer");

    private static UICardViewer Viewer => Scenes.Find<UICardViewer>()!;

    private static KeelInt Credits => CurrencyManager.GetCurrency("Soft")!.keelVar!;

    public void Dispose() => _game.Dispose();

    // The autocannon's 60,000 credits are spread over its levels 2 to 44 in proportion to the level: 2 × 60,000 / 989 is 121,
    // and 3 × 60,000 / 989 is 182, each kept to two digits and a multiple of five.
    [Fact]
    public void An_upgrade_charges_the_price_shown_once_and_is_kept()
    {
        _game.Press("Weapons").Press("autocannon");
        var price = int.Parse(Viewer.costText!.Value);
        Assert.Equal(120, price);
        var promised = Viewer.stats[0].nextValue!.Value;
        Assert.Equal((true, false), (Viewer.costText.Owner.ActiveSelf, Viewer.blueprintMode!.ActiveSelf));
        Assert.Equal(("1", "2", true), LevelRow());
        Credits.value = price + 5;

        _game.Click(Viewer.button!).Click(PointerDriver.CenterOf(Viewer.button!));

        // The second press finds the credits short, and the button dim.
        Assert.Equal((promised, false), (Viewer.stats[0].currentValue!.Value, Viewer.button!.Interactable));
        Assert.Equal((("2", "3", true), 1, "180"), (LevelRow(), _game.Data.numberOfUpgrades.value, Viewer.costText.Value));
        _game.Restart();
        _game.Boot();
        Assert.Equal((2, 1, 5), (Catalog.Get<WeaponData>("autocannon").level, Howitzer.level, Credits.value));
        Assert.Equal(1, _game.Data.numberOfUpgrades.value);
    }

    // Once the howitzer has had a prestige, its second level takes one blueprint.
    [Theory]
    [InlineData(5, 0, 0, true)] // credits to spare
    [InlineData(0, 0, 0, true)] // exactly the price
    [InlineData(-1, 0, 0, false)] // one credit short
    [InlineData(5, 1, 1, true)] // after a prestige, the one blueprint it takes
    [InlineData(5, 1, 0, false)] // after a prestige, one blueprint short
    public void The_upgrade_button_can_be_pressed_and_shines_only_when_the_upgrade_can_be_paid(
        int spare, int prestiges, int blueprints, bool upgradable)
    {
        (Howitzer.prestigeLevel, Howitzer.weaponBlueprint!.value) = (prestiges, blueprints);
        Credits.value = Howitzer.NextUpgradeCost + spare;
        _game.Press("Weapons").Press("howitzer");
        var views = UIView.ActiveViews.ToList();

        Assert.Equal((upgradable, upgradable), (Viewer.button!.Interactable, Viewer.shineEffect!.Enabled));

        var held = Credits.value;
        _game.Click(Viewer.button).Run(0.5f);
        Assert.Equal(upgradable ? (2, spare) : (1, held), (Howitzer.level, Credits.value));
        Assert.Equal(views, UIView.ActiveViews);
    }

    [Fact]
    public void Short_of_credits_a_press_does_nothing_and_the_button_lights_up_as_soon_as_the_credits_reach_the_price()
    {
        _game.Press("Weapons").Press("howitzer");
        var price = int.Parse(Viewer.costText!.Value);
        Credits.value = price - 1;
        var views = UIView.ActiveViews.ToList();

        Viewer.OnClick();
        _game.Run(0.5f);
        Assert.Equal((1, price - 1, false, false), (Howitzer.level, Credits.value, Viewer.button!.Interactable, Viewer.shineEffect!.Enabled));
        Assert.Equal(views, UIView.ActiveViews);

        Credits.value = price;
        Assert.Equal((true, true), (Viewer.button.Interactable, Viewer.shineEffect.Enabled));

        _game.Click(Viewer.button).Run(0.5f);
        Assert.Equal((2, 0), (Howitzer.level, Credits.value));
    }

    // Past the last of its five prestiges, the howitzer stops at level 45.
    // The heat seeker's second level goes to its damage alone, from 1600 at the first of its 16 steps towards 4000. Its lock-on
    // time starts a step down its curve from 0.55 to 0.25 s, as a third stat does.
    [Fact]
    public void Each_stat_row_reads_its_value_now_and_after_the_upgrade_and_shows_the_gain_only_where_there_is_one()
    {
        Catalog.Get<WeaponData>("heat-seeker").isUnlocked = true;

        _game.Press("Weapons").Press("heat-seeker");

        Assert.Equal(
            [("Damage", "1600.00", "1760.00", true), ("Speed", "48.00", "48.00", false), ("Lock-on time", "0.53", "0.53", false)],
            StatRows());
    }

    // Before its first prestige the howitzer stops at level 15. At level 4 its damage has had one step of the fifteen from 700
    // towards 1900 (780), the next level gives it a second (860), and at level 15 it has had five (1100). A bar starts at the
    // stat's offset, 0.35 for damage, and fills the rest in proportion: 0.35 + 0.65 × 80 / 400 = 0.48 now and 0.61 next.
    [Fact]
    public void The_bars_measure_the_level_against_the_cap_and_each_stat_between_its_first_level_and_the_cap()
    {
        Howitzer.SetLevel(4);

        _game.Press("Weapons").Press("autocannon").Press("howitzer").Run(1f);

        Assert.Equal((4f / 15f, 5f / 15f), Bars(Viewer.levelStat), Tolerance);
        Assert.Equal(("780.00", "860.00"), (Viewer.stats[0].currentValue!.Value, Viewer.stats[0].nextValue!.Value));
        Assert.Equal((0.48f, 0.61f), Bars(Viewer.stats[0]), Tolerance);
        Assert.Equal(0.35f, Viewer.stats[0].initialBar!.FillAmount, 0.001f);

        static (float, float) Bars(UICardViewer.UIStats row) => (row.currentBar!.FillAmount, row.nextBar!.FillAmount);
    }

    [Fact]
    public void At_the_top_level_the_upgrade_gives_way_to_its_mark_and_a_press_buys_nothing()
    {
        (Howitzer.prestigeLevel, Howitzer.weaponBlueprint!.value) = (5, 100);
        Howitzer.SetLevel(45);
        Credits.value = 100_000;
        _game.Press("Weapons").Press("howitzer");

        Viewer.OnClick();

        Assert.Equal((false, true, 45, 100_000), (Viewer.button!.Owner.ActiveSelf, Viewer.maxState!.ActiveSelf, Howitzer.level, Credits.value));
        Assert.Equal(("45", false, false), (Viewer.levelStat.currentValue!.Value, Viewer.levelStat.nextValue!.Owner.ActiveSelf, Viewer.levelStat.arrow!.Owner.ActiveSelf));
    }

    [Fact]
    public void With_blueprints_switched_off_a_weapon_past_its_prestige_shows_and_charges_credits_alone()
    {
        _game.Data.weaponUpgradeUseBlueprint.value = false;
        (Howitzer.prestigeLevel, Howitzer.weaponBlueprint!.value) = (1, 0);
        var price = Howitzer.NextUpgradeCost;
        Credits.value = price;

        _game.Press("Weapons").Press("howitzer");
        Assert.Equal((true, $"{price}", false), (Viewer.costText!.Owner.ActiveSelf, Viewer.costText.Value, Viewer.blueprintMode!.ActiveSelf));

        _game.Press("Upgrade");
        Assert.Equal((2, 0, 0), (Howitzer.level, Credits.value, Howitzer.weaponBlueprint.value));
    }

    // Red for what is short and green for what is held, the theme's colours; the second level takes one blueprint.
    [Theory]
    [InlineData(-1, 1, "FF4D3D", "6FDC7A")]
    [InlineData(0, 0, "6FDC7A", "FF4D3D")]
    public void After_a_prestige_the_price_sets_the_credits_and_blueprints_held_against_their_costs(
        int spare, int blueprints, string creditsColour, string blueprintsColour)
    {
        (Howitzer.prestigeLevel, Howitzer.weaponBlueprint!.value) = (1, blueprints);
        var price = Howitzer.NextUpgradeCost;
        Credits.value = price + spare;

        _game.Press("Weapons").Press("howitzer");

        Assert.Equal((false, true), (Viewer.costText!.Owner.ActiveSelf, Viewer.blueprintMode!.ActiveSelf));
        Assert.Equal(
            ($"{price + spare}/<#{creditsColour}>{price}", $"{blueprints}/<#{blueprintsColour}>1"),
            (Viewer.costCoinBlueprintText!.Value, Viewer.costBlueprintText!.Value));
    }

    [Fact]
    public void A_capped_weapon_takes_a_prestige_after_which_upgrades_need_blueprints()
    {
        Howitzer.SetLevel(Howitzer.GetCurrentMaxLevel());
        Credits.value = 100_000;

        var gold = CurrencyManager.GetCurrency("Hard")!;
        var held = gold.value;

        // The first step of the prestige track is 20 gold, the second 3 tickets.
        _game.Press("Weapons").Press("Prestige");
        Assert.Equal((true, RewardType.Hard, 20, false), OfferedReward());
        _game.Press("cancel");
        Assert.Equal((0, ("15", "1", true)), (Howitzer.prestigeLevel, LevelRow()));
        Assert.False(Viewer.levelStat.nextBar!.Owner.ActiveSelf);
        // Past its prestige the howitzer starts again from its first level: 700 damage, 7 m of range, and its rate of fire a step
        // up from half a shot a second towards 0.8.
        Assert.Equal(["700.00", "7.00", "0.52"], StatRows().Select(row => row.Next));
        Assert.All(StatRows(), row => Assert.True(row.NextShown));
        Assert.Equal((false, false), (Viewer.button!.Interactable, Viewer.shineEffect!.Enabled));

        _game.Press("Prestige").Press("confirm");
        Assert.Equal((1, 1, 1, held + 20), (Howitzer.prestigeLevel, Howitzer.level, Viewer.starsParent!.ChildCount, gold.value));
        Assert.Equal((false, false), (Viewer.button!.Interactable, Viewer.prestigeButton!.Owner.ActiveSelf));

        Howitzer.weaponBlueprint!.value = Howitzer.GetUpgradeBlueprintCost();
        _game.Press("autocannon").Press("howitzer").Press("Upgrade");
        Assert.Equal((2, 0), (Howitzer.level, Howitzer.weaponBlueprint.value));

        Howitzer.SetLevel(Howitzer.GetCurrentMaxLevel());
        _game.Press("autocannon").Press("howitzer").Press("Prestige");
        Assert.Equal((true, RewardType.Tickets, 3, false), OfferedReward());

        static (bool, RewardType, int, bool) OfferedReward() =>
            (Viewer.prestigeReward!.Owner.ActiveInHierarchy, Viewer.prestigeReward.currentRewardType, Viewer.prestigeReward.currentValue, Viewer.prestigeReward.isLocked);
    }

    [Fact]
    public void Where_prestiges_are_not_rewarded_the_offer_promises_no_reward_and_pays_none()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("tuning.json"), """{ "Weapons": { "weaponUpgradePrestigeRewarded": false } }""");
        using var host = new GameHost(folder.Settings).Boot();
        var (howitzer, gold) = (Catalog.Get<WeaponData>("howitzer"), CurrencyManager.GetCurrency("Hard")!);
        howitzer.SetLevel(howitzer.GetCurrentMaxLevel());
        var held = gold.value;

        host.Press("Weapons").Press("Prestige");
        Assert.False(Viewer.prestigeReward!.Owner.ActiveSelf);

        host.Press("confirm");
        Assert.Equal((1, held), (howitzer.prestigeLevel, gold.value));
    }

    [Fact]
    public void A_weapon_unlocked_elsewhere_is_marked_new_until_it_is_looked_at_even_after_a_restart()
    {
        Catalog.Get<WeaponData>("laser").isUnlocked = true;
        _game.Restart();

        _game.Boot().Press("Weapons");
        Assert.Equal(["laser"], MarkedNew());

        _game.Press("laser");
        Assert.Empty(MarkedNew());

        // Once looked at, it stays seen.
        _game.Restart();
        _game.Boot().Press("Weapons");
        Assert.Empty(MarkedNew());

        static IEnumerable<string> MarkedNew() =>
            Scenes.FindAll<UIWeaponCardButton>().Where(card => card.newWeapon!.ActiveSelf).Select(card => card.data!.name);
    }

    [Fact]
    public void The_card_in_the_viewer_is_marked_and_only_the_other_unlocked_cards_can_be_pressed()
    {
        _game.Press("Weapons").Press("autocannon");

        Assert.Equal((false, true), State("autocannon"));
        Assert.Equal((true, false), State("howitzer"));
        Assert.Equal((false, false), State("bombing-run"));

        static (bool, bool) State(string weapon)
        {
            var card = Scenes.FindAll<UIWeaponCardButton>().Single(card => card.data!.name == weapon);
            return (card.button!.Interactable, card.selected!.ActiveSelf);
        }
    }

    [Fact]
    public void Each_locked_card_names_the_rank_that_unlocks_its_weapon()
    {
        _game.Press("Weapons");

        var shown = Scenes.FindAll<UIUnlockRank>().Where(rank => rank.Owner.ActiveInHierarchy)
            .ToDictionary(rank => rank.weapon.name, rank => rank.Get<Text>().Value);

        Assert.Equal(new Dictionary<string, string>
        {
            ["scatter-shot"] = "2",
            ["heat-seeker"] = "3",
            ["laser"] = "5",
            ["sticky-mine"] = "7",
            ["missile-salvo"] = "9",
            ["bolt-launcher"] = "11",
            ["orbital-beam"] = "13",
            ["gas-launcher"] = "15",
            ["bombing-run"] = "17",
        }, shown);
    }

    // Gold is asked in steps of 5, at 10 gold to the dollar.
    [Theory]
    [InlineData("scatter-shot", 5)] // first in the table of gold prices, at a quarter of a dollar
    [InlineData("laser", 5)] // third, at a quarter of a dollar
    [InlineData("bombing-run", 15)] // ninth and last, at a dollar and a half
    public void Where_weapons_cost_gold_the_unlock_stands_in_the_upgrades_place_until_it_is_paid(string name, int price)
    {
        var (weapon, gold) = (Catalog.Get<WeaponData>(name), CurrencyManager.GetCurrency("Hard")!);
        (_game.Data.weaponHardUnlock.value, weapon.isUnlocked, gold.value) = (true, true, 1000);
        // Winning a weapon that is still to be paid for lends one on the next mission.
        var loadouts = _game.Data.GetManager<LoadoutManager>()!;
        loadouts.MarkForWeaponTrial();
        _game.Press("Weapons").Press(name);
        Assert.False(Viewer.button!.Owner.ActiveSelf);

        _game.Press("Unlock");

        Assert.Equal(1000 - price, gold.value);
        Assert.Equal((true, true), (weapon.isHardUnlocked, Viewer.button.Owner.ActiveSelf));
        // Bought, it is lent no more: the next offer is the full choice of three.
        Assert.Equal(3, loadouts.GenerateLoadouts(3).Count);
    }

    [Fact]
    public void With_a_shuffled_unlock_order_each_slot_lists_its_starter_and_then_its_weapons_in_the_order_they_unlock()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("tuning.json"), """{ "Weapons": { "weaponsRandomOrderSeed": 5 } }""");
        using var host = new GameHost(folder.Settings).Boot().Press("Weapons");
        var ranks = host.Data.GetManager<RankManager>()!;
        Assert.NotEqual(ranks.unlockSequences["Default"].Select(unlock => unlock.weapon), ranks.GetWeaponsOrder());

        foreach (var slot in Enum.GetValues<WeaponType>())
        {
            var cards = Scenes.FindAll<UIWeaponCardButton>().Where(card => card.data!.weaponType == slot)
                .OrderBy(card => card.Transform.SiblingIndex).Select(card => card.data!);
            var starters = host.Data.weaponData.Where(weapon => weapon.weaponType == slot && weapon.unlockByDefault);
            Assert.Equal([.. starters, .. ranks.GetWeaponsOrder().Where(weapon => weapon.weaponType == slot)], cards);
        }

        // The ranks stay where they were; each locked card names the one its weapon now comes at.
        int[] shippedRanks = [2, 3, 5, 7, 9, 11, 13, 15, 17];
        Assert.Equal(
            ranks.GetWeaponsOrder().Zip(shippedRanks, (weapon, rank) => (weapon.name, $"{rank}")).Order(),
            Scenes.FindAll<UIUnlockRank>().Where(rank => rank.Owner.ActiveInHierarchy).Select(rank => (rank.weapon.name, rank.Get<Text>().Value)).Order());
    }

    [Fact]
    public void The_compact_button_comes_back_after_a_prestige_and_then_waits_for_blueprints()
    {
        Howitzer.SetLevel(Howitzer.GetCurrentMaxLevel());
        Credits.value = 100_000;
        var compact = _game.Spawn(new UIWeaponUpgradeButton { data = Howitzer, button = _game.Spawn(new Button()) });

        compact.OnClickPrestige();
        compact.OnClick();
        Assert.Equal((1, 100_000, false), (Howitzer.level, Credits.value, compact.button.Interactable));

        Howitzer.weaponBlueprint!.value = 50;
        compact.OnClick();
        Assert.Equal(2, Howitzer.level);
    }

    [Fact]
    public void The_compact_button_reads_price_level_and_stats_charges_that_price_and_then_offers_an_advert()
    {
        var weapon = new WeaponData
        {
            Name = "fixture",
            numberOfLevelsPrestige = 10,
            costPrestige = Curve.Linear((1f, 10f), (10f, 100f)),
            prestigeData = new WeaponPrestigeData { prestigeCount = 1, prestigeMaxLevel = [3, 10] },
            stats =
            [
                new WeaponStat { name = "BLAST_RADIUS", curve = Curve.Linear((1f, 1.5f), (11f, 6.5f)) },
                new WeaponStat { name = "SHOTS", castToInt = true, curve = Curve.Linear((1f, 3.4f), (11f, 13.4f)) },
            ],
        };
        var (radius, shots) = (Label(), Label());
        var compact = _game.Spawn(new UIWeaponUpgradeButton
        {
            data = weapon,
            button = _game.Spawn(new Button()),
            textMeshCost = Label(),
            textMeshLevel = Label(),
            stats = [new(radius, radius, Label()), new(Label(), shots, Label())],
            softState = new SceneObject("Soft"),
            rvState = new SceneObject("Advert"),
            loadingState = new SceneObject("Loading"),
            maxState = new SceneObject("Max"),
            prestigeButton = _game.Spawn(new Button()),
        });
        // Exactly the price: it is charged, and no advert is offered.
        Credits.value = 20;

        Assert.Equal(["20", "LEVEL 1", "BLAST RADIUS: 1.50", "2.00", "SHOTS", "3.00", "3.00"], Texts());
        Assert.Equal((true, false), (compact.button.Interactable, compact.prestigeButton!.Owner.ActiveSelf));

        var upgrades = _game.Data.numberOfUpgrades.value;
        compact.button.Clicked.Invoke();
        Assert.Equal((2, 0, upgrades + 1), (weapon.level, Credits.value, _game.Data.numberOfUpgrades.value));
        Assert.Equal(["AD", "LEVEL 2", "BLAST RADIUS: 2.00", "2.00", "SHOTS", "3.00", "4.00"], Texts());
        Assert.Equal((true, false), (compact.rvState!.ActiveSelf, compact.softState!.ActiveSelf));

        // While no advert is ready, the button waits for one.
        KeelAdsObject.Instance.SetHelper(new NoAdvertReady());
        compact.Refresh();
        Assert.Equal((true, false, false), (compact.loadingState!.ActiveSelf, compact.rvState.ActiveSelf, compact.button.Interactable));
        // One is ready again once an advert elsewhere has ended.
        KeelAdsObject.Instance.SetHelper(null);
        KeelAdsObject.Instance.ShowRewardedVideo("Elsewhere", null);
        _game.Run(0.3f);
        _game.Press("advert_skip");
        Assert.Equal((false, true), (compact.loadingState.ActiveSelf, compact.button.Interactable));

        // A skipped advert earns nothing; a ticket stands in for one at once.
        KeelAdsObject.Tickets!.value = 0;
        compact.OnClick();
        _game.Run(0.3f);
        _game.Press("advert_skip");
        Assert.Equal(2, weapon.level);
        KeelAdsObject.Tickets.value = 1;
        compact.OnClick();
        Assert.Equal((3, 0), (weapon.level, KeelAdsObject.Tickets.value));
        _game.Run(1f);
        Assert.Equal((0, false), (Credits.value, compact.button.Interactable));
        Assert.Equal(["", ""], compact.stats.Select(line => line.nextValue.Value));
        Assert.Equal((true, false), (compact.prestigeButton.Owner.ActiveSelf, compact.maxState!.ActiveSelf));
        // At the cap of its prestige it takes no level, and a press takes no credits for one.
        Credits.value = 1000;
        compact.OnClick();
        Assert.Equal((3, 1000, false), (weapon.level, Credits.value, compact.button.Interactable));

        // The last prestige lifts the cap to the top level, past which nothing more is sold. The button is drawn again at the
        // next change of the balance.
        compact.prestigeButton.Clicked.Invoke();
        Assert.Equal((1, false, "LEVEL 3"), (weapon.level, compact.prestigeButton.Owner.ActiveSelf, compact.textMeshLevel!.Value));
        weapon.SetLevel(10);
        Credits.value = 1000;
        compact.Refresh();
        Assert.Equal((true, false, false), (compact.maxState.ActiveSelf, compact.button.Owner.ActiveSelf, compact.prestigeButton.Owner.ActiveSelf));
        compact.OnClick();
        Assert.Equal((10, 1000), (weapon.level, Credits.value));

        Text Label() => _game.Spawn(new Text());

        IEnumerable<string> Texts() =>
            [compact.textMeshCost!.Value, compact.textMeshLevel!.Value, radius.Value, compact.stats[0].nextValue.Value, .. Line(compact.stats[1])];

        static string[] Line(UIWeaponUpgradeButton.UIStats line) => [line.name.Value, line.currentValue.Value, line.nextValue.Value];
    }

    private static readonly IEqualityComparer<(float, float)> Tolerance = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.001f && MathF.Abs(a.Item2 - b.Item2) < 0.001f);

    private static (string Current, string Next, bool NextShown) LevelRow() =>
        (Viewer.levelStat.currentValue!.Value, Viewer.levelStat.nextValue!.Value, Viewer.levelStat.nextValue.Owner.ActiveSelf);

    private static List<(string Name, string Current, string Next, bool NextShown)> StatRows() =>
        [.. Viewer.stats.Select(row => (row.name!.Value, row.currentValue!.Value, row.nextValue!.Value, row.nextValue.Owner.ActiveSelf))];

    private sealed class NoAdvertReady : IAdsHelper
    {
        public bool IsRewardedVideoAvailable() => false;
    }

    public static TheoryData<string, Action<GameHost>> Markers => new()
    {
        { "a weapon menu button waits hidden for the rank of the first unlock", WaitsForTheFirstUnlock },
        { "without credits no upgrade is marked", game => MarksUpgrades(game, credits: 0, marked: false) },
        { "a few credits stretch one step a weapon, too little to mark", game => MarksUpgrades(game, credits: 1, marked: false) },
        { "credits for four steps of the first weapon mark upgrades at once", game => MarksUpgrades(game, credits: 10_000_000, marked: true) },
        { "the home's weapons button carries the mark once the credits come in", MarksTheHomeButton },
        // Each weapon takes what the credits would pay of its next prices, tried one by one against the whole balance.
        {
            "credits for just two steps of the one weapon left are two a weapon, not above two",
            game => MarksUpgradesAt(game, levels: [5], others: Top, priced: 0, steps: 2, spare: 0, marked: false)
        },
        {
            "one credit more reaches a third step and the mark",
            game => MarksUpgradesAt(game, levels: [5], others: Top, priced: 0, steps: 2, spare: 1, marked: true)
        },
        {
            "four steps of the first weapon mark at once, however dear the rest",
            game => MarksUpgradesAt(game, levels: [1], others: 15, priced: 0, steps: 3, spare: 1, marked: true)
        },
        {
            "one step, one step and then four stop the count: six over three is not above two",
            game => MarksUpgradesAt(game, levels: [15, 15, 1], others: Top, priced: 2, steps: 4, spare: 1, marked: false)
        },
        {
            "one step and then three stop the count: four over two is not above two",
            game => MarksUpgradesAt(game, levels: [15, 1], others: 1, priced: 1, steps: 3, spare: 0, marked: false)
        },
    };

    private const int Top = -1;

    [Theory]
    [MemberData(nameof(Markers), DisableDiscoveryEnumeration = true)]
    public void A_marker_tells_what_the_weapon_bay_offers(string story, Action<GameHost> play)
    {
        Assert.NotEmpty(story);
        play(_game);
    }

    private static void WaitsForTheFirstUnlock(GameHost game)
    {
        var button = game.Spawn(new UIWeaponButtonHide()).Owner;
        Assert.False(button.ActiveSelf);

        game.Data.xpLevel.value = 2;
        Assert.False(button.ActiveSelf);
        Game.Manager!.Home();

        Assert.True(button.ActiveSelf);
    }

    private static void MarksTheHomeButton(GameHost game)
    {
        var mark = Scenes.Find<UIUpgradeAvailable>()!;
        Assert.Equal(("Weapons", false), (mark.Owner.Name, mark.container.ActiveInHierarchy));

        Credits.value = 10_000_000;
        game.Press("Weapons").Press("Home");

        Assert.True(mark.container.ActiveInHierarchy);
    }

    // The first weapons take the levels given and the others theirs (Top: nothing left to upgrade); the credits are the sum
    // of the priced weapon's next prices, as many as the steps, and the spare.
    private static void MarksUpgradesAt(GameHost game, int[] levels, int others, int priced, int steps, int spare, bool marked)
    {
        var weapons = game.Data.weaponData;
        for (var i = 0; i < weapons.Count; i++)
            weapons[i].SetLevel(i < levels.Length ? levels[i] : others == Top ? weapons[i].GetWeaponUpgradeNumberOfLevel() : others);
        var weapon = weapons[priced];
        var credits = Enumerable.Range(weapon.level, steps).Sum(level => (int)weapon.GetWeaponUpgradeCost(level)) + spare;

        MarksUpgrades(game, credits, marked);
    }

    private static void MarksUpgrades(GameHost game, int credits, bool marked)
    {
        Credits.value = credits;
        var marker = new SceneObject("Marker");
        var button = game.Spawn(new SceneObject("Weapons").Inactive().With(new UIUpgradeAvailable { container = marker }).Containing(marker));

        button.SetActive(true);

        Assert.Equal(marked, marker.ActiveSelf);
    }
}
