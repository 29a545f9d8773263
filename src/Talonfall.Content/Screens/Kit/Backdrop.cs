namespace Talonfall.Content.Screens.Kit;

/// <summary>What lies between a view and the level. All but <see cref="None"/> stop the pointer.</summary>
public enum Backdrop
{
    None,
    Clear,

    /// <summary>Dark at the left, where a menu stands, and open to the right.</summary>
    Shaded,
    Dimmed,
    Solid,
}
