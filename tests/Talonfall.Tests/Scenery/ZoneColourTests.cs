/*
 * Checks that the fog of a region follows the haze colour that the ColorsManager gives its zone.
 * The case boots a level, then takes the manager through random, next and default colours,
 * comparing the fog after each step and the camera background at the end.
 */
using Keel.Levels;
using Talonfall.Content.Stages;
using Talonfall.Content.Terrain;

namespace Talonfall.Tests.Scenery;

public sealed class ZoneColourTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    // A fresh launch, one mission of each other region, and a launch past the last mission, back in the first region.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12)]
    [InlineData(16)]
    public void A_region_s_sky_takes_its_haze_from_its_zone_and_follows_the_manager_without_touching_the_globe_s_background(int level)
    {
        var environments = LevelLists.Campaigns.environmentScenes;
        // Levels count from 1 and the list from 0, so level 1 reads entry 0; past its end the list
        // starts again.
        var region = Catalog.Get<Landscape>(environments[(level - 1) % environments.Count].sceneName);
        // Kept before the manager changes colours, as the value that DefaultColors must restore.
        var authored = region.Haze.Color;
        _game.Data.levelNumber.value = level;
        _game.Boot();
        var colours = _game.Data.GetManager<ColorsManager>()!;
        var zone = colours.materials.Single(element => element.material == region.Haze);
        var background = Camera.Main!.BackgroundColor;

        Assert.Equal(3, colours.materials.Count);
        Assert.True(Lighting.Fog);
        AssertClose(authored, Lighting.FogColor);

        colours.RandomColors();
        Assert.Equal(zone.currentColor, Lighting.FogColor);
        // Without a new hue, the check above would pass for a manager that changed nothing.
        Assert.NotEqual(authored.ToHsv().Hue, Lighting.FogColor.ToHsv().Hue, 0.1f);

        colours.NextColor();
        Assert.Equal(zone.currentColor, Lighting.FogColor);
        colours.DefaultColors();
        AssertClose(authored, Lighting.FogColor);
        Assert.Equal(background, Camera.Main.BackgroundColor);
    }

    private static void AssertClose(Color expected, Color actual) =>
        Assert.True((expected.ToVector() - actual.ToVector()).Length() < 1e-4f, $"{actual} is not {expected}");
}
