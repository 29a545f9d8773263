/*
 * Drives the game through its equipment screens and takes a picture at each stage, once per
 * language in a new game. The stages share that one running game and build on each other: the
 * locker must be pictured empty before crates are opened, and the details and the merge need the
 * items that FillTheLocker adds. Stages start by a direct call to a manager or by clicking buttons
 * by name, then let time run before Take, which itself does not wait.
 */
using Talonfall.Equipment;
using Workbench.Driving;
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Workbench.Shots;

/// <summary>With equipment switched on: the locker empty, ten crates and one opened, then the locker full, an item's details and a merge.</summary>
public sealed class EquipmentTour(Album album, Driver game, string language)
{
    /// <summary>
    /// How long the strip runs after Open before its picture; it has to fall before the item is
    /// revealed.
    /// </summary>
    private const float StripSeconds = 1.2f;

    private static UILootboxManager Opening => Game.Data.GetManager<UILootboxManager>(includeInactive: true)!;

    private static EquipmentManager Inventory => Game.Data.GetManager<EquipmentManager>()!;

    private static UIEquipmentManager Locker => Game.Data.GetManager<UIEquipmentManager>(includeInactive: true)!;

    public static void Run(Album album)
    {
        foreach (var language in Localisation.Languages)
            album.Play(game => new EquipmentTour(album, game, language.Code).Travel(), language.Code);
    }

    private void Travel()
    {
        // The feature is switched on after the launch, so the button is waited for rather than
        // expected at once.
        game.Launch(level: 2);
        game.Data.featuresEquipment.value = true;
        game.RunUntil(() => game.FindButton("Equipment") is not null).Run(2f);
        Take("Main-equipment");

        game.Click("Equipment").Run(1f);
        Take("Equipment-empty");
        OpenTen();
        OpenOne();
        FillTheLocker();
        ShowDetails();
        Merge();
    }

    private void OpenTen()
    {
        Opening.TenLootbox();
        game.Run(0.5f);
        Take("Lootbox-crate");
        game.Click("Open").Run(StripSeconds);
        Take("Lootbox-strip");
        game.RunUntil(() => Opening.Revealed is not null).Run(1f);
        Take("Lootbox-item");
        // A Continue leads to the next item or, after the last, to the recap. The wait accepts
        // either, since after the last one no further item would come to end it.
        while (!Opening.IsInRecap)
            game.Click("Continue").RunUntil(() => Opening.Revealed is not null || Opening.IsInRecap);
        game.Run(2.5f);
        Take("Lootbox-recap");
        game.Click("Recap").Run(1f);
    }

    private void OpenOne()
    {
        Opening.OneLootbox();
        game.Run(0.5f).Click("Open").RunUntil(() => Opening.Revealed is not null).Run(1f);
        Take("Lootbox-one");
        game.Click("Continue").Run(1f);
    }

    private void FillTheLocker()
    {
        Inventory.AddRandomEquipments();
        // Three copies of each of the first four models, at most 12 items, differ in their last
        // argument alone: 1, 2 and 3. They give ShowDetails its Unusual item and Merge something
        // to combine.
        foreach (var model in game.Data.equipmentData.Take(4))
        {
            for (var copy = 0; copy < 3; copy++)
                Inventory.AddEquipment(new Item(model, Rarity.Unusual, 1, 1 + copy));
        }

        // The items went straight into the inventory, so the locker is told to show them.
        Locker.Refresh();
        game.Run(1.5f);
        Take("Equipment-full");
    }

    private void ShowDetails()
    {
        // Relies on FillTheLocker having run: with no Unusual item in the locker, the click below
        // would fail on null.
        var tile = Locker.equipmentItems.Find(tile => tile.equipment is { rarity: Rarity.Unusual })!;
        game.Click(tile.button!).Run(1f);
        Take("Equipment-details");
        game.Click("Equip").Run(1f);
        Take("Equipment-equipped");
    }

    private void Merge()
    {
        game.Click("Merge").Run(1f);
        Take("Equipment-merge-pick");
        var target = Locker.equipmentItems.Find(tile => tile.equipment is { isMergeable: true })!;
        game.Click(target.button!).Run(0.5f);
        Take("Equipment-merge-target");
        // Loops over a copy, so that a click that changes the list cannot upset the loop.
        foreach (var resource in target.equipment!.mergeResources.ToArray())
            game.Click(Locker.equipmentItems.Find(tile => tile.equipment == resource)!.button!).Run(0.5f);
        Take("Equipment-merge");
        game.Click("Confirm Merge").Run(1f);
        Take("Equipment-merge-animation");
        game.Run(2.5f);
        Take("Equipment-merged");
    }

    private void Take(string name)
    {
        Input.MoveMouse(Vector2.Zero);
        album.Take($"equipment/{language}/{name}");
    }
}
