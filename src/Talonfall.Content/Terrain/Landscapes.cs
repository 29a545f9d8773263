namespace Talonfall.Content.Terrain;

/// <summary>The regions that campaigns are fought in.</summary>
[Recipes]
public static class Landscapes
{
    public static Landscape Desert { get; } = new DesertLandscape();

    public static Landscape Highlands { get; } = new HighlandLandscape();

    public static Landscape Coast { get; } = new CoastLandscape();
}
