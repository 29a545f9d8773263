/*
 * Models projectiles as decorations, each built when first read and then shared. Bodies are tubes
 * and cylinders laid along z, and those with fins start from the Fins helper and add the body to
 * the model it returns. Bands and collars have a slightly larger radius than the body beneath, or
 * they would be hidden in it.
 */
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>What flies: centred on the origin, nose along z.</summary>
[Recipes]
public static class Munitions
{
    private static readonly Paint Brass = new(0xE0A84A, 1);
    private static readonly Paint Toxic = new(0x8CD84A, .8);

    public static Prop Shell => field ??= Prop.Decoration(new Model()
        .Tube(Gunmetal.Heated(1), 8, (-.5, 0, .13, .13), (-.35, 0, .17, .17), (.15, 0, .17, .17), (.45, 0, .08, .08))
        .Tube(Brass, 8, (.45, 0, .08, .08), (.6, 0, 0, 0))
        .Cylinder(Brass, (0, 0, -.34), (0, 0, -.22), .185));

    public static Prop Missile => field ??= Prop.Decoration(MissileModel());

    public static Prop Rocket => field ??= Prop.Decoration(Fins(Gunmetal, z: -.6, span: .22, chord: .25)
        .Cylinder(Gunmetal.Heated(1), (0, 0, -.6), (0, 0, .1), .06, sides: 6)
        .Tube(Hostile.Heated(.9), 6, (0, 0, .06, .06), (.25, 0, .16, .16), (.7, 0, 0, 0)));

    public static Prop Bomb => field ??= Prop.Decoration(Fins(Drab, z: -1.15, span: .5, chord: .6)
        .Tube(Olive, 8, (-1.1, 0, .1, .1), (-.3, 0, .36, .36), (.5, 0, .36, .36), (.9, 0, .22, .22), (1.1, 0, 0, 0))
        .Cylinder(Yellow, (0, 0, .3), (0, 0, .48), .375));

    public static Prop Mine => field ??= Prop.Decoration(SpikedBall());

    public static Prop Bolt => field ??= Prop.Decoration(Fins(Yellow, z: -1.2, span: .26, chord: .5)
        .Cylinder(Steel.Heated(.9), (0, 0, -1.2), (0, 0, .8), .06, sides: 5)
        .Tube(White.Heated(1), 4, (.7, 0, .05, .05), (.8, 0, .18, .18), (1.3, 0, 0, 0)));

    public static Prop GasCanister => field ??= Prop.Decoration(new Model()
        .Tube(Toxic, 8, (-.45, 0, .18, .18), (-.35, 0, .26, .26), (.3, 0, .26, .26), (.42, 0, .14, .14))
        .Cylinder(Gunmetal, (0, 0, -.1), (0, 0, .08), .275)
        .Cylinder(Steel, (0, 0, .4), (0, 0, .56), .09, sides: 6));

    /// <summary>
    /// Kept apart from Missile so that other code can add the bare model to its own. The nose tube
    /// starts at z .7 with radius .13, exactly where the body ends, so a change to one must be made
    /// to the other.
    /// </summary>
    internal static Model MissileModel() => Fins(Iron, z: -1, span: .38, chord: .5)
        .Add(Fins(Iron, z: .3, span: .26, chord: .25))
        .Cylinder(White.Heated(.8), (0, 0, -1), (0, 0, .7), .13, sides: 6)
        .Tube(Gunmetal, 6, (.7, 0, .13, .13), (.95, 0, .08, .08), (1.1, 0, 0, 0));

    private static Model SpikedBall()
    {
        // Four turns of two spikes make eight. Each starts at y .225, z .25, about .34 from the
        // centre and so inside the .42 ball, and ends about .67 out.
        var m = new Model().Lump(Gunmetal.Heated(.8), default, (.42, .42, .42), roughness: 0, sides: 8)
            .Lathe(Brass, default, 8, (.45, -.07), (.45, .07));
        return m.Around(4, _ => m.Row(2, -.45, .45, y => m.Cylinder(Steel, (0, y / 2, .25), (0, y, .5), .1, 0, sides: 4)));
    }

    private static Model Fins(Paint paint, double z, double span, double chord)
    {
        // One fin starts at the centre line, so the body hides its root, and its tip is 40% as
        // long as the root. With z -1 and chord .5, the root runs to -.5 and the tip to -.8.
        var fin = new Model().Sheet(paint, (0, 0, z), (span, 0, z), (span, 0, z + chord * .4), (0, 0, z + chord));
        var m = new Model();
        // Rolls of 45, 135, 225 and 315 degrees set the fins in an X.
        return m.Row(4, 45, 315, roll => m.Add(fin, roll: roll));
    }
}
