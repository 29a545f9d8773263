/*
 * Models the enemy's vehicles from shared pieces such as the truck chassis, cabin, flatbed and
 * wheel. The private methods work life size, standing on the origin with the front towards z; the
 * properties enlarge the finished model, wrap it as a Machine with a burnt-out wreck and keep it
 * for later calls. Heat marks the engines: bonnets, grilles and exhausts are painted at or near 1.
 * Pieces are written for positive x and mirrored where a vehicle has them on both sides.
 */
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>Hostile ground vehicles. They are drawn life size and enlarged, so that they read from the air.</summary>
[Recipes]
public static class Vehicles
{
    internal const double Scale = 1.25;

    /// <summary>
    /// With no body given, the bounds of the enlarged model become the box that stops shots.
    /// </summary>
    public static Prop Car => field ??= Prop.Machine(Pickup().Scaled(Scale));

    public static Prop Truck => field ??= Prop.Machine(CoveredTruck().Scaled(Scale));

    public static Prop CargoTruck => field ??= Prop.Machine(LoadedTruck().Scaled(Scale));

    public static Prop FuelTruck => field ??= Prop.Machine(Tanker().Scaled(Scale));

    /// <summary>
    /// A box of its own, because the model's bounds would take in the long barrel, which reaches
    /// over 6 m ahead, and the aerial. Its sizes are already enlarged, so a new Scale means new
    /// numbers here.
    /// </summary>
    public static Prop Tank => field ??= Prop.Machine(TankHull().Add(TankTurret(), (0, 1.45, .1), yaw: 14).Scaled(Scale),
        body: Prop.Block(4.6, 3, 7.8));

    private static Model Pickup()
    {
        var m = new Model();
        m.Box(Gunmetal, (0, .35, 0), (1.6, .3, 4.5)).Box(Gunmetal, (0, .45, 2.35), (2, .25, .25))
            .Box(Olive.Heated(.97), (0, .6, 1.55), (1.9, .62, 1.5), taper: (.92, .9), lean: -.06, bevel: .1)
            .Panel(Rubber.Heated(1), (0, .72, 2.31), .9, .34)
            .Box(Olive, (0, .6, .1), (1.95, .65, 1.6))
            .Add(Cabin(1.85, .55, 1.55), (0, 1.25, .1))
            .Add(Flatbed(1.95, 1.6), (0, .62, -1.5))
            .Box(Plank, (.45, .8, -1.95), (.6, .45, .5))
            .Rod(Gunmetal, .07, (0, .8, -1.2), (0, 2, -1.2))
            .Box(Gunmetal.Heated(.8), (0, 1.95, -1.15), (.2, .22, .8))
            .Rod(Gunmetal.Heated(.8), .05, (0, 2.08, -.8), (0, 2.25, .3));
        // The frame bar runs to x 0, where it meets its mirror image and forms a full arch.
        return m.Mirror(() => m
            .Add(Wheel(.46), (.92, 0, 1.5)).Add(Wheel(.46), (.92, 0, -1.4))
            .Panel(Lamp, (.68, .85, 2.32), .28, .2)
            .Rod(Gunmetal, .05, (.88, 1.1, -.8), (.8, 1.85, -.8), (0, 1.85, -.8)));
    }

    private static Model CoveredTruck()
    {
        (double X, double Y)[] hoop = [(-1.13, 1.7), (1.13, 1.7), (1.1, 2.55), (.65, 2.95), (-.65, 2.95), (-1.1, 2.55)];
        // The cover is centred on the flatbed at -1.5 and a little shorter than it.
        var m = TruckChassis().Add(Flatbed(2.3, 3.5), (0, 1.05, -1.5)).ExtrudeFront(Tarpaulin, -1.5, 3.4, hoop);
        // Hoops 3 percent wider and 1.5 percent higher than the cover, so that they show on its
        // outside: 1.13 becomes 1.16 and 2.95 becomes 2.99.
        return m.Row(4, -3.15, .15, z =>
            m.ExtrudeFront(Tarpaulin.Heated(.6) * .76, z, .12, [.. hoop.Select(p => (p.X * 1.03, p.Y * 1.015))]));
    }

