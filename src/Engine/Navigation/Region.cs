using Clipper2Lib;

namespace Engine.Navigation;

/// <summary>
/// One connected piece of walkable ground: a polygon with holes. A shortest path turns only at the corners that jut into it,
/// so searching those gives paths that are already straight.
/// </summary>
internal sealed class Region
{
    // Points are kept this far off the borders, so that rounding never puts them outside.
    private const float Margin = 0.02f;

    [ThreadStatic] private static Search? _search;

    private readonly List<Outline> _outlines;
    private readonly List<Corner> _corners;

    private Region(PolyPath64 outer, float height, Region? earlier)
    {
        Height = height;
        (_outlines, _corners) = earlier is null ? (new List<Outline>(1 + outer.Count), []) : (earlier._outlines, earlier._corners);
        _outlines.Clear();
        _corners.Clear();
        _outlines.Add(new Outline(outer.Polygon!));
        for (var hole = 0; hole < outer.Count; hole++)
            _outlines.Add(new Outline(((PolyPath64)outer[hole]).Polygon!));

        // A corner is a point of an outline, so there are no more corners than points.
        var points = 0;
        foreach (var outline in _outlines)
            points += outline.Points.Length;
        _corners.EnsureCapacity(points);
        foreach (var outline in _outlines)
            AddCorners(outline);
    }

    public float Height { get; }

    /// <summary>
    /// Every region under a node of the clipper's tree, islands inside holes included. The regions of the cut before are taken
    /// apart for their lists, since the ground is cut anew whenever an obstacle moves: nothing may hold one across a cut.
    /// </summary>
    public static List<Region> Within(PolyPath64 node, float height, List<Region>? earlier = null)
    {
        var regions = new List<Region>(earlier?.Count ?? 0);
        AddWithin(node, height, regions, earlier ?? []);
        return regions;
    }

    // Each outer border is followed by the islands inside its holes.
    private static void AddWithin(PolyPath64 node, float height, List<Region> regions, List<Region> earlier)
    {
        for (var outer = 0; outer < node.Count; outer++)
        {
            var piece = (PolyPath64)node[outer];
            regions.Add(new Region(piece, height, regions.Count < earlier.Count ? earlier[regions.Count] : null));
            for (var hole = 0; hole < piece.Count; hole++)
                AddWithin((PolyPath64)piece[hole], height, regions, earlier);
        }
    }

    public bool Contains(Vector2 point)
    {
        var inside = false;
        foreach (var outline in _outlines)
            inside ^= outline.Surrounds(point);

        return inside;
    }

    /// <summary>The walkable point nearest to a point; none in a region too thin to stand in.</summary>
    public Vector2? Nearest(Vector2 point)
    {
        if (Contains(point))
            return point;

        Vector2? nearest = null;
        var least = float.MaxValue;
        foreach (var outline in _outlines)
        {
            var from = outline.Points[^1];
            foreach (var to in outline.Points)
            {
                var candidate = BesideEdge(from, to, point);
                var distance = Vector2.DistanceSquared(candidate, point);
                if (distance < least && Contains(candidate))
                    (nearest, least) = (candidate, distance);

                from = to;
            }
        }

        return nearest;
    }

