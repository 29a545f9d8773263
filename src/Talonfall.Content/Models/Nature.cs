/*
 * Grows plants and rocks from lumps, cylinders and sheets, with small random changes drawn through
 * Model.Between and Model.Weathered. Each public property builds its prop when first read and
 * keeps it, so that variation is settled once and shared by every user of the prop. Plants and
 * small rocks become Prop.Scenery, while the large rocks become Prop.Obstacle with a block given
 * by hand. Snowed runs last, on a finished model, because it goes by the way the faces point.
 */
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>Plants and rocks. Turn and scale them freely, and no two look alike.</summary>
[Recipes]
public static class Nature
{
    private static readonly Paint Sandstone = new(0xB8855C, .35);
    private static readonly Paint Granite = new(0x828894, .3);
    private static readonly Paint Limestone = new(0xBCB29A, .34);

    public static Prop Palm => field ??= Prop.Scenery(PalmTree(seed: 1, height: 7.2));

    public static Prop ShortPalm => field ??= Prop.Scenery(PalmTree(seed: 2, height: 5));

    public static Prop Pine => field ??= Prop.Scenery(Conifer(seed: 1, tiers: 4));

    /// <summary>
    /// Three tiers put the top of the green at 1.1 + 3 + 2.7 = 6.8, which the scale brings down to
    /// about 4.8.
    /// </summary>
    public static Prop YoungPine => field ??= Prop.Scenery(Conifer(seed: 2, tiers: 3).Scaled(.7));

    public static Prop DeadTree => field ??= Prop.Scenery(BareTree());

    public static Prop LeafyTree => field ??= Prop.Scenery(Broadleaf());

    public static Prop Cypress => field ??= Prop.Scenery(new Model()
        .Rod(Timber, .2, (0, 0, 0), (0, 1, 0)).Lump(DarkLeaf * 1.1, (0, 2.8, 0), (1.15, 2.4, 1.15), .1, 6)
        .Lump(DarkLeaf * 1.15, (0, 5, 0), (.7, 2.2, .7), .1));

    public static Prop Bush => field ??= Prop.Scenery(new Model()
        .Lump(Leaf.Mix(DarkLeaf, .55), (0, .5, 0), (1.1, .9, 1.1)).Lump(Leaf.Mix(DarkLeaf, .2), (.9, .3, .4), (.7, .6, .7), sides: 4));

    public static Prop DryGrass => field ??= Prop.Scenery(Tuft(new Paint(0x94945A, .2)));

    public static Prop GreenGrass => field ??= Prop.Scenery(Tuft(Leaf * .9));

    public static Prop Flowers => field ??= Prop.Scenery(Blossoms());

    public static Prop Sagebrush =>
        field ??= Prop.Scenery(Tuft(Sacking.Heated(.2) * .8).Lump(new Paint(0x8C9862, .2), (0, .25, 0), (.55, .45, .55), .25));

    /// <summary>
    /// The snow starts at radius .38, wider than the wood's .34, so it overhangs the rim.
    /// </summary>
    public static Prop Stump => field ??= Prop.Scenery(new Model()
        .Lathe(Timber, default, 6, (.55, 0), (.36, .3), (.34, .7)).Lathe(Snow, default, 6, (.38, .7), (.2, .88)));

    public static Prop DesertRocks => field ??= Prop.Scenery(Stones(Sandstone));

    public static Prop SnowyRocks => field ??= Prop.Scenery(Snowed(Stones(Granite)));

    public static Prop CoastRocks => field ??= Prop.Scenery(Stones(Limestone));

    public static Prop Mesa => field ??= Prop.Obstacle(Outcrop(Sandstone, top: new Paint(0xDCB07E, .4)), Prop.Block(8, 4.4, 7));

    /// <summary>
    /// The block does not follow Scaled: it is given at its final size, about three quarters of the
    /// one for SnowyCrag, which uses the same boulders unscaled.
    /// </summary>
    public static Prop DesertBoulders => field ??= Prop.Obstacle(Boulders(Sandstone * 1.08).Scaled(.75), Prop.Block(5, 3, 4.5));

    public static Prop SnowyCrag => field ??= Prop.Obstacle(Snowed(Boulders(Granite)), Prop.Block(7, 4, 6));

    public static Prop CoastCrag => field ??= Prop.Obstacle(Outcrop(Limestone, top: Leaf.Mix(Sacking, .3)), Prop.Block(8, 4.4, 7));

