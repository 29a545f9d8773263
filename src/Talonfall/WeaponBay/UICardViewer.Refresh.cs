/*
 * Redraws the card viewer's panel from its current weapon. Refresh is the way in: it runs the Show
 * methods one after another, each covering one part of the panel, and then redraws the cards.
 * Nearly all widgets are optional, so one class serves panels of different layouts, and
 * HasLevelRow picks between the two ways of showing price and progress. Drawing is not free of
 * side effects, since ShowGoldUnlock can mark the weapon as unlocked.
 */
using Keel.Currencies;
using Talonfall.Tuning;
using Talonfall.Weapons;

namespace Talonfall.WeaponBay;

// What the panel says of the weapon and of its price.
public sealed partial class UICardViewer
{
    /// <param name="instant">Bars jump instead of filling.</param>
    public void Refresh(bool instant, bool fromUnlockScreen)
    {
        if (!Enabled || data is null || dontRefresh)
            return;

        prestigePanel?.SetActive(false);
        ShowWeapon(data);
        ShowPrestige(data);
        ShowUpgradeButton(data);
        ShowCost(data);
        if (HasLevelRow)
            ShowLevelRow(data, instant, fromUnlockScreen);
        // The shorter list sets the count: with 4 rows and 3 stats, the fourth row keeps what it
        // last showed.
        for (var i = 0; i < Math.Min(stats.Count, data.stats.Count); i++)
            ShowStatRow(data, i, instant, fromUnlockScreen);
        // Must follow ShowUpgradeButton, which may show the button that this hides, and precede
        // RefreshCards, so that the cards are drawn after any change to isHardUnlocked.
        ShowGoldUnlock(data, fromUnlockScreen);
        RefreshCards();
    }

    private void RefreshAtOnce() => Refresh(instant: true, fromUnlockScreen: false);

    private void RefreshCards() => cards.ForEach(card => card.Refresh());

    private void ShowWeapon(WeaponData weapon)
    {
        nameText?.ShowTerm($"Weapons/weapon_name_{weapon.name}");
        descriptionText?.ShowTerm($"Weapons/{weapon.description}");
        // A weapon without an illustration leaves the previous picture up, while the icon is
        // replaced even by null.
        if (weapon.illustration is not null)
            illustration?.Sprite = weapon.illustration;
        icon?.Sprite = weapon.sprite;
        levelText?.Value = $"{weapon.level}";
        levelFill?.FillAmount = weapon.LevelProgress;
    }

    private void ShowPrestige(WeaponData weapon)
    {
        if (!gameData.weaponUpgradePrestige.value)
        {
            starsParent?.Owner.SetActive(false);
            return;
        }

        if (prestigeButton is not null)
        {
            prestigeButton.Owner.SetActive(weapon.IsLockedByPrestige());
            prestigeVisual?.SetActive(weapon.prestigeLevel > 0);
            prestigeLevelText?.Value = $"{weapon.prestigeLevel}";
        }

        if (starsParent is null || starTemplate is null)
            return;

        // The old stars go first, or each refresh would add another set to them.
        starsParent.Owner.DestroyAllChildren();
        for (var star = 0; star < weapon.prestigeLevel; star++)
            Instantiate(starTemplate, starsParent);
    }

    private void ShowUpgradeButton(WeaponData weapon)
    {
        // Only the maximum level hides the button; a weapon that merely can't be upgraded yet
        // keeps it visible but disabled.
        var canUpgrade = CanAfford(weapon) && weapon.HasEnoughBlueprint() && !weapon.IsLockedByPrestige();
        button?.Owner.SetActive(!weapon.IsAtMaxLevel);
        button?.Interactable = canUpgrade;
        shineEffect?.Enabled = canUpgrade;
        maxState?.SetActive(weapon.IsAtMaxLevel);
        softState?.SetActive(true);
        rvState?.SetActive(false);
        loadingState?.SetActive(false);
    }

    private void ShowCost(WeaponData weapon)
    {
        var (credits, blueprints) = (weapon.NextUpgradeCost, weapon.GetUpgradeBlueprintCost());
        // With prestige on, a weapon at prestige 0 shows only its credit cost, even if its
        // blueprint cost is above 0.
        var takesBlueprints = gameData.weaponUpgradeUseBlueprint.value && blueprints > 0
            && (!gameData.weaponUpgradePrestige.value || weapon.prestigeLevel > 0);
        var hasPrice = !(HasLevelRow && weapon.IsLockedByPrestige());

        costText?.Value = $"{credits}";
        costText?.Owner.SetActive(hasPrice && !takesBlueprints);
        blueprintMode?.SetActive(hasPrice && takesBlueprints);
        if (!takesBlueprints)
            return;

        var owned = weapon.weaponBlueprint?.value ?? 0;
        blueprintTypeImage?.Sprite = weapon.GetWeaponBlueprintSprite();
        costCoinBlueprintText?.Value = HasLevelRow ? Towards(CurrencyManager.GetCurrency(Soft)?.value ?? 0, credits) : $"{credits}";
        costBlueprintText?.Value = HasLevelRow ? Towards(owned, blueprints) : $"{owned}/{blueprints}";
    }

    /// <summary>
    /// Only the cost is coloured: 30 owned of 50 gives 30/50 with the 50 in the error colour, and
    /// 50 of 50 already counts as enough.
    /// </summary>
    private string Towards(int owned, int cost) =>
        $"{owned}/<#{gameData.UITheme!.GetColor(owned < cost ? "Error" : "Success").GetHexadecimal()}>{cost}";

    private void ShowGoldUnlock(WeaponData weapon, bool fromUnlockScreen)
    {
        if (hardUnclockCurrencyButton is not { } gold)
            return;

        var prices = HarrowsetLoader.GetClass<WeaponUnlockHardCost>().weaponUnlockHardCost;
        // Order counts from 1 and the prices from 0, so order 4 reads prices[3], which is 0.75
        // with the constructor's values. An order out of range sets no cost, and the tests below
        // use the one the button already holds.
        if (weapon.order >= 1 && weapon.order <= prices.Length)
            gold.SetCost(prices[weapon.order - 1]);

        var isUnpaid = HasLevelRow && !fromUnlockScreen && !weapon.isHardUnlocked;
        gold.Owner.SetActive(isUnpaid && gold.cost != 0);
        // A price of 0 unlocks the weapon here and leaves the upgrade button as it was; any other
        // price puts the gold button in its place.
        if (isUnpaid && gold.cost == 0)
            weapon.isHardUnlocked = true;
        else if (isUnpaid)
            button?.Owner.SetActive(false);
    }
}
