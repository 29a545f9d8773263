/*
 * Applies one booster to the loadout manager, then leaves only the chosen button on show, and
 * disabled. Each activation decides again whether the panel appears, and makes all the buttons
 * choosable once more. The multipliers already applied are not taken back here.
 */
using Talonfall.Loadouts;

namespace Talonfall.Cockpit;

/// <summary>Offers one of three boosts for the mission, once the first few missions are behind the player.</summary>
public sealed class UIBoosters : Component
{
    /// <summary>
    /// Level 5 still hides the panel; level 6 is the first that can show it.
    /// </summary>
    private const int LastLevelWithout = 5;

    public KeelBool abEnable = null!;

    /// <summary>The panel.</summary>
    public SceneObject parent = null!;

    /// <summary>By <see cref="BoosterType"/>.</summary>
    public List<Button> boosters = [];

    /// <summary>Multiplies the time between shots.</summary>
    public float boosterFireRate = 0.5f;

    public float boosterDamage = 1.4f;
    public float boosterAmmo = 1.3f;

    /// <summary>
    /// The numbers are indexes into boosters, so the order here must match the list.
    /// </summary>
    public enum BoosterType { fireRate, damage, ammo }

    public void ActivateBooster(int boosterType) => ActivateBooster((BoosterType)boosterType);

    public void ActivateBooster(BoosterType boosterType)
    {
        // With no loadout manager the choice is not used up: the buttons stay as they were.
        if (!Game.Data.TryGetManager<LoadoutManager>(out var loadouts))
            return;

        if (boosterType == BoosterType.ammo)
            loadouts.ApplyAmmoMultiplier(boosterAmmo);
        else if (boosterType == BoosterType.damage)
            loadouts.globalDamageMultiplier = boosterDamage;
        else
            loadouts.ApplyWeaponCooldownMultiplier(boosterFireRate);

        var chosen = boosters[(int)boosterType];
        chosen.Interactable = false;
        foreach (var booster in boosters)
            booster.Owner.SetActive(booster == chosen);
    }

    protected override void OnActivate()
    {
        parent.SetActive(abEnable.value && Game.Data.levelNumber.value > LastLevelWithout);
        foreach (var booster in boosters)
        {
            booster.Interactable = true;
            booster.Owner.SetActive(true);
        }
    }
}
