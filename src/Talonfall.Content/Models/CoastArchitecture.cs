/*
 * Supplies Architecture with a roof colour and the trim of one wall, drawn into the inherited
 * Model around the middle of that wall.
 */
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>Painted plaster with white corners, and a skirt of clay tiles round the roof terrace.</summary>
internal sealed class CoastArchitecture(Paint wall, Paint trim) : Architecture(wall, trim)
{
    private static readonly Paint Tile = new(0xC4703F, .42);

    protected override Paint Roofing => Concrete.Mix(Plaster, .4).Heated(.25);

    protected override void DressWall(double length, double height)
    {
        var half = length / 2;
        // The count rounds down and the tiles stretch to fit: a wall 10 long gets 14, each 10 / 14
        // * 1.04 = .743 wide at a spacing of .723, so neighbours overlap.
        var tiles = (int)(length / .7);
        Model.Box(Trim.Mix(Wall, .35), default, (length + .14, .8, .14))
            .Box(White, (half - .18, 0, -.18), (.55, height + .7, .55))
            .Box(White, (-.2, height, -.2), (length - .4, .5, .4))
            .Row(tiles, .3 - half, half - .3, x => Model.ExtrudeSide(
                Model.Weathered(Tile, .12), x, length / tiles * 1.04,
                (0, height - .3), (.75, height - .35), (.75, height - .22), (0, height + .25)));
    }
}
