/*
 * Works the equipment screens as a player would: opening loot boxes, merging, reading details,
 * upgrading, putting on and sorting. The constructor switches the equipment feature on, Give fills
 * the inventory, and the helpers open a view or click and then run frames for the animations.
 * Clicks go to the locker's handler directly, or through PointerDriver where the place on screen
 * or a button's state matters. Tiles are pooled by both the locker and the opening, so several
 * checks make sure that no tile is handed back twice or stays lent.
 */
using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Equipment;
using Talonfall.Weapons;
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Talonfall.Tests.Equipment;

/// <summary>The locker's screens and the loot-box opening, worked through their own entry points.</summary>
public sealed class LockerTests : IDisposable
{
    private readonly GameHost _game = new GameHost().Boot();

    /// <summary>
    /// The field initialiser runs before this body, so the game is already booted when the flag is
    /// set.
    /// </summary>
    public LockerTests() => _game.Data.featuresEquipment.value = true;

    private static EquipmentManager Inventory => Game.Data.GetManager<EquipmentManager>()!;

    /// <summary>
    /// Looked up with inactive objects included, because the tests reach for it before its view is
    /// shown.
    /// </summary>
    private static UILootboxManager Opening => Game.Data.GetManager<UILootboxManager>(includeInactive: true)!;

    private static UIEquipmentManager Locker => Game.Data.GetManager<UIEquipmentManager>(includeInactive: true)!;

    private static UIEquipmentMerge MergePanel => Locker.mergePanel!;

    private static Currency Credits => CurrencyManager.GetCurrency("Soft")!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Opening_twice_awards_once_and_every_tile_is_lent_to_one_item_at_a_time()
    {
        // The second box runs on tiles the first one gave back, which is where a tile lent twice
        // would show.
        for (var box = 0; box < 2; box++)
        {
            var owned = Inventory.equipmentsInventory.Count;
            Opening.TenLootbox();
            _game.Step();
            Opening.OpenLootbox();
            // A second call in the same frame must not award the ten prizes again.
            Opening.OpenLootbox();
            Assert.Equal(owned + 10, Inventory.equipmentsInventory.Count);

            // Six fillers at each end and four to six between two prizes, drawn afresh for each, so that the nine groups are not all
            // of four (which comes once in 20,000 openings).
            _game.RunUntil(() => Opening.Revealed is not null);
            // Ten prizes and their fillers: 59 tiles at least and 76 at most. The 1 added to the
            // lower bound rules out nine groups of four.
            Assert.InRange(Opening.itemsUsed.Count, 10 + 6 + (9 * 4) + 6 + 1, 10 + 6 + (9 * 6) + 6);

            var shown = new List<Item>();
            while (!Opening.IsInRecap)
            {
                // Either a prize stands revealed or the recap has begun; after the last prize
                // there is nothing more to wait for but the recap.
                _game.RunUntil(() => Opening.Revealed is not null || Opening.IsInRecap);
                if (Opening.Revealed is { } item)
                    shown.Add(item);
                Opening.Continue();
                _game.Step();
            }

            Assert.Equal(Opening.EarnedEquipments, shown);
            // Sorting a sorted list changes nothing, so both lines state that the prizes come from
            // the lowest rung to the highest, and that rarityIndex agrees with rarity followed by
            // rarity level.
            Assert.Equal(Opening.EarnedEquipments.OrderBy(item => item.rarityIndex), Opening.EarnedEquipments);
            Assert.Equal(Opening.EarnedEquipments.OrderBy(item => item.rarity).ThenBy(item => item.rarityLevel), Opening.EarnedEquipments);
            _game.Run(2f);
            Assert.Equal(Opening.EarnedEquipments, Opening.recapLayout!.FindAllInChildren<UIEquipmentItem>().Select(tile => tile.equipment));
            Opening.Continue();
            _game.Step(2);
            Assert.False(UIView.IsVisible(UILootboxManager.ViewName));
            // Each tile is back in the pool exactly once, and none is still lent.
            Assert.Equal(Opening.itemsPool.Count, Opening.itemsPool.Distinct().Count());
            Assert.Empty(Opening.itemsUsed);
        }

        var idle = Opening.itemsPool[0];
        // The tile is idle already; letting it go again must not put a second entry in the pool.
        Opening.DestroyItem(idle);
        Assert.Single(Opening.itemsPool, tile => tile == idle);
    }

    [Fact]
    public void A_single_item_closes_at_its_details_and_leaves_no_gap_in_the_strip()
    {
        Opening.OneLootbox();
        _game.Step();
        Opening.OpenLootbox();
        _game.RunUntil(() => Opening.Revealed is not null);

        // Six fillers at each end, each rolled as a prize is, so that it counts towards the box's pity.
        Assert.Equal(13, Opening.itemsUsed.Count);
        // With one prize there is no recap, so this closes the view.
        Opening.Continue();
        _game.Step(2);

        Assert.False(UIView.IsVisible(UILootboxManager.ViewName));
        // No spacer named Empty may remain, hidden ones included.
        Assert.DoesNotContain(Opening.layout!.Owner.FindAllInChildren<RectTransform>(includeInactive: true), rect => rect.Owner.Name == "Empty");
    }

