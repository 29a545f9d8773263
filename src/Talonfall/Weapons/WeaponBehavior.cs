namespace Talonfall.Weapons;

/// <summary>The base of everything that a shot puts into the level, with the steps that they share.</summary>
public class WeaponBehavior : GameBehavior
{
    public WeaponData? weaponData;
    public AudioPlayer? audioPlayerImpact;

    /// <summary>How far around the impact enemies are alerted.</summary>
    public float alertRange = 5f;

    /// <summary>The reach of the damage, which also sizes the effects.</summary>
    public float explosionRadius;
}
