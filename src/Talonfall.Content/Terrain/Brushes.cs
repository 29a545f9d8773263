/*
 * Makes the brushes that GroundCanvas runs for each pixel: roads, pads, runway and helipad marks,
 * fields, ponds, craters and contact shade. A brush takes the paint already there and mixes its
 * own over it, so the order of painting matters. Noise read at the ground point stays put on the
 * map, while noise and lines read at the local point follow the shape being painted. The private
 * helpers at the end supply pavement, ruts, wear and soft-edged lines, mostly as covers between 0
 * and 1 for Mix.
 */
using static Engine.Modelling.Noise;

namespace Talonfall.Content.Terrain;

/// <summary>The marks that people and machines leave on the ground.</summary>
internal static class Brushes
{
    /// <summary>Metres that a mark may fray beyond its own edge.</summary>
    public const float Verge = 2;

    /// <summary>
    /// In each paint the second number is heat, which the canvas keeps in its alpha.
    /// </summary>
    private static readonly Paint Concrete = new(0xA9A69E, .35);
    private static readonly Paint Asphalt = new(0x5C5C62, .41);
    private static readonly Paint WhiteLine = new(0xE4E2D8, .29);
    private static readonly Paint YellowLine = new(0xDDB448, .3);
    private static readonly Paint Scorched = new(0x352A26, .42);

    /// <summary>
    /// Expects local.X from the centre line and local.Y from the start of the road, as
    /// GroundCanvas.Stroke gives them. Length matters only to dirt roads, which fade out at both
    /// ends.
    /// </summary>
    public static Brush Road(Landscape land, Paving paving, float width, float length) => (under, point, local) =>
    {
        var outside = MathF.Abs(local.X) - width / 2;
        // The noise changes quickly across the road and slowly along it, which draws it out into
        // streaks.
        var streaks = Fractal(local.X * 1.3f + 40, local.Y * .09f);
        var fray = Fractal(point.X * .5f, point.Y * .5f) - .5f;
        // With fray at its lowest, -.5, soil reaches 1.75 m past the edge, which is still within
        // Verge.
        var dirt = under.Mix(land.Road * (.92 + .17 * streaks), .88 * Edge(1, -.7f, outside + fray * 1.5f));
        // One pair of ruts runs straight and a fainter one wanders across by up to about a quarter
        // of the width.
        if (paving == Paving.Dirt)
            return under.Mix(Rutted(Rutted(dirt, land, local, sway: 0, 1), land, local, sway: width * .24f, .7f), Fading(local.Y, length));

        var paved = Pavement(paving, point, local) * (.95 + .1 * streaks);
        // Edge lines lie half a metre inside each side, and the centre line has 3 m dashes every 6
        // m. Only asphalt shows them.
        var lines = Line(outside + .5f, .16f) + Line(local.X, .2f) * Line(Repeating(local.Y, 6), 3);
        return dirt.Mix(paved.Mix(WhiteLine, paving == Paving.Asphalt ? lines * .7 : 0), Laid(outside, point));
    };

    public static Brush Tracks(Landscape land, float length) => (under, _, local) =>
        Rutted(under, land, local, sway: 0, Fading(local.Y, length) * .85f);

    public static Brush Pad(Landscape land, Paving paving, Footprint area) => (under, point, local) =>
    {
        // Negative inside the pad, so the trodden soil covers the inside and frays outwards; with
        // mottle at 0 it ends 1.9 m out, just within Verge.
        var outside = area.DistanceTo(point);
        var mottle = Fractal(point.X * .3f + 9, point.Y * .3f);
        var trodden = under.Mix(land.Yard * (.94 + .12 * Edge(.3f, .7f, mottle)), .85 * Edge(.9f, -.9f, outside + (mottle - .5f) * 2));
        // Adding the half size counts slabs from a corner, so a 12 by 8 m pad gets three by two
        // whole slabs instead of cut ones at its edges.
        return paving == Paving.Dirt ? trodden : trodden.Mix(Pavement(paving, point, local + area.HalfSize), Laid(outside, point));
    };