    [Fact]
    public void A_strip_of_ten_prizes_rolls_its_fillers_between_them_and_at_both_ends()
    {
        // Equal bounds take the chance out of the filler count.
        Opening.fillerCount = new(5, 5);
        Opening.TenLootbox();
        _game.Step();
        Opening.OpenLootbox();
        _game.RunUntil(() => Opening.Revealed is not null);

        // Five at each end and between each two prizes, each rolled as a prize is: 5 + 9 x 5 + 5 fillers beside the ten prizes.
        Assert.Equal(65, Opening.itemsUsed.Count);
    }

    [Fact]
    public void A_loot_box_view_shown_without_a_box_opens_nothing()
    {
        // Shown by name, without the OneLootbox or TenLootbox call that would give it a box.
        UIView.Show(UILootboxManager.ViewName);
        _game.Step();

        Opening.OpenLootbox();
        _game.Step();

        Assert.Empty(Inventory.equipmentsInventory);
        Assert.Contains(_game.Logged, entry => entry.Message.Contains("no loot box to open"));
    }

    [Fact]
    public void A_loot_box_view_shown_again_after_its_box_was_opened_opens_nothing_more()
    {
        Opening.OneLootbox();
        _game.Step();
        Opening.OpenLootbox();
        Opening.Close();
        _game.Step(2);

        UIView.Show(UILootboxManager.ViewName);
        _game.Step();
        // The view is up again but its box is spent, so a call here must log and award nothing.
        Opening.OpenLootbox();
        _game.Step();

        Assert.Single(Inventory.equipmentsInventory);
        Assert.Contains(_game.Logged, entry => entry.Message.Contains("no loot box to open"));
    }

    [Fact]
    public void A_resource_that_no_need_of_the_row_takes_is_not_placed_and_a_refused_merge_costs_nothing()
    {
        // The second epic row wants one of the same type and one of the same rarity.
        var watch = Give("chronograph", Rarity.Epic, 2);
        var (gun, pistol, cousin) = (Give("flare-gun", Rarity.Epic, 2), Give("service-pistol", Rarity.Epic, 2), Give("paymasters-watch", Rarity.Epic, 2));
        OpenMerge();

        Click(watch);
        // The type symbol shows on the first need, which asks for a type, and not on the second,
        // which asks for a rarity alone.
        Assert.Equal([true, false], MergePanel.mergeResources.Select(need => need.mergeResource!.typeParent!.ActiveSelf));
        Click(gun);
        Click(pistol);
        // The gun takes the need for an equal rarity. The pistol is of another type than the
        // watch, so it fits no need that is left and is not placed.
        Assert.False(MergePanel.IsMergeValid());
        Assert.Null(MergePanel.slot2.initialEquipmentItem);
        Assert.False(Inventory.MergeEquipment(watch, [gun, pistol]));
        // Put into the slot by force, past the matching that a click does, the pistol still does
        // not make the merge valid.
        MergePanel.SetResource(Locker.equipmentItems.Find(tile => tile.equipment == pistol)!, MergePanel.slot2);
        Assert.False(MergePanel.IsMergeValid());
        MergePanel.ResetSlot(MergePanel.slot2);

        Click(cousin);
        Assert.True(MergePanel.IsMergeValid());
        // The panel still holds the cousin's tile and looks valid, while the inventory no longer
        // owns the item; the refusal has to come from the merge itself.
        Inventory.RemoveEquipment(cousin);
        MergePanel.Merge();
        _game.Step();

        Assert.True(MergePanel.refusal!.ActiveSelf);
        Assert.NotEqual(Locker.mergeAnimationPanel, Locker.CurrentPanel);
        Assert.Equal((Rarity.Epic, 2), (watch.rarity, watch.rarityLevel));
        // The gun was a good resource, yet a refused merge must not consume it.
        Assert.Contains(gun, Inventory.equipmentsInventory);
    }

