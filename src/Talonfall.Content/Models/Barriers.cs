using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>
/// Walls, fences and field works. Straight ones are <see cref="Length"/> long and run along x, so that they can be laid in rows.
/// </summary>
[Recipes]
public static class Barriers
{
    public const float Length = 4;

    public static Prop AdobeWall => field ??= Prop.Obstacle(Wall(Adobe, Plaster), Prop.Block(Length, 2.3, .9));

    public static Prop StoneWall => field ??= Prop.Obstacle(Wall(Stone, Snow), Prop.Block(Length, 2.3, .9));

    public static Prop WhiteWall => field ??= Prop.Obstacle(Wall(White.Heated(.35) * .96, Brick * 1.15), Prop.Block(Length, 2.3, .9));

    public static Prop GatePost => field ??= Prop.Obstacle(new Model()
        .Box(Adobe, default, (1.7, 3.5, 1.7), taper: (.88, .88))
        .Box(Plaster, (0, 3.5, 0), (1.8, .3, 1.8)).Box(Plaster, (0, 3.8, 0), (1.2, .25, 1.2), taper: (.8, .8)));

    public static Prop WireFence =>
        field ??= Prop.Obstacle(Fence(Iron, Steel, height: 2.6, rails: 4, thickness: .035), Prop.Block(Length, 2.4, .3));

    public static Prop WoodenFence =>
        field ??= Prop.Obstacle(Fence(Timber, Plank, height: 1.6, rails: 2, thickness: .11), Prop.Block(Length, 1.5, .3));

    public static Prop ConcreteBarrier => field ??= Prop.Obstacle(RoadBlock());

    public static Prop Sandbags => field ??= Prop.Obstacle(BagRow());

    /// <summary>A half circle that shelters a soldier, open to the rear.</summary>
    public static Prop SandbagNest => field ??= Prop.Scenery(BagArc(radius: 2.7, degrees: 190));

    /// <summary>Wide enough for a gun, with a way in from the rear.</summary>
    public static Prop SandbagRing => field ??= Prop.Scenery(BagArc(radius: 4.5, degrees: 290));

    public static Prop TankTrap => field ??= Prop.Scenery(Hedgehog());

    /// <summary>A sentry box with its boom raised over a road that runs along z.</summary>
    public static Prop Checkpoint => field ??= Prop.Obstacle(SentryBox(), Prop.Block(2.4, 3.6, 2.4));

    private static Model Wall(Paint body, Paint cap)
    {
        var m = new Model().Box(body, default, (Length, 2.1, .8), taper: (1, .8)).Box(cap, (0, 2.1, 0), (Length, .16, .82));
        return m.Row(3, -1.1, 1.1, x => m.Box(body * .84, (x, m.Between(.3, 1.2), 0), (m.Between(.5, .9), .28, .82), taper: (1, .97)))
            .Mirror(() => m
                .Box(body * .95, (Length / 2 - .26, 0, 0), (.56, 2.55, 1.2), taper: (1, .82))
                .Box(cap, (Length / 2 - .28, 2.55, 0), (.6, .2, 1.12), taper: (1, .7)));
    }

    private static Model Fence(Paint post, Paint rail, double height, int rails, double thickness)
    {
        var m = new Model();
        return m.Row(3, -Length / 2, Length / 2, x => m.Rod(post, .08 + thickness / 2, (x, 0, 0), (x, height, 0)))
            .Row(rails, height * .35, height * .85, y => m.Rod(m.Weathered(rail), thickness, (-Length / 2, y, .06), (Length / 2, y, .06)));
    }

    private static Model RoadBlock()
    {
        var m = new Model().Box(Concrete, default, (Length - .3, .5, 1.1), taper: (1, .5))
            .Box(Concrete, (0, .5, 0), (Length - .3, .8, .55), taper: (1, .7));
        return m.Row(3, -1.2, 1.2, x => m.Box(Yellow, (x, .85, 0), (.6, .47, .52), taper: (1, .82)));
    }

    private static Model BagRow()
    {
        var m = new Model();
        return m.Row(3, 0, 2, layer =>
        {
            var offset = layer % 2 * .5;
            m.Row(4 - (int)layer % 2, offset - 1.5, 1.5 - offset, x => AddBag(m, (x, layer * .34, 0)));
        });
    }

    private static Model BagArc(double radius, double degrees)
    {
        var m = new Model();
        var bags = (int)(double.DegreesToRadians(degrees) * radius / 1.05);
        return m.Row(3, 0, 2, layer =>
        {
            var end = (degrees - layer * degrees / bags) / 2;
            m.Row(bags + 1 - (int)layer, -end, end, yaw =>
            {
                using (m.At(default, yaw))
                {
                    AddBag(m, (0, layer * .34, radius));
                }
            });
        });
    }

    private static void AddBag(Model m, Point at)
    {
        using (m.At(at, yaw: m.Between(-7, 7)))
        {
            m.Box(m.Weathered(Sacking, .11), default, (1.06, .36, .78), taper: (.82, .7));
        }
    }

    private static Model Hedgehog()
    {
        var m = new Model();
        return m.Around(3, _ => m.Rod(Iron.Mix(Rust, .4), .14, (.1, 0, 1), (.1, 1.5, -.8)));
    }

    private static Model SentryBox()
    {
        var m = new Model()
            .Box(Concrete, default, (2.2, 1.6, 2.2)).Box(Glass, (0, 1.6, 0), (2, 1.2, 2))
            .Box(Iron * 1.3, (0, 2.8, 0), (2.8, .5, 2.8), taper: (.6, .6))
            .Box(Iron, (1.8, 0, 0), (.5, 1.4, .5));
        m.Around(4, _ => m.Rod(Concrete, .14, (1, 1.6, 1), (1, 2.8, 1)));
        using (m.At((1.8, 1.2, .35), roll: 55))
        {
            return m.Row(6, 0, 5, i => m.Rod(i % 2 == 0 ? Yellow : Iron, .13, (i - .6, 0, 0), (i + .4, 0, 0)));
        }
    }
}
