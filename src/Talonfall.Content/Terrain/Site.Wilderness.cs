using Talonfall.Content.Models;

namespace Talonfall.Content.Terrain;

public sealed partial class Site
{
    private const float WildernessReach = 190, NearReach = 85, PlotSize = 5.5f;

    /// <summary>The landscape's trees, on whatever is still free within the circle.</summary>
    public void Grove(Vector2 at, float radius)
    {
        for (var attempt = 0; attempt < radius * radius / 3; attempt++)
        {
            var spot = at + _random.InsideUnitCircle() * radius;
            if (RoomAt(spot) < 2.5f)
                continue;

            GrowTree(spot);
            KeepClear(spot, radius: .6f);
            Grow(landscape.Undergrowth, spot + _random.InsideUnitCircle() * 2.5f, .8f, 1.4f);
        }
    }

    private void GrowWilderness()
    {
        for (var z = -WildernessReach; z < WildernessReach; z += PlotSize)
        {
            for (var x = -WildernessReach; x < WildernessReach; x += PlotSize)
            {
                var spot = new Vector2(x, z) + _random.InsideUnitCircle() * PlotSize * .45f;
                if (spot.Length() < WildernessReach)
                    GrowPlot(spot);
            }
        }
    }

    // From the air a thing hides about as much ground behind it as it is tall, so tall things need the most room.
    private void GrowPlot(Vector2 spot)
    {
        var roll = _random.Value();
        var isNear = spot.Length() < NearReach;
        var rockiness = Noise.Edge(.62f, .8f, Noise.Smooth(spot.X * .045f + seed * 7, spot.Y * .045f + 130));
        var (crag, tree) = (.004f + rockiness * .13f, landscape.WoodAt(spot) * (isNear ? .8f : .42f));
        if (roll < crag)
            GrowIfRoom(11, () => Grow(landscape.Crag, spot, .55f, 1.25f));
        else if (roll < crag + tree)
            GrowIfRoom(6.5f, () => GrowTree(spot));
        else if (isNear && roll > .82f - rockiness * .3f)
            GrowIfRoom(1.5f, () => Grow(landscape.Rocks, spot, .4f, 1.2f + rockiness));
        else if (isNear && roll > .55f)
            GrowIfRoom(1, () => Grow(landscape.Undergrowth, spot, .7f, 1.3f));

        void GrowIfRoom(float metres, Action grow)
        {
            if (RoomAt(spot) > metres)
                grow();
        }
    }

    private void GrowTree(Vector2 spot) => Grow(landscape.Trees[_random.Range(0, landscape.Trees.Length)], spot, .8f, 1.15f);

    private void Grow(Prop prop, Vector2 spot, float smallest, float largest) =>
        Stand(prop, spot, _random.Range(0f, 360f), _random.Range(smallest, largest));

    /// <summary>Metres to the nearest thing that is taken, or to the beach.</summary>
    private float RoomAt(Vector2 spot)
    {
        var room = landscape.Waterline(spot.X) - 3 - spot.Y;
        foreach (var area in _taken)
            room = MathF.Min(room, area.DistanceTo(spot));
        return room;
    }
}