    [Fact]
    public void The_instruction_counts_down_the_resources_still_missing_and_hides_when_none_are()
    {
        // The third epic row wants one identical item and one of the same type.
        var watch = Give("chronograph", Rarity.Epic, 3);
        var (twin, cousin) = (Give("chronograph", Rarity.Epic, 3), Give("paymasters-watch", Rarity.Epic, 3));
        OpenMerge();
        var prompt = MergePanel.instruction!;

        Click(watch);
        Assert.Equal("Equipment/required_identical_equipment", prompt.Find<LocalisedText>()!.Term);

        // Each empty slot wears the target's level and rarity level, and its very picture only where the need is identical.
        Assert.Equal(
            [("Lv.1", "III", true, false), ("Lv.1", "III", false, true)],
            MergePanel.mergeResources.Select(need => need.mergeResource!)
                .Select(wanted => (wanted.level!.Value, wanted.rarityLevel!.Value, wanted.mainIcon!.ActiveSelf, wanted.anyIcon!.ActiveSelf)));
        Assert.All(MergePanel.mergeResources, need => Assert.True(need.mergeResource!.typeParent!.ActiveSelf));
        Assert.Contains("2<size=70%>x</size>", prompt.Value);
        Click(twin);
        Assert.Contains("1<size=70%>x</size>", prompt.Value);
        // Clicking a placed resource again takes it back, so the count returns to 2.
        Click(twin);
        Assert.Contains("2<size=70%>x</size>", prompt.Value);
        Assert.Null(MergePanel.slot1.initialEquipmentItem);
        Click(twin);
        // One of the two needs is still open, so the button stays hidden until the cousin is in.
        Assert.False(MergePanel.mergeButton!.ActiveSelf);
        Click(cousin);

        Assert.False(prompt.Transform.Parent!.Owner.ActiveSelf);
        Assert.True(MergePanel.mergeButton.ActiveSelf);
    }

    [Fact]
    public void A_click_on_empty_space_lets_go_of_the_merge_target_then_of_the_merge_and_closes_the_details()
    {
        var (watch, twin) = (Give("chronograph"), Give("chronograph"));
        OpenMerge();
        // The grid's grandparent, whose rectangle reaches below the tiles and so has free space to
        // click.
        var grid = (RectTransform)Locker.grid!.Parent!.Parent!;
        var panel = (RectTransform)MergePanel.Transform;
        var belowTheTiles = new Vector2(grid.ScreenRect.Center.X, grid.ScreenRect.Max.Y - 24f);
        var besideTheSlots = new Vector2(panel.ScreenRect.X + 24f, panel.ScreenRect.Max.Y - 24f);

        Click(watch);
        ClickAt(besideTheSlots);
        // The first click outside drops the target but stays in the merge panel.
        Assert.Null(MergePanel.targetEquipmentItem);
        Assert.Equal(MergePanel, Locker.CurrentPanel);

        Click(watch);
        Click(twin);
        ClickAt(belowTheTiles);
        // Dropping the target also empties the slots, so a placed resource does not outlive it.
        Assert.Null(MergePanel.targetEquipmentItem);
        Assert.Null(MergePanel.slot1.initialEquipmentItem);
        // With no target left to let go of, the same click now leaves the merge.
        ClickAt(belowTheTiles);
        Assert.Equal(Locker.equippedPanel, Locker.CurrentPanel);

        Click(twin);
        Assert.Equal(Locker.detailsPanel, Locker.CurrentPanel);
        ClickAt(belowTheTiles);
        Assert.Equal(Locker.equippedPanel, Locker.CurrentPanel);
        Assert.Equal([watch, twin], Inventory.equipmentsInventory);
    }

    [Fact]
    public void The_details_slide_in_for_each_item_and_come_to_rest_after_a_close_or_a_double_tap_midway()
    {
        var (watch, tag) = (Give("chronograph"), Give("lucky-tag"));
        UIView.Show("Equipment");
        _game.Run(1f);
        var details = Locker.detailsPanel!;
        var panel = (RectTransform)details.Transform;
        Click(watch);
        // Click has run half a second, so the slide is over and this is the resting place.
        var rest = panel.AnchoredPosition;
        Locker.Close();
        _game.Step();

        Tap(watch);
        // Four frames into the slide the panel is neither at rest nor fully opaque.
        _game.Step(3);
        Assert.NotEqual(rest, panel.AnchoredPosition);
        Assert.InRange(details.Find<CanvasGroup>()!.Alpha, 0.01f, 0.99f);
        Locker.Close();
        _game.Step();
        // A close midway must put the panel back, or the displacement could carry into the next
        // opening.
        Assert.Equal(rest, panel.AnchoredPosition);

        // Going from watch to tag switches items; the second tap on the tag closes the details,
        // and the one after opens them again, all in consecutive frames.
        Tap(watch);
        Tap(tag);
        Tap(tag);
        Assert.Equal(Locker.equippedPanel, Locker.CurrentPanel);
        Tap(tag);
        _game.Run(1f);

        Assert.Equal((Locker.detailsPanel, tag), (Locker.CurrentPanel, details.equipment));
        Assert.Equal((rest, 1f), (panel.AnchoredPosition, details.Find<CanvasGroup>()!.Alpha));
    }

