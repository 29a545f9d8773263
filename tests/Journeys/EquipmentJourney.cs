using Keel.Currencies;
using Talonfall.Equipment;
using Talonfall.Targets;
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Journeys;

/// <summary>A player with equipment switched on opens crates, wears, upgrades and merges what they hold, flies with it, and comes back.</summary>
public sealed class EquipmentJourney : IDisposable
{
    private const string SwitchedOn = """{ "Features": { "featuresEquipment": true } }""";

    /// <summary>Its main stat raises the worth of every kill.</summary>
    private const string KillEarner = "squadron-tag";

    private readonly TemporaryFolder _folder = new();
    private readonly Driver _game;
    private readonly Pilot _pilot;

    public EquipmentJourney()
    {
        File.WriteAllText(_folder.PathOf("tuning.json"), SwitchedOn);
        _game = new Driver(_folder.Settings with { Seed = 1 });
        _pilot = new Pilot(_game, Skill.Ace);
    }

    private static UILootboxManager Opening => Game.Data.GetManager<UILootboxManager>(includeInactive: true)!;

    private static UIEquipmentManager Locker => Game.Data.GetManager<UIEquipmentManager>(includeInactive: true)!;

    private static EquipmentManager Inventory => Game.Data.GetManager<EquipmentManager>()!;

