/*
 * Supplies the paints, props, light and soil of a coast. Soil measures how far a point lies beyond
 * the waterline and hands it to Sea or Land, with the same patch noise for both. Each then layers
 * paints by distance, and both use wet sand at the shore so that the two sides meet without a hard
 * seam.
 */
using Talonfall.Content.Models;
using static Engine.Modelling.Noise;

namespace Talonfall.Content.Terrain;

/// <summary>Meadows that run out in a pale beach, then shallows, reefs and open sea.</summary>
internal sealed class CoastLandscape : Landscape
{
    private static readonly Paint Grass = new(0x7F9C58, .26), DryGrass = new(0xA4AC68, .29), Scrub = new(0x62864E, .23);
    private static readonly Paint Beach = new(0xE6D4A4, .33), WetSand = new(0xB8AC88, .24);
    private static readonly Paint Shallows = new(0x78C8BC, .19), Lagoon = new(0x3496AC, .16), Deep = new(0x246690, .13);

    /// <summary>
    /// Having a value here makes Ground lay separate land and sea sheets that meet at the
    /// waterline.
    /// </summary>
    public override float? Shore => 18;

    internal override Paint Road => new(0xB09874, .36);

    internal override Paint Yard => new(0xC4B48C, .31);

    internal override Paint Crop => new(0x5C8A44, .2);

    internal override Prop[] Trees => [Nature.LeafyTree, Nature.LeafyTree, Nature.Cypress, Nature.Palm];

    internal override Prop[] Undergrowth => [Nature.GreenGrass, Nature.Flowers, Nature.Flowers, Nature.Bush];

    internal override Prop Rocks => Nature.CoastRocks;

    internal override Prop[] Crags => [Nature.CoastCrag];

    internal override float Woodland => .36f;

    private protected override (Color, Color, Color) Air => (new Color(.5f, .43f, .27f), new Color(.56f, .61f, .75f), Color.Hex(0xB8D4DE));

    private protected override Paint Soil(Vector2 point)
    {
        // Positive towards higher z, out at sea; Land gets it negated, as metres inland.
        var offshore = point.Y - Waterline(point.X);
        var patches = Fractal(point.X * .08f + 30, point.Y * .08f);
        return offshore > 0 ? Sea(offshore, patches) : Land(point, -offshore, patches);
    }

    private static Paint Sea(float offshore, float patches)
    {
        // Patches bend the depth bands: 10 m offshore counts as 6 m deep at patches 0 and 14 m at
        // 1.
        var depth = offshore * (.6f + patches * .8f);
        // Reefs are strongest from 6 to 15 m offshore and gone by 2 m and 45 m.
        var reef = Edge(.58f, .66f, patches) * Edge(2, 6, offshore) * Edge(45, 15, offshore);
        return WetSand.Mix(Shallows, Edge(-.6f, 2, depth)).Mix(Lagoon, Edge(1, 13, depth))
            .Mix(Deep, MathF.Max(Edge(9, 48, depth), reef * .4f));
    }

    private static Paint Land(Vector2 point, float inland, float patches)
    {
        var tufts = Fractal(point.X * .6f, point.Y * .6f) - .5f;
        var meadow = Grass.Mix(DryGrass, Edge(.5f, .28f, patches + tufts * .12f)).Mix(Scrub, .55 * Edge(.58f, .6f, patches + tufts * .2f));
        // Beach goes over meadow and wet sand over beach, so order matters. With neutral noise the
        // beach is full up to 7.6 m inland and ends at 9 m.
        return (meadow * (1 + tufts * .09))
            .Mix(Beach * (1 + tufts * .05), Edge(9, 7.6f, inland + (patches - .5f) * 9 + tufts * 2.5f))
            .Mix(WetSand, Edge(2.4f, .6f, inland + tufts));
    }
}