    public static Brush RunwayMarks(Footprint strip) => (under, point, local) =>
    {
        // Metres in from the long sides (X) and from the ends (Y), so one formula serves both
        // halves of the strip.
        var fromEdge = strip.HalfSize - Vector2.Abs(local);
        // Dashes of 5 m every 9 m, held back until 11 m from the ends to stay clear of the
        // threshold bars.
        var centreLine = Line(local.X, .45f) * Line(Repeating(local.Y, 9), 5) * Edge(11, 11.2f, fromEdge.Y);
        // Bars .9 m wide repeat every 1.8 m and run from 2 to 8 m from the end. The .9 shift puts
        // them either side of the centre line, not on it.
        var threshold = Line(Repeating(local.X + .9f, 1.8f), .9f) * Line(fromEdge.Y - 5, 6) * Edge(1.3f, 1.4f, fromEdge.X);
        var rubber = Edge(.5f, .8f, Smooth(local.X * 2.2f, local.Y * .05f)) * Edge(4, 1.5f, MathF.Abs(local.X));
        // Rubber multiplies the result last, so it darkens the white paint as well as the surface.
        return Worn(under, WhiteLine, centreLine + threshold + Line(fromEdge.X - .7f, .3f), point) * (1 - .22 * rubber);
    };

    public static Paint HelipadMarks(Paint under, Vector2 point, Vector2 local)
    {
        // An H: two uprights 1.4 m either side of the middle and a bar between them, inside a ring
        // of 5 m radius.
        var letter = MathF.Max(Line(MathF.Abs(local.X) - 1.4f, .7f) * Line(local.Y, 4.6f), Line(local.X, 2.8f) * Line(local.Y, .7f));
        return Worn(Worn(under, YellowLine, Line(local.Length() - 5, .5f), point), WhiteLine, letter, point);
    }

    public static Brush Furrows(Landscape land, Footprint area) => (under, point, local) =>
    {
        var fray = Fractal(point.X * .8f, point.Y * .8f);
        // Crop rows run along local Y, 1.5 m apart, with bare soil between them.
        var crop = Edge(.55f, .2f, MathF.Abs(Repeating(local.X, 1.5f)) + (fray - .5f) * .5f);
        var ploughed = (land.Road * .9).Mix(land.Crop * (.85 + .3 * fray), crop);
        return under.Mix(ploughed, .9 * Edge(.4f, -.4f, area.DistanceTo(point) + fray - .5f));
    };

    public static Brush Pond(Landscape land, float radius) => (under, point, local) =>
    {
        // Negative in the water. The reach is at most 1, so the pond stays within its radius.
        var shore = local.Length() - radius * PondReach(local.Normalized);
        var glint = Edge(.62f, .7f, Fractal(point.X * .25f + point.Y * .2f, point.Y * 1.1f));
        // Paler at the shore, then darkened by up to 12% from 2.5 m out.
        var water = land.Pond.Mix(WhiteLine.Heated(.15), .4 * Edge(-1.6f, 0, shore) + .12 * glint) * (1 - .12 * Edge(-.5f, -2.5f, shore));
        return under.Mix(land.Crop, .7 * Edge(Verge, 0, shore + Smooth(point.X * 1.5f, point.Y * 1.5f) * .8f))
            .Mix(water, Edge(.1f, -.1f, shore));
    };

    /// <summary>The share of its radius that a pond fills in a direction.</summary>
    public static float PondReach(Vector2 direction) => .5f + .5f * Edge(.15f, .8f, Smooth(direction.X * 1.3f + 5, direction.Y * 1.3f + 8));

