namespace Talonfall.Weapons;

/// <summary>One figure of a weapon that grows with its level, such as "DAMAGE".</summary>
public sealed class WeaponStat
{
    public string name = "";

    /// <summary>The value by stat level.</summary>
    public Curve curve = Curve.Empty;

    public bool castToInt;

    /// <summary>How full the stat's bar is at level 1.</summary>
    public float viewerValueOffset;

    /// <summary>This stat's share of the weapon's level under the prestige scheme. Lookups work it out afresh.</summary>
    public int statLevel;
}