    [Fact]
    public void The_merged_stats_rise_into_place_and_a_continue_midway_leaves_them_whole()
    {
        // Six tags make two merges of three: the first is broken off midway, the second runs to
        // its end.
        var tags = Enumerable.Range(0, 6).Select(_ => Give("lucky-tag")).ToArray();
        OpenMerge();
        var animation = Locker.mergeAnimationPanel!;
        var stats = (RectTransform)animation.stats!.Transform;
        var group = animation.stats.Find<CanvasGroup>()!;
        var rest = stats.AnchoredPosition;

        Click(tags[0]);
        Click(tags[1]);
        Click(tags[2]);
        MergePanel.Merge();
        // Alpha leaves 0 as the stats start to rise, so three frames later they are still on their
        // way.
        _game.RunUntil(() => group.Alpha > 0f);
        _game.Step(3);
        Assert.NotEqual(rest, stats.AnchoredPosition);
        animation.Continue();
        _game.Step();
        Assert.Equal(rest, stats.AnchoredPosition);

        Click(tags[3]);
        Click(tags[4]);
        Click(tags[5]);
        MergePanel.Merge();
        // The continue prompt appears once the stats have come to rest.
        _game.RunUntil(() => animation.continueParent!.ActiveSelf);
        Assert.Equal((rest, 1f), (stats.AnchoredPosition, group.Alpha));

        // The lines compare the item before the merge with the item after it, which the target has become.
        Assert.Equal(
            ("3%", "6%", "10", "15", ""),
            (animation.mainStatValue!.Value, animation.mainStatNextValue!.Value, animation.maxLevelValue!.Value, animation.maxLevelNextValue!.Value, animation.secondaryStat!.Value));
        // Target starts as the common tag and has turned into the unusual one by now.
        Assert.Equal((Rarity.Unusual, 1), (animation.Target!.rarity, animation.Target.rarityLevel));

        // Each value after the merge stands just after the value before it, as the lines were laid out before they were shown again.
        foreach (var (now, next) in new[] { (animation.mainStatValue!, animation.mainStatNextValue!), (animation.maxLevelValue!, animation.maxLevelNextValue!) })
            Assert.InRange(((RectTransform)next.Transform).ScreenRect.X - ((RectTransform)now.Transform).ScreenRect.Max.X, 0f, 40f);
    }

    [Fact]
    public void A_merge_shows_its_animation_once_and_the_grid_puts_what_can_merge_first()
    {
        // Given first and of the highest rarity here, yet it comes last in the grid because it has
        // nothing to merge with.
        var later = Give("flare-gun", Rarity.Legendary);
        Item[] tags = [Give("lucky-tag"), Give("lucky-tag"), Give("lucky-tag")];
        OpenMerge();
        Assert.Equal([tags[0], tags[1], tags[2], later], Locker.equipmentItems.OrderBy(tile => tile.container!.SiblingIndex).Select(tile => tile.equipment));

        Click(tags[0]);
        Click(tags[1]);
        Click(tags[2]);
        MergePanel.Merge();
        // A second press in the same frame finds the merge done and must change nothing.
        MergePanel.Merge();
        _game.Step();

        Assert.Equal(Locker.mergeAnimationPanel, Locker.CurrentPanel);
        Assert.Equal(Rarity.Unusual, tags[0].rarity);
        Assert.Equal([later, tags[0]], Inventory.equipmentsInventory);
        // The inventory's tag is already unusual while Target is still common: the animation holds
        // an object of its own that shows the item as it was.
        Assert.Equal(Rarity.Common, Locker.mergeAnimationPanel!.Target!.rarity);

        // The grid lets go of the tiles of what the merge consumed.
        _game.Run(0.5f);
        Assert.Equal([later, tags[0]], Sorted());
        // The two tiles of the consumed tags, free to be lent again.
        Assert.Equal(2, Locker.itemsPool.Count);
        // Let go of again, a tile goes back to the pool once, so that it is never lent to two items.
        Locker.DestroyItem(Locker.itemsPool[0]);
        // Two distinct tiles and two in all, so the extra call added nothing.
        Assert.Equal(2, Locker.itemsPool.Distinct().Count());
        Assert.Equal(2, Locker.itemsPool.Count);
    }

    [Fact]
    public void A_full_locker_makes_its_tiles_ten_a_frame_and_keeps_them_after_a_restart()
    {
        for (var i = 0; i < 25; i++)
            Give(_game.Data.equipmentData[i % _game.Data.equipmentData.Count].Name);
        UIView.Show("Equipment");

        var counts = new List<int>();
        for (var frame = 0; frame < 10; frame++)
        {
            _game.Step();
            // Sampled after each frame; zeros come from before the tiles are made and are dropped
            // below.
            counts.Add(Locker.equipmentItems.Count);
        }

        // Ten in the frame's step and ten at its end, then the last five at the end of the next.
        Assert.Equal([20, 25], counts.Where(count => count > 0).Distinct());
        _game.Restart();
        _game.Boot();
        Assert.Equal(25, Inventory.equipmentsInventory.Count);
    }

