/*
 * Supplies the paints, props, light and soil of a desert. Soil first works out where gravel lies,
 * then a relief from drifts and ripples, and last scales the mixed sand by that relief in both
 * colour and heat. The shading is painted only; the ground mesh stays flat.
 */
using Talonfall.Content.Models;
using static Engine.Modelling.Noise;

namespace Talonfall.Content.Terrain;

/// <summary>Rippled dunes and gravel flats under a warm sun.</summary>
internal sealed class DesertLandscape : Landscape
{
    private static readonly Paint Sand = new(0xD1A873, .29), PaleSand = new(0xE2BE87, .32), Gravel = new(0xBE9870, .27);

    internal override Paint Road => new(0x9E8167, .37);

    internal override Paint Yard => new(0xD2B48A, .31);

    internal override Paint Crop => new(0x748E48, .2);

    internal override Prop[] Trees => [Nature.Palm, Nature.ShortPalm];

    internal override Prop[] Undergrowth => [Nature.DryGrass, Nature.DryGrass, Nature.Sagebrush];

    internal override Prop Rocks => Nature.DesertRocks;

    internal override Prop[] Crags => [Nature.Mesa, Nature.Mesa, Nature.DesertBoulders];

    internal override float Woodland => .2f;

    private protected override (Color, Color, Color) Air => (Lighting.DefaultSunColor, Lighting.DefaultAmbient, Color.Hex(0xE6CBA6));

    private protected override Paint Soil(Vector2 point)
    {
        var (x, z) = (point.X, point.Y);
        var grit = Smooth(x * .9f, z * .9f);
        // Grit shifts the threshold slightly, which breaks up the borders of the gravel.
        var gravel = Edge(.57f, .61f, Fractal(x * .09f + 70, z * .09f) + (grit - .5f) * .07f);
        // A triangle wave from -.25 to .25 with crests about 1.1 m apart, bent by noise so they
        // don't run straight.
        var ripple = MathF.Abs(Maths.Repeat(x * .8f + z * .45f + Smooth(x * .35f, z * .35f) * 1.5f, 1) - .5f) - .25f;
        // Ripples fade out where there is gravel.
        var relief = Drifts(point, 19) * .105f + ripple * .11f * (1 - gravel) * Edge(.35f, .65f, Smooth(x * .11f + 5, z * .11f));
        var soil = Sand.Mix(PaleSand, Edge(.2f, .8f, Smooth(x * .06f + 30, z * .06f))).Mix(Gravel, gravel * .45);
        // Relief of .1 lifts red and green by 10%, blue by 6% and heat by 7%.
        return new Paint(soil.Rgb * (Vector3.One + relief * new Vector3(1, 1, .6f)), soil.Heat * (1 + relief * .7f));
    }
}
