namespace Talonfall.Weapons;

/// <summary>A weapon's slot, which is also its index in the arrays of the <see cref="WeaponManager"/>.</summary>
public enum WeaponType
{
    Big,
    Medium,
    Small,
}
