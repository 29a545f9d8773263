/*
 * Applies cheats straight to the live game data. The weapon cheats work on CurrentWeapon, which is
 * looked up anew at each use, and then rewrite its label; the rank cheats store the new values
 * first and then have the rank displays save and refresh. The weapon list is refilled at each
 * activation, while the menu's pages are spread out once, on the first frame.
 */
using Keel.Debugging;
using Talonfall.Ranks;
using Talonfall.WeaponBay;
using Talonfall.Weapons;

namespace Talonfall.Debugging;

/// <summary>The debug menu's cheats of this game: weapons, rank, ammunition and blueprints; and the wider spacing of its pages.</summary>
public sealed class UIDebugTalonfallFeatures : GameBehavior
{
    public Dropdown? weaponSelectDropdown;
    public Text? currentWeaponText;
    public Transform? designKeelVarsParent;
    public List<KeelInt> blueprintsValues = [];
    public int maxPlayerLevel = 60;
    public int maxWeaponLevel = 30;
    public int keelVarDesignTabScale = 2;
    public float forcedSpacingBetweenTabs = 5000f;

    private static WeaponManager? WeaponManager => KeelUtilities.FindLoadedObjectOfType<WeaponManager>();

    /// <summary>
    /// Null when no manager is loaded or the slot lies outside weaponsData, so a slot of -1, or one
    /// equal to the length, makes the weapon cheats do nothing instead of failing on the index.
    /// </summary>
    private static WeaponData? CurrentWeapon =>
        WeaponManager is { } manager && manager.weaponInt.value is var slot && slot >= 0 && slot < manager.weaponsData.Length
            ? manager.weaponsData[slot]
            : null;

    public void ScaleUpDesignKeelVars()
    {
        // The scale is set, not multiplied, so a second press leaves the tabs at the same size.
        foreach (var tab in designKeelVarsParent?.Children ?? [])
            tab.LocalScale = Vector3.One * keelVarDesignTabScale;
    }

    public void EquipSelectedWeapon()
    {
        var chosen = weaponSelectDropdown?.SelectedText;
        // The match is by name, so weapons that share the chosen name are each selected in turn.
        foreach (var weapon in gameData.weaponData.Where(weapon => weapon.Name == chosen))
            weapon.SelectWeapon();
        UpdateCurrentWeaponText();
    }

    public void UpdateCurrentWeaponText()
    {
        if (CurrentWeapon is { } weapon)
            currentWeaponText?.Value = $"{weapon.Name} => Level {weapon.level}";
    }

    public void MaxLevelCurrentWeapon()
    {
        CurrentWeapon?.SetLevel(maxWeaponLevel);
        UpdateCurrentWeaponText();
    }

    public void ResetCurrentWeapon()
    {
        CurrentWeapon?.SetLevel(1);
        UpdateCurrentWeaponText();
    }

    public void GetMaxXP()
    {
        gameData.xpLevel.value = maxPlayerLevel;
        RefreshRanks();
        // Comes last, once the new rank is stored and the rank displays have saved and refreshed.
        KeelUtilities.FindLoadedObjectOfType<RankManager>()?.CheckForWeaponUnlock();
    }

    /// <summary>Weapons that the rank had unlocked stay unlocked.</summary>
    public void ResetXP()
    {
        gameData.xpLevel.value = 1;
        gameData.xp.value = 0;
        gameData.xpThreshold.value = 750;
        RefreshRanks();
    }

    public void MaxAmmo()
    {
        foreach (var ammunition in WeaponManager?.ammoInts ?? [])
            ammunition.value = 99999;
    }

    public void GetBlueprintRich() => blueprintsValues.ForEach(balance => balance.value = 100000);

    public void GetBlueprintPoor() => blueprintsValues.ForEach(balance => balance.value = 0);

    protected override void OnFirstFrame()
    {
        if (Find<UIDebugMenu>() is not { } menu)
            return;
        for (var i = 0; i < menu.categories.Count; i++)
        {
            // Page i sits at i times the spacing: 0, 5000, 10000 with the default. A category
            // without a page still uses up its place, and Y is kept.
            if (menu.categories[i].categoryParent is { } page)
                page.AnchoredPosition = page.AnchoredPosition with { X = forcedSpacingBetweenTabs * i };
        }
    }

    protected override void OnActivate() =>
        weaponSelectDropdown?.SetOptions(gameData.weaponData.Select(weapon => weapon.Name));

    private static void RefreshRanks()
    {
        foreach (var rank in KeelUtilities.FindLoadedObjectsOfType<UIRank>())
        {
            rank.Save();
            rank.Refresh();
        }

        KeelUtilities.FindLoadedObjectOfType<UIWeaponButtonHide>()?.Refresh();
    }
}
