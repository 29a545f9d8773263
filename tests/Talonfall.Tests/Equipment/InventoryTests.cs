/*
 * Checks the equipment store: what it saves and reloads, what upgrades and merges cost, how prices
 * and stats are rounded, how worn items turn into multipliers and what a loot box rolls. Give puts
 * an item into the running game's inventory and returns the same object, so a test can act on it
 * and watch it change. Saving and the scan for merge partners happen as frames pass, which is why
 * many tests step the game before they look. Restart stops and boots the game over the same save,
 * and Inventory is looked up afresh so that it reaches the new manager.
 */
using Keel.Currencies;
using Talonfall.Equipment;
using Talonfall.Weapons;
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Talonfall.Tests.Equipment;

public sealed class InventoryTests : IDisposable
{
    private readonly GameHost _game = new GameHost().Boot();

    private static EquipmentManager Inventory => Game.Data.GetManager<EquipmentManager>()!;

    private static Currency Credits => CurrencyManager.GetCurrency("Soft")!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Items_and_materials_come_back_after_a_restart_even_when_changed_in_the_last_frame()
    {
        Give("chronograph");
        Give("flight-jacket", Rarity.Epic, rarityLevel: 2, level: 7).Equip();
        Inventory.AddMaterials(EquipmentType.Knife, 12);

        // No frame runs after the changes, so the quit has to write them.
        Restart();

        Assert.Equal(
            [("chronograph", Rarity.Common, 1, 1, false), ("flight-jacket", Rarity.Epic, 2, 7, true)],
            Inventory.equipmentsInventory.Select(item => (item.data!.Name, item.rarity, item.rarityLevel, item.level, item.isEquipped)));
        Assert.Equal(3, Assert.Single(Inventory.equipments).GetStats().Count);
        Assert.Equal(12, Inventory.GetMaterialCount(EquipmentType.Knife));
    }

    /// <summary>
    /// The damage comes in three forms: text cut short, a word where a number belongs, and a valid
    /// null with no record in it.
    /// </summary>
    [Theory]
    [InlineData("""{"dataName":"flare-g""")]
    [InlineData("""{"dataName":"flare-gun","level":"high"}""")]
    [InlineData("null")]
    public void An_unreadable_record_costs_only_that_record(string damaged)
    {
        const string watch = """{"dataName":"chronograph","rarity":2,"rarityLevel":1,"level":4,"isEquipped":false}""";
        const string retired = """{"dataName":"no-longer-made","rarity":0,"rarityLevel":1,"level":1,"isEquipped":true}""";
        _game.Restart();
        // Written while the game is down, between Restart and Boot, so that loading meets the
        // damaged text and no running manager overwrites it.
        SaveStore.Save(EquipmentManager.InventoryKey, $"{watch};{damaged};{retired}");
        SaveStore.Save(EquipmentManager.MaterialsKey, """{"type":;{"type":3,"count":9}""");

        _game.Boot();
        // Putting the watch on makes the inventory write itself again, which shows what it kept of
        // the loaded records.
        Inventory.equipmentsInventory[0].Equip();
        _game.Step();

        // The watch is saved as worn, the damaged record is gone, and the record whose model no
        // longer exists is kept as it was, worn flag included.
        Assert.Equal($"{watch.Replace("false", "true")};{retired}", SaveStore.Load(EquipmentManager.InventoryKey, ""));
        Assert.Equal(9, Inventory.GetMaterialCount(EquipmentType.Knife));
    }

    [Fact]
    public void An_upgrade_takes_the_prices_of_the_old_level_and_stops_at_the_cap()
    {
        var watch = Give("chronograph", level: 9);
        // Read now, because the prices change with the level and the upgrade must charge those of
        // level 9.
        var (credits, materials) = (watch.GetCost(), watch.GetMaterialsCost());

        // Credits alone do not buy it: it wants its materials too.
        Credits.value = 50_000;
        watch.Upgrade();
        Assert.Equal((9, 50_000), (watch.level, Credits.value));

        Inventory.AddMaterials(EquipmentType.Watch, 100);
        Credits.value = credits - 1;
        watch.Upgrade();
        Assert.Equal(9, watch.level);

        Credits.value = 50_000;
        watch.Upgrade();
        // Already at the cap of 10, so this second call must take neither credits nor materials.
        watch.Upgrade();

        Assert.Equal((10, 50_000 - credits, 100 - materials), (watch.level, Credits.value, Inventory.GetMaterialCount(EquipmentType.Watch)));

        // Exactly the price, of both, is enough, and leaves nothing.
        var other = Give("paymasters-watch", level: 9);
        // Fewer than 100 are left by now, so the removal has to stop at zero; a debt would spoil
        // the exact sum that follows.
        Inventory.RemoveMaterials(EquipmentType.Watch, 100);
        Inventory.AddMaterials(EquipmentType.Watch, materials);
        Credits.value = credits;
        other.Upgrade();
        Assert.Equal((10, 0, 0), (other.level, Credits.value, Inventory.GetMaterialCount(EquipmentType.Watch)));
    }

