/*
 * Compares analytics records with what the player did: upgrades, currency spent and earned, and
 * loadout picks. The constructor subscribes to three record events after the boot, so _records
 * holds them in the order they are raised, and it sets a playtime of 321.5 and level 7, which
 * reappear in expected records. The pick test listens to an event of its own. Records compare by
 * value, so a whole one can be checked at once.
 */
using Keel.Currencies;
using Talonfall.Analytics;
using Talonfall.Loadouts;
using Talonfall.Targets;
using Talonfall.WeaponBay;
using Talonfall.Weapons;

namespace Talonfall.Tests.Analytics;

/// <summary>The records as the screens and the claim fill them.</summary>
public sealed class FilledRecordTests : IDisposable
{
    private readonly GameHost _game = new GameHost().Boot();
    private readonly List<object> _records = [];

    public FilledRecordTests()
    {
        var records = _game.Data.analyticsObject;
        records.OnWeaponUpgrade += _records.Add;
        records.OnSpendVirtualCurrency += _records.Add;
        records.OnEarnVirtualCurrency += _records.Add;
        (_game.Data.totalPlaytime.value, _game.Data.levelNumber.value) = (321.5f, 7);
    }

    private static KeelInt Credits => CurrencyManager.GetCurrency("Soft")!.keelVar!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_upgrade_in_the_weapon_bay_reports_its_price_and_the_level_it_reached()
    {
        var gun = Catalog.Get<WeaponData>("autocannon");
        _game.Press("Weapons").Press("autocannon");
        // The price is read before the press, because afterwards NextUpgradeCost belongs to the
        // level after.
        var price = gun.NextUpgradeCost;
        Credits.value = price;

        _game.Press("Upgrade");

        // The spending has to be reported before the upgrade, as the list is compared in order.
        Assert.Equal<object>(
            [new VirtualCurrency("Soft", price, "Weapon Upgrade", "autocannon", "organic"), new WeaponUpgrade($"{gun.weaponType}", "autocannon", 2, false, 321.5f, 7f)],
            _records);
    }

    [Theory]
    [InlineData(1_000_000, false)]
    [InlineData(0, true)]
    public void The_compact_button_reports_no_upgrade_whether_credits_or_an_advert_paid_for_it(int credits, bool byAdvert)
    {
        var gun = Catalog.Get<WeaponData>("howitzer");
        Credits.value = credits;
        var compact = _game.Spawn(new UIWeaponUpgradeButton { data = gun, button = _game.Spawn(new Button()) });

        compact.OnClick();
        _game.RunUntil(() => gun.level == 2);

        // A million credits pay the price and leave some over, while a balance of 0 stays at 0
        // because the advert pays.
        Assert.Equal(byAdvert, Credits.value == 0);
        Assert.Empty(_records.OfType<WeaponUpgrade>());
    }

    [Fact]
    public void A_pick_reports_each_offered_weapon_against_its_rival_in_the_same_slot()
    {
        _game.Data.weaponData.ForEach(weapon => weapon.isUnlocked = true);
        var loadouts = _game.Data.GetManager<LoadoutManager>()!;
        loadouts.loadouts = loadouts.GenerateLoadouts(2);
        var picks = new List<LoadoutPick>();
        _game.Data.analyticsObject.OnLoadoutPick += picks.Add;

        loadouts.PickLoadout(1);

        var (rival, picked) = (loadouts.loadouts[0], loadouts.loadouts[1]);
        var (slot, entry) = picked.weapons.First();
        var other = rival.weapons[slot];
        var expected = new LoadoutPick($"{slot}", entry.data.name, picked.score.RoundToNearest(0.01f),
            (entry.loadoutScore - other.loadoutScore).RoundToNearest(0.01f), entry.ammo, entry.ammo - other.ammo, entry.data.level,
            entry.data.level - other.data.level, 321.5f, 7, true, picked.combination, picked.id);
        // The rival's records come first, so the picked loadout's first weapon follows after as
        // many records as a loadout has weapons. Differences are the picked weapon's value less
        // that of the rival in the same slot.
        Assert.Equal(expected, picks[picked.weapons.Count]);
        Assert.Equal(rival.weapons.Count + picked.weapons.Count, picks.Count);
    }

    [Theory]
    [InlineData(1f, "organic")]
    [InlineData(2f, "RV")]
    public void A_claim_reports_the_credits_it_pays(float factor, string source)
    {
        Game.Manager!.StartLevel();
        ShootEventManager.GetEvents().Add(new ShootEventManager.LevelEvent(default, "", 30f, 0f));
        var before = Credits.value;

        // A factor of 1 is reported as organic and 2 as RV. The amount is taken from the balance
        // after four seconds, so the record is held to what was really paid.
        ShootEventManager.Claim(Vector2.Zero, factor);
        _game.Run(4f);

        Assert.Equal(new VirtualCurrency("Soft", Credits.value - before, "Level Complete", "Level Complete", source), _records.Single());
    }
}
