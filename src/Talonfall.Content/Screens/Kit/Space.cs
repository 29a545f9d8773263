namespace Talonfall.Content.Screens.Kit;

/// <summary>The gaps of the interface's grid, in pixels of a 1280×720 window.</summary>
public static class Space
{
    public const float Tiny = 4f;
    public const float Small = 8f;
    public const float Medium = 16f;
    public const float Large = 24f;
    public const float Margin = 40f;
    public const float TopBar = 64f;
}