    /// <summary>
    /// With steps of 50, 75 is 1.5 steps and goes to 2 (100), 125 is 2.5 and also goes to 2 (100),
    /// and 130 is 2.6 and goes to 3 (150). 30 lies below one step and stays 30. Materials run at a
    /// tenth: 7.5 in steps of 5 gives 10, and 3 stays 3.
    /// </summary>
    [Theory]
    [InlineData(30f, 30)]
    [InlineData(75f, 100)]
    [InlineData(125f, 100)]
    [InlineData(130f, 150)]
    public void A_price_goes_to_the_nearest_step_with_halves_to_even_but_one_below_a_step_is_kept(float exact, int price)
    {
        var settings = new EquipmentSettings
        {
            costPerLevel = Curve.Constant(exact),
            costRoundValue = 50,
            materialsPerLevel = Curve.Constant(exact / 10f),
            materialsRoundValue = 5,
        };

        Assert.Equal((price, price / 10), (settings.GetCost(4), settings.GetMaterialsCost(4)));
    }

    /// <summary>
    /// 2.5 and 3.5 lie halfway and go to 2 and 4. A step of 0 leaves the value alone, 0.1234 in
    /// steps of 0.05 is 2.47 steps and gives 0.1, and a fixed stat ignores its step.
    /// </summary>
    [Theory]
    [InlineData(StatData.ValueType.Curve, 2.5f, 1f, 2f)]
    [InlineData(StatData.ValueType.Curve, 3.5f, 1f, 4f)]
    [InlineData(StatData.ValueType.Curve, 0.1234f, 0f, 0.1234f)]
    [InlineData(StatData.ValueType.Delegate, 0.1234f, 0.05f, 0.1f)]
    [InlineData(StatData.ValueType.Fixed, 0.1234f, 0.5f, 0.1234f)]
    public void A_stat_goes_to_its_step_with_halves_to_even_unless_it_is_fixed(StatData.ValueType kind, float exact, float step, float value)
    {
        var stat = new StatData { valueType = kind, fixedValue = exact, curve = Curve.Constant(exact), roundValue = step, valueCalculator = _ => exact };

        Assert.Equal(value, stat.GetValue(3), 0.0001f);
    }

    [Theory]
    [InlineData("grant")]
    [InlineData("equip")]
    [InlineData("unequip")]
    [InlineData("upgrade")]
    [InlineData("merge")]
    [InlineData("materials")]
    [InlineData("removal")]
    public void Each_change_is_in_the_save_by_the_end_of_its_frame_and_does_not_wait_for_the_quit(string change)
    {
        Item[] tags = [Give("lucky-tag"), Give("lucky-tag"), Give("lucky-tag", level: 3)];
        tags[2].Equip();
        Inventory.AddMaterials(EquipmentType.Tag, 50);
        Credits.value = 50_000;
        // Lets the setup reach the save and the merge scan fill mergeResources before the state to
        // compare with is taken.
        _game.Step(2);
        var before = Saved();

        Action act = change switch
        {
            "grant" => () => Give("chronograph"),
            "equip" => tags[0].Equip,
            "unequip" => tags[2].Unequip,
            "upgrade" => tags[0].Upgrade,
            "merge" => () => Inventory.MergeEquipment(tags[0], tags[0].mergeResources),
            "materials" => () => Inventory.AddMaterials(EquipmentType.Knife, 7),

            // A removal on its own waits for the way home, which saves whatever is in memory.
            _ => RemoveAndGoHome,
        };
        act();
        _game.Step();
        var saved = Saved();

        // A quit writes whatever is in memory, so it would have nothing to add.
        _game.Restart();
        // The first check shows that the change was written, the second that nothing was left for
        // the quit to write.
        Assert.NotEqual(before, saved);
        Assert.Equal(Saved(), saved);

        void RemoveAndGoHome()
        {
            Inventory.RemoveEquipment(tags[1]);
            Game.Manager!.MainMenu();
        }
    }

