/*
 * Supplies Architecture with roof and window paints and dresses one wall in the inherited Model,
 * with x measured from the middle of the wall.
 */
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>Framed timber on a stone footing, under deep eaves heavy with snow.</summary>
internal sealed class HighlandArchitecture(Paint wall, Paint trim) : Architecture(wall, trim)
{
    protected override Paint Roofing => Snow.Heated(.26) * .95;

    protected override Paint LitWindow => new(0xFFD27A, .58);

    protected override void DressWall(double length, double height)
    {
        // Eave, below, gives the four corners of one end for Loft to join. The inner points step
        // back .6 in both x and z and the outer ones step out by reach in both, which cuts the end
        // at 45 degrees.
        var half = length / 2;
        // A wall 10 long gets 8 stones about 1.27 apart; at 1.3 wide they just overlap, so no wall
        // shows between them.
        Model.Row((int)(length / 1.2), .55 - half, half - .55, x =>
            Model.Box(Model.Weathered(Stone, .14), (x, 0, 0), (1.3, Model.Between(1.15, 1.35), Model.Between(.16, .26))))
            .Box(Timber * .8, (half - .1, 0, -.1), (.42, height, .42))
            .Row((int)(height / .8), 1.7, height - .6, y => Model.Panel(Wall * .8, (0, y, .03), length, .09))
            .Loft(Timber * .7, Eave(-half, -1, height - .45, .5), Eave(half, 1, height - .45, .5))
            .Loft(Snow, Eave(-half, -1, height - .1, .42), Eave(half, 1, height - .1, .42))
            .Row(2, -half * .5, half * .5, x =>
                Model.Lump(Snow, (x + Model.Between(-.8, .8), height, -.7), (Model.Between(1, 1.7), .4, .9), .1, sides: 6));

        // Mitred, so that the four sides meet at the corners.
        static Vector3[] Eave(double x, int end, double y, double reach) =>
            [(Point)(x - end * .6, y, -.6), (Point)(x + end * reach, y, reach),
                (Point)(x + end * reach, y + .3, reach), (Point)(x - end * .6, y + .55, -.6)];
    }
}