    [Fact]
    public void A_prize_won_over_the_open_locker_takes_its_place_in_the_grid()
    {
        Give("chronograph");
        UIView.Show("Equipment");
        _game.Run(1f);

        Opening.OneLootbox();
        _game.Step();
        Opening.OpenLootbox();
        _game.Run(1f);

        Assert.True(UIView.IsVisible("Equipment"));
        // The locker was not reopened, so it must have picked up the prize while it stood.
        Assert.Equal(Inventory.equipmentsInventory, Locker.equipmentItems.Select(tile => tile.equipment));
    }

    [Fact]
    public void The_details_read_the_bonus_the_level_and_both_prices_and_follow_an_upgrade_bought_there()
    {
        var watch = Give("chronograph", Rarity.Epic, 2);
        Inventory.AddMaterials(EquipmentType.Watch, 5);
        Credits.value = 250;
        UIView.Show("Equipment");
        _game.Run(1f);
        var (details, tile) = (Locker.detailsPanel!, Locker.equipmentItems.Find(tile => tile.equipment == watch)!);
        Click(watch);

        // Shown reads the main bonus, the level out of the cap, then balance over price for
        // credits and for materials.
        Assert.Equal(("+16%", "Lvl. 1/40", "250/100", "5/1"), Shown());
        Assert.Equal(["+5%", "+10%"], details.equipmentStatLines.Select(line => line.description!.Value.Split(' ')[^1]));
        Assert.Equal(("Lv.1", "II"), (tile.level!.Value, tile.rarityLevel!.Value));
        Assert.Equal(watch, details.item!.equipment);
        Assert.True(details.upgradeButton!.Interactable);

        PointerDriver.Click(details.upgradeButton);
        _game.Run(0.5f);

        // The next level costs more credits than are left, so they show in red and the button rests.
        Assert.Equal(("+18%", "Lvl. 2/40", "<color=\"red\">150</color>/200", "4/2"), Shown());
        // One step of the 39 between level 1 and the cap of 40.
        Assert.Equal(1f / 39f, details.levelSlider!.Value, 0.0001f);
        Assert.False(details.upgradeButton.Interactable);
        Assert.Equal("Lv.2", tile.level.Value);

        // Worn, one press buys it one level, however often the panel was drawn, and its slot shows the new level too. The panel
        // follows the balance while it stands.
        PointerDriver.Click(details.equipButton!);
        _game.Run(0.5f);
        Click(watch);
        Credits.value = 10_000;
        PointerDriver.Click(details.upgradeButton);
        _game.Run(0.5f);
        // 10000 less the 200 for level 3 leaves 9800; buying twice would leave 9500.
        Assert.Equal(("Lvl. 3/40", "9800/300"), (details.level!.Value, details.dollarCost!.Value));
        Credits.value = 7;
        // No frame runs in between, so the label follows the balance as it changes.
        Assert.Equal("<color=\"red\">7</color>/300", details.dollarCost.Value);
        Locker.Close();
        _game.Run(0.5f);
        Assert.Equal("Lv.3", Locker.equippedPanel!.slots.Find(place => place.equipmentType == EquipmentType.Watch)!.equipmentItem!.level!.Value);

        // At its cap it could be paid for, but there is no level left to buy, so the button rests and a press takes nothing.
        (watch.level, Credits.value) = (40, 100_000);
        Inventory.AddMaterials(EquipmentType.Watch, 1_000);
        UIView.Show("Equipment");
        _game.Run(1f);
        Click(watch);
        // IsUpgradeable still says yes at the cap, as credits and materials suffice, so it cannot
        // decide the button alone.
        Assert.True(watch.IsUpgradeable());
        Assert.False(details.upgradeButton.Interactable);
        PointerDriver.Click(details.upgradeButton);
        _game.Run(0.5f);
        Assert.Equal((100_000, 40), (Credits.value, watch.level));

        (string, string, string, string) Shown() => (details.mainStatValue!.Value, details.level!.Value, details.dollarCost!.Value, details.materialsCost!.Value);
    }

