using Keel.Currencies;
using Talonfall.Rewards;

namespace Talonfall.Weapons;

public sealed partial class WeaponData
{
    public int targetTotalCost;

    /// <summary>How the total cost is spread over the levels, from 0 to 1.</summary>
    public Curve curveType = Curve.Empty;

    public int numberOfLevels;

    /// <summary>The credits needed to reach a level; see <see cref="ComputeCost"/>.</summary>
    public Curve cost = Curve.Empty;

    public float realTotalCost;

    // The same for the prestige scheme.
    public int targetTotalCostPrestige;
    public Curve curveTypePrestige = Curve.Empty;
    public int numberOfLevelsPrestige = 90;
    public Curve costPrestige = Curve.Empty;
    public float realTotalCostPrestige;

    /// <summary>The balance of the blueprints for this weapon's slot.</summary>
    public KeelInt? weaponBlueprint => GetBlueprintCurrency()?.keelVar;

    /// <summary>The credits that the next level costs, under the scheme in use.</summary>
    public int NextUpgradeCost => (int)(Data.weaponUpgradePrestige.value ? GetWeaponUpgradeCostPrestige(level + 1) : GetWeaponUpgradeCost(level + 1));

    /// <summary>Not even a prestige leads any higher.</summary>
    public bool IsAtMaxLevel => level >= (Data.weaponUpgradePrestige.value ? numberOfLevelsPrestige : GetWeaponUpgradeNumberOfLevel());

    /// <summary>From 0 at the first level to 1 at <see cref="GetCurrentMaxLevel"/>.</summary>
    public float LevelProgress => GetCurrentMaxLevel() - 1 is > 0 and var upgrades ? (level - 1f) / upgrades : 1f;

    private bool TakesBlueprints => Data.weaponUpgradeUseBlueprint.value && prestigeLevel > 0;

    public Currency? GetBlueprintCurrency() => Blueprints.GetBlueprintCurrency(weaponType);

    public Sprite? GetWeaponBlueprintSprite() => GetBlueprintCurrency()?.sprite;

    public bool HasEnoughBlueprint() => !TakesBlueprints || (weaponBlueprint?.value ?? 0) >= GetUpgradeBlueprintCost();

    public int GetWeaponUpgradeNumberOfLevel() => Data.weaponUpgradeSlower.value ? numberOfLevelsPrestige : numberOfLevels;

    public int GetWeaponUpgradeNumberOfLevelPrestige() => numberOfLevelsPrestige;

    public float GetWeaponUpgradeCost(int index) => (Data.weaponUpgradeSlower.value ? costPrestige : cost).Evaluate(index);

    public float GetWeaponUpgradeCostPrestige(int index) => costPrestige.Evaluate(index);

    public int GetUpgradeBlueprintCost() => (int)prestigeData.blueprintCostPerUpgrade.Evaluate(level + 1);

    public int GetCurrentMaxLevel() =>
        Data.weaponUpgradePrestige.value
            ? MaxLevelAt(prestigeData.showGlobalStatProgress ? int.MaxValue : prestigeLevel)
            : GetWeaponUpgradeNumberOfLevel();

    /// <summary>Whether it takes a prestige to go any higher.</summary>
    public bool IsLockedByPrestige() =>
        Data.weaponUpgradePrestige.value && prestigeLevel != prestigeData.prestigeCount && level >= MaxLevelAt(prestigeLevel);

    /// <summary>Goes up one level. The caller takes the credits; blueprints are taken here, unless an advert paid.</summary>
    public void DoUpgrade(bool wasRV = false)
    {
        if (TakesBlueprints && !wasRV)
            weaponBlueprint?.value -= GetUpgradeBlueprintCost();
        SetLevel(level + 1);
    }

    public void DoPrestige()
    {
        if (prestigeLevel + 1 > prestigeData.prestigeCount)
        {
            Log.Info($"[WeaponData] Already at max prestige level => {prestigeData.prestigeCount}", this);
            return;
        }

        if (Data.weaponUpgradePrestigeRewarded.value && prestigeData.prestigeRewards is { } rewards)
            RewardManager.Earn(rewards.GetRewardTrackItem(prestigeLevel).earnedReward);
        prestigeLevel++;
        SetLevel(1);
    }

    public void ComputeCost() => (cost, realTotalCost) = SpreadCost(targetTotalCost, curveType, numberOfLevels);

    public void ComputeCostPrestige() =>
        (costPrestige, realTotalCostPrestige) = SpreadCost(targetTotalCostPrestige, curveTypePrestige, numberOfLevelsPrestige);

    private static (Curve Prices, float Total) SpreadCost(int total, Curve shape, int levels)
    {
        var priced = Enumerable.Range(2, Math.Max(levels - 2, 0)).ToList();
        var weight = priced.Sum(Share);
        var prices = priced.ConvertAll(level => new CurveKey(level, RoundPrice((int)(Share(level) / weight * total))));
        return (new Curve(prices), prices.Sum(price => price.Value));

        float Share(int level) => shape.Evaluate((float)level / levels);
    }

    // Two significant digits, and a multiple of five.
    private static float RoundPrice(int price)
    {
        var step = MathF.Pow(10f, Math.Max(price.ToString().Length - 2, 0));
        return ((float)price).RoundToNearest(step).RoundToNearest(5f);
    }

    private int MaxLevelAt(int prestige) =>
        prestigeData.prestigeMaxLevel is [_, ..] caps ? caps[Math.Min(prestige, caps.Count - 1)] : numberOfLevelsPrestige;
}
