/*
 * Draws the buildings and fixtures of bases and wraps each in a Prop that is made on first use and
 * then shared. The private methods model the shape, standing on the origin, and the property picks
 * what it is in play: Scenery has no body, Obstacle has one but no wreck, and Building also falls
 * to ruin in the given paint. Bodies are plain boxes kept apart from the drawing, so a change of
 * shape may need a change of box. Row, Around and Mirror run their lambda repeatedly on the same
 * model, which is why that model is often declared first.
 */
using static Talonfall.Content.Models.Fittings;
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>The landmarks of camps, airfields and harbours. Doors face z.</summary>
[Recipes]
public static class Structures
{
    /// <summary>
    /// The ridge is at 3, so the topmost .4 m of cloth lies above the box.
    /// </summary>
    public static Prop Tent => field ??= Prop.Obstacle(RidgeTent(new Paint(0x7C8258, .4)), Prop.Block(4.4, 2.6, 6));

    public static Prop SandTent => field ??= Prop.Obstacle(RidgeTent(new Paint(0xA89A6C, .4)), Prop.Block(4.4, 2.6, 6));

    /// <summary>High enough to park a truck under.</summary>
    public static Prop CamouflageNet => field ??= Prop.Scenery(Net());

    /// <summary>Open to the sky, so that a soldier on its floor can be seen and hit.</summary>
    public static Prop Watchtower => field ??= Prop.Building(Tower(), Prop.Block(3.6, 6.2, 3.6), Plank);

    /// <summary>
    /// The box ends at 2.9, the top of the roof slab; the vent and aerial stand above it.
    /// </summary>
    public static Prop Bunker => field ??= Prop.Building(Pillbox(), Prop.Block(7, 2.9, 7), Concrete);

    /// <summary>
    /// The arch has its highest corners at 80 and 100 degrees, 6.6 × sin 80 = 6.5, which is the
    /// height of the box.
    /// </summary>
    public static Prop Hangar => field ??= Prop.Building(ArchedHangar(), Prop.Block(16, 6.5, 16), Steel);

    /// <summary>
    /// The box's top, 5.5, is a compromise between eaves at 4.6 and a ridge at 6.2.
    /// </summary>
    public static Prop Warehouse => field ??= Prop.Building(Shed(), Prop.Block(10, 5.5, 16), Steel);

    public static Prop ControlTower => field ??= Prop.Building(AirfieldTower(), Prop.Block(5, 11.2, 5), Concrete);

    /// <summary>Its part "Radar" is meant to turn.</summary>
    public static Prop RadarStation => field ??= Prop.Obstacle(
        new Model().Box(Concrete, default, (5, 2.8, 5), taper: (.9, .9), bevel: .2)
            .Panel(Iron, (0, 0, 2.52), 1.2, 2.1).Add(Trestle(Steel, 1.4, .6, 2.6, 1), (0, 2.8, 0)),
        Prop.Block(5, 2.8, 5),
        new PropPart("Radar", (0, 4.6, 0), Dish(2.8)));

    /// <summary>
    /// The box covers the lowest 4 m of a 13 m mast; the lattice above stops nothing.
    /// </summary>
    public static Prop RadioMast => field ??= Prop.Obstacle(
        Trestle(Steel, 1.3, .2, 13, 5).Add(Aerial(), (0, 13, 0)).Add(Dish(), (0, 8, .9))
            .Box(Concrete, default, (3.4, .3, 3.4)), Prop.Block(2.6, 4, 2.6));

    /// <summary>
    /// The tank is painted at heat .2, colder than Blue itself.
    /// </summary>
    public static Prop WaterTower => field ??= Prop.Obstacle(
        Trestle(Iron * 1.3, 1.9, 1.3, 5.5, 2).Lathe(Blue.Heated(.2) * 1.2, default, 12, (1.6, 5.3), (2.2, 5.8), (2.2, 8.2))
            .Lathe(Steel, default, 12, (2.35, 8.2), (0, 9.2)),
        Prop.Block(3.6, 8, 3.6));

    /// <summary>Its wires run along x to the next pole, 16 m away.</summary>
    public static Prop PowerPole => field ??= Prop.Scenery(Pole());

