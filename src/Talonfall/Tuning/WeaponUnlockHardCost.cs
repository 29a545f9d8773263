namespace Talonfall.Tuning;

/// <summary>What buying a weapon outright costs.</summary>
[Harrowset]
public sealed class WeaponUnlockHardCost
{
    /// <summary>In dollars, by unlock order counted from 0. A weapon that costs 0 comes with its rank.</summary>
    public float[] weaponUnlockHardCost = [0.25f, 0.25f, 0.25f, 0.75f, 0.75f, 0.75f, 1.5f, 1.5f, 1.5f];
}
