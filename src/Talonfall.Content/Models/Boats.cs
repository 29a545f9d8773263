using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>Boats, with their waterline at y = 0.</summary>
[Recipes]
public static class Boats
{
    public static Prop Boat => field ??= Prop.Machine(PatrolBoat().Scaled(Vehicles.Scale), body: Prop.Block(4.2, 3.2, 13));

    /// <summary>Scenery, like the dinghy.</summary>
    public static Prop FishingBoat => field ??= Prop.Obstacle(Trawler(), body: Prop.Block(3.4, 2.4, 9));

    public static Prop Dinghy => field ??= Prop.Decoration(RowingBoat());

    private static Model PatrolBoat()
    {
        var deckhouse = Slate * 1.3;
        var m = Hull(Slate * .8, Slate * 1.08, width: 3.3, height: 1, length: 10.5)
            .Box(deckhouse, (0, 1, -.2), (2.2, .8, 3.4), taper: (.95, .92), bevel: .12)
            .Box(Glass, (0, 1.8, .2), (1.9, .5, 2), taper: (.9, .8), lean: -.1)
            .Box(deckhouse, (0, 2.3, 0), (2, .14, 2.1), taper: (.9, .9))
            .Patch(Hostile, (0, 2.46, .35), 1.8, .55)
            .Rod(Gunmetal, .07, (0, 2.4, -.5), (0, 4, -.8))
            .Box(White, (0, 3.2, -.6), (1.2, .14, .2))
            .Box(Gunmetal.Heated(1), (0, 1.8, -1.4), (.8, .7, .6), taper: (.8, .8), lean: -.15)
            .Box(Slate.Heated(.95) * .7, (0, 1, -3.3), (1.6, .25, 1.7))
            .Lathe(deckhouse, (0, 1.1, 2.7), 8, (.65, 0), (.6, .5), (.35, .7))
            .Rod(Gunmetal.Heated(.85), .08, (0, 1.55, 3), (0, 1.95, 4.6));
        return m.Mirror(() => m
            .Cylinder(Hostile, (1.15, 1.25, -4.6), (1.15, 1.25, -3), .22, sides: 6)
            .Rod(Steel, .035, (1.5, 1, -2.6), (1.5, 1.5, -2.4), (1.5, 1.55, 1.5), (.9, 1.7, 3.8), (0, 1.8, 5.1))
            .Row(3, -1.8, 1, z => m.Cylinder(Rubber, (1.55, .6, z), (1.78, .6, z), .3, sides: 6)));
    }

    private static Model Trawler() => Hull(Blue, Plank, width: 3.4, height: 1.1, length: 9)
        .Box(White, (0, 1.1, -1.6), (2, 1, 2.2)).Box(Glass, (0, 2.1, -1.6), (1.9, .55, 2.1)).Box(White, (0, 2.65, -1.6), (2.3, .16, 2.6))
        .Rod(Timber, .1, (0, 1.1, 1.6), (0, 5.2, 1.6)).Rod(Timber, .07, (0, 2, 1.6), (0, 3.8, -.8))
        .Rod(Sacking, .03, (0, 1.4, 4.4), (0, 5.1, 1.6), (0, 2.8, -2.6))
        .Lump(DarkLeaf, (.5, 1.3, .4), (.8, .45, .8)).Box(Yellow, (-.7, 1.1, -3.6), (.9, .4, .7));

    private static Model RowingBoat()
    {
        var m = Hull(White, Timber, width: 1.7, height: .5, length: 4);
        return m.Row(3, -1.3, .7, z => m.Box(Plank, (0, .5, z), (1.4, .14, .35))).Rod(Plank, .05, (.4, .7, -1.5), (-.2, .75, 1.2));
    }

    private static Model Hull(Paint sides, Paint deck, double width, double height, double length)
    {
        (double X, double Z)[] plan =
            [(.42, -.5), (.5, -.3), (.5, .12), (.32, .35), (0, .5), (-.32, .35), (-.5, .12), (-.5, -.3), (-.42, -.5)];
        return new Model()
            .Loft(sides, Ring(-.4, .7), Ring(height - .2, 1))
            .Loft(White.Heated(sides.Heat), Ring(height - .2, 1.02), Ring(height - .03, 1.02))
            .Loft(deck, Ring(height - .1, .93), Ring(height, .93));

        // The bow rises a little above the stern.
        Vector3[] Ring(double y, double scale) =>
            Array.ConvertAll(plan, p => ((Point)(p.X * width * scale, y + (p.Z + .3) * .25 * y, p.Z * length * (.5 + scale / 2))).Vector);
    }
}