    public static Prop LampPost => field ??= Prop.Scenery(new Model()
        .Box(Concrete, default, (.6, .4, .6)).Rod(Iron, .11, (0, 0, 0), (0, 6, 0), (0, 6.5, 1.2))
        .Box(White.Heated(.6), (0, 6.35, 1.5), (.5, .22, .9)));

    public static Prop Windsock => field ??= Prop.Scenery(Sock());

    public static Prop OilPump => field ??= Prop.Obstacle(PumpJack(), Prop.Block(2.4, 4, 8));

    /// <summary>Four metres of pipe along x, to be laid in rows.</summary>
    public static Prop Pipeline => field ??= Prop.Obstacle(new Model()
        .Cylinder(Steel.Heated(.48), (-2, .9, .4), (2, .9, .4), .34).Cylinder(Yellow.Heated(.48), (-2, .8, -.4), (2, .8, -.4), .22, sides: 6)
        .Cylinder(Iron, (-.12, .9, .4), (.12, .9, .4), .42).Box(Concrete, default, (.5, .6, 1.7)));

    /// <summary>Five metres wide and twelve long, along z; low enough to walk onto.</summary>
    public static Prop Pier => field ??= Prop.Obstacle(Jetty(), Prop.Block(5, .26, 12));

    /// <summary>Its jib reaches out along z.</summary>
    public static Prop Crane => field ??= Prop.Obstacle(HarbourCrane(), Prop.Block(5, 9, 5));

    /// <summary>
    /// An Obstacle, so it has no wreck and cannot be destroyed.
    /// </summary>
    public static Prop Lighthouse => field ??= Prop.Obstacle(Beacon(), Prop.Block(5, 13, 5));

    /// <summary>
    /// Shared by both tents, which differ in cloth alone.
    /// </summary>
    private static Model RidgeTent(Paint cloth)
    {
        var m = new Model();
        // Row includes both ends: z is -2, 0 and 2, and three pieces 2 m deep fill -3 to 3, each
        // weathered on its own. Doorway and flap sit slightly further out each time so that their
        // faces don't coincide.
        m.Row(3, -2, 2, z => m.ExtrudeFront(m.Weathered(cloth, .04), z, 2, (-2.3, 0), (2.3, 0), (2.05, 1.5), (0, 3), (-2.05, 1.5)))
            .Rod(cloth * .7, .09, (0, 3, -3.2), (0, 3, 3.2))
            .ExtrudeFront(Opening.Heated(.58), 3, .08, (-.85, 0), (.85, 0), (.1, 2.3), (-.1, 2.3))
            .ExtrudeFront(cloth * 1.25, 3.05, .12, (.85, 0), (1.35, .5), (.1, 2.3));
        // Seams and guy ropes are written for positive x; Mirror supplies the other side.
        return m.Mirror(() => m.Row(4, -3, 3, z => m
            .Rod(cloth.Heated(.3) * .72, .07, (0, 3, z), (2.05, 1.5, z))
            .Rod(Plaster, .035, (2.05, 1.5, z), (3.3, 0, z))));
    }

    private static Model Net()
    {
        var m = new Model();
        m.Around(4, _ => m.Rod(Timber, .1, (4.5, 0, 4.5), (4.5, 4.7, 4.5)));
        // Cells of 1.5 m from -4.5 to 4.5, each split into two triangles with a paint of their
        // own.
        return m.Row(6, -4.5, 3, x => m.Row(6, -4.5, 3, z => m
            .Sheet(Dapple(), Knot(x, z), Knot(x + 1.5, z), Knot(x + 1.5, z + 1.5))
            .Sheet(Dapple(), Knot(x, z), Knot(x + 1.5, z + 1.5), Knot(x, z + 1.5))));

        // A function rather than a value, so that each triangle draws its own random shade and
        // heat.
        Paint Dapple() => Olive.Mix(Sacking, m.Between(0, .7)).Heated(m.Between(.22, .3));

        // The height comes from x and z alone, so neighbouring cells meet without gaps. It sags in
        // the middle: 3.8 there against 3.8 + 40.5 / 50 = 4.61 at the corners, before the noise.
        static Point Knot(double x, double z) => (x, 3.8 + (x * x + z * z) / 50 + Noise.Smooth((float)x, (float)z) * .3, z);
    }

