using Talonfall.Rewards;

namespace Talonfall.Weapons;

/// <summary>The ladder of prestiges: each sends a weapon back to level 1 and raises the level it can reach.</summary>
public sealed class WeaponPrestigeData : Asset
{
    public int prestigeCount = 5;
    public bool useLevelMapping;

    /// <summary>From a stat's level to the point at which its curve is read.</summary>
    public Curve levelMapping = Curve.Empty;

    /// <summary>Progress is shown against the last prestige's cap, whatever the present one.</summary>
    public bool showGlobalStatProgress;

    public bool forceWeaponStatCastToIntFalse;

    /// <summary>The highest level, by prestige level.</summary>
    public List<int> prestigeMaxLevel = [];

    /// <summary>What each prestige pays.</summary>
    public RewardTrack? prestigeRewards;

    /// <summary>Blueprints needed to reach a level.</summary>
    public Curve blueprintCostPerUpgrade = Curve.Empty;

    public bool GetWeaponStatCastToIntForcedToFalse() => Game.Data.weaponUpgradePrestige.value && forceWeaponStatCastToIntFalse;
}