    [Fact]
    public void The_details_put_an_item_on_in_place_of_another_of_its_type_and_take_it_off_again()
    {
        var (watch, other) = (Give("chronograph"), Give("paymasters-watch"));
        other.Equip();
        UIView.Show("Equipment");
        _game.Run(1f);
        var (details, slot) = (Locker.detailsPanel!, Locker.equippedPanel!.slots.Find(place => place.equipmentType == EquipmentType.Watch)!);
        var label = details.equipButton!.FindInChildren<LocalisedText>(includeInactive: true)!;
        Click(watch);
        // The label names what a press would do next, not the state the item is in.
        Assert.Equal("equip", label.Term);

        PointerDriver.Click(details.equipButton);
        _game.Run(0.5f);
        // One item of a type is worn at a time, so putting the watch on takes the other off.
        Assert.Equal([watch], Inventory.equipments);
        Assert.False(other.isEquipped);
        Assert.Equal((Locker.equippedPanel, watch), (Locker.CurrentPanel, slot.equipmentItem!.equipment));

        Click(watch);
        Assert.Equal("unequip", label.Term);
        PointerDriver.Click(details.equipButton);
        _game.Run(0.5f);

        Assert.Empty(Inventory.equipments);
        Assert.False(watch.isEquipped);
        // The slot's tile goes with the item, and nothing may be left under the slot's parent.
        Assert.False(slot.equipmentItem.Exists());
        Assert.Empty(slot.parent!.FindAllInChildren<UIEquipmentItem>());
    }

    [Fact]
    public void The_sort_cycles_through_its_four_keys_and_names_each()
    {
        var (first, second, best) = (Give("chronograph", Rarity.Epic), Give("flare-gun", Rarity.Epic), Give("lucky-tag", Rarity.Legendary));
        UIView.Show("Equipment");
        _game.Run(1f);
        // The grid starts sorted by rarity, highest first, and the two epic items keep the order
        // they were given in.
        Assert.Equal([best, first, second], Sorted());

        var (names, terms) = (new List<string>(), new List<string>());
        for (var press = 0; press < 4; press++)
        {
            Locker.NextSortMode();
            _game.Run(0.5f);
            names.Add(Locker.sortText!.Value);
            terms.Add(Locker.sortText.Find<LocalisedText>()!.Term);
        }

        // Four presses from Rarity come back to Rarity.
        Assert.Equal(["Level", "Type", "Family", "Rarity"], names);
        Assert.Equal(["level", "type", "family", "rarity"], terms);
    }

    [Fact]
    public void With_nothing_worn_no_hit_is_critical_and_a_worn_chance_counts_from_nothing()
    {
        var stats = _game.Data.GetManager<StatsManager>()!;
        var howitzer = Catalog.Get<WeaponData>("howitzer");
        Game.Manager!.StartLevel();
        // A chance starts at 0 and the worn value is added to that, whereas damage is a multiplier
        // that starts at 1; a base of 1 here would make every hit critical.
        Assert.Equal(0f, stats.GetWeaponValue(StatType.CriticalChance, StatTarget.Infantry, howitzer));

        var tag = Give("lucky-tag");
        tag.Equip();
        Game.Manager!.StartLevel();

        Assert.Equal(tag.GetValue(), stats.GetWeaponValue(StatType.CriticalChance, StatTarget.Infantry, howitzer), 0.0001f);
        Assert.Equal(1f, stats.GetWeaponValue(StatType.Damage, StatTarget.Infantry, howitzer));
    }

    [Fact]
    public void An_item_put_on_while_another_still_flies_into_its_slot_lands_in_the_slot()
    {
        var (watch, other) = (Give("chronograph"), Give("paymasters-watch"));
        UIView.Show("Equipment");
        _game.Run(1f);
        var slot = Locker.equippedPanel!.slots.Find(place => place.equipmentType == EquipmentType.Watch)!;
        watch.Equip();
        Locker.EquipmentChange();
        _game.Run(1f);
        // Where a tile lies after an undisturbed flight, to compare with the disturbed one.
        var rest = slot.equipmentItem!.Transform.LocalPosition;

        other.Equip();
        Locker.EquipmentChange();
        _game.Step(4);
        // The other item is four frames into its flight, so its tile is away from the resting
        // place when the watch replaces it.
        watch.Equip();
        Locker.EquipmentChange();
        _game.Run(1f);

        Assert.Equal((watch, rest), (slot.equipmentItem!.equipment, slot.equipmentItem.Transform.LocalPosition));
    }

    /// <summary>
    /// The points fit an even fall from 1.3 at the centre: 250 off to either side gives 1.15, which
    /// would reach 1 at 500, so 600 already lies on the floor of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.3f)]
    [InlineData(250f, 1.15f)]
    [InlineData(-250f, 1.15f)]
    [InlineData(600f, 1f)]
    public void A_strip_tile_swells_as_it_nears_the_centre(float offCenter, float scale) =>
        Assert.Equal(scale, Opening.ScaleAt(offCenter), 0.0001f);