    private static Model Tower()
    {
        // The floor is .25 thick from 5.95, so its top is at 6.2, the height of the body. Move
        // them together.
        var m = Trestle(Timber * 1.25, 1.9, 1.4, 6, 2).Box(Plank * .8, (0, 5.95, 0), (4, .25, 4)).Add(Ladder(6), (0, 0, 2.05));
        // One side of the parapet, repeated at quarter turns. Planks .56 wide stand .62 apart,
        // which leaves narrow gaps.
        return m.Around(4, _ => m
            .Rod(Timber, .14, (1.9, 6, 1.9), (1.9, 7.6, 1.9))
            .Row(6, -1.55, 1.55, x => m.Box(m.Weathered(Plank, .12), (x, 6.2, 1.9), (.56, m.Between(1, 1.15), .12))))
            .Cylinder(Iron.Heated(.6), (1.7, 7.9, 1.7), (2.2, 7.75, 2.2), .3, .4, sides: 6);
    }

    private static Model Pillbox()
    {
        // Rings of radius and height, stacked upwards. The dark band from 1.5 to 2.1 is set back
        // under the roof slab and forms the firing slit.
        var m = new Model()
            .Lathe(Concrete * .9, default, 8, (4.3, 0), (3.7, 1.5))
            .Lathe(Opening.Heated(.55), default, 8, (3.3, 1.5), (3.3, 2.1))
            .Lathe(Concrete, default, 8, (3.9, 2.1), (3.9, 2.55), (3.3, 2.9))
            .Lathe(Iron, (-1.6, 2.9, -1.2), 8, (.65, 0), (.6, .15))
            .Box(Concrete * .92, (0, 0, 3.6), (2.4, 2.5, 1.6), bevel: .15).Panel(Iron, (0, 0, 4.42), 1.3, 2)
            .Lathe(Concrete * .8, (1, 2.9, 1.6), 6, (.3, 0), (.3, .5), (.5, .5), (0, .8))
            .Add(Aerial(), (2, 2.9, -1.5));
        // The patches lie .02 above the roof so that they don't share its plane.
        m.Row(3, -1.9, 1.9, z => m.Patch(Concrete * .86, (0, 2.92, z), 5, .12))
            .Around(7, _ => m.Lump(m.Weathered(Sacking), (m.Between(-.4, .4), .1, 4.1), (1.2, .7, .6), sides: 4));
        // Pillars .6 high from 1.5 fill the slit exactly and divide it into openings.
        return m.Around(8, _ => m.Box(Concrete * .9, (1.35, 1.5, 3.2), (.7, .6, .5)));
    }

    private static Model ArchedHangar()
    {
        var m = new Model();
        var sheeting = Steel.Mix(Olive, .3).Heated(.36) * 1.1;
        // Eight bays of 2 m make up the 16 m. The ribs use a slightly larger arch to stand out
        // from the sheeting.
        m.Row(8, -7, 7, z => m.ExtrudeFront(m.Weathered(sheeting, .05), z, 2, Arch(8, 6.6)))
            .Row(5, -7.9, 7.9, z => m.ExtrudeFront(sheeting * .72, z, .36, Arch(8.16, 6.78)))
            .Row(3, -4, 4, z => m.Lathe(Steel, (0, 6.5, z - 1), 6, (.4, 0), (.4, .6), (.65, .6), (0, 1)))
            .Panel(Opening.Heated(.45), (0, 0, 8.12), 6, 4.4).Box(Yellow, (0, 4.4, 8.15), (10.6, .35, .3));
        // The door leaves reach in to x 2.53, partly over an opening that extends to 3, so the
        // doors look ajar.
        return m.Mirror(() => m.Row(2, 3.2, 4.6, x => m.Box(m.Weathered(Steel), (x, 0, 8.2), (1.34, 4.4, .2))));

        // Ten points in steps of 20 degrees along half an ellipse, from the right foot to the
        // left.
        static (double, double)[] Arch(double width, double height) =>
            [.. Enumerable.Range(0, 10).Select(i => (Math.Cos(i * Math.PI / 9) * width, Math.Sin(i * Math.PI / 9) * height))];
    }

