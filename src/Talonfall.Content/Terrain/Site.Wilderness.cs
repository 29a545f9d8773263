/*
 * Fills the free ground of a site with trees, rocks, undergrowth and crags. A mission may plant
 * groves while it lays out the site; Build then calls GrowWilderness, which scatters plots, sets
 * crags and gives each other plot one chance to grow something. RoomAt keeps things off what is
 * listed in _taken, so roads, pads and props must be laid first. All draws come from the shared
 * _random, so changing their number or order changes the scenery that follows for the same seed.
 */
using Talonfall.Content.Models;

namespace Talonfall.Content.Terrain;

public sealed partial class Site
{
    private const float WildernessReach = 190, NearReach = 85, PlotSize = 5.5f;

    /// <summary>The landscape's trees, on whatever is still free within the circle.</summary>
    public void Grove(Vector2 at, float radius)
    {
        var trees = new List<Vector2>();
        // Attempts rise with the area: a radius of 12 gives 48 tries, many of which may find no
        // room.
        for (var attempt = 0; attempt < radius * radius / 3; attempt++)
        {
            var spot = at + _random.InsideUnitCircle() * radius;
            if (RoomAt(spot) < 3 || trees.Exists(tree => Vector2.Distance(tree, spot) < 4))
                continue;

            trees.Add(spot);
            GrowTree(spot);
            Grow(landscape.Undergrowth, spot + _random.InsideUnitCircle() * 2.5f, .8f, 1.4f);
        }

        // A footprint of no size marks just the trunk, from which later growth measures its room.
        trees.ForEach(tree => KeepClear(tree, radius: 0));
    }

    // From the air a thing hides about as much ground behind it as it is tall, so tall things need the most room.
    private void GrowWilderness()
    {
        // The list fixes the spots, since Plots draws afresh each time it is enumerated, and both
        // passes below need the same ones.
        var plots = Plots().ToList();
        var crags = plots.FindAll(spot => _random.Value() < .004f + RockinessAt(spot) * .13f && RoomAt(spot) > 11);
        foreach (var spot in crags)
        {
            Grow(landscape.Crags, spot, .55f, 1.25f);
            KeepClear(spot, radius: 0);
        }

        plots.ForEach(GrowPlot);
    }

    private IEnumerable<Vector2> Plots()
    {
        for (var z = -WildernessReach; z < WildernessReach; z += PlotSize)
        {
            for (var x = -WildernessReach; x < WildernessReach; x += PlotSize)
            {
                // The shift is at most 2.475 m, under half a plot, so neighbours never coincide.
                var spot = new Vector2(x, z) + _random.InsideUnitCircle() * PlotSize * .45f;
                if (spot.Length() < WildernessReach)
                    yield return spot;
            }
        }
    }

    private void GrowPlot(Vector2 spot)
    {
        // One roll serves all three cases, and a case without room falls through to the next. Near
        // the centre, outside woods and with no rockiness, rolls above .82 give rocks and those
        // from .45 to .82 undergrowth; at full rockiness rocks start at .52. Beyond NearReach only
        // trees grow, at about half the chance.
        var roll = _random.Value();
        var isNear = spot.Length() < NearReach;
        if (roll < landscape.WoodAt(spot) * (isNear ? .8f : .42f) && RoomAt(spot) > 6.5f)
            GrowTree(spot);
        else if (isNear && roll > .82f - RockinessAt(spot) * .3f && RoomAt(spot) > 1.5f)
            Grow([landscape.Rocks], spot, .3f, 1 + RockinessAt(spot));
        else if (isNear && roll > .45f && RoomAt(spot) > 1)
            Grow(landscape.Undergrowth, spot, .7f, 1.3f);
    }

    /// <summary>
    /// The seed shifts the noise, so rocky places differ between sites, while woods stay where the
    /// landscape has them.
    /// </summary>
    private float RockinessAt(Vector2 spot) => Noise.Edge(.62f, .8f, Noise.Smooth(spot.X * .045f + seed * 7, spot.Y * .045f + 130));

    private void GrowTree(Vector2 spot) => Grow(landscape.Trees, spot, .8f, 1.15f);

    private void Grow(Prop[] kinds, Vector2 spot, float smallest, float largest) =>
        Stand(kinds[_random.Range(0, kinds.Length)], spot, _random.Range(0f, 360f), _random.Range(smallest, largest));

    /// <summary>Metres to the nearest thing that is taken, or to the beach.</summary>
    private float RoomAt(Vector2 spot)
    {
        // Starts from the shore, less a 3 m beach; spot.Y is z here. It goes negative past that
        // line, which fails every caller's test.
        var room = landscape.Waterline(spot.X) - 3 - spot.Y;
        foreach (var area in _taken)
            room = MathF.Min(room, area.DistanceTo(spot));
        return room;
    }
}