    [Fact]
    public void A_merge_climbs_one_row_and_consumes_its_resources_once()
    {
        Item[] tags = [Give("lucky-tag", Rarity.Unusual, level: 5), Give("lucky-tag", Rarity.Unusual), Give("lucky-tag", Rarity.Unusual)];
        tags[1].Equip();
        _game.Step();

        // Three refusals follow: the target offered as its own resource, one resource named twice,
        // and one resource where the row needs two.
        Inventory.MergeEquipment(tags[0], [tags[0], tags[1]]);
        Inventory.MergeEquipment(tags[0], [tags[1], tags[1]]);
        Inventory.MergeEquipment(tags[0], [tags[2]]);
        Assert.Equal(Rarity.Unusual, tags[0].rarity);
        Assert.Equal(3, Inventory.equipmentsInventory.Count);

        Inventory.MergeEquipment(tags[0], tags[0].mergeResources);
        // Refused as well: with no resources the tag must not climb a second row.
        Inventory.MergeEquipment(tags[0], []);

        // Level 5 is the target's own, carried through the merge; the rare tag has gained a second
        // stat.
        Assert.Equal((Rarity.Rare, 5, 2), (tags[0].rarity, tags[0].level, tags[0].GetStats().Count));
        Assert.Equal([tags[0]], Inventory.equipmentsInventory);
        // The worn tag was among the resources, so it has to leave the worn list too.
        Assert.Empty(Inventory.equipments);

        // A row of one need takes one resource, and the same one given twice is not one of each.
        var (excellent, other) = (Give("lucky-tag", Rarity.Excellent), Give("lucky-tag", Rarity.Excellent));
        _game.Step();
        Assert.False(Inventory.MergeEquipment(excellent, [other, other]));
        Assert.Equal((Rarity.Excellent, 1), (excellent.rarity, excellent.rarityLevel));
        Assert.True(Inventory.MergeEquipment(excellent, [other]));
    }

    [Fact]
    public void The_scan_gives_each_need_of_a_row_its_own_resource()
    {
        // The last epic row takes one identical item and one of the same type.
        var (watch, twin) = (Give("chronograph", Rarity.Epic, 3), Give("chronograph", Rarity.Epic, 3));
        Give("flare-gun", Rarity.Epic, 3);
        Give("chronograph", Rarity.Epic, 2);
        _game.Step();
        Assert.False(watch.isMergeable);
        // The flare gun is of another type and the other chronograph of another rarity level, so
        // the twin is the one candidate. It would suit both needs but can fill just one, which
        // leaves mergeResources empty.
        Assert.Equal([twin], watch.allMergeResources);
        Assert.Empty(watch.mergeResources);

        var cousin = Give("paymasters-watch", Rarity.Epic, 3);
        _game.Step();

        // Ordered as the needs of the row are: the identical item first, then the one of the same
        // type.
        Assert.Equal([twin, cousin], watch.mergeResources);
        Assert.False(cousin.isMergeable);
    }

    [Fact]
    public void No_order_of_grants_upgrades_and_merges_overdraws_or_spends_an_item_twice()
    {
        var dice = new RandomStream(7);
        var granted = 0;
        var items = new List<Item>();
        for (var turn = 0; turn < 1000; turn++)
        {
            // Items used up by a merge stay in this list, so upgrades and merges are also tried on
            // items no longer owned.
            var item = items.Count > 0 ? items[dice.Range(0, items.Count)] : null;
            // The first turn must grant. After that 4, 5 and 6 all fall to the default, so merges
            // are tried in about three turns of seven.
            switch (item is null ? 0 : dice.Range(0, 7))
            {
                case 0: items.Add(Give("chronograph")); granted++; break;
                case 1: Credits.value += dice.Range(0, 200); Inventory.AddMaterials(EquipmentType.Watch, dice.Range(0, 3)); break;
                case 2: item!.Upgrade(); break;
                case 3: _game.Step(); break;
                default: Inventory.MergeEquipment(item!, item!.mergeResources); break;
            }

            // Below "excellent" each merge makes one item of three, so what is owned must add up to what was granted.
            Assert.Equal(granted, Inventory.equipmentsInventory.Sum(owned => (int)Math.Pow(3, (int)owned.rarity)));
            Assert.True(Credits.value >= 0);
            // From excellent on a merge takes one resource instead of two, so the sum of powers of
            // three would stop holding.
            if (Inventory.equipmentsInventory.Exists(owned => owned.rarity == Rarity.Excellent))
                break;
        }

        // Reaching rare takes merges of merged items, so the run has really climbed and the sums
        // were not checked on grants alone.
        Assert.Contains(items, item => item.rarity >= Rarity.Rare);
    }

