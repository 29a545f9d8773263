/*
 * Makes two containers, each built when first read and then reused; Prop.Container takes the model
 * together with a number of pieces.
 */
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>Things that blow up when shot. Red says so.</summary>
[Recipes]
public static class Explosives
{
    public static Prop Barrel => field ??= Prop.Container(
        Clutter.DrumModel(Hostile.Heated(.7)).Lathe(Yellow.Heated(.8), default, 8, (.5, .55), (.5, .78)).Scaled(1.2), pieces: 3);

    public static Prop FuelTank => field ??= Prop.Container(StorageTank(), pieces: 8);

    private static Model StorageTank()
    {
        // The white shell stops at 2.7 and resumes at 3.5. The red band closes that gap and stands
        // .02 proud of the shell.
        var m = new Model()
            .Lathe(Concrete * .85, default, 14, (2.7, 0), (2.6, .3))
            .Lathe(White.Heated(.66), default, 14, (2.3, .3), (2.3, 2.7))
            .Lathe(Hostile.Heated(.62), default, 14, (2.32, 2.7), (2.32, 3.5))
            .Lathe(White.Heated(.5), default, 14, (2.3, 3.5), (2.3, 4.2), (2.4, 4.2), (1.5, 4.65), (.5, 4.85))
            .Lathe(Iron, default, 8, (.45, 4.8), (.45, 5.1))
            .Add(Fittings.Ladder(4.4), (0, .3, 2.42));
        // The pipe starts at x 2.1, inside the shell's radius of 2.3, so no gap shows at the
        // joint.
        return m.Mirror(() => m
            .Rod(Yellow.Heated(.6), .15, (2.1, 1.3, 0), (2.65, 1.3, 0), (2.65, .3, 0))
            .Lathe(Hostile, (2.6, 1.45, 0), 6, (.06, 0), (.26, .15), (.26, .22)));
    }
}