    private static Model Shed()
    {
        var m = new Model()
            .ExtrudeFront(Blue.Mix(Steel, .5), 0, 16, (-5, 0), (5, 0), (5, 4.6), (0, 6.2), (-5, 4.6))
            .Box(Concrete, default, (10.2, .9, 16.2)).Rod(Iron, .2, (0, 6.4, -8.3), (0, 6.4, 8.3));
        // A half turn instead of a mirror: one roof slope, one door and one row of windows become
        // two, with a door at either end. Eleven strips 1.52 wide, spaced 1.52, close the roof.
        return m.Around(2, _ => m
            .Row(11, -7.6, 7.6, z =>
                m.ExtrudeFront(m.Weathered(Steel.Mix(Rust, m.Between(0, .35))), z, 1.52, (0, 6.2), (5.5, 4.44), (5.5, 4.62), (0, 6.4)))
            .Panel(Iron, (0, 0, 8.13), 4.6, 3.9).Box(Yellow, (0, 3.9, 8.1), (5.2, .3, .3))
            .Row(4, -5.7, 5.7, z => m.Box(Glass, (5, 2.6, z), (.12, 1.1, 2.2))));
    }

    private static Model AirfieldTower()
    {
        var m = new Model()
            .Box(Concrete * 1.15, default, (5, 8, 5), taper: (.72, .72), bevel: .2).Panel(Blue, (0, 0, 2.52), 1.4, 2.4)
            .Lathe(White, default, 8, (2.2, 7.6), (3.5, 8.3), (3.5, 9))
            .Lathe(Glass.Heated(.5) * 1.4, default, 8, (2.7, 9), (3.1, 10.7))
            .Lathe(White, default, 8, (3.4, 10.7), (3.2, 11.2))
            .Add(Aerial(), (1.8, 11.2, 1)).Add(Dish(), (-1.7, 11.2, -1));
        // The bars follow the corners of the glass: (1.04, 2.5) is 2.7 from the axis and (1.2,
        // 2.88) is 3.1, the two radii of the pane ring.
        return m.Around(8, _ => m.Rod(White, .1, (1.04, 9, 2.5), (1.2, 10.7, 2.88)))
            .Around(4, _ => m.Box(Glass, (0, 4.4, 2.05), (.7, 1.6, .2)));
    }

    private static Model Pole()
    {
        var m = new Model().Cylinder(Timber, default, (0, 7.5, 0), .2, .14, sides: 5).Rod(Timber, .11, (0, 6.8, -1.2), (0, 6.8, 1.2));
        // Each wire sags from 7.15 to 6.35 and climbs back at x 16, where it meets the next
        // pole's.
        return m.Row(2, -1, 1, z => m
            .Rod(White, .09, (0, 6.8, z), (0, 7.2, z))
            .Rod(Iron, .035, (0, 7.15, z), (4, 6.55, z), (8, 6.35, z), (12, 6.55, z), (16, 7.15, z)));
    }

    private static Model Sock()
    {
        var m = new Model().Rod(White, .09, (0, 0, 0), (0, 5.2, 0));
        // Each ring starts where the last one ended, .6 further, .12 lower and .07 narrower, in
        // alternating colours.
        return m.Row(4, 0, 3, i => m.Cylinder(
            i % 2 == 0 ? new Paint(0xF08A30, .25) : White, (i * .6, 4.9 - i * .12, 0), (i * .6 + .6, 4.78 - i * .12, 0),
            .45 - i * .07, .38 - i * .07, sides: 6));
    }