    [Fact]
    public void A_picture_is_the_entry_of_its_place_on_the_ladder_and_a_place_without_one_keeps_the_last()
    {
        Sprite[] pictures = [.. Enumerable.Range(0, 5).Select(_ => new Sprite(new Texture(1, 1)))];
        var model = new EquipmentData
        {
            rarityIcons =
            [
                new(Rarity.Common, 1, pictures[0]), new(Rarity.Common, 2, pictures[1]),
                new(Rarity.Rare, 1, pictures[2]), new(Rarity.Rare, 2, pictures[3]), new(Rarity.Rare, 3, pictures[4]),
            ],
        };
        var (image, picture) = (new Image(), new UIEquipmentSprite { equipmentData = model });
        _game.Spawn(new SceneObject("Picture", new RectTransform()).With(image, picture));
        Assert.Same(pictures[0], image.Sprite);

        // The order matters: rare 4 and epic 1 have no entry, so both keep picture 4, set by the
        // step before them; common 2 then shows that the picture still changes.
        foreach (var (rarity, rarityLevel, shown) in new[] { (Rarity.Rare, 3, 4), (Rarity.Rare, 4, 4), (Rarity.Epic, 1, 4), (Rarity.Common, 2, 1) })
        {
            (picture.rarity, picture.rarityLevel) = (rarity, rarityLevel);
            picture.Refresh();
            Assert.Same(pictures[shown], image.Sprite);
        }
    }

    [Fact]
    public void A_rarity_colour_that_keeps_its_value_takes_only_the_hue_and_saturation()
    {
        // A grey has no saturation, so the hue and saturation found later must come from the
        // rarity colour; its value of 0.3 is what should survive.
        var grey = new Color(0.3f, 0.3f, 0.3f, 0.5f);
        var (kept, plain) = (new Image { Color = grey }, new Image { Color = grey });
        _game.Spawn(new SceneObject("Kept", new RectTransform()).With(kept, new UIEquipmentRarityColor { rarity = Rarity.Epic, keepValue = true }));
        _game.Spawn(new SceneObject("Plain", new RectTransform()).With(plain, new UIEquipmentRarityColor { rarity = Rarity.Epic }));

        var epic = _game.Data.equipmentSettings.GetColor(Rarity.Epic);
        Assert.Equal(epic, plain.Color);
        Assert.Equal(epic.GetHue(), kept.Color.GetHue(), 0.01f);
        Assert.Equal(epic.GetSaturation(), kept.Color.GetSaturation(), 0.01f);
        Assert.Equal(0.3f, kept.Color.GetValue(), 0.01f);
        // Alpha is not kept: 0.5 becomes 1.
        Assert.Equal(1f, kept.Color.A);
    }

    /// <summary>
    /// The fraction is (level - 1) / (cap - 1): level 4 of 7 is 3 / 6 = 0.5. A cap of 1 would
    /// divide zero by zero, and the bar counts as full.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0f)]
    [InlineData(10, 10, 1f)]
    [InlineData(4, 7, 0.5f)]
    [InlineData(1, 1, 1f)]
    public void The_level_bar_runs_from_the_first_level_to_the_cap(int level, int maxLevel, float fraction) =>
        Assert.Equal(fraction, UIEquipmentDetails.LevelFraction(level, maxLevel));

    /// <summary>
    /// 12.5 goes to 12 and 37.5 to 38, the even neighbours. These fractions are exact in binary, so
    /// they are true halves.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 25)]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    public void A_bonus_reads_in_whole_percent_with_halves_to_even(float value, int percent) =>
        Assert.Equal(percent, UIEquipmentDetails.Percent(value));

    /// <summary>
    /// A balance equal to the price is enough and is not red; both numbers are written without
    /// separators, as in 25000.
    /// </summary>
    [Fact]
    public void A_price_beyond_the_balance_shows_the_balance_in_red() =>
        Assert.Equal(
            ["<color=\"red\">300</color>/500", "500/500", "800/500", "1200/500", "<color=\"red\">1200</color>/25000"],
            [UIEquipmentDetails.Price(300, 500), UIEquipmentDetails.Price(500, 500), UIEquipmentDetails.Price(800, 500), UIEquipmentDetails.Price(1200, 500),
                UIEquipmentDetails.Price(1200, 25000)]);

    // The name slides in from its height in the world's measure plus 500; the rarity beside it does not move.
    [Fact]
    public void A_revealed_item_is_named_in_the_players_words_and_never_by_its_id()
    {
        Opening.OneLootbox();
        _game.Step();
        var (name, block) = (Opening.equipmentName!.Transform, Opening.detailsParent!.Transform);
        // Taken before the opening moves anything, so that the slide can be measured against them.
        var (place, blockPlace, world) = (name.LocalPosition, block.LocalPosition, name.Position.Y);
        Opening.OpenLootbox();
        _game.RunUntil(() => Opening.detailsParent.ActiveSelf);
        // One frame of the slide has passed.
        Assert.InRange(name.LocalPosition.Y, 0.8f * (world + 500f), world + 500f);
        Assert.Equal(blockPlace, block.LocalPosition);
        _game.RunUntil(() => Opening.Revealed is not null);
        _game.Run(0.4f);
        // 0.4 seconds after the reveal the name is back where it was laid out.
        Assert.Equal((place, blockPlace), (name.LocalPosition, block.LocalPosition));

        var model = Opening.Revealed!.data!;
        string[] shown = [.. Opening.detailsParent!.FindAllInChildren<Text>().Select(text => text.Value)];
        Assert.Contains(Localisation.Translate($"Equipment/equipment_name_{model.Name}"), shown);
        Assert.DoesNotContain(model.Name, shown);
    }