    private static Model PalmTree(int seed, double height)
    {
        const int joints = 6, fronds = 13;
        var m = new Model(seed);
        // Each joint widens upwards and the next starts narrower, which leaves a ring at every
        // join: the first goes from .29 to .37, the second starts at .272. Two shades take turns.
        m.Row(joints, 0, joints - 1, i =>
            m.Cylinder(Timber * (i % 2 == 0 ? 1.32 : 1.15), Trunk(i), Trunk(i + 1), .29 - i * .018, .37 - i * .02, sides: 5));
        m.Lump(Plank * .85, Trunk(joints), (.5, .45, .5), sides: 4);
        return m.Row(fronds, 0, 1, age =>
        {
            // Row gives ages from 0 to 1 in twelfths, so age * 12 is the frond's number and each
            // turns 137.5 degrees, the golden angle, past the last. That keeps fronds from lining
            // up. Older ones are darker and start lower, at 1.05 - age.
            using (m.At(Trunk(joints), yaw: age * (fronds - 1) * 137.5))
            {
                AddFrond(m, m.Weathered(Leaf.Mix(DarkLeaf, age * .85)), rise: 1.05 - age);
            }
        });

        // Trunk bends with the square of the height, so it rises almost straight and leans most at
        // the top. With a height of 7.2, joint 3 is at (.3, 3.6) and joint 6 at (1.2, 7.2).
        Point Trunk(double joint) => (1.2 * Math.Pow(joint / joints, 2), height * joint / joints, 0);
    }

    /// <summary>Starts at an angle (in radians) and droops; the leaflets make its edge a saw.</summary>
    private static void AddFrond(Model m, Paint paint, double rise)
    {
        // Follows the rib outwards in four pieces of .95, lowering the angle by .37 each time:
        // 1.05, .68, .31, -.06.
        double y = 0, z = 0;
        foreach (var width in (double[])[.46, .62, .5, .18])
        {
            // Keeps the old end before the next line moves it. That line works out its whole right
            // side first, so y and z still use the angle from before the drop.
            var (fromY, fromZ) = (y, z);
            (y, z, rise) = (y + Math.Sin(rise) * .95, z + Math.Cos(rise) * .95, rise - .37);
            m.Sheet(paint, (0, fromY, fromZ - .3), (width, y - width * .4, z + .1), (0, y, z))
                .Sheet(paint * .9, (0, fromY, fromZ - .3), (-width, y - width * .4, z + .1), (0, y, z));
        }
    }

    private static Model Conifer(int seed, int tiers)
    {
        var m = new Model(seed).Cylinder(Timber, default, (0, 1.6, 0), .34, .26, sides: 5);
        return m.Row(tiers, 0, tiers - 1, tier =>
        {
            // With four tiers the radii are 2.4, 1.95, 1.5 and 1.05. Tiers stand 1.5 apart but are
            // 2.7 tall, so each covers the tip of the one below.
            var radius = 2.4 - tier * 1.8 / tiers;
            using (m.At((0, 1.1 + tier * 1.5, 0), yaw: m.Between(0, 60), roll: m.Between(-4, 4)))
            {
                // Both stars have ten points, so Loft can pair them; a radius of 0 draws the upper
                // one together into a tip. The snow is a narrower cone that starts higher up,
                // where it still lies just outside the green.
                m.Loft(m.Weathered(new Paint(0x356852, .17) * (1 + tier * .08)), Star(radius, 0), Star(0, 2.7))
                    .Add(new Model().Loft(Snow.Heated(.14), Star(radius * .72, .92), Star(0, 2.9)), yaw: 30, roll: m.Between(3, 7));
            }
        });

        static Vector3[] Star(double radius, double y) =>
        [
            .. Enumerable.Range(0, 10).Select(i =>
            {
                var (x, z) = Math.SinCos(i * Math.Tau / 10);
                // Odd points are drawn in and raised, which makes the hem jagged: at radius 2.4
                // they reach 1.776 and sit .336 higher.
                var (reach, lift) = i % 2 == 0 ? (radius, 0) : (radius * .74, radius * .14);
                return ((Point)(x * reach, y + lift, z * reach)).Vector;
            }),
        ];
    }