    [Fact]
    public void Equipped_stats_add_up_at_the_next_level_start_for_the_weapons_and_targets_they_name()
    {
        var stats = _game.Data.GetManager<StatsManager>()!;
        var (big, small) = (Catalog.Get<WeaponData>("howitzer"), Catalog.Get<WeaponData>("rotary-gun"));
        Give("flare-gun").Equip();
        Give("service-pistol").Equip();
        Give("flight-jacket").Equip();
        Give("bombardier-helmet", Rarity.Rare).Equip();
        // The items are worn, but the multipliers stay at 1 until a level starts.
        Assert.Equal(1f, stats.GetStatValue(StatType.Damage, StatCategory.All));

        Game.Manager!.StartLevel();

        // The pistol has replaced the flare gun; the helmet adds 5 % to big weapons against boats.
        Assert.Equal(1.03f, stats.GetStatValue(StatType.Damage, StatCategory.Big), 0.001f);
        Assert.Equal(1.03f, stats.GetWeaponValue(StatType.Damage, StatTarget.All, big), 0.001f);
        Assert.Equal(1.08f, stats.GetWeaponValue(StatType.Damage, StatTarget.Boats, big), 0.001f);
        Assert.Equal(1.06f, stats.GetWeaponValue(StatType.Damage, StatTarget.Boats, small), 0.001f);

        // The entries of one target and one slot are kept by name beside the others.
        Assert.Equal(1.08f, stats.statValues["Damage_Boats_Big"], 0.001f);
        Assert.Equal(1.03f, stats.statValues["Damage_Air_Big"], 0.001f);
        Assert.Equal(1.08f, stats.statValues["Damage_Boats_Weapon_howitzer"], 0.001f);
        var weapons = _game.Data.weaponData.Count;
        var targetTypes = Enum.GetValues<StatType>().Count(StatsManager.IsTargetStatType);
        // Each stat type has four general entries. A type kept by target adds, for each of five
        // targets, one entry per weapon and three more; with 10 weapons that would be 5 x 13 = 65.
        Assert.Equal(Enum.GetValues<StatType>().Length * 4 + targetTypes * 5 * (weapons + 3), stats.statValues.Count);

        // Earnings by kill are kept to their target as damage is, and a stat kept to one weapon counts for that weapon alone.
        var watch = Give("paymasters-watch", Rarity.Rare);
        watch.Equip();
        var drill = new StatData { category = StatCategory.Weapon, weapon = big, valueType = StatData.ValueType.Fixed, fixedValue = 0.2f };
        Inventory.AddEquipment(new EquipmentData { equipmentType = EquipmentType.Knife, mainStat = drill }, Rarity.Common, 1, 1);
        Inventory.equipmentsInventory[^1].Equip();
        Game.Manager!.StartLevel();

        Assert.Equal(1f + watch.GetValue(), stats.GetStatValue(StatType.MissionEarnings, StatCategory.All), 0.001f);
        Assert.Equal((1.05f, 1f), (stats.GetWeaponValue(StatType.KillEarnings, StatTarget.Transport, big), stats.GetWeaponValue(StatType.KillEarnings, StatTarget.Armored, big)));
        // 1.08 from before plus the drill's 0.2 for the howitzer alone; the figures of the small
        // weapon and of the big category stay as they were.
        Assert.Equal(1.28f, stats.GetWeaponValue(StatType.Damage, StatTarget.Boats, big), 0.001f);
        Assert.Equal(1.06f, stats.GetWeaponValue(StatType.Damage, StatTarget.Boats, small), 0.001f);
        Assert.Equal(1.03f, stats.GetStatValue(StatType.Damage, StatCategory.Big), 0.001f);
    }