    [Fact]
    public void Every_model_wears_a_picture_of_its_own_so_that_a_look_alike_is_told_apart()
    {
        var pictures = _game.Data.equipmentData.Select(model => model.icon).ToList();

        Assert.All(pictures, Assert.NotNull);
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        // Within a model all rungs share one picture, so what tells models apart does not change
        // with rarity.
        Assert.All(_game.Data.equipmentData, model => Assert.Single(model.rarityIcons.Select(entry => entry.icon).Distinct()));
    }

    /// <summary>
    /// A common tag becomes unusual with a better bonus and cap and nothing new; an unusual tag
    /// becomes rare and gains a secondary stat of 5%.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Common, false, "3%", "6%", "10", "15")]
    [InlineData(Rarity.Unusual, true, "6%", "8%", "15", "20")]
    public void The_merge_shows_what_it_unlocks_only_when_it_unlocks_something(Rarity rarity, bool unlocks, string bonus, string nextBonus, string cap, string nextCap)
    {
        var target = Give("lucky-tag", rarity);
        var resources = (Give("lucky-tag", rarity), Give("lucky-tag", rarity));
        OpenMerge();

        Click(target);

        // The result shows as soon as the target is in, before the slots have resources.
        var result = MergePanel.resultSlot.equipmentItem!;
        Assert.Equal((rarity + 1, 1, target.level), (result.equipment!.rarity, result.equipment.rarityLevel, result.equipment.level));
        Assert.Equal(("Lv.1", "I"), (result.level!.Value, result.rarityLevel!.Value));
        Assert.Equal(unlocks, MergePanel.secondary!.ActiveInHierarchy);
        Assert.Equal(unlocks, MergePanel.secondaryStat!.Value != "");
        Assert.Equal(unlocks, MergePanel.secondaryStat.Value.EndsWith(" +5%"));
        Assert.Equal(
            (bonus, nextBonus, cap, nextCap),
            (MergePanel.mainStatValue!.Value, MergePanel.mainStatNextValue!.Value, MergePanel.maxLevelValue!.Value, MergePanel.maxLevelNextValue!.Value));

        // The animation of the merge made says the same.
        Click(resources.Item1);
        Click(resources.Item2);
        MergePanel.Merge();
        var animation = Locker.mergeAnimationPanel!;
        _game.RunUntil(() => animation.continueParent!.ActiveSelf);
        Assert.Equal(unlocks, animation.secondaryStat!.Value.EndsWith(" +5%"));
        Assert.Equal((bonus, nextBonus), (animation.mainStatValue!.Value, animation.mainStatNextValue!.Value));
    }

    /// <summary>
    /// On-screen order comes from the sibling index of each tile's container, not from the order of
    /// the list.
    /// </summary>
    private List<Item?> Sorted() => [.. Locker.equipmentItems.OrderBy(tile => tile.container!.SiblingIndex).Select(tile => tile.equipment)];

    /// <summary>
    /// The first second lets the tiles be made, ten at a time, before the merge panel opens beside
    /// them.
    /// </summary>
    private void OpenMerge()
    {
        UIView.Show("Equipment");
        _game.Run(1f);
        Locker.OpenMerge();
        _game.Run(1f);
    }

    /// <summary>
    /// Goes straight to the locker's handler, then runs half a second so that a slide has ended.
    /// The item must have a tile in the grid.
    /// </summary>
    private void Click(Item item)
    {
        Locker.ItemClick(Locker.equipmentItems.Find(tile => tile.equipment == item)!);
        _game.Run(0.5f);
    }

    /// <summary>A click on the item's tile, and one frame.</summary>
    private void Tap(Item item)
    {
        Locker.ItemClick(Locker.equipmentItems.Find(tile => tile.equipment == item)!);
        _game.Step();
    }

    /// <summary>
    /// Sends a pointer click to the screen, so whatever lies at the point receives it.
    /// </summary>
    private void ClickAt(Vector2 point)
    {
        PointerDriver.Click(point);
        _game.Run(0.5f);
    }

    private static Item Give(string model, Rarity rarity = Rarity.Common, int rarityLevel = 1)
    {
        var item = new Item(Catalog.Get<EquipmentData>(model), rarity, rarityLevel, level: 1);
        Inventory.AddEquipment(item);
        return item;
    }
}
