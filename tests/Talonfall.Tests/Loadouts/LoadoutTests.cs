using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Analytics;
using Talonfall.Campaigns;
using Talonfall.Equipment;
using Talonfall.Loadouts;
using Talonfall.Ranks;
using Talonfall.Rewards;
using Talonfall.Targets;
using Talonfall.Weapons;
using Difficulty = Talonfall.Loadouts.LoadoutManager.Difficulty;

namespace Talonfall.Tests.Loadouts;

public sealed class LoadoutTests : IDisposable
{
    private readonly GameHost _game = new GameHost().Boot();

    private static LoadoutManager Loadouts => Game.Data.GetManager<LoadoutManager>()!;

    private static WeaponManager Guns => Game.Data.GetManager<WeaponManager>()!;

    public void Dispose() => _game.Dispose();

    // From the seventh level a slot may be offered a quarter of its load, so a hard loadout can sit beside one that is not.
    [Fact]
    public void The_picked_card_arms_the_aircraft_once_leads_on_and_decides_whether_the_mission_pays_double()
    {
        var reports = new List<LoadoutPick>();
        _game.Data.analyticsObject.OnLoadoutPick = reports.Add;
        _game.Data.weaponData.ForEach(weapon => weapon.isUnlocked = true);
        Catalog.Get<WeaponData>("howitzer").SetLevel(3);
        _game.Data.levelNumber.value = 7;
        var cards = ShowOfferUntil(offer => IsHard(offer[0]) != IsHard(offer[1]) && HasMoreRounds(offer[0], offer[1]) && HasMoreRounds(offer[1], offer[0]));
        var (passed, picked) = (Loadouts.loadouts[0], Loadouts.loadouts[1]);
        // Each card is marked green where it beats the other one.
        foreach (var (card, own, rival) in (ReadOnlySpan<(UILoadout, LoadoutManager.Loadout, LoadoutManager.Loadout)>)[(cards[0], passed, picked), (cards[1], picked, passed)])
        {
            Assert.Equal(
                own.weapons.Select(slot => ($"x{slot.Value.ammo}", slot.Value.ammo > rival.weapons[slot.Key].ammo,
                    $"Lv.{slot.Value.data.level}", slot.Value.data.level > rival.weapons[slot.Key].data.level)),
                card.weapons.Select(row => (row.ammo.Value, row.ammo.Color == UILoadout.Advantage,
                    row.weaponCard.level!.Value, row.weaponCard.level.Color == UILoadout.Advantage)));
        }

        Assert.Equal(picked.weapons.Values.Select(entry => (entry.data.level - 1f) / (entry.data.GetCurrentMaxLevel() - 1)),
            cards[1].weapons.Select(row => row.weaponCard.slider!.Value));

        Loadouts.globalDamageMultiplier = 2f;
        _game.Click(cards[1].button).Click(PointerDriver.CenterOf(cards[1].button));
        _game.RunUntil(() => UIView.ActiveViews.Contains("Drag"));
        Assert.Equal(1f, Loadouts.globalDamageMultiplier);

        Assert.Equal(picked.weapons.Values.Select(entry => entry.data), Guns.weaponsData);
        Assert.Equal(picked.weapons.Values.Select(entry => entry.ammo), Guns.ammoInts.Select(ammo => ammo.value));
        Assert.Equal([false, false, false, true, true, true], reports.Select(report => report.chosen));
        Assert.Equal(picked.weapons[WeaponType.Small].ammo - passed.weapons[WeaponType.Small].ammo, reports[^1].ammo_diff);

        // Two soldiers at ten credits each, twice that with the hard loadout.
        var credits = CurrencyManager.GetCurrency("Soft")!;
        var before = credits.value;
        ShootEventManager.Event(ShootEventManager.EventType.Enemy, "soldier", 1f);
        ShootEventManager.Event(ShootEventManager.EventType.Enemy, "soldier", 1f);
        ShootEventManager.Claim(Vector2.Zero, 1f);
        _game.Run(4f);
        Assert.Equal(IsHard(picked) ? 40 : 20, credits.value - before);
    }