    [Fact]
    public void The_debug_fill_gives_ten_items_and_500_of_each_material_and_the_clear_keeps_only_the_materials()
    {
        var types = Enum.GetValues<EquipmentType>();

        Inventory.AddRandomEquipments();
        Assert.Equal(10, Inventory.equipmentsInventory.Count);
        Assert.All(types, type => Assert.Equal(500, Inventory.GetMaterialCount(type)));
        Inventory.equipmentsInventory[0].Equip();
        _game.Step();

        Inventory.Clear();
        Assert.Empty(Inventory.equipments);
        // The keys go at once, materials included. The materials still in memory are written back
        // by the quit in Restart, which is why they alone return.
        Assert.False(SaveStore.Exists(EquipmentManager.InventoryKey) || SaveStore.Exists(EquipmentManager.MaterialsKey));
        Restart();

        Assert.Empty(Inventory.equipmentsInventory);
        Assert.All(types, type => Assert.Equal(500, Inventory.GetMaterialCount(type)));
    }

    [Fact]
    public void Without_an_inventory_the_multipliers_are_neutral()
    {
        var stats = _game.Data.GetManager<StatsManager>()!;
        EngineObject.Destroy(Inventory);
        _game.Step();

        stats.CalculateValues();

        Assert.Equal(1f, stats.GetStatValue(StatType.FireRate, StatCategory.Big));
        Assert.Equal(1f, stats.GetWeaponValue(StatType.Damage, StatTarget.Air, Catalog.Get<WeaponData>("howitzer")));
    }

    /// <summary>
    /// An All category or target leaves its part out of the line, and 0.05 reads as 5%.
    /// </summary>
    [Theory]
    [InlineData(StatType.Damage, StatCategory.All, StatTarget.All, "Damage +5%")]
    [InlineData(StatType.Damage, StatCategory.Big, StatTarget.Boats, "Damage · big weapons · against boats +5%")]
    [InlineData(StatType.FireRate, StatCategory.Small, StatTarget.All, "Fire rate · small weapons +5%")]
    public void A_stat_line_names_what_its_bonus_is_for(StatType type, StatCategory category, StatTarget target, string line)
    {
        var stat = new StatData { type = type, category = category, target = target, valueType = StatData.ValueType.Fixed, fixedValue = 0.05f };

        Assert.Equal(line, UIEquipmentStatLine.Line(stat).ToString());
    }

    [Fact]
    public void The_loot_box_rolls_items_of_the_ladder_and_keeps_its_pity_promise()
    {
        var box = Catalog.Get<LootboxData>("supply-crate");

        // One box rolls them all, so its pity count runs on from roll to roll.
        var rolls = Enumerable.Range(0, 2000).Select(_ => box.GetEquipment()).ToList();

        Assert.All(rolls, item => Assert.NotNull(item.GetRaritySettings()));
        Assert.Contains(rolls, item => item.rarityLevel == 2);
        // Chunks of ten in rolling order: each must hold at least one rare item.
        Assert.All(rolls.Chunk(10), ten => Assert.Contains(ten, item => item.rarity == Rarity.Rare));
        Assert.InRange(rolls.Count(item => item.rarity == Rarity.Common), 900, 1150);

        // A box that names no shares gives the n rarity levels of a rarity n, n - 1, ..., 1 parts of a hundred.
        Assert.Equal([66.67f, 33.33f], box.rarities[(int)Rarity.Excellent].subProbabilities.Select(share => MathF.Round(share, 2)));
        // Three rarity levels share 3 + 2 + 1 = 6 parts: 50, 33.33 and 16.67 percent.
        Assert.Equal([50f, 33.33f, 16.67f], box.rarities[(int)Rarity.Epic].subProbabilities.Select(share => MathF.Round(share, 2)));
    }

    private static Item Give(string model, Rarity rarity = Rarity.Common, int rarityLevel = 1, int level = 1)
    {
        var item = new Item(Catalog.Get<EquipmentData>(model), rarity, rarityLevel, level);
        Inventory.AddEquipment(item);
        return item;
    }

    private static string Saved() => $"{SaveStore.Load(EquipmentManager.InventoryKey, "")} | {SaveStore.Load(EquipmentManager.MaterialsKey, "")}";

    private void Restart()
    {
        _game.Restart();
        _game.Boot();
    }
}
