using Keel.Levels;
using Talonfall.Content.Terrain;

namespace Talonfall.Tests.Scenery;

public sealed class ZoneColourTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_zone_colours_keep_each_region_s_air_and_the_sky_behind_the_globe()
    {
        _game.Data.levelNumber.value = 2;
        _game.Boot();
        var colours = _game.Data.GetManager<ColorsManager>()!;
        var background = Camera.Main!.BackgroundColor;

        Assert.Equal(Scenes.Find<Atmosphere>()!.haze, Lighting.FogColor);
        colours.NextColor();
        colours.DefaultColors();

        Assert.Equal(Scenes.Find<Atmosphere>()!.haze, Lighting.FogColor);
        Assert.Equal(background, Camera.Main.BackgroundColor);
    }
}
