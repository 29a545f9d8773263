/*
 * Decides, whenever the chosen weapon or an ammunition count changes, whether the player is
 * offered a refill. OnCreate binds Refresh to those values and sets which button is shown; with
 * the feature switched off it binds nothing. Refresh then refills outright, toggles the button
 * holder or opens the popup, depending on the onboarding state, the level and the popup setting.
 */
using Talonfall.Adverts;
using Talonfall.Onboarding;
using Talonfall.Weapons;

namespace Talonfall.Ammunition;

/// <summary>Offers a refill while the chosen slot is empty; in the tutorial it simply gives one.</summary>
public sealed class UIRefillWeaponToggle : GameBehavior
{
    public const int FirstLevel = 7;

    /// <summary>By slot.</summary>
    public KeelInt[] ammoInts = [];

    /// <summary>Holds the two buttons.</summary>
    public SceneObject parent = null!;

    /// <summary>Offers <see cref="popupButton"/> in place of <see cref="refillButton"/>.</summary>
    public KeelBool? weaponRefillGold;

    /// <summary>The popup opens by itself.</summary>
    public KeelBool? weaponRefillIntrusivePopup;

    public SceneObject refillButton = null!;
    public SceneObject popupButton = null!;

    private UIRefillWeaponPopup? _popup;

    public void Refresh()
    {
        var slot = gameData.chosenWeapon.value;
        var isEmpty = ammoInts[slot].value == 0;
        if (isEmpty && gameData.GetManager<OnboardingManager>() is { onboardingInProgress: true })
        {
            if (gameData.TryGetManager<WeaponManager>(out var weapons))
                weapons.ammoInts[slot].value = weapons.maxAmmo[slot];
            // Leaves the offer as it was; the tutorial's gift replaces it.
            return;
        }

        // An empty slot on level 6 gets no offer, on level 7 it does.
        var isOffered = isEmpty && gameData.levelNumber.value >= FirstLevel;
        if (!gameData.weaponRefillIntrusivePopup.value)
            parent.SetActive(isOffered);
        else if (isOffered)
            ShowPopup();

        // The advert button works out its own loading state, so it is brought up to date as the
        // offer appears.
        if (isOffered)
            parent.FindInChildren<UIRVButtonRefill>()?.Refresh();
    }

    public void ToggleRefillButtonType(bool refillGold)
    {
        refillButton.SetActive(!refillGold);
        popupButton.SetActive(refillGold);
    }

    /// <summary>
    /// Switches the holder's parent, so Refresh can go on toggling the holder itself independently.
    /// </summary>
    public void ToggleButtonIntrusivePopup(bool intrusivePopup) => parent.Transform.Parent?.Owner.SetActive(!intrusivePopup);

    public void ShowPopup() => _popup?.Show();

    protected override void OnCreate()
    {
        _popup = KeelUtilities.FindLoadedObjectOfType<UIRefillWeaponPopup>();
        parent.SetActive(false);
        if (!gameData.featuresWeaponRefill.value)
            return;

        gameData.chosenWeapon.BindListener(Refresh);
        foreach (var shots in ammoInts)
            shots.BindListener(Refresh);
        ToggleRefillButtonType(weaponRefillGold);
        ToggleButtonIntrusivePopup(weaponRefillIntrusivePopup);
    }
}
