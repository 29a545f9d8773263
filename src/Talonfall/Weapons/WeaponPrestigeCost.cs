namespace Talonfall.Weapons;

/// <summary>A price in credits and blueprints.</summary>
public readonly record struct WeaponPrestigeCost(int coinAmount, int blueprintAmount);
