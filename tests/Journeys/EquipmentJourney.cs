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
        var off = FlyFirstMission(seed: 7, switchedOn: false);
        var onButBare = FlyFirstMission(seed: 7, switchedOn: true);

        Assert.NotEmpty(off.Hits);
        Assert.Equal(string.Join("\n", off.Lines), string.Join("\n", onButBare.Lines));
    }

    [Fact]
    public void A_worn_damage_bonus_hits_harder_and_worn_earnings_pay_more_than_the_same_flight_bare()
    {
        var bare = FlyFirstMission(seed: 7, switchedOn: true);
        var armed = FlyFirstMission(seed: 7, switchedOn: true, new Worn("flight-jacket", Rarity.Common, level: 20));
        // A rare item pays at its place on the ladder, as its details show it, above what its level alone is worth.
        var paid = FlyFirstMission(seed: 7, switchedOn: true, new Worn(KillEarner, Rarity.Rare, level: 20));

        // Until a target falls, the two flights shoot alike, and only the harm differs.
        var untilFirstKill = Math.Min(bare.Hits.First(hit => hit.Dead).Frame, armed.Hits.First(hit => hit.Dead).Frame);
        var (plain, harder) = (bare.HitsUntil(untilFirstKill), armed.HitsUntil(untilFirstKill));
        Assert.NotEmpty(plain);
        Assert.Equal(plain.Select(hit => (hit.Frame, hit.Target)), harder.Select(hit => (hit.Frame, hit.Target)));
        Assert.All(plain.Zip(harder), pair => Assert.Equal(pair.First.Lost * armed.Bonus, pair.Second.Lost, 0.001f));
        Assert.True(armed.Bonus > 1.05f);

        // Earnings touch nothing in flight: the same kills, each that a weapon made worth more. Streaks, and a tank set off by
        // another's blast, pay as they did.
        Assert.Equal(bare.Kills.Select(kill => kill with { points = 0f }), paid.Kills.Select(kill => kill with { points = 0f }));
        var raised = bare.Kills.Zip(paid.Kills).Where(pair => MathF.Abs((pair.First.points * paid.Bonus) - pair.Second.points) < 0.01f).ToList();
        Assert.All(bare.Kills.Zip(paid.Kills).Except(raised), pair => Assert.Equal(pair.First.points, pair.Second.points));
        Assert.DoesNotContain(raised, pair => pair.First.eventType == ShootEventManager.EventType.MultiKill);
        Assert.True(raised.Count > bare.Kills.Count / 2, $"Only {raised.Count} of {bare.Kills.Count} kills paid the bonus.");
        Assert.True(paid.Bonus > 1.05f);
    }

    [Fact]
    public void A_worn_critical_chance_makes_some_first_hits_critical_where_the_bare_flight_has_none()
    {
        // A roll at the first hit of each flight is the first draw that sets the two apart: later hits can no longer be matched.
        List<float> ratios = [];
        for (var seed = 1; seed <= 12 && !(ratios.Exists(IsCritical) && ratios.Exists(ratio => !IsCritical(ratio))); seed++)
        {
            var bare = FlyFirstMission(seed, switchedOn: true, seconds: 25f);
            var lucky = FlyFirstMission(seed, switchedOn: true, seconds: 25f, new Worn("lucky-tag", Rarity.Rare, level: 40));
            var firstHit = bare.Hits[0].Frame;
            var (plain, rolled) = (bare.HitsUntil(firstHit), lucky.HitsUntil(firstHit));
            Assert.Equal(plain.Select(hit => hit.Target), rolled.Select(hit => hit.Target));
            ratios.AddRange(plain.Zip(rolled, (first, second) => second.Lost / first.Lost));
        }

        Assert.All(ratios, ratio => Assert.True(ratio is > 0.999f and < 1.001f || IsCritical(ratio), $"A hit was changed by {ratio}"));
        Assert.Contains(ratios, IsCritical);
        Assert.Contains(ratios, ratio => !IsCritical(ratio));

        // The tag's own critical damage is what a critical hit adds.
        static bool IsCritical(float ratio) => MathF.Abs(ratio - 1.05f) < 0.001f;
    }

    /// <summary>An item put on before the flight, as the debug panel gives it.</summary>
    private sealed record Worn(string Model, Rarity Rarity, int level);

    /// <summary>What a target lost in one frame: its number in the order it was first seen, and whether that killed it.</summary>
    private sealed record Hit(int Frame, int Target, float Lost, bool Dead);

    /// <param name="Bonus">The multiplier of the main stats worn, as the details show them.</param>
    private sealed record Flight(List<string> Lines, List<Hit> Hits, List<ShootEventManager.LevelEvent> Kills, float Bonus)
    {
        public List<Hit> HitsUntil(int frame) => Hits.TakeWhile(hit => hit.Frame <= frame).ToList();
    }

    /// <summary>What a flight of the first mission comes to, from a fresh save and one seed, with some items worn and a dozen more owned.</summary>
    private static Flight FlyFirstMission(int seed, bool switchedOn, params Worn[] worn) => FlyFirstMission(seed, switchedOn, Pilot.Patience, worn);

    private static Flight FlyFirstMission(int seed, bool switchedOn, float seconds, params Worn[] worn)
    {
        using var folder = new TemporaryFolder();
        if (switchedOn)
            File.WriteAllText(folder.PathOf("tuning.json"), SwitchedOn);
        using var game = new Driver(folder.Settings with { Seed = seed });
        game.Launch(level: 1);
        Assert.Equal(switchedOn, game.Data.featuresEquipment.value);
        foreach (var model in game.Data.equipmentData)
            Inventory.AddEquipment(model, Rarity.Epic, rarityLevel: 1, level: 20);
        var bonus = 1f;
        foreach (var item in worn)
        {
            var put = new Item(game.Data.equipmentData.Single(model => model.Name == item.Model), item.Rarity, rarityLevel: 1, item.level);
            Inventory.AddEquipment(put);
            Inventory.Equip(put);
            bonus += put.GetValue();
        }

        var hits = new List<Hit>();
        var targets = new List<(Shootable Target, float Health)>();
        game.Stepped += () =>
        {
            foreach (var target in game.Data.gameInstance.shootables.Where(target => !targets.Exists(seen => seen.Target == target)))
                targets.Add((target, target.health));
            for (var index = 0; index < targets.Count; index++)
            {
                var (target, health) = targets[index];
                if (target.health < health)
                    hits.Add(new Hit(game.Frames, index, health - target.health, target.isDead));
                targets[index] = (target, target.health);
            }
        };

        var pilot = new Pilot(game, Skill.Ace);
        var attempt = pilot.Board().Fight(seconds);
        var kills = ShootEventManager.GetEvents().ToList();
        List<string> lines =
        [
            $"{attempt} after {game.Frames} frames, {game.Data.killCount.value} kills, random state {Rng.Shared.State}",
            .. kills.Select(kill => kill.ToString()),
            .. hits.Select(hit => hit.ToString()),
            .. game.Data.currencies.Select(currency => $"{currency.value} {currency.Name}"),
        ];
        return new Flight(lines, hits, kills, bonus);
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
            .Sum(worn => worn.stat.GetValue(worn.item));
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
