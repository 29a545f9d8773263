using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>Hostile aircraft parked on their wheels, and the player's side in flight.</summary>
[Recipes]
public static class Aircraft
{
    private static readonly Paint Livery = new(0x66737E, .55);
    private static readonly Paint Friendly = new(0x3FD0C9, .5);

    public static Prop Jet => field ??= Prop.Machine(Fighter(), body: Prop.Block(7.5, 2.8, 12.5));

    public static Prop Helicopter => field ??= Prop.Machine(AttackHelicopter(), body: Prop.Block(4, 3.6, 11));

    /// <summary>The player's aircraft, guns to port. Its four parts named "Propeller" turn about z.</summary>
    public static Prop Gunship => field ??= Prop.Decoration(GunshipAirframe(),
        [.. new[] { -8.6, -4.4, 4.4, 8.6 }.Select(x => new PropPart("Propeller", (x, 1.2, 4.9), Propeller()))]);

    public static Prop Bomber => field ??= Prop.Decoration(FlyingWing());

    private static Model Fighter()
    {
        var m = new Model()
            .Tube(Slate, 8, (-5.4, 1.5, .85, .5), (-2, 1.5, 1.05, .62), (1.5, 1.55, .8, .62), (4.6, 1.45, .48, .45))
            .Tube(Gunmetal, 8, (4.6, 1.45, .48, .45), (5.8, 1.36, .26, .25), (6.8, 1.3, 0, 0))
            .Tube(Glass * 1.3, 6, (1.2, 2, .15, .1), (2.3, 2.08, .42, .45), (3.3, 1.98, .38, .38), (4.3, 1.8, .1, .08))
            .Tube(Slate * 1.2, 6, (-4.5, 1.9, .2, .1), (1.6, 2, .35, .3))
            .Add(Undercarriage(), (0, 0, 3.6));
        return m.Mirror(() => m
            .Prism(Slate * 1.15, 1.45, .14, [(.7, 2), (4.7, -2), (4.7, -3), (.7, -3)])
            .Prism(Hostile, 1.44, .18, [(3.5, -.8), (4.2, -1.5), (4.2, -3), (3.5, -3)])
            .Prism(Slate * 1.15, 1.45, .1, [(.7, -3.6), (2.7, -5.3), (2.7, -6), (.7, -5.5)])
            .Box(Slate.Heated(.7) * .85, (1, 1, .3), (.7, .7, 2.6), bevel: .1)
            .Cylinder(Gunmetal.Heated(1), (.45, 1.5, -4.6), (.45, 1.5, -6.1), .5, .38)
            .Add(new Model().ExtrudeSide(Slate, 0, .12, (-3, 0), (-4.8, 1.9), (-5.5, 1.9), (-5.2, 0)), (.75, 1.8, 0), roll: -16)
            .Add(Munitions.MissileModel(), (2.6, 1.15, -.7), scale: 1.2)
            .Add(Undercarriage(), (1.4, 0, -1.6)));
    }

    private static Model AttackHelicopter()
    {
        var m = new Model()
            .Tube(Olive, 8, (-6.2, 2.1, .16, .22), (-2, 1.8, .45, .5), (-.8, 1.6, 1.05, 1),
                (2.4, 1.5, 1, .95), (4.2, 1.15, .6, .5), (4.9, 1.05, .2, .2))
            .Tube(Glass * 1.3, 6, (1.2, 2.1, .6, .5), (2.4, 2, .72, .7), (3.5, 1.65, .58, .55), (4.2, 1.4, .3, .2))
            .Tube(Hostile, 8, (-4, 1.94, .34, .4), (-3, 1.87, .41, .47))
            .ExtrudeSide(Olive, 0, .14, (-5.3, 2), (-6.2, 3.7), (-6.8, 3.7), (-6.4, 1.7))
            .Box(Olive, (0, 2.05, -5.2), (2.4, .08, .6))
            .Rod(Gunmetal, .06, (.2, 2.5, -7.1), (.2, 4, -5.7)).Rod(Gunmetal, .06, (.2, 2.55, -5.65), (.2, 3.95, -7.15))
            .Lathe(Gunmetal.Heated(.9), (0, 2.5, .2), 6, (.5, 0), (.16, .5), (.16, .8), (.42, .85), (.3, 1.1))
            .Rod(Gunmetal, .07, (0, .5, 3.8), (0, .5, 5.4))
            .Add(Undercarriage(), (0, 0, -2.2));
        using (m.At((0, 3.38, .2), yaw: 20))
        {
            m.Around(5, _ => m.Add(
                new Model().Box(Gunmetal.Heated(.4), (0, 0, 2.7), (.38, .06, 5)).Box(Hostile, (0, 0, 5.45), (.38, .06, .5)), pitch: 3));
        }

        return m.Mirror(() => m
            .Cylinder(Drab.Heated(1), (.7, 2.45, -1.5), (.7, 2.45, .9), .36, .42)
            .Prism(Olive * 1.15, 1.45, .14, [(.8, .9), (2.6, .5), (2.6, -.3), (.8, -.4)])
            .Cylinder(Gunmetal, (2, 1.12, -.5), (2, 1.12, 1.3), .32, sides: 6)
            .Add(Undercarriage(), (1.1, 0, 1.8)));
    }

