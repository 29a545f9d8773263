/*
 * Samples the campaign chart at four coordinates and tells land from sea by the exact colour of
 * one pixel.
 */
using Talonfall.Content.Campaigns;

namespace Talonfall.Tests.Campaigns;

public class ChartTests
{
    [Theory]
    [InlineData(25f, 10f, true)]
    [InlineData(-25f, 10f, false)]
    [InlineData(0f, -150f, false)]
    [InlineData(-25f, 134f, true)]
    public void The_globe_is_land_where_the_coasts_enclose_it_and_sea_elsewhere(float north, float east, bool land)
    {
        var map = Chart.Map;

        // 25 north and 10 east give 0.528 of the width and 0.639 of the height, so rows grow
        // northwards.
        var pixel = map[(int)((east / 360f + 0.5f) * map.Width), (int)((north / 180f + 0.5f) * map.Height)];

        Assert.Equal(land ? (0x19, 0x3A, 0x41, 255) : (0x0C, 0x1A, 0x23, 255), (pixel.R, pixel.G, pixel.B, pixel.A));
    }
}