    [Theory]
    [InlineData("Offer_New", "x")]
    [InlineData("Offer", "<size=70>x</size>")]
    public void The_ammunition_sign_follows_the_layout_and_the_pick_waits_for_the_frame_to_be_laid_out(string canvas, string sign)
    {
        Scenes.Find<UILoadoutSpawner>(includeInactive: true)!.Owner.Name = canvas;
        var cards = ShowOffer();
        Assert.All(cards.SelectMany(card => card.weapons), row => Assert.StartsWith(sign, row.ammo.Value));

        // The buttons give up at once; the cards move once the frame has been laid out.
        cards[0].PickLoadout();
        Assert.Equal((false, false), (cards[1].button.Interactable, cards[0].selected!.ActiveSelf));
        _game.Step();
        Assert.True(cards[0].selected!.ActiveSelf);
    }

    // Blueprints are paid from the fourth level on. Forced, with no floor to the ammunition, both loadouts are hard.
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_card_shows_the_blueprints_it_pays_from_the_level_they_start_at_and_marks_a_hard_loadout(int level, bool isForcedHard)
    {
        _game.Data.levelNumber.value = level;
        if (isForcedHard)
            (_game.Data.loadoutForcedHardLoadoutLevelThreshold.value, _game.Data.loadoutForcedHardLoadoutProbability.value, Loadouts.loadoutEasiness) = (0, 1f, Curve.Constant(0f));

        var cards = ShowOffer();

        var paysBlueprints = level >= 4;
        Assert.All(cards.Zip(Loadouts.loadouts), pair =>
        {
            var (card, offered) = pair;
            var isHard = offered.difficulty == Difficulty.Hard;
            Assert.True(isHard || !isForcedHard);
            Assert.Equal((paysBlueprints, isHard, isHard, !isHard), (card.blueprintInfos.ActiveSelf, card.difficultyBackground.Owner.ActiveSelf,
                card.difficultyReward!.ActiveSelf, card.standardTitle!.ActiveSelf));
            if (paysBlueprints)
            {
                Assert.Equal(($"+{offered.blueprintReward}", CurrencyManager.GetCurrency($"Blueprint_Weapon_{offered.blueprintTypeValue}")!.sprite),
                    (card.blueprintAmount.Value, card.blueprintTypeImage.Sprite));
            }
        });
    }

