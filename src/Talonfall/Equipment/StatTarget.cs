namespace Talonfall.Equipment;

/// <summary>The targets that a stat counts against.</summary>
public enum StatTarget
{
    All,
    Infantry,
    Armored,
    Transport,
    Air,
    Boats,
}
