using System.Runtime.InteropServices;

namespace Talonfall.Content.Terrain;

public sealed partial class Site
{
    /// <summary>Runs from the first point to the last and rounds the corners between. Ends beyond 250 m are lost in the haze.</summary>
    public void Road(Paving paving, float width, params Vector2[] points)
    {
        Note(nameof(Road), [(float)paving, width, .. MemoryMarshal.Cast<Vector2, float>(points)]);
        Stroke(points, width, length => Brushes.Road(landscape, paving, width, length));
    }

    /// <summary>The ruts of one vehicle.</summary>
    public void Tracks(params Vector2[] points)
    {
        Note(nameof(Tracks), MemoryMarshal.Cast<Vector2, float>(points));
        Stroke(points, width: 3, length => Brushes.Tracks(landscape, length));
    }

    /// <summary>A yard, an apron or a quay.</summary>
    public void Pad(Paving paving, Vector2 at, Vector2 size, float turn = 0)
    {
        Note(nameof(Pad), (float)paving, at.X, at.Y, size.X, size.Y, turn);
        Pad(paving, new Footprint(at, turn, size));
    }

    public void Runway(Vector2 from, Vector2 to, float width = 16)
    {
        Note(nameof(Runway), from.X, from.Y, to.X, to.Y, width);
        var strip = Footprint.Between(from, to, width);
        Pad(Paving.Asphalt, strip);
        _marks.Add(canvas => canvas.Fill(strip, Brushes.RunwayMarks(strip)));
    }

    public void Helipad(Vector2 at, float turn = 0)
    {
        Note(nameof(Helipad), at.X, at.Y, turn);
        var pad = new Footprint(at, turn, new Vector2(12));
        Pad(Paving.Concrete, pad);
        _marks.Add(canvas => canvas.Fill(pad, Brushes.HelipadMarks));
    }

    /// <summary>Ploughed land, with its furrows along its length.</summary>
    public void Field(Vector2 at, Vector2 size, float turn = 0)
    {
        Note(nameof(Field), at.X, at.Y, size.X, size.Y, turn);
        var field = new Footprint(at, turn, size);
        Fill(field, Brushes.Furrows(landscape, field));
    }

    /// <summary>An oasis, a frozen tarn or a village pond: shallow enough to be ground.</summary>
    public void Pond(Vector2 at, float radius)
    {
        Note(nameof(Pond), at.X, at.Y, radius);
        Fill(new Footprint(at, 0, new Vector2(radius * 2)), Brushes.Pond(landscape, radius));
        for (var i = 0; i < radius * 3; i++)
        {
            var outwards = _random.InsideUnitCircle().Normalized;
            var bank = at + outwards * (Brushes.PondReach(outwards) * radius + .5f);
            Grow(i % 3 == 0 ? [landscape.Rocks] : landscape.Undergrowth, bank, .6f, 1.3f);
        }
    }

    /// <summary>The scorch of an earlier battle.</summary>
    public void Crater(Vector2 at, float radius)
    {
        Note(nameof(Crater), at.X, at.Y, radius);
        Fill(new Footprint(at, 0, new Vector2(radius * 2)), Brushes.Crater(radius));
    }

    private void Pad(Paving paving, Footprint area) => Fill(area, Brushes.Pad(landscape, paving, area));

    private void Fill(Footprint area, Brush brush)
    {
        _taken.Add(area);
        _marks.Add(canvas => canvas.Fill(area.Grown(Brushes.Verge), brush));
    }

    private void Stroke(Vector2[] points, float width, Func<float, Brush> brushOfLength)
    {
        var path = Rounded(points);
        var brush = brushOfLength(path.Zip(path.Skip(1), Vector2.Distance).Sum());
        _taken.AddRange(path.Zip(path.Skip(1), (from, to) => Footprint.Between(from, to, width)));
        _marks.Add(canvas => canvas.Stroke(path, width + Brushes.Verge * 2, brush));
    }

    /// <summary>Cuts every corner again and again, at most a few metres back, so that long straights stay where they were put.</summary>
    private static Vector2[] Rounded(Vector2[] points)
    {
        for (var longestCut = 12f; longestCut > 1; longestCut /= 2)
        {
            var path = new List<Vector2> { points[0] };
            for (var i = 1; i < points.Length - 1; i++)
            {
                path.Add(points[i] + ((points[i - 1] - points[i]) / 4).ClampedTo(longestCut));
                path.Add(points[i] + ((points[i + 1] - points[i]) / 4).ClampedTo(longestCut));
            }

            points = [.. path, points[^1]];
        }

        return points;
    }
}
