using Talonfall.Weapons;

namespace Talonfall.Loadouts;

/// <summary>Shows a weapon's name, pictures, level and lock on whichever of these parts its card has.</summary>
public class UIWeaponCard : GameBehavior
{
    public WeaponData? data;
    public SceneObject? unlocked;
    public SceneObject? locked;
    public SceneObject? selected;
    public Image? background;
    public Image? illustration;
    public Image? icon;
    public Image? fill;
    public Slider? slider;
    public Text? level;
    public Text? name;
    public GradientEffect? gradient;

    /// <param name="isTrial">The weapon is lent, and so shown unlocked and fully upgraded.</param>
    public virtual void Refresh(bool isTrial = false)
    {
        if (!Enabled || data is null || !ShowIfAvailable(data))
            return;

        Owner.Name = $"Weapon Card - {data.name}";
        if (name is not null)
            name.ShowTerm($"Weapons/weapon_name_{data.name}");
        ShowPictures(data);
        ShowLevel(data, isTrial);
        locked?.SetActive(!isTrial && !data.isUnlocked);
        unlocked?.SetActive(isTrial || data.isUnlocked);
    }

    /// <summary>A weapon that tuning has withdrawn is also locked, so that no loadout offers it.</summary>
    private bool ShowIfAvailable(WeaponData weapon)
    {
        if (weapon.abAvailability is not { } availability)
            return true;

        Owner.SetActive(availability.value);
        if (!availability.value)
            weapon.isUnlocked = false;
        return availability.value;
    }

    private void ShowPictures(WeaponData weapon)
    {
        icon?.Sprite = weapon.sprite;
        background?.Color = weapon.color;
        if (illustration is not null && weapon.illustration is not null)
            (illustration.Sprite, illustration.Color) = (weapon.illustration, weapon.newColor);
    }

    private void ShowLevel(WeaponData weapon, bool isTrial)
    {
        var progress = isTrial ? 1f : weapon.LevelProgress;
        fill?.FillAmount = progress;
        slider?.Value = progress;
        level?.Value = isTrial ? Localisation.Translate("weapon_card_level_max")
            : slider is null ? $"{weapon.level}"
            : Localisation.Translate("weapon_card_level", weapon.level);
    }
}