    private static Model Undercarriage() => new Model()
        .Rod(Steel, .08, (0, .3, 0), (0, 1.4, 0))
        .Cylinder(Rubber, (-.16, .32, 0), (.16, .32, 0), .32, sides: 6);

    private static Model GunshipAirframe()
    {
        var m = new Model()
            .Tube(Livery, 12, (-12, 1.3, .3, .25), (-8, .8, 1.2, 1), (-3.5, 0, 1.8, 1.8),
                (7, 0, 1.8, 1.8), (9.2, -.2, 1.45, 1.35), (10.4, -.55, .9, .8))
            .Tube(Gunmetal, 12, (10.4, -.55, .9, .8), (11.2, -.6, .55, .5), (11.5, -.6, 0, 0))
            .Tube(Glass, 8, (7.6, .85, 1.3, .85), (8.9, .6, 1.2, .8), (9.8, .2, .7, .4))
            .ExtrudeSide(Livery, 0, .3, (-6.5, 1.5), (-9.8, 6.6), (-11.3, 6.6), (-11.9, 1.4))
            .ExtrudeSide(Friendly, 0, .34, (-9.05, 5.4), (-9.5, 6.1), (-11.38, 6.1), (-11.46, 5.4))
            .Cylinder(Gunmetal, (-1.4, -.3, -3), (-4.6, -1.3, -3), .22, .16)
            .Cylinder(Gunmetal, (-1.4, -.3, -1.2), (-3.6, -1, -1.2), .14, .1)
            .Cylinder(Gunmetal, (-1.4, -.5, 5.4), (-3, -1, 5.4), .16)
            .Lump(Gunmetal, (-1.2, -1.6, 7), (.5, .5, .5), roughness: 0, sides: 8);
        return m.Mirror(() => m
            .Prism(Livery * 1.15, 1.5, .36, [(0, 3.2), (5, 3.2), (15.5, 2.4), (15.5, .7), (5, -.6), (0, -.6)])
            .Row(4, 2, 11.2, x => m.Patch(Livery * .9, (x, 1.88, Math.Max(0, x - 5) * .124 - .05), 2.8, .7))
            .Row(3, 2.3, 10.8, x => m.Patch(Livery, (x, 1.88, 1.6), .08, 2))
            .Row(5, -2.5, 6, z => m.Box(Glass, (1.7, .2, z), (.14, .34, .34)))
            .Prism(Friendly, 1.48, .4, [(13, 2.62), (14, 2.55), (14, .5), (13, .37)])
            .Prism(Livery * 1.15, 1.4, .2, [(0, -8.6), (6, -10.4), (6, -11.6), (0, -11.9)])
            .Box(Livery * .88, (1.7, -1.6, 1), (1, 1.3, 5.6), taper: (.7, .8), bevel: .25)
            .Row(2, 4.4, 8.6, x =>
                m.Add(new Model().Tube(Livery.Heated(.9) * .85, 8, (.4, .5, .2, .2), (2.6, .1, .6, .9), (4.7, 0, .45, .5)), (x, 1.2, 0))));
    }

    private static Model Propeller()
    {
        var m = new Model().Lathe(Gunmetal, default, 6, (.36, -.2), (.28, .25), (0, .6));
        m.Around(4, _ => m.Box(Gunmetal, (0, 0, .9), (.28, .05, 1.6)).Box(Yellow, (0, 0, 1.8), (.28, .05, .2)));
        return new Model().Add(m, pitch: 90);
    }

    private static Model FlyingWing()
    {
        var m = new Model()
            .Tube(Livery * .8, 8, (-3.5, 0, .4, .1), (0, .1, 1.6, .8), (3, .1, 1.1, .7), (5.6, 0, 0, 0))
            .Tube(Glass, 6, (2.4, .6, .55, .35), (4, .35, .35, .2));
        return m.Mirror(() => m
            .Prism(Livery * .8, -.1, .25, [(0, 5.4), (9, -1.6), (8, -2.8), (0, -.8)])
            .Prism(Livery * .8, -.1, .24, [(0, 0), (4.6, -1.6), (2.6, -3.2), (0, -2)])
            .Prism(Friendly, -.11, .28, [(6.6, .26), (7.4, -.36), (6.6, -2.45), (5.8, -2.25)])
            .Box(Livery.Heated(.95) * .62, (2.1, .1, -.3), (1.2, .5, 3), taper: (.7, .7), bevel: .1));
    }
}
