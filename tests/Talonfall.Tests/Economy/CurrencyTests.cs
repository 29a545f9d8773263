/*
 * Exercises the currency system end to end: balances, the on-screen counter, the per-level count,
 * priced buttons and the saved books. xUnit makes a new instance for each test case, so each has
 * its own game host, disposed of at the end. Changes go in through the managers or the balance
 * itself, then Step or Run moves time on. Balances are read at once, while the counter is read
 * only after frames have passed. Tests that read the counter must boot the game first, since it
 * hangs on the UI target.
 */
using CsCheck;
using Keel.Currencies;
using Keel.UI.Controls;
using Talonfall.Equipment;
using Talonfall.Rewards;
using Talonfall.Weapons;

namespace Talonfall.Tests.Economy;

public sealed class CurrencyTests : IDisposable
{
    private readonly GameHost _game = new();

    private static Currency Credits => CurrencyManager.GetCurrency("Soft")!;

    private static string Counter => Credits.UITarget!.Transform.Parent!.FindInChildren<UIKeelVarText>()!.Get<Text>().Value;

    /// <summary>
    /// Icons are recognised by the start of their object name, so renaming them would make this
    /// count 0 and the checks for no icons would pass without proving anything.
    /// </summary>
    private static int IconsInFlight => Scenes.FindAll<Image>().Count(image => image.Name.StartsWith("Currency Icon"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_gain_is_owned_at_once_and_counted_as_its_icons_arrive()
    {
        _game.Boot();

        // The balance is 900 straight away, yet after 0.3 seconds the counter still reads 0,
        // because it rises only as icons land.
        RewardManager.Earn(RewardType.Soft, 900);
        _game.Run(0.3f);
        // Credits fly as 1 icon for 1 credit up to 30 for 1,500: 900 make 18.
        Assert.Equal((900, "0", 18), (Credits.value, Counter, IconsInFlight));

        _game.Run(3f);
        Assert.Equal(("900", 0), (Counter, IconsInFlight));

        // A spend sends no icons: the counter drops to 700 within a single frame.
        Credits.value -= 200;
        _game.Step();
        Assert.Equal(("700", 0), (Counter, IconsInFlight));
    }

    [Fact]
    public void A_gain_while_an_earlier_one_waits_to_fly_shows_the_earlier_at_once_and_flies_alone()
    {
        _game.Boot();
        // The one-second delay keeps this gain waiting, with no icons out, when the next one comes
        // in.
        CurrencyManager.AddCurrency("Soft", 300, delay: 1f);
        _game.Step();

        CurrencyManager.AddCurrency("Soft", 60);
        _game.Step();
        // On the scale of 1 icon for 1 credit to 30 for 1,500, 60 credits give 1 + 29 × 59 /
        // 1,499, about 2. Had the waiting 300 flown along, 360 would have given about 7.
        Assert.Equal(("300", 2), (Counter, IconsInFlight));

        // By now the earlier gain's icons would be on their way.
        _game.Run(1.5f);
        Assert.Equal(("360", 0), (Counter, IconsInFlight));
    }

    // Tickets redraw nothing when spent: a ticket spent on an advert that pays tickets leaves the redraw to the gain.
    [Theory]
    [InlineData("Soft")]
    [InlineData("Tickets")]
    public void A_purchase_that_pays_out_its_own_currency_still_updates_the_counter(string name)
    {
        _game.Boot();
        var currency = CurrencyManager.GetCurrency(name)!;
        // Three seconds let this first change settle, so that the counter starts from 100 before
        // the spend and the gain.
        CurrencyManager.SetCurrency(name, 100);
        _game.Run(3f);

        // Both changes fall in one frame: 100 - 10 + 50 = 140, which the counter must already show
        // after a single step.
        CurrencyManager.RemoveCurrency(name, 10);
        CurrencyManager.AddCurrency(name, 50);
        _game.Step();

        Assert.Equal("140", currency.UITarget!.Transform.Parent!.FindInChildren<UIKeelVarText>()!.Get<Text>().Value);
    }

    [Theory]
    [InlineData(50, 100)]
    [InlineData(150, 100)]
    [InlineData(100, 100)]
    [InlineData(30, 0)]
    public void Setting_a_balance_within_the_frame_of_another_change_ends_at_the_value(int added, int set)
    {
        // The balance starts at 0, so the cases set it above, below and exactly at what was just
        // added, and back to nothing. The balance must be right at once, the counter only once all
        // movement has ended.
        _game.Boot();
        CurrencyManager.AddCurrency("Soft", added);
        CurrencyManager.SetCurrency("Soft", set);
        Assert.Equal(set, Credits.value);

        _game.Run(3f);
        Assert.Equal(set.ToString(), Counter);
    }

    [Fact]
    public void The_level_counter_counts_each_change_once_and_only_during_a_level()
    {
        // No level is running yet, so these 7 credits reach the balance but not the level's count.
        CurrencyManager.AddCurrency("Soft", 7);
        Assert.Equal(0, Credits.levelValue);

        _game.Data.levelState.value = LevelState.Ongoing;
        CurrencyManager.AddCurrency("Soft", 50);
        CurrencyManager.AddCurrency("Soft", 30);
        Credits.value -= 5;
        // 50 + 30 - 5 = 75: spends lower the level's count as gains raise it.
        Assert.Equal(75, Credits.levelValue);

        // A level start clears only the level's count; the balance keeps 7 + 75 = 82.
        _game.Data.onLevelStart.Dispatch();
        Assert.Equal((0, 82), (Credits.levelValue, Credits.value));
    }

    [Fact]
    public void Every_currency_is_paid_by_some_reward_and_comes_back_after_a_restart_as_does_a_weapon_won()
    {
        var before = _game.Data.currencies.ConvertAll(currency => currency.value);
        Assert.False(Catalog.Get<WeaponData>("laser").isUnlocked);
        RewardManager.Earn(new Reward { rewardType = RewardType.Weapon, weapon = Catalog.Get<WeaponData>("laser") });
        // Blueprints also need a weapon or equipment type, so the two loops below pay them once
        // for each. With 3 paid each time, a currency no reward pays would stay put, and one paid
        // twice would rise by 6.
        foreach (var type in Enum.GetValues<RewardType>().Except([RewardType.Blueprints]))
            RewardManager.Earn(type, 3);
        foreach (var slot in Enum.GetValues<WeaponType>())
            RewardManager.Earn(new Reward { rewardType = RewardType.Blueprints, weaponType = slot, rewardQuantity = 3 });
        foreach (var gear in Enum.GetValues<EquipmentType>())
            RewardManager.Earn(new Reward { rewardType = RewardType.Blueprints, blueprintType = BlueprintType.Equipment, equipmentType = gear, rewardQuantity = 3 });
        _game.Step();

        _game.Restart();

        Assert.Equal(Enum.GetNames<CurrencyType>().Order(), CurrencyManager.CurrenciesNames.Order());
        Assert.Equal(before.Select(balance => balance + 3), _game.Data.currencies.Select(currency => currency.value));
        Assert.True(_game.Data.adsObject.HasSponsorPass());
        Assert.True(Catalog.Get<WeaponData>("laser").isUnlocked);
    }

    /// <summary>
    /// With 60 in hand a price of 50 is paid once and leaves 10, too little for the second press. A
    /// price of -1, or none set, takes nothing, and so acts on both presses: they call OnClick
    /// directly, which a locked button does not prevent.
    /// </summary>
    [Theory]
    [InlineData(50, 49, 49, 0)]
    [InlineData(50, 50, 0, 1)]
    [InlineData(50, 60, 10, 1)]
    [InlineData(-1, 60, 60, 2)]
    [InlineData(null, 0, 0, 2)]
    public void A_priced_button_acts_only_when_it_is_paid_for(int? priced, int balance, int left, int actions)
    {
        var acted = 0;
        Credits.value = balance;
        var price = new UICurrencyButton { currency = "Soft", button = new Button(), costText = new Text(), executeEvent = { () => acted++ } };
        if (priced is { } set)
            price.cost = set;
        var cost = price.cost;
        _game.Spawn(new SceneObject("Price").With(price.button, price.costText, price));
        Assert.Equal((balance >= cost, $"{cost}"), (price.button.Interactable, price.costText.Value));

        // Locked until the next frame, so that a second press before then does not pay again.
        price.OnClick();
        Assert.False(price.button.Interactable);
        price.OnClick();
        _game.Step();

        Assert.Equal((left, actions, left >= cost), (Credits.value, acted, price.button.Interactable));
        // A change of balance unlocks the button at once, without a frame in between.
        Credits.value += 100;
        Assert.True(price.button.Interactable);
    }

    // A screen may ask a button about its price before the screen is first shown, and so before the button is created.
    [Fact]
    public void A_priced_button_not_yet_shown_knows_its_price_and_its_currency()
    {
        _game.Data.monetizationDollarToGoldFactor.value = 10f;
        Credits.value = 30;
        var dollars = new KeelFloat { defaultValue = 1.99f };
        var (twice, set, unknown) = (new UICurrencyButton { currency = "Soft", dynamicCost = dollars, placementQuantity = 2f },
            new UICurrencyButton { currency = "Soft", dynamicCost = dollars }, new UICurrencyButton { currency = "Pearls" });
        var screen = new SceneObject("Screen").Containing(
            new SceneObject("Twice").With(twice).Containing(new SceneObject("Icon").With(new UICurrencySprite())),
            new SceneObject("Set").With(set),
            new SceneObject("Unknown").With(unknown));
        screen.SetActive(false);
        _game.Spawn(screen);

        // At 10 to the dollar, 0.99 comes to 10, which the 30 credits cover. The other button's
        // 1.99 comes to 20, doubled by its quantity to 40, which they do not.
        set.SetCost(0.99f);

        Assert.Equal((false, 40), (twice.HasEnoughCurrency(), twice.cost));
        Assert.Equal((true, 10), (set.HasEnoughCurrency(), set.cost));
        Assert.False(unknown.HasEnoughCurrency());
        // The icon was given no currency of its own; it takes that of the button above it, even
        // while the screen is inactive.
        Assert.Equal("Soft", screen.FindInChildren<UICurrencySprite>(includeInactive: true)!.currency);
    }

    [Fact]
    public void Over_any_run_of_grants_spends_upgrades_and_merges_the_books_balance()
    {
        // Each run is 1 to 60 pairs of action and amount. The runs share one game, so they must
        // stay on a single thread.
        Gen.Select(Gen.Int[0, 6], Gen.Int[-500, 3000]).Array[1, 60].Sample(steps =>
        {
            // Quitting saves the inventory, so the save is wiped only afterwards.
            _game.Restart();
            SaveStore.DeleteAll();
            _game.Restart();
            _game.Spawn(new CurrencyManager());
            var armoury = _game.Spawn(new EquipmentManager());
            var (owned, model) = (armoury.equipmentsInventory, _game.Data.equipmentData[0]);
            armoury.AddMaterials(model.equipmentType, 10_000);
            var (credits, items) = (0, 0);

            foreach (var (action, amount) in steps)
            {
                // The amount also picks the item. With nothing owned this is null, and actions 4
                // and 5 then fall through to the default, which only lets two frames pass.
                var item = owned.Count > 0 ? owned[Math.Abs(amount) % owned.Count] : null;
                switch (action)
                {
                    case 0:
                        RewardManager.Earn(RewardType.Soft, amount);
                        // A negative reward must pay nothing rather than take credits away.
                        credits += Math.Max(amount, 0);
                        break;
                    case 1:
                        Credits.value -= Math.Abs(amount);
                        // Spending stops at zero: 300 less 500 leaves 0.
                        credits = Math.Max(credits - Math.Abs(amount), 0);
                        break;
                    case 2 or 3:
                        armoury.AddEquipment(model, default, rarityLevel: 1, level: 1);
                        items++;
                        break;
                    case 4 when item is not null:
                        // Level and price are read before the upgrade changes them. A refused
                        // upgrade leaves the level alone, so the expected cost is 0.
                        var (level, price) = (item.level, item.GetCost());
                        item.Upgrade();
                        credits -= (item.level - level) * price;
                        break;
                    case 5 when item is not null:
                        var (row, resources) = (item.rarityIndex, item.mergeResources.ToList());
                        // The same merge is asked for twice, and the second must not raise the
                        // item again on resources already used up. With two resources, one rise
                        // takes 2 items off the tally; a second rise would take 4 while only 2 had
                        // left the inventory.
                        armoury.MergeEquipment(item, resources);
                        armoury.MergeEquipment(item, resources);
                        items -= (item.rarityIndex - row) * resources.Count;
                        break;
                    default:
                        _game.Step(2);
                        break;
                }

                Assert.Equal((credits, items), (Credits.value, owned.Count));
                Assert.All(_game.Data.currencies, currency => Assert.True(currency.value >= 0));
            }
        }, iter: 25, threads: 1);
    }
}