    // Up to the level set, the screen deals nothing and leads straight on; as shipped, that level is 0.
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(0, 1, true)]
    public void Up_to_the_level_set_the_screen_deals_no_offer_and_leads_straight_on(int afterLevel, int level, bool deals)
    {
        (_game.Data.loadoutAfterLevel.value, _game.Data.levelNumber.value) = (afterLevel, level);

        Game.Manager!.StartLevel();
        UIView.Show("Loadout");
        _game.Run(1f);

        Assert.Equal((deals ? 2 : 0, deals, !deals), (Loadouts.loadouts.Count, UIView.IsVisible("Loadout"), UIView.IsVisible("Drag")));
    }

    // With no floor to the ammunition about a quarter of the draws are hard, a sixth easy and the rest medium, so a forced
    // offer stands out from a drawn one over a few offers. Offers are forced from level 7 on, past the threshold of 6.
    [Theory]
    [InlineData(6, 1f, false, null, null)] // at the threshold, even a sure chance
    [InlineData(7, 1f, false, null, Difficulty.Hard)]
    [InlineData(7, 0f, false, null, null)]
    [InlineData(7, 0f, true, Difficulty.Hard, Difficulty.Hard)] // the campaign level asks for its class
    [InlineData(7, 0f, false, Difficulty.Hard, null)] // unless the switch is off
    [InlineData(7, 1f, true, Difficulty.Easy, Difficulty.Easy)] // and its class beats the chance
    public void Past_the_level_threshold_the_chance_or_the_campaign_level_forces_the_class_of_the_offer(
        int level, float chance, bool campaignSwitch, Difficulty? asked, Difficulty? forced)
    {
        _game.Data.levelNumber.value = level;
        (_game.Data.loadoutForcedHardLoadoutProbability.value, _game.Data.loadoutCampaignForcedHard.value) = (chance, campaignSwitch);
        Loadouts.loadoutEasiness = Curve.Constant(0f);
        _game.Data.GetManager<CampaignManager>()!.Refresh();
        var mission = CampaignManager.Current!.currentCampaign!.GetCurrentLevelData()!;
        (mission.overrideLoadoutDifficulty, mission.loadoutDifficulty) = (asked.HasValue, asked.GetValueOrDefault());

        var classes = ShowOffers(6).Select(offered => offered.difficulty).ToList();

        if (forced is { } difficulty)
            Assert.All(classes, drawn => Assert.Equal(difficulty, drawn));
        else
            Assert.Contains(Difficulty.Medium, classes);
    }

    [Fact]
    public void Every_draw_has_owned_weapons_one_full_slot_and_ample_ammunition()
    {
        _game.Data.levelNumber.value = 30;

        var draws = Enumerable.Range(0, 500).Select(_ => Loadouts.GetRandomLoadout()).ToList();

        Assert.All(draws, draw => Assert.Contains(draw.weapons.Values, entry => entry.score == 1f));
        Assert.All(Enum.GetValues<WeaponType>(), slot => Assert.Contains(draws, draw => draw.weapons[slot].score < 1f));
        Assert.All(draws.SelectMany(draw => draw.weapons.Values), entry =>
            Assert.True(entry.data.isUnlocked && entry.ammo % 5 == 0 && entry.score is >= 0.25f and <= 1f, $"{entry}"));
        Assert.Equal([Difficulty.Hard, Difficulty.Medium, Difficulty.Easy], draws.OrderBy(draw => draw.score).Select(draw => draw.difficulty).Distinct());
    }

    // The shipped share of a full load for a short slot is 0.4 at the fourth level, 0.25 at the seventh and 0.3 from the
    // eleventh on, of loads of 20, 80 and 600 rounds; what it comes to is rounded up to a step of five.
    [Theory]
    [InlineData(4, new[] { 10, 35, 240 })]
    [InlineData(7, new[] { 5, 20, 150 })]
    [InlineData(30, new[] { 10, 25, 180 })]
    public void A_short_slot_holds_at_least_the_share_of_its_load_that_the_level_sets(int level, int[] least)
    {
        _game.Data.levelNumber.value = level;

        var draws = Enumerable.Range(0, 500).Select(_ => Loadouts.GetRandomLoadout()).ToList();

        var lowest = Enum.GetValues<WeaponType>().Select(slot => draws.Min(draw => draw.weapons[slot].ammo)).ToArray();
        Assert.All(lowest.Zip(least), pair => Assert.True(pair.First >= pair.Second, $"{pair.First} rounds, below {pair.Second}"));
        // Each step of five is as likely as the next, so only the big and medium slots are sure to be offered their least.
        Assert.Equal(least[..2], lowest[..2]);
    }

    // Below five rounds a slot takes any amount from a tenth of its load up; from five on, whole steps of five.
    [Theory]
    [InlineData(4, 0f, new[] { 1, 2, 3, 4 })]
    [InlineData(5, 0f, new[] { 5 })]
    [InlineData(12, 1f, new[] { 15 })]
    [InlineData(40, 0f, new[] { 5, 10, 15, 20, 25, 30, 35, 40 })]
    public void A_slot_is_offered_its_ammunition_in_steps_of_five_and_never_less_than_a_tenth_of_its_load(
        int fullLoad, float easiness, int[] amounts)
    {
        (Guns.maxAmmo, Loadouts.loadoutEasiness) = ([fullLoad, fullLoad, fullLoad], Curve.Constant(easiness));

        var offered = Enumerable.Range(0, 200).SelectMany(_ => Loadouts.GetRandomLoadout().weapons.Values).ToList();

        Assert.Equal(amounts, offered.Select(entry => entry.ammo).Distinct().Order());
        Assert.All(offered, entry => Assert.Equal(entry.ammo / (float)fullLoad, entry.score));
    }

    [Fact]
    public void A_loadout_is_hard_below_two_full_loads_and_easy_from_two_and_a_half()
    {
        // With four rounds to a slot and no floor, a loadout scores a quarter for each round it carries.
        (Guns.maxAmmo, Loadouts.loadoutEasiness) = ([4, 4, 4], Curve.Constant(0f));

        var classes = Enumerable.Range(0, 300).Select(_ => Loadouts.GetRandomLoadout())
            .GroupBy(draw => draw.weapons.Values.Sum(entry => entry.ammo), draw => draw.difficulty)
            .OrderBy(rounds => rounds.Key).Select(rounds => (rounds.Key, string.Join(", ", rounds.Distinct())));

        Assert.Equal([(6, "Hard"), (7, "Hard"), (8, "Medium"), (9, "Medium"), (10, "Easy"), (11, "Easy"), (12, "Easy")], classes);
    }

    [Fact]
    public void A_forced_difficulty_is_met_where_the_easiness_allows_and_the_offer_is_filled_where_not()
    {
        Assert.Equal(2, Loadouts.GenerateLoadouts(2, true, Difficulty.Hard).Count(loadout => loadout.difficulty != Difficulty.Hard));

        Loadouts.loadoutEasiness = Curve.Constant(0f);

        Assert.Equal(2, Loadouts.GenerateLoadouts(2, true, Difficulty.Hard).Count(loadout => loadout.difficulty == Difficulty.Hard));

        // With four rounds to a slot only a few hard loadouts can be drawn, and still no forced offer shows one twice.
        Guns.maxAmmo = [4, 4, 4];
        for (var offer = 0; offer < 40; offer++)
        {
            var forced = Loadouts.GenerateLoadouts(2, true, Difficulty.Hard);
            Assert.True(forced.All(IsHard) && forced[0].hash != forced[1].hash, string.Join(", ", forced.Select(loadout => loadout.hash)));
        }
    }

    [Fact]
    public void Leaner_loadouts_pay_more_blueprints_and_nothing_is_paid_without_an_offer()
    {
        Loadouts.ClaimBlueprintReward(2f);
        Assert.All(Enum.GetValues<WeaponType>(), slot => Assert.Equal(0, Blueprints.GetBlueprintCurrency(slot)!.value));

        var offer = Loadouts.GenerateLoadouts(20);
        var lean = offer.MinBy(loadout => loadout.score)!;
        Loadouts.PickLoadout(offer.IndexOf(lean));
        Loadouts.ClaimBlueprintReward(2f);

        Assert.Equal(Loadouts.blueprintBaseReward, offer.MaxBy(loadout => loadout.score)!.blueprintReward);
        Assert.True(lean.blueprintReward > Loadouts.blueprintBaseReward);

        // 4 for the best, and twice the share by which a loadout falls short of it on top, rounded half to even.
        var best = offer.Max(loadout => loadout.score);
        Assert.All(offer, loadout => Assert.Equal((int)MathF.Round((2f * (best / loadout.score - 1f) + 1f) * 4f), loadout.blueprintReward));
        Assert.Equal(2 * lean.blueprintReward, Blueprints.GetBlueprintCurrency(lean.blueprintTypeValue)!.value);

        // Half a blueprint is not paid.
        var odd = offer.First(loadout => loadout.blueprintReward % 2 == 1);
        Loadouts.PickLoadout(offer.IndexOf(odd));
        var blueprints = Blueprints.GetBlueprintCurrency(odd.blueprintTypeValue)!;
        var before = blueprints.value;
        Loadouts.ClaimBlueprintReward(1.5f);
        Assert.Equal((3 * odd.blueprintReward - 1) / 2, blueprints.value - before);
    }

    [Fact]
    public void A_trial_lends_the_next_locked_weapon_for_one_offer()
    {
        var next = _game.Data.GetManager<RankManager>()!.GetNextLockedWeapon(hardUnlockedMode: false)!;
        Loadouts.MarkForWeaponTrial();

        var lent = Assert.Single(ShowOffer()).weapons[(int)next.weaponType].weaponCard;

        Assert.Equal((next, "Lv. MAX", 1f, true), (lent.data, lent.level!.Value, lent.slider!.Value, next.isInTrialMode));

        // Easy loadouts are rare without a floor to the ammunition, yet each trial comes with one.
        Loadouts.loadoutEasiness = Curve.Constant(0f);
        for (var trial = 0; trial < 5; trial++)
        {
            Loadouts.MarkForWeaponTrial();
            var offered = Assert.Single(Loadouts.GenerateLoadouts(2));
            Assert.Equal(Difficulty.Easy, offered.difficulty);

            // The lent weapon takes the rounds drawn for its slot, which the loadout's hash still names.
            Assert.EndsWith(string.Join('/', offered.weapons.Values.Select(entry => entry.ammo)), offered.hash);
        }

        Assert.Equal(2, Loadouts.GenerateLoadouts(2).Count);
        Assert.False(next.isInTrialMode);
    }

    // With gold unlocks on, a weapon that the rank has earned waits to be paid for in gold.
    [Fact]
    public void With_gold_unlocks_a_weapon_not_yet_paid_for_is_lent_for_a_trial_but_never_drawn()
    {
        var earned = _game.Data.GetManager<RankManager>()!.GetNextLockedWeapon(hardUnlockedMode: false)!;
        _game.Data.weaponHardUnlock.value = true;
        _game.Data.weaponData.ForEach(weapon => weapon.isHardUnlocked = weapon.isUnlocked);
        earned.isUnlocked = true;

        var drawn = Enumerable.Range(0, 300).SelectMany(_ => Loadouts.GetRandomLoadout().weapons.Values).Select(entry => entry.data).ToHashSet();
        Assert.DoesNotContain(earned, drawn);

        Loadouts.MarkForWeaponTrial();
        var lent = Assert.Single(Loadouts.GenerateLoadouts(2)).weapons[earned.weaponType];
        Assert.Equal((earned, true), (lent.data, lent.isTrial));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)] // lent for a trial
    [InlineData(true, true, false)]
    public void A_card_shows_its_weapon_locked_only_while_it_is_neither_unlocked_nor_lent(bool isUnlocked, bool isTrial, bool showsLock)
    {
        var laser = Catalog.Get<WeaponData>("laser");
        laser.isUnlocked = isUnlocked;
        var card = _game.Spawn(new UIWeaponCard { data = laser, locked = new SceneObject("Locked"), unlocked = new SceneObject("Unlocked") });

        card.Refresh(isTrial);

        Assert.Equal((showsLock, !showsLock), (card.locked!.ActiveSelf, card.unlocked!.ActiveSelf));
    }

    [Fact]
    public void Equipment_adds_ammunition_and_fire_rate_and_a_test_leaves_the_starting_load_alone()
    {
        var gun = Catalog.Get<WeaponData>("rotary-gun");
        var startingLoad = Guns.startingAmmo[2];
        _game.Data.featuresEquipment.value = true;
        new EquipmentManager.Equipment(Catalog.Get<EquipmentData>("loaders-jacket"), Rarity.Rare, 1, 1).Equip();
        _game.Data.GetManager<StatsManager>()!.CalculateValues();

        Loadouts.SetWeapon(gun, 150, testing: true);

        // A rare jacket's first level stands eight levels up the ladder, as its details show: +8 %.
        Assert.Equal((162, startingLoad), (Guns.ammoInts[2].value, Guns.startingAmmo[2]));
        Assert.Equal(gun.GetCooldown() / 1.05f, Guns.gunCooldown[2], 0.0001f);
    }

    // Whatever the slot, the chance of extra rounds is what items add for big weapons: a rare knife's first level, +8 %.
    [Theory]
    [InlineData("howitzer", 20, 1)]
    [InlineData("autocannon", 80, 10)]
    [InlineData("rotary-gun", 150, 100)]
    public void A_knife_that_cuts_belts_loose_now_and_then_adds_the_extra_rounds_of_the_weapons_slot(string name, int ammo, int extra)
    {
        var (weapon, slot) = (Catalog.Get<WeaponData>(name), (int)Catalog.Get<WeaponData>(name).weaponType);
        _game.Data.featuresEquipment.value = true;
        new EquipmentManager.Equipment(Catalog.Get<EquipmentData>("rigging-knife"), Rarity.Rare, 1, 1).Equip();
        _game.Data.GetManager<StatsManager>()!.CalculateValues();

        var loads = Enumerable.Range(0, 300).Select(_ =>
        {
            Loadouts.SetWeapon(weapon, ammo, testing: true);
            return Guns.ammoInts[slot].value;
        }).ToList();

        Assert.Equal([ammo, ammo + extra], loads.Distinct().Order());
        Assert.InRange(loads.Count(load => load > ammo), 8, 45);
    }

    [Fact]
    public void The_ammunition_bonus_does_not_compound_over_level_starts()
    {
        _game.Data.featuresEquipment.value = true;
        new EquipmentManager.Equipment(Catalog.Get<EquipmentData>("loaders-jacket"), Rarity.Rare, 1, 1).Equip();
        Guns.startingAmmo[2] = 150;

        _game.Data.onLevelStart.Dispatch();
        _game.Data.onLevelStart.Dispatch();

        Assert.Equal((162, 162), (Guns.ammoInts[2].value, Guns.startingAmmo[2]));
    }

    [Fact]
    public void A_booster_adds_its_share_of_each_slots_rounds_rounded_up_and_quickens_every_gun()
    {
        (Guns.ammoInts[0].value, Guns.ammoInts[1].value, Guns.ammoInts[2].value) = (7, 10, 0);
        var cooldowns = Guns.gunCooldown.ToArray();

        Loadouts.ApplyAmmoMultiplier(1.5f);
        Loadouts.ApplyWeaponCooldownMultiplier(0.5f);

        Assert.Equal([11, 15, 0], Guns.ammoInts.Select(ammo => ammo.value));
        Assert.Equal(cooldowns.Select(cooldown => cooldown * 0.5f), Guns.gunCooldown);
    }

    private List<UILoadout> ShowOffer()
    {
        Game.Manager!.StartLevel();
        UIView.Show("Loadout");
        _game.Run(1f);
        return Scenes.Find<UILoadoutSpawner>()!.loadouts;
    }

    private static bool IsHard(LoadoutManager.Loadout loadout) => loadout.difficulty == Difficulty.Hard;

    /// <summary>In some slot.</summary>
    private static bool HasMoreRounds(LoadoutManager.Loadout loadout, LoadoutManager.Loadout other) =>
        loadout.weapons.Any(slot => slot.Value.ammo > other.weapons[slot.Key].ammo);

    /// <summary>Deals again until an offer fits.</summary>
    private List<UILoadout> ShowOfferUntil(Func<List<LoadoutManager.Loadout>, bool> fits)
    {
        var cards = ShowOffer();
        var screen = Scenes.Find<UILoadoutSpawner>()!.Owner;
        for (var dealt = 1; !fits(Loadouts.loadouts); dealt++)
        {
            Assert.True(dealt < 100, "No offer came up that fits.");
            screen.SetActive(false);
            screen.SetActive(true);
            _game.Run(1f);
        }

        return cards;
    }

    /// <summary>Each time the screen comes back, it deals afresh.</summary>
    private List<LoadoutManager.Loadout> ShowOffers(int times)
    {
        ShowOffer();
        var screen = Scenes.Find<UILoadoutSpawner>()!.Owner;
        var offered = new List<LoadoutManager.Loadout>(Loadouts.loadouts);
        for (var shown = 1; shown < times; shown++)
        {
            screen.SetActive(false);
            screen.SetActive(true);
            offered.AddRange(Loadouts.loadouts);
        }

        return offered;
    }
}
