/*
 * Gives a snowy region its colours, light, props and soil. Landscape hands Soil to the canvas that
 * paints the bare ground, while Site draws from the prop arrays to fill the land.
 */
using Talonfall.Content.Models;
using static Engine.Modelling.Noise;

namespace Talonfall.Content.Terrain;

/// <summary>Drifted snow between pine woods, scoured here and there to rock and dead grass.</summary>
internal sealed class HighlandLandscape : Landscape
{
    private static readonly Paint Snow = new(0xE8EFF4, .25), OldSnow = new(0xD6E3EE, .22), Hollow = new(0xA4B8D8, .18);
    private static readonly Paint Heath = new(0x96968E, .31);

    internal override Paint Road => new(0x989598, .33);

    internal override Paint Yard => new(0xC0C5CC, .28);

    internal override Paint Crop => Snow;

    internal override Paint Pond => new(0x8CB8D4, .13);

    /// <summary>
    /// Site picks by index, so repeats act as weights: half pines, a third young pines, a sixth
    /// dead trees.
    /// </summary>
    internal override Prop[] Trees => [Nature.Pine, Nature.Pine, Nature.Pine, Nature.YoungPine, Nature.YoungPine, Nature.DeadTree];

    internal override Prop[] Undergrowth => [Nature.DryGrass, Nature.DryGrass, Nature.Stump];

    internal override Prop Rocks => Nature.SnowyRocks;

    internal override Prop[] Crags => [Nature.SnowyCrag];

    /// <summary>
    /// WoodAt turns this into a noise threshold of .95 - .48 * .9 = .518.
    /// </summary>
    internal override float Woodland => .48f;

    private protected override (Color, Color, Color) Air => (new Color(.47f, .4f, .23f), new Color(.56f, .63f, .78f), Color.Hex(0xD4DFEE));

    private protected override Paint Soil(Vector2 point)
    {
        var (x, z) = (point.X, point.Y);
        var slope = Drifts(point, 15);
        var scoured = Fractal(x * .06f + 20, z * .1f) + (Fractal(x * .7f, z * 1.1f) - .5f) * .2f;
        // Hollow's scoured tint is full at .72, before Heath starts at .735, so bare ground is
        // always ringed by shaded snow.
        return (Snow.Mix(OldSnow, Edge(.3f, .8f, Smooth(x * .05f, z * .05f + 9))) * (1 + MathF.Max(slope, 0) * .1))
            .Mix(Hollow, MathF.Max(-slope, 0) * .55 + Edge(.6f, .72f, scoured) * .25)
            .Mix(Heath, Edge(.735f, .76f, scoured) * .6);
    }
}