    /// <summary>The shortest route between two points inside; where a gap is too tight for it, the route that gets nearest.</summary>
    public List<Vector2> Route(Vector2 start, Vector2 goal)
    {
        var (reached, open, isReached) = (_search ??= new Search()).Begin(start, _corners.Count);
        Expand(0, 0f, null);

        // Sight lines are the expensive part, so a leg is only tested once it is the most promising one.
        while (open.TryDequeue(out var leg, out _))
        {
            var isLast = leg.Corner < 0;
            var point = isLast ? goal : _corners[leg.Corner].Point;
            if ((!isLast && isReached[leg.Corner]) || !IsClear(reached[leg.From].Point, point))
                continue;

            reached.Add((point, leg.From));
            if (isLast)
                break;

            isReached[leg.Corner] = true;
            Expand(reached.Count - 1, leg.Length, _corners[leg.Corner]);
        }

        var route = new List<Vector2>();
        for (var step = Nearest(reached, goal); step >= 0; step = reached[step].Previous)
            route.Insert(0, reached[step].Point);

        return route;

        void Expand(int from, float walked, Corner? here)
        {
            var origin = reached[from].Point;
            open.Enqueue(new Leg(from, -1, 0f), walked + Vector2.Distance(origin, goal));
            for (var index = 0; index < _corners.Count; index++)
            {
                var corner = _corners[index];
                if (!isReached[index] && corner.IsGrazedFrom(origin) && here?.IsGrazedFrom(corner.Point) != false)
                {
                    var length = walked + Vector2.Distance(origin, corner.Point);
                    open.Enqueue(new Leg(from, index, length), length + Vector2.Distance(corner.Point, goal));
                }
            }
        }
    }

    // The first of the nearest, as the standard minimum finds it.
    private static int Nearest(List<(Vector2 Point, int Previous)> reached, Vector2 goal)
    {
        var (nearest, least) = (0, Vector2.Distance(reached[0].Point, goal));
        for (var i = 1; i < reached.Count; i++)
        {
            if (Vector2.Distance(reached[i].Point, goal) is var distance && distance.CompareTo(least) < 0)
                (nearest, least) = (i, distance);
        }

        return nearest;
    }

    private static Vector2 BesideEdge(Vector2 from, Vector2 to, Vector2 point)
    {
        var length = Vector2.Distance(from, to);
        var inset = MathF.Min(Margin, length / 2f);
        var along = Math.Clamp(Vector2.Dot(point - from, to - from) / length, inset, length - inset);
        return Vector2.Lerp(from, to, along / length) + Outline.Inward(from, to) * Margin;
    }

    private bool IsClear(Vector2 from, Vector2 to)
    {
        foreach (var outline in _outlines)
        {
            if (outline.Crosses(from, to))
                return false;
        }

        return true;
    }

    private void AddCorners(Outline outline)
    {
        var (before, point) = (outline.Points[^2], outline.Points[^1]);
        foreach (var after in outline.Points)
        {
            if (Outline.Side(before, point, after) < 0f)
            {
                var away = Vector2.Normalize(Outline.Inward(before, point) + Outline.Inward(point, after));
                _corners.Add(new Corner(point + away * Margin, before, after));
            }

            (before, point) = (point, after);
        }
    }

    /// <summary>A straight walk to a corner (-1 for the goal) from a place already reached, with the route's length so far.</summary>
    private readonly record struct Leg(int From, int Corner, float Length);

    /// <summary>What a route's search works in. Searches are many and short, so each thread keeps one and empties it for the next.</summary>
    private sealed class Search
    {
        private readonly List<(Vector2 Point, int Previous)> _reached = [];
        private readonly PriorityQueue<Leg, float> _open = new();
        private bool[] _isReached = [];

        public (List<(Vector2 Point, int Previous)> Reached, PriorityQueue<Leg, float> Open, bool[] IsReached) Begin(Vector2 start, int corners)
        {
            _reached.Clear();
            _reached.Add((start, -1));
            _open.Clear();
            if (_isReached.Length < corners)
                _isReached = new bool[corners];
            else
                Array.Clear(_isReached, 0, corners);
            return (_reached, _open, _isReached);
        }
    }

    private readonly record struct Corner(Vector2 Point, Vector2 Before, Vector2 After)
    {
        /// <summary>A line that would run on into the obstacle is never part of a shortest path.</summary>
        public bool IsGrazedFrom(Vector2 origin)
        {
            var line = Vector2.Normalize(Point - origin);
            var (before, after) = (Vector2.Cross(line, Before - Point), Vector2.Cross(line, After - Point));
            return before * after >= 0f || MathF.Min(MathF.Abs(before), MathF.Abs(after)) < 2f * Margin;
        }
    }
}
