using Talonfall.Weapons;

namespace Talonfall.Data;

public partial class GameData
{
    public List<WeaponData> weaponData = [];

    /// <summary>The part of the screen that area weapons aim into.</summary>
    public ViewportDebugger? currentRectViewport;

    // Shots left in each slot.
    public readonly KeelInt ammoBig = new();
    public readonly KeelInt ammoMedium = new();
    public readonly KeelInt ammoSmall = new();

    public readonly KeelInt numberOfUpgrades = new();
    public readonly KeelInt weaponsLastUnlockWeaponDay = new();
    public readonly KeelString weaponsUnlockingSequence = new();

    /// <summary>Shuffles the unlock order; 0 keeps it.</summary>
    public readonly KeelInt weaponsRandomOrderSeed = new();

    /// <summary>At most one unlock a day.</summary>
    public readonly KeelBool weaponsUnlockedBasedOnDay = new();

    public readonly KeelBool weaponsOldXpCurve = new();

    /// <summary>Weapons must also be bought with gold.</summary>
    public readonly KeelBool weaponHardUnlock = new();

    public readonly KeelBool weaponUpgradePrestige = new();
    public readonly KeelBool weaponUpgradePrestigeRewarded = new();
    public readonly KeelBool weaponUpgradeSlower = new();
    public readonly KeelBool weaponUpgradeUseBlueprint = new();
    public readonly KeelInt weaponUpgradeBlueprintStartLevel = new();

    /// <summary>Every n-th upgrade asks for an advert; 0 never.</summary>
    public readonly KeelInt rewardedVideoEveryUpgrades = new();

    /// <summary>Weapon cards offer no advert for missing credits.</summary>
    public readonly KeelBool weaponMonetizationForbidOutOfCoinRV = new();

    public readonly KeelBool weaponRefillGold = new();
    public readonly KeelBool weaponRefillIntrusivePopup = new();
}
