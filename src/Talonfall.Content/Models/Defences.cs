/*
 * Builds three machines from painted primitives. Each public property passes a base model, a block
 * and a tree of named parts to Prop.Machine, then keeps the result, so later reads return the same
 * prop. A part's position is relative to its parent and its model is drawn about its own origin,
 * so the offsets in the properties must agree with the sizes in the private builders. The builders
 * draw one side or one corner and let Mirror or Around repeat it.
 */
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>
/// What shoots back. A gun has the parts "Yaw", under it "Pitch" (level at rest) and "Seat", and under "Pitch" the "Muzzle".
/// </summary>
[Recipes]
public static class Defences
{
    /// <summary>A twin gun that a soldier works from the step behind it.</summary>
    public static Prop MannedGun => field ??= Prop.Machine(Outriggers(), Prop.Block(3.8, 3, 3.8),
        new PropPart("Yaw", (0, .85, 0), GunCarriage(),
            new PropPart("Pitch", (0, 1.5, .1), TwinBarrels(), new PropPart("Muzzle", (0, 0, 5))),
            new PropPart("Seat", (0, -.2, -2))));

    /// <summary>A radar-laid turret that needs no crew.</summary>
    public static Prop AutomaticGun => field ??= Prop.Machine(Plinth(), Prop.Block(4.8, 4, 4.8),
        new PropPart("Yaw", (0, 1.2, 0), RadarTurret(),
            new PropPart("Pitch", (0, 1.2, .1), GunPods(), new PropPart("Muzzle", (0, 0, 4.6))),
            new PropPart("Seat", (0, -1.2, -3))));

    /// <summary>A mast of sensors and interceptors. Its part "Radar" is meant to turn.</summary>
    public static Prop ProtectionSystem => field ??= Prop.Machine(InterceptorBase(), Prop.Block(4, 5, 4),
        new PropPart("Radar", (0, 4.2, 0), SensorHead()));

    private static Model Outriggers()
    {
        // The hub ends at .85, the height at which MannedGun mounts "Yaw"; change both together,
        // or the carriage floats or sinks.
        var m = new Model().Lathe(Drab, default, 10, (1.7, .25), (1.55, .85));
        return m.Around(4, _ => m.Rod(Drab * .85, .26, (0, .4, 0), (2.2, .25, 2.2)).Lathe(Gunmetal, (2.2, 0, 2.2), 6, (.48, 0), (.3, .5)));
    }

    private static Model GunCarriage()
    {
        // The second box is the step. Its top lies at -.32 + .12 = -.2, which is also the height
        // of "Seat".
        var m = new Model()
            .Box(Olive.Heated(.72), (0, 0, -.1), (1.5, 1.4, 2), taper: (.9, .6), bevel: .12)
            .Box(Gunmetal, (0, -.32, -1.9), (1.6, .12, 1.5));
        return m.Mirror(() => m
            .Box(Olive * 1.15, (1.35, 0, 1.05), (1.2, 1.8, .18), taper: (.8, 1), lean: -.5)
            .Box(Hostile, (1.2, .6, -.35), (.7, .8, 1.1), bevel: .08)
            .Cylinder(Steel, (.45, 1.1, -.9), (.45, 1.2, -1.05), .26, sides: 6));
    }

    private static Model TwinBarrels()
    {
        var m = new Model().Cylinder(Drab, (-.8, 0, 0), (.8, 0, 0), .36);
        return m.Mirror(() =>
            m.Box(Gunmetal.Heated(.85) * 1.3, (.48, -.28, .1), (.48, .56, 2.3), bevel: .06).Add(Barrel(3.7), (.48, 0, 1.2)));
    }

    /// <summary>
    /// Runs from the origin along z. TwinBarrels adds it at z 1.2, so the tip comes to 1.2 + 3.7 =
    /// 4.9, just behind "Muzzle" at 5; a longer barrel needs that part moved too.
    /// </summary>
    private static Model Barrel(double length) => new Model()
        .Cylinder(Gunmetal.Heated(1), default, (0, 0, length), .15, .11, sides: 6)
        .Cylinder(Gunmetal.Heated(1), (0, 0, length - .55), (0, 0, length), .19, sides: 6);

    private static Model Plinth()
    {
        // The slab ends at .6 and the yellow patches lie at .62, because faces in the same plane
        // would flicker.
        var m = new Model().Lathe(Concrete * .8, default, 8, (2.9, 0), (2.7, .6)).Lathe(Gunmetal, default, 10, (1.7, .6), (1.5, 1.2));
        return m.Around(4, _ => m.Patch(Yellow, (0, .62, 2.15), 1.3, .3));
    }

    private static Model RadarTurret() => new Model()
        .Box(Slate.Heated(.72), (0, 0, 0), (2.2, 2, 3), taper: (.85, .7), lean: -.2, bevel: .2)
        .Patch(Hostile, (0, 2.02, .2), 1.45, .6)
        .Lathe(White.Heated(.85), (0, 2, -.7), 8, (.55, 0), (.62, .7), (.45, 1.15), (0, 1.35))
        .Box(Gunmetal.Heated(.95), (0, .3, -1.6), (1.5, 1, .5))
        .Cylinder(Glass, (0, 1.2, 1.1), (0, 1.25, 1.35), .4);

    private static Model GunPods()
    {
        var m = new Model();
        // Two barrels per pod make four once mirrored. Their tips reach 1.2 + 3.3 = 4.5, again .1
        // behind "Muzzle".
        return m.Mirror(() => m
            .Box(Slate.Heated(.85) * .75, (1.45, -.55, 0), (.8, 1.1, 2.4), bevel: .12)
            .Patch(Hostile, (1.45, .57, -.4), .55, 1)
            .Row(2, -.24, .24, y => m.Add(Barrel(3.3), (1.45, y, 1.2))));
    }

    private static Model InterceptorBase()
    {
        // The mast's top at 4.2 is where ProtectionSystem places "Radar".
        var m = new Model()
            .Lathe(Slate * .8, default, 8, (2.1, .2), (2.1, 1), (1.5, 1.5))
            .Lathe(Slate.Heated(.9), default, 6, (.8, 1.5), (.45, 4.2))
            .Lathe(Hostile, default, 6, (.7, 2.7), (.62, 3.3));
        return m.Around(4, _ =>
        {
            m.Rod(Gunmetal, .2, (1, .9, 1), (2.1, .1, 2.1));
            // The tilted frame lasts until the using block closes, so the strut above stays
            // outside it. Two tubes in each of four boxes make eight.
            using (m.At((0, 1.2, 1.5), pitch: -38))
            {
                m.Box(Slate * 1.25, default, (1.2, .8, 1.3), bevel: .08)
                    .Row(2, -.28, .28, x => m.Cylinder(Hostile.Heated(.95), (x, .4, .6), (x, .4, 1), .22, .08, sides: 6));
            }
        });
    }

    private static Model SensorHead()
    {
        var m = new Model().Lathe(White.Heated(.9), default, 8, (.5, 0), (.95, .4), (.85, 1), (0, 1.45));
        return m.Mirror(() =>
            m.Rod(Gunmetal, .1, (0, .4, 0), (1.4, .4, 0)).Box(Gunmetal.Heated(1), (1.5, -.3, 0), (.2, 1.4, 1.3), taper: (1, .7)));
    }
}
