/*
 * Returns a new Model from each call for the caller to add to its own; nothing is cached here.
 * Where a size is a parameter, it is often turned into a whole number of rungs, stripes or posts,
 * rounded down, and the copies are then spread to fill the size exactly.
 */
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>The small things that buildings and structures are dressed with. Those that hang on a wall face z.</summary>
internal static class Fittings
{
    public static Model Ladder(double height)
    {
        var m = new Model();
        // Only the right-hand rail is drawn, and Mirror adds the left. A ladder 4.4 high gets 8
        // rungs from .4 to 4.2, about .54 apart.
        return m.Mirror(() => m.Rod(Iron, .06, (.32, 0, 0), (.32, height, 0)))
            .Row((int)(height / .55), .4, height - .2, y =>
                m.Sheet(Iron, (-.32, y, 0), (.32, y, 0), (.32, y + .1, -.04), (-.32, y + .1, -.04)));
    }

    public static Model WaterTank() => new Model()
        .Box(Timber, default, (1.4, .5, 1.4))
        .Lathe(Blue.Heated(.2) * 1.15, default, 10, (.85, .5), (.85, 1.8), (.2, 2.15));

    public static Model Cooler() => new Model()
        .Box(Steel.Heated(.5) * 1.25, default, (1.4, .75, 1.1), bevel: .06)
        .Lathe(Iron.Heated(.7), default, 8, (.42, .75), (.4, .8));

    public static Model Aerial() => new Model()
        .Rod(Iron, .07, (0, 0, 0), (0, 2.9, 0))
        .Rod(Iron, .05, (-.8, 2.5, 0), (.8, 2.5, 0))
        .Rod(Iron, .05, (-.5, 1.9, 0), (.5, 1.9, 0));

    public static Model Dish(double radius = .9)
    {
        // The bowl is a model of its own so that the tilt turns it and its feed rod but leaves the
        // post upright. Sizes all scale with the radius.
        var bowl = new Model()
            .Lathe(White.Heated(.22), default, 10,
                (radius * .2, -radius * .25), (radius, radius * .12), (radius * .94, radius * .14), (0, -radius * .1))
            .Rod(Iron, radius * .04, (0, 0, 0), (0, radius * .7, 0));
        return new Model().Rod(Iron, radius * .11, (0, 0, 0), (0, radius, 0)).Add(bowl, (0, radius * 1.15, 0), pitch: 42);
    }

    public static Model Chimney() => new Model()
        .Box(Stone.Heated(.5) * .85, default, (1, 1.7, 1), taper: (.85, .85))
        .Box(Stone.Heated(.55), (0, 1.7, 0), (1.1, .2, 1.1))
        .Patch(Soot.Heated(.75), (0, 1.92, 0), .6, .6);

    /// <summary>
    /// The layers lie .02 apart in height, so that the smaller patches show on top without
    /// flickering.
    /// </summary>
    public static Model Rug() => new Model()
        .Patch(Brick, (0, .06, 0), 3, 1.8).Patch(Adobe, (0, .08, 0), 2.3, 1.1).Patch(Blue * .8, (0, .1, 0), 1.7, .6);

    public static Model SolarPanel() => new Model().Add(
        new Model().Box(Steel, default, (2.5, .08, 1.5)).Patch(Glass * 1.2, (-.61, .1, 0), 1.12, 1.34)
            .Patch(Glass * 1.2, (.61, .1, 0), 1.12, 1.34),
        (0, .45, 0), pitch: 22);

    public static Model Skylight() => new Model()
        .Box(Timber, default, (1.7, .3, 2.3))
        .ExtrudeFront(Glass.Heated(.5) * 1.6, 0, 2.1, (-.75, .3), (.75, .3), (0, .75));

    public static Model Planter() => new Model()
        .Box(Brick, default, (.7, .5, .7), taper: (1.2, 1.2))
        .Lump(Leaf * .85, (0, .85, 0), (.65, .55, .65));

    public static Model Awning(Paint stripe, double width, double depth = 2.3)
    {
        var m = new Model();
        // Rounded down, then the strips widen to fit: a width of 4 gives 6 strips of .667, the
        // first from -2 to -1.333. Each strip is a sloping sheet and a short flap that hangs from
        // its front edge.
        var count = (int)(width / .6);
        for (var i = 0; i < count; i++)
        {
            double left = width * i / count - width / 2, right = left + width / count;
            var cloth = (i % 2 == 0 ? stripe : Plaster).Heated(.25);
            m.Sheet(cloth, (left, 3.3, 0), (right, 3.3, 0), (right, 2.7, depth), (left, 2.7, depth))
                .Sheet(cloth, (left, 2.7, depth), (right, 2.7, depth), (right, 2.4, depth + .04), (left, 2.4, depth + .04));
        }

        return m.Mirror(() => m.Rod(Timber, .09, (width / 2, 0, depth), (width / 2, 2.8, depth)));
    }

    public static Model Balcony(Paint floor, Paint rail, double width)
    {
        var m = new Model().Box(floor, (0, -.2, .7), (width, .22, 1.4));
        // Pulls the rail and its posts in from the floor's edge. A width of 3 gives 4 posts, from
        // -1.42 to 1.42.
        var edge = width / 2 - .08;
        return m.Rod(rail, .07, (-edge, .95, 0), (-edge, .95, 1.3), (edge, .95, 1.3), (edge, .95, 0))
            .Row((int)(width / .7), -edge, edge, x => m.Rod(rail, .05, (x, 0, 1.3), (x, .95, 1.3)));
    }

    /// <summary>Rises along x.</summary>
    public static Model Stairs(Paint paint, double height, double length)
    {
        const int steps = 9;
        // Each step is a box standing on the ground, so nothing is open underneath. With length
        // 4.5 and height 2.7, the first is centred at x -2 and .3 high, and the ninth is at x 2
        // and reaches the full 2.7.
        var m = new Model();
        return m.Row(steps, 1, steps, step =>
            m.Box(paint, (length * ((step - .5) / steps - .5), 0, .65), (length / steps, height * step / steps, 1.3)));
    }

    /// <summary>Four braced legs that lean inwards.</summary>
    public static Model Trestle(Paint paint, double foot, double top, double height, int storeys)
    {
        var m = new Model();
        return m.Around(4, _ => m.Rod(paint * .8, .18, (foot, 0, foot), (top, height, top)).Row(storeys, 0, storeys - 1, storey =>
        {
            // Row passes storey as a double, so these divisions keep their fraction. With foot 2,
            // top 1, height 6 and 3 storeys, the middle storey runs from y 2 to 4 while its
            // half-width shrinks from 1.667 to 1.333. The rod goes up one diagonal, across the top
            // and down the other; Around repeats it on all four faces.
            double low = storey / storeys, high = (storey + 1) / storeys;
            double below = double.Lerp(foot, top, low), above = double.Lerp(foot, top, high);
            m.Rod(paint, .09,
                (-below, low * height, below), (above, high * height, above),
                (-above, high * height, above), (below, low * height, below));
        }));
    }
}