    /// <summary>
    /// The load stands at 1.25, the flatbed's 1.05 plus its floor of .2.
    /// </summary>
    private static Model LoadedTruck() => TruckChassis()
        .Add(Flatbed(2.3, 3.5), (0, 1.05, -1.5))
        .Add(Clutter.CrateModel(), (.4, 1.25, -.5), yaw: 6, scale: .85)
        .Add(Clutter.CrateModel(), (-.35, 1.25, -1.7), yaw: -10, scale: .9)
        .Add(Clutter.AmmoBoxModel(), (.1, 1.25, -2.7), scale: .75);

    private static Model Tanker()
    {
        var shell = White.Heated(.62);
        // Each tuple gives z, height of the centre, half width and half height. The hostile band
        // is .03 larger than the shell so that it isn't buried in it.
        var m = TruckChassis()
            .Tube(shell, 10, (-3.4, 1.85, .7, .5), (-3.15, 1.85, 1.15, .9), (0, 1.85, 1.15, .9), (.25, 1.85, .7, .5))
            .Tube(Hostile, 10, (-2, 1.85, 1.18, .93), (-1.2, 1.85, 1.18, .93))
            .Box(Drab, (0, .95, -1.5), (2.3, .2, 3.5));
        // The lids start at 2.68, below the shell's top at 2.75, so no gap shows beneath them.
        m.Row(2, -2.6, -.6, z => m.Lathe(Iron, (0, 2.68, z), 6, (.32, 0), (.32, .2)));
        return m.Mirror(() => m.Cylinder(Yellow, (1.12, 1.25, -3), (1.12, 1.25, 0), .09, sides: 5));
    }

    /// <summary>
    /// Returns a new model each time, so the trucks can build their loads onto it freely.
    /// </summary>
    private static Model TruckChassis()
    {
        var m = new Model();
        // The exhaust closes this chain, outside the Mirror below, and so stands on one side
        // alone.
        m.Box(Gunmetal, (0, .55, 0), (1.5, .4, 6.2)).Box(Gunmetal, (0, .6, 3.25), (2.3, .3, .25))
            .Box(Olive.Heated(.97), (0, .9, 2.4), (1.55, .85, 1.45), taper: (.88, .94), bevel: .12)
            .Panel(Rubber.Heated(1), (0, .98, 3.14), .8, .56)
            .Box(Olive, (0, .9, 1.05), (2.1, .95, 1.45), bevel: .06)
            .Add(Cabin(2.02, .6, 1.4), (0, 1.85, 1.05))
            .Rod(Gunmetal.Heated(1), .08, (1.02, 1, .28), (1.02, 2.8, .28));
        return m.Mirror(() => m
            .Add(Wheel(.56), (1.02, 0, 2.2)).Add(Wheel(.56), (1.02, 0, -1)).Add(Wheel(.56), (1.02, 0, -2.25))
            .Box(Olive.Heated(.68) * .9, (.98, 1.1, 2.25), (.5, .2, 1.6), taper: (1, .7))
            .Box(Lamp, (.66, 1.2, 3.1), (.26, .24, .12))
            .Box(Gunmetal, (1.2, 1.9, 1.7), (.2, .28, .06))
            .Cylinder(Drab, (.9, .72, -.3), (.9, .72, .6), .26, sides: 6));
    }

    /// <summary>Windows all round under a roof that wears the hostile stripe.</summary>
    private static Model Cabin(double width, double height, double length)
    {
        var m = new Model();
        // Brings the corner posts .03 inside the edges of the glass.
        double side = width / 2 - .03, end = length / 2 - .03;
        // The glass narrows to .92 by .8 and leans back by .12. The posts below repeat these
        // numbers to follow its corners: for length 1.4 the front post goes from z .67 to .67 × .8
        // - .12 = .42. Change them together. The stripe lies .02 above the roof.
        m.Box(Glass, (0, 0, 0), (width, height, length), taper: (.92, .8), lean: -.12)
            .Box(Olive * 1.14, (0, height, -.12), (width * .96, .12, length * .9), taper: (.9, .9))
            .Patch(Hostile, (0, height + .14, -.12), width * .84, .42);
        return m.Mirror(() => m
            .Rod(Olive, .08, (side, 0, end), (side * .92, height, end * .8 - .12))
            .Rod(Olive, .11, (side, 0, -end), (side * .92, height, -end * .8 - .12)));
    }