    private static Model PumpJack()
    {
        var m = Trestle(Iron * 1.3, 1, .25, 4.2, 1).Box(Concrete, default, (2.4, .3, 8.4))
            .Box(Iron.Heated(.55), (0, .3, -2.8), (1, 1.4, 1.6), bevel: .12)
            .Rod(Yellow, .3, (0, 3.8, -3), (0, 5, 3))
            .ExtrudeSide(Iron, 0, .6, (2.8, 4), (3.6, 3.8), (3.8, 5), (3.3, 6.1), (2.7, 5.8))
            .Rod(Steel, .07, (0, 4, 3.65), (0, .3, 3.65)).Lathe(Iron, (0, .3, 3.65), 6, (.35, 0), (.25, .9));
        // The wheels and the rods that join them to the rear of the beam, once per side.
        return m.Mirror(() =>
            m.Cylinder(Yellow * .8, (.6, 1.4, -2.8), (.85, 1.4, -2.8), 1.05).Rod(Iron, .08, (.95, 1.8, -2.3), (.25, 3.8, -2.9)));
    }

    private static Model Jetty()
    {
        var m = new Model();
        // Sixteen planks .69 wide about .75 apart span the 12 m. Their top, .1 + .16 = .26, is the
        // height of the body.
        m.Row(16, -5.62, 5.62, z => m.Box(m.Weathered(Plank.Mix(Concrete, .3), .12), (m.Between(-.08, .08), .1, z), (5, .16, .69)));
        return m.Mirror(() => m
            .Box(Timber * .7, (2.2, -.1, 0), (.4, .22, 12))
            .Row(3, -4, 4, z =>
                m.Lathe(Timber, (2.6, -.2, z), 6, (.26, 0), (.26, 1.3)).Lathe(White, (2.6, 1.1, z), 6, (.28, 0), (.18, .14))));
    }

    private static Model HarbourCrane()
    {
        // The jib is an upright trestle 13 long, tipped by 58 degrees from (8.4, 1) in y and z.
        // Its tip lands at 8.4 + 13 × cos 58 = 15.3 and 1 + 13 × sin 58 = 12, where the cable
        // turns down. A new pitch or length needs new cable points.
        var m = Trestle(Yellow, 2.3, 1.3, 7, 2)
            .Lathe(Iron, default, 8, (1.9, 7), (1.9, 7.5))
            .Box(Yellow, (0, 7.5, -.8), (2.8, 2.3, 4.6), bevel: .2)
            .Box(Glass, (.9, 8.3, 1.5), (1.3, 1.2, 1)).Box(Concrete * .8, (0, 7.3, -3.6), (3, 1.8, 1.4))
            .Add(Trestle(Yellow, .6, .2, 13, 5), (0, 8.4, 1), pitch: 58)
            .Rod(Iron, .06, (0, 9.8, -3), (0, 13, -1), (0, 15.3, 12), (0, 8, 12)).Rod(Yellow, .16, (0, 9.8, -.4), (0, 13, -1))
            .Box(Iron, (0, 7.3, 12), (.6, .8, .4), taper: (.6, 1));
        return m.Around(4, _ => m.Box(Iron, (2.3, 0, 2.3), (1, .6, 1.4)));
    }

    private static Model Beacon()
    {
        var m = new Model().Lathe(Stone, default, 12, (3.4, 0), (3.2, 1)).Box(Blue * .7, (0, 1, 2.3), (1.2, 2, .5));
        // Each band begins at the radius where the one below ends: 2.5 to 2.31, then 2.31 to 2.12.
        // Five of 2.2 m on a base of 1 reach 12.
        m.Row(5, 0, 4, band =>
            m.Lathe(band % 2 == 0 ? White : Blue * .8, (0, 1 + band * 2.2, 0), 12, (2.5 - band * .19, 0), (2.31 - band * .19, 2.2)))
            .Lathe(Iron, default, 12, (1.6, 11.6), (2.4, 12), (2.4, 12.25))
            .Lathe(Lamp.Heated(.7), default, 8, (1.1, 12.25), (1.1, 13.9))
            .Lathe(Blue * .7, default, 8, (1.55, 13.9), (.2, 15), (0, 15.8));
        // Each copy draws a post and one side of the railing, and eight of them close the ring.
        return m.Around(8, _ =>
            m.Rod(Iron, .06, (.9, 12.25, 2.1), (.9, 13.1, 2.1), (-.9, 13.1, 2.1)).Rod(Iron, .07, (.43, 12.25, 1.03), (.43, 13.9, 1.03)));
    }
}
