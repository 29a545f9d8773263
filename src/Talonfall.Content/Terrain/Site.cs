using System.Runtime.InteropServices;
using Talonfall.Content.Models;

namespace Talonfall.Content.Terrain;

/// <summary>
/// One mission's place in a landscape: lay roads and pads, stand scenery on them, say where the targets are, and nature fills in
/// the rest. Points are (x, z) in metres, turns are degrees, and later marks cover earlier ones.
/// </summary>
public sealed partial class Site(Landscape landscape, int seed = 1)
{
    private readonly RandomStream _random = new(seed);
    private readonly SceneObject _root = new("Site");
    private readonly List<Footprint> _taken = [];
    private readonly List<Action<GroundCanvas>> _marks = [];

    // What each mark was made from, so that a painted ground can be kept on disk and found again.
    private readonly BinaryWriter _recipe = new(new MemoryStream());
    private readonly List<(Footprint Area, float Spread)> _contacts = [];
    private readonly List<(SceneObject Object, Bounds Body)> _obstacles = [];

    /// <summary>All scenery that should stop shots and soldiers, with the box for its collider. Complete after <see cref="Build"/>.</summary>
    public IReadOnlyList<(SceneObject Object, Bounds Body)> Obstacles => _obstacles;

    public SceneObject Place(Prop prop, Vector2 at, float turn = 0, float scale = 1)
    {
        _taken.Add(Covered(prop.Body ?? prop.Bounds, at, turn, scale));
        return Stand(prop, at, turn, scale);
    }

    /// <summary>Joins the corners with a prop that runs along x, such as a wall, stretching it a little to fit.</summary>
    /// <param name="spacing">The prop's length.</param>
    public void Row(Prop prop, float spacing, params ReadOnlySpan<Vector2> corners)
    {
        for (var i = 1; i < corners.Length; i++)
        {
            var run = corners[i] - corners[i - 1];
            var count = Math.Max(1, Maths.RoundToInt(run.Length() / spacing));
            var turn = MathF.Atan2(-run.Y, run.X) * Maths.RadiansToDegrees;
            for (var piece = 0; piece < count; piece++)
                Place(prop, corners[i - 1] + run * (piece + .5f) / count, turn).Scaled(new Vector3(run.Length() / count / spacing, 1, 1));
        }
    }

    /// <summary>Makes room for a target that the mission puts there itself, and beds it in the ground unless it can move.</summary>
    public void Settle(Prop prop, Vector2 at, float turn = 0)
    {
        _taken.Add(Covered(prop.Bounds, at, turn, scale: 1));
        if (prop.IsStatic)
            BedIn(prop, at, turn, scale: 1);
    }

    /// <summary>Keeps nature out of a place, and trees far enough off not to hide it: for soldiers and the ways they take.</summary>
    public void KeepClear(Vector2 at, float radius) => _taken.Add(new Footprint(at, 0, new Vector2(radius * 2)));

    /// <summary>The ground and all scenery. Call it once, last. The ground is only painted when it is first drawn.</summary>
    public SceneObject Build()
    {
        GrowWilderness();
        return _root.Containing(Ground.Build(landscape, PaintGround));
    }

    private SceneObject Stand(Prop prop, Vector2 at, float turn, float scale)
    {
        var placed = prop.Build("Scenery").At(at.X, 0, at.Y).Turned(0, turn, 0).Scaled(scale);
        _root.Containing(placed);
        BedIn(prop, at, turn, scale);
        if (prop.Body is { } body)
            _obstacles.Add((placed, body));
        return placed;
    }

    private void BedIn(Prop prop, Vector2 at, float turn, float scale)
    {
        var (area, spread) = (Covered(prop.Body ?? default, at, turn, scale), Math.Clamp(.6f + prop.Bounds.Max.Y * scale * .45f, 1, 2.8f));
        Note("Contact", area.Centre.X, area.Centre.Y, area.Forward.X, area.Forward.Y, area.HalfSize.X, area.HalfSize.Y, spread);
        _contacts.Add((area, spread));
    }

    private static Footprint Covered(Bounds box, Vector2 at, float turn, float scale)
    {
        var area = new Footprint(at, turn, new Vector2(box.Size.X, box.Size.Z) * scale);
        return area with { Centre = at + (area.Right * box.Center.X + area.Forward * box.Center.Z) * scale };
    }

    private void Note(string mark, params ReadOnlySpan<float> values)
    {
        _recipe.Write(mark);
        _recipe.Write(values.Length);
        _recipe.Write(MemoryMarshal.AsBytes(values));
    }

    private Color32[] PaintGround()
    {
        var path = PictureCache.PathOf($"ground-{landscape.GetType().Name}-{seed}", typeof(Site).Assembly, ((MemoryStream)_recipe.BaseStream).ToArray());
        return PictureCache.GetOrMake(path, GroundCanvas.Size * GroundCanvas.Size, Paint);
    }

    private Color32[] Paint()
    {
        var canvas = landscape.NewCanvas();
        _marks.ForEach(mark => mark(canvas));
        foreach (var (area, spread) in _contacts)
            canvas.Fill(area.Grown(spread), Brushes.Contact(area, spread));
        return canvas.Pixels;
    }
}
