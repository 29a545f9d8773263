/*
 * Supplies Architecture with a roof colour and the trim of one wall, drawn into the inherited
 * Model around the middle of that wall.
 */
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>Mud brick, with a whitewashed parapet and the ends of the roof beams showing.</summary>
internal sealed class DesertArchitecture(Paint wall, Paint trim) : Architecture(wall, trim)
{
    protected override Paint Roofing => Wall.Mix(Adobe, .4).Heated(.24) * .86;

    protected override void DressWall(double length, double height)
    {
        var parapet = Wall.Mix(Plaster, .65) * 1.03;
        // The number of beam ends is length / 1.3 rounded down: a wall 10 long gets 7, from -4.3
        // to 4.3 and 1.43 apart.
        Model.Box(Wall.Mix(Brick, .25) * .9, default, (length + .14, .7, .14))
            .Box(parapet, (-.2, height, -.14), (length - .24, .5, .44))
            .Box(parapet, (length / 2 - .2, height + .5, -.2), (.6, .32, .6), taper: (.5, .5))
            .Row((int)(length / 1.3), .7 - length / 2, length / 2 - .7, x =>
                Model.Rod(Timber, .14, (x, height - .4, 0), (x, height - .4, .3)))
            .Row(2, -length * .3, length * .36, x => Model.Panel(Wall * .88, (x, Model.Between(.8, 1.1), .03), Model.Between(.6, 1.2), .3));
    }
}