    /// <summary>
    /// The origin is the middle of the floor's underside. The boards start at .15, inside the .2
    /// floor, to leave no crack.
    /// </summary>
    private static Model Flatbed(double width, double length)
    {
        var m = new Model().Box(Olive * .72, (0, 0, 0), (width, .2, length));
        m.Row(2, -length / 2 + .06, length / 2 - .06, z => m.Box(Olive, (0, .15, z), (width, .52, .12)));
        return m.Mirror(() => m.Box(Olive, (width / 2 - .05, .15, 0), (.12, .52, length)));
    }

    /// <summary>
    /// Stands on the ground, with its axle one radius up. The hub sticks out at positive x, so the
    /// wheel belongs on that side, with Mirror making the other.
    /// </summary>
    internal static Model Wheel(double radius) => new Model()
        .Cylinder(Rubber, (-.22, radius, 0), (.22, radius, 0), radius)
        .Cylinder(new Paint(0x74785F, .72), (.1, radius, 0), (.26, radius, 0), radius * .48, sides: 6);

    /// <summary>
    /// The deck is at 1.45, the height at which the turret is set on it.
    /// </summary>
    internal static Model TankHull()
    {
        var m = new Model()
            .ExtrudeSide(Olive, 0, 2.3, (-2.8, .4), (2.5, .4), (3, .9), (1.7, 1.45), (-2.8, 1.45))
            .Patch(Drab.Heated(.92), (0, 1.47, -2.05), 1.9, 1.3)
            .Box(Drab, (.5, 1.3, 1.85), (.6, .2, .5));
        // Hot bars on the engine deck, at heat 1 over a patch at .92.
        m.Row(4, -2.5, -1.6, z => m.Box(Rubber.Heated(1), (0, 1.47, z), (1.6, .06, .15)));
        // The track spans x 1.05 to 1.75; the road wheels reach 1.8 and so show on its outer face.
        return m.Mirror(() => m
            .ExtrudeSide(Rubber.Heated(.72), 1.4, .7, (-2.4, 0), (2.3, 0), (3.05, .65), (2.9, 1), (-2.9, 1), (-3, .6))
            .Row(6, -2.2, 2.2, z => m.Cylinder(new Paint(0x6E745A, .9), (1.6, .42, z), (1.8, .42, z), .36, sides: 7))
            .Row(4, -2.15, 2.15, z => m.Box(m.Weathered(Olive), (1.42, .88, z), (.84, .28, 1.36), taper: (.92, .96)))
            .Box(Drab, (1.48, 1.16, -1.7), (.5, .28, 1.3))
            .Box(Lamp, (1.3, 1.16, 2.55), (.24, .16, .16))
            .Cylinder(Drab, (.1, 1.25, -3.1), (1, 1.25, -3.1), .33, sides: 7));
    }

    private static Model TankTurret()
    {
        var barrel = Drab.Heated(.82);
        // Height 0 is the hull's deck. The barrel climbs from .42 to .75 between z 1.4 and 5, and
        // the two sleeves follow that slope: halfway, at 3.2, it is at .585. Tilting the barrel
        // means moving them too.
        var m = new Model()
            .Prism(Olive * 1.16, 0, .8, [(.5, 1.5), (1.25, .6), (1.05, -1.4), (-1.05, -1.4), (-1.25, .6), (-.5, 1.5)], taper: .78)
            .Patch(Hostile, (0, .82, -.8), 1.62, .42)
            .Lathe(Drab.Heated(.78), (.42, .8, 0), 8, (.38, 0), (.38, .2), (.25, .28))
            .Lathe(Drab.Heated(.78), (-.42, .8, .15), 8, (.3, 0), (.28, .1))
            .Box(Drab, (0, .15, 1.4), (.7, .5, .6), bevel: .08)
            .Box(Tarpaulin, (0, .2, -1.5), (1.5, .42, .45), bevel: .1)
            .Cylinder(barrel, (0, .42, 1.4), (0, .75, 5), .16, .12, sides: 6)
            .Cylinder(barrel, (0, .56, 2.9), (0, .61, 3.5), .2, sides: 6)
            .Cylinder(barrel, (0, .72, 4.7), (0, .76, 5.15), .19, sides: 6)
            .Rod(Gunmetal, .06, (.42, 1.2, -.1), (.42, 1.3, 1))
            .Rod(Gunmetal, .03, (-.6, .8, -1), (-.6, 2.8, -1.3));
        // Three short tubes on each side, pointing outwards and up.
        return m.Mirror(() => m.Row(3, .1, .55, z => m.Cylinder(Gunmetal, (1.05, .4, z), (1.3, .7, z + .15), .08, sides: 4)));
    }
}