    public static Brush Crater(float radius) => (under, point, local) =>
    {
        // Only the direction moves through the noise, so each ray keeps one value from the middle
        // outwards. For an unturned area, point minus local is its centre, which gives craters in
        // different places different rays.
        var rays = local.Normalized * 6 + (point - local);
        var outwards = local.Length() / radius;
        // Rays end between .2 and 1.3 radii out, over a darker core that is gone by .45.
        return under.Mix(Scorched, .55 * Edge(.2f + Fractal(rays.X, rays.Y) * 1.1f, .15f, outwards) + .3 * Edge(.45f, .1f, outwards));
    };

    /// <summary>The dusk where something meets the ground, reaching <paramref name="spread"/> metres out.</summary>
    public static Brush Contact(Footprint area, float spread) => (under, point, _) =>
    {
        var near = 1 - Maths.Clamp01(area.DistanceTo(point) / spread);
        // Squaring keeps the shade close to the edge: halfway out it has a quarter of its
        // strength, 5.5% instead of 22%. Blue darkens less, which cools it.
        return new Paint(under.Rgb * (Vector3.One - near * near * new Vector3(.22f, .22f, .17f)), under.Heat * (1 - near * near * .18f));
    };

    /// <summary>
    /// Whatever is not asphalt becomes concrete slabs, so callers must deal with dirt first.
    /// </summary>
    private static Paint Pavement(Paving paving, Vector2 point, Vector2 local)
    {
        const float slab = 4;
        var stains = Fractal(point.X * .22f + 50, point.Y * .22f);
        if (paving == Paving.Asphalt)
            return Asphalt * (.92 + .16 * stains);

        var joints = MathF.Max(Line(Repeating(local.X, slab), .12f), Line(Repeating(local.Y, slab), .12f));
        // Flooring gives a slab one index over its whole face, and so one tone, also where local
        // is negative.
        var pour = Hash(Maths.FloorToInt(local.X / slab), Maths.FloorToInt(local.Y / slab));
        return Concrete * (.96 + .08 * pour - .16 * joints - .13 * Edge(.58f, .75f, stains));
    }

    /// <summary>How much of a pavement shows: it has a clean edge, over which the soil drifts here and there.</summary>
    private static float Laid(float outside, Vector2 point)
    {
        // Outside is negative on the pavement, so drift falls further in and soil gathers mostly
        // near the edge.
        var drift = Fractal(point.X * .3f, point.Y * .3f + 20) + Smooth(point.X * 3, point.Y * 3) * .08f + outside * .14f;
        return Edge(.08f, -.08f, outside) * (1 - .7f * Edge(.6f, .72f, drift));
    }

    private static Paint Rutted(Paint under, Landscape land, Vector2 local, float sway, float depth)
    {
        // Sway bends both wheel tracks together; they keep 1.27 m either side of the shifted
        // middle.
        var across = local.X - sway * (Smooth(local.Y * .045f, 3) * 2 - 1);
        var rut = Edge(.36f, .1f, MathF.Abs(MathF.Abs(across) - 1.27f)) * (.45f + .55f * Smooth(local.Y * .25f, across + sway * 9));
        return under.Mix(land.Road * .78, rut * depth * .62);
    }

    /// <summary>
    /// Covers are added up by callers and may pass 1 where marks overlap, hence the clamp.
    /// </summary>
    private static Paint Worn(Paint under, Paint line, float cover, Vector2 point) =>
        under.Mix(line, Maths.Clamp01(cover) * (.65 + .3 * Smooth(point.X * .9f, point.Y * .9f)));

    /// <summary>
    /// Along must run from 0 to length; measured from the middle, half the stroke would vanish.
    /// </summary>
    private static float Fading(float along, float length) => Edge(0, 4, MathF.Min(along, length - along));

    /// <summary>
    /// The .06 softens each side: a line .2 wide is full to .04 from its middle and gone at .16.
    /// </summary>
    private static float Line(float offset, float width) => Edge(width / 2 + .06f, width / 2 - .06f, MathF.Abs(offset));

    /// <summary>The offset from the nearest multiple.</summary>
    private static float Repeating(float value, float period) => value - MathF.Round(value / period) * period;
}