    private static int Credits => CurrencyManager.GetCurrency(nameof(CurrencyType.Soft));

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Crates_opened_and_items_worn_upgraded_and_merged_fly_with_the_player_and_outlast_a_restart()
    {
        _game.Launch(level: 1);
        Assert.True(_pilot.Fly() is { won: true });
        GoHome();
        _game.Click("Equipment").Run(1f);

        var trio = OpenCratesUntilEveryTypeAndThreeTwins();
        var worn = WearOneOfEachType(trio);
        Upgrade(worn[0]);
        Merge(trio);
        _game.Click("Home");
        GoHome();

        FlyAndEarnByWhatIsWorn();
        GoHome();
        var kept = Holdings();
        _game.Restart();
        GoHome();
        Assert.Equal(kept, Holdings());
        _game.Click("Equipment").Run(1f);
        Assert.Equal(
            Inventory.equipments.Select(item => item.data!.equipmentType).Order(),
            Locker.equippedPanel!.slots.Where(slot => slot.equipmentItem?.equipment is { isEquipped: true }).Select(slot => slot.equipmentType).Order());
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void With_nothing_worn_a_mission_flies_as_it_does_with_equipment_switched_off()
    {
        var off = FlyFirstMission(switchedOn: false);
        var onButBare = FlyFirstMission(switchedOn: true);

        Assert.Equal(string.Join("\n", off), string.Join("\n", onButBare));
    }

    /// <summary>What a flight of the first mission comes to, from a fresh save and one seed.</summary>
    private static List<string> FlyFirstMission(bool switchedOn)
    {
        using var folder = new TemporaryFolder();
        if (switchedOn)
            File.WriteAllText(folder.PathOf("tuning.json"), SwitchedOn);
        using var game = new Driver(folder.Settings with { Seed = 7 });
        game.Launch(level: 1);
        Assert.Equal(switchedOn, game.Data.featuresEquipment.value);
        foreach (var model in game.Data.equipmentData)
            Inventory.AddEquipment(model, Rarity.Epic, rarityLevel: 1, level: 20);

        var attempt = new Pilot(game, Skill.Ace).Fly();
        return
        [
            $"{attempt} after {game.Frames} frames, {game.Data.killCount.value} kills, random state {Rng.Shared.State}",
            .. ShootEventManager.GetEvents().Select(kill => kill.ToString()),
            .. game.Data.currencies.Select(currency => $"{currency.value} {currency.Name}"),
        ];
    }

    private void GoHome()
    {
        _pilot.GoOnUntil(() => _game.FindButton("Play") is not null);
        _game.Run(2f);
    }

    /// <summary>Ten crates at a time, as the debug panel opens them, each item shown once; a second tap on the crate rolls nothing more.</summary>
    private List<Item> OpenCratesUntilEveryTypeAndThreeTwins()
    {
        for (var crate = 0; crate < 12; crate++)
        {
            var owned = Inventory.equipmentsInventory.Count;
            Opening.TenLootbox();
            _game.RunUntil(() => _game.Shows(UILootboxManager.ViewName)).Click("Open").Click("Crate");
            Assert.Equal(owned + 10, Inventory.equipmentsInventory.Count);

            var revealed = new List<Item>();
            while (revealed.Count < 10)
            {
                _game.RunUntil(() => Opening.Revealed is not null);
                revealed.Add(Opening.Revealed!);
                DoubleTap("Continue");
            }

            Assert.Equal(Opening.EarnedEquipments, revealed);
            _game.RunUntil(() => Opening.IsInRecap).Run(1.5f).Click("Recap").RunUntil(() => !_game.Shows(UILootboxManager.ViewName));

            var twins = Inventory.equipmentsInventory.Where(item => item.rarity == Rarity.Common)
                .GroupBy(item => (item.data, item.rarityLevel)).FirstOrDefault(group => group.Count() >= 3)?.Take(3).ToList();
            var types = Inventory.equipmentsInventory.Except(twins ?? []).Select(item => item.data!.equipmentType).Distinct().Count();
            var hasEarner = Inventory.equipmentsInventory.Except(twins ?? []).Any(item => item.data!.Name == KillEarner);
            if (twins is not null && hasEarner && types == Enum.GetValues<EquipmentType>().Length)
                return twins;
        }

        throw new InvalidOperationException("Twelve crates gave not every type, three twins and a kill earner.");
    }

    private List<Item> WearOneOfEachType(List<Item> trio)
    {
        var worn = new List<Item>();
        foreach (var type in Enum.GetValues<EquipmentType>())
        {
            var item = Inventory.equipmentsInventory.Where(item => item.data!.equipmentType == type && !trio.Contains(item))
                .OrderByDescending(item => item.data!.Name == KillEarner).First();
            ClickTileOf(item);
            _game.Click("Equip").Run(0.5f);
            worn.Add(item);
        }

        Assert.Equal(worn, Inventory.equipments);
        Assert.All(Locker.equippedPanel!.slots, slot => Assert.Contains(slot.equipmentItem!.equipment, worn));
        return worn;
    }

    private void Upgrade(Item item)
    {
        Inventory.AddMaterials(item.data!.equipmentType, 10);
        var (credits, materials, level) = (Credits, Inventory.GetMaterialCount(item.data.equipmentType), item.level);
        var (cost, parts) = (item.GetCost(), item.GetMaterialsCost());
        Assert.True(credits >= cost, $"A mission paid {credits}, short of {cost}.");

        ClickTileOf(item);
        _game.Click("Upgrade").Run(0.5f);

        Assert.Equal((level + 1, credits - cost, materials - parts), (item.level, Credits, Inventory.GetMaterialCount(item.data.equipmentType)));
        _game.Click("Close Details").Run(0.5f);
    }

    private void Merge(List<Item> trio)
    {
        var owned = Inventory.equipmentsInventory.Count;
        _game.Click("Merge").Run(1f);
        foreach (var item in trio)
            ClickTileOf(item);
        DoubleTap("Confirm Merge");

        Assert.Equal((Rarity.Unusual, owned - 2), (trio[0].rarity, Inventory.equipmentsInventory.Count));
        Assert.DoesNotContain(trio[1], Inventory.equipmentsInventory);
        _game.Click("Continue Merge").Run(0.5f);
    }

    /// <summary>The worn kill earnings raise the worth of every kill, and the stat table holds what is worn.</summary>
    private void FlyAndEarnByWhatIsWorn()
    {
        var bonus = Inventory.equipments.SelectMany(item => item.GetStats().Select(stat => (item, stat)))
            .Where(worn => worn.stat is { type: StatType.KillEarnings, target: StatTarget.All, category: StatCategory.All })
            .Sum(worn => worn.stat.GetValue(worn.item.level));
        Assert.True(bonus > 0f);

        Assert.True(_pilot.Fly() is { won: true });
        var log = Scenes.Find<ShootEventManager>()!;
        var kills = ShootEventManager.GetEvents()
            .Select(kill => (kill, worth: log.eventsPoints.Find(worth => worth.eventType == kill.eventType)?.points))
            .Where(entry => entry.worth is not null).ToList();

        // What no weapon caused, as a barrel set off by another, earns its plain worth.
        Assert.All(kills, entry => Assert.True(entry.kill.points >= entry.worth!.Value - 0.01f, $"{entry.kill} is below its worth"));
        Assert.Contains(kills, entry => MathF.Abs(entry.kill.points - (entry.worth!.Value * (1f + bonus))) < 0.01f);
    }

    private List<string> Holdings() =>
    [
        .. Inventory.equipmentsInventory.Select(item => $"{item.data?.Name} {item.rarity} {item.rarityLevel} at {item.level}, worn: {item.isEquipped}"),
        .. Inventory.materials.Select(material => $"{material.count} parts for {material.type}"),
        $"{Credits} credits",
    ];

    /// <summary>Two clicks on the same spot in two frames, as a hasty player makes them.</summary>
    private void DoubleTap(string name)
    {
        _game.RunUntil(() => _game.FindButton(name) is not null);
        var spot = PointerDriver.CenterOf(_game.FindButton(name)!);
        PointerDriver.Click(spot);
        _game.Step();
        PointerDriver.Click(spot);
        _game.Step();
    }

    /// <summary>Turns the wheel over the grid until the item's tile can be clicked, and clicks it.</summary>
    private void ClickTileOf(Item item)
    {
        _game.RunUntil(() => Locker.equipmentItems.Exists(tile => tile.equipment == item));
        var tile = Locker.equipmentItems.Find(tile => tile.equipment == item)!;
        var window = (RectTransform)Locker.grid!.Parent!;
        var notch = -1f;
        for (var turn = 0; !_game.CanClick(tile.button!); turn++)
        {
            Assert.True(turn < 60, $"The tile stays out of reach at {PointerDriver.CenterOf(tile)}.");
            var away = MathF.Abs(PointerDriver.CenterOf(tile).Y - window.ScreenRect.Center.Y);
            Input.MoveMouse(window.ScreenRect.Center);
            Input.TurnWheel(notch);
            _game.Run(0.4f);

            // A turn the wrong way takes the tile further off, or nowhere at the end of the list.
            if (MathF.Abs(PointerDriver.CenterOf(tile).Y - window.ScreenRect.Center.Y) >= away)
                notch = -notch;
        }

        _game.Click(tile.button!).Run(0.3f);
    }
}