    private static Model BareTree()
    {
        var bark = Timber.Mix(Stone, .25);
        var m = new Model().Cylinder(bark, default, (.2, 4.6, 0), .32, .08, sides: 5);
        return m.Around(5, i =>
        {
            var y = 1.6 + i * .5;
            // The second piece begins where the first ends, with the same radius of .08, so the
            // branch bends without a break.
            m.Cylinder(bark, (0, y, 0), (0, y + .8, 1.2), .13, .08, sides: 3)
                .Cylinder(bark, (0, y + .8, 1.2), (.4, y + 1.9, 1.6), .08, .02, sides: 3);
        });
    }

    private static Model Broadleaf()
    {
        var m = new Model().Cylinder(Timber, default, (.2, 3.4, 0), .4, .24, sides: 5).Lump(Leaf, (.2, 5, 0), (2, 1.5, 2), .12, 6);
        return m.Around(4, _ => m.Lump(Leaf.Mix(DarkLeaf, m.Between(.25, .7)), (0, m.Between(3.4, 4.1), 1.6), (1.6, 1.2, 1.6), .14));
    }

    private static Model Tuft(Paint paint)
    {
        var m = new Model();
        // Each blade is one triangle: two fixed points on the ground and a random tip that leans
        // outwards.
        return m.Around(7, _ =>
            m.Sheet(m.Weathered(paint, .15), (-.14, 0, .1), (.14, 0, .1), (m.Between(-.2, .2), m.Between(.5, 1), m.Between(.35, .85))));
    }

    private static Model Blossoms()
    {
        // Starts from a finished tuft, so the petals are added to the same model as the grass.
        var m = Tuft(Leaf * .8);
        return m.Around(7, i => m.Patch((i % 3 == 0 ? Yellow : White).Heated(.22) * 1.1, (0, m.Between(.3, .6), m.Between(.4, 1.3)), .2, .2));
    }

    private static Model Stones(Paint paint) => new Model()
        .Lump(paint, (0, .15, 0), (.8, .6, .7), .22)
        .Lump(paint * .9, (1.1, .05, .5), (.32, .26, .3), .22, sides: 4);

    private static Model Boulders(Paint paint)
    {
        var m = new Model().Lump(paint, (0, 1.2, 0), (3.8, 3.4, 3.2), .16, 7);
        return m.Around(4, _ => m.Lump(m.Weathered(paint, .12), (0, .4, m.Between(2.6, 3.8)), Vector3.One * (float)m.Between(1, 2.3), .2));
    }

    /// <summary>Layers of rock, each set back a little from the one below.</summary>
    private static Model Outcrop(Paint rock, Paint top)
    {
        var m = new Model(seed: 4);
        (double X, double Z)[] plan = [(4.8, .6), (3.2, 3.6), (-.6, 4.3), (-4.2, 2.6), (-4.9, -1), (-2.2, -4), (2.6, -3.6)];
        // Scales of 1.08, .97, .86 and .75 set the layers back, and every corner is shifted at
        // random in each layer. Layers start 1.35 apart; the last is a cap only .4 thick in the
        // top paint, ending at 4.05 + .4 = 4.45, close to the 4.4 of the props' blocks.
        m.Row(4, 0, 3, layer =>
        {
            var scale = 1.08 - layer * .11;
            var strata = Array.ConvertAll(plan, p => (p.X * scale * m.Between(.9, 1.06), p.Z * scale * m.Between(.9, 1.06)));
            m.Prism(layer == 3 ? top : rock * (layer % 2 == 0 ? .96 : 1.1), layer * 1.35,
                layer == 3 ? .4 : 1.35, strata, taper: layer == 3 ? .85 : .93);
        });
        // A lower spur on one side breaks up the stepped outline, and loose stones then ring the
        // foot.
        m.Prism(rock * 1.04, 0, 1.9, [(3, 3), (6.4, 1.4), (7.2, -1), (5.4, -3), (2, -2.6)], taper: .86);
        return m.Around(6, _ => m.Lump(m.Weathered(rock), (0, .1, m.Between(5.4, 7)), Vector3.One * (float)m.Between(.3, .9), .25, sides: 4));
    }

    /// <summary>
    /// Paints only faces that point mostly upwards: a unit normal with Y above .6 means a slope of
    /// less than about 53 degrees. Steeper faces keep their own paint.
    /// </summary>
    private static Model Snowed(Model model) => model.Repainted(face => face.Normal.Y > .6f ? Snow * .96 : face.Paint);
}
