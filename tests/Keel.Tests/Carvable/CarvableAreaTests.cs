/*
 * Checks that carving changes a slab's block polygons, its collider and its alpha mask together.
 * Slab spawns a CarvableArea whose scale is its size and whose transform then moves to the lower
 * corner, so a slab centred on half its size has that corner at world (0, 0). Brushes, touches or
 * a mouse drag queue strokes, which the area works off in a later step, so tests step the host
 * before they look. Results are read through WallAhead for the collider, MaskAt for the mask and
 * Blocks for the polygons, stored row by row.
 */
using Keel.Carvable;
using Keel.Touch;

namespace Keel.Tests.Carvable;

public sealed class CarvableAreaTests : IDisposable
{
    private readonly KeelHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A width of 10.5 gives 10 whole columns, and the shift is half of those, 5 and not 5.25,
    /// while the face mesh still reaches the full 10.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 10, 5f)]
    [InlineData(10.5f, 10, 5f)]
    public void A_slab_takes_a_grid_of_its_size_and_moves_to_its_corner(float width, int columns, float shift)
    {
        var area = Slab(new Vector3(width, 5f, 1f), blockSize: 1f, at: Vector3.Zero);

        Assert.Equal((columns, 5), area.Resolution);
        Assert.Equal(new Vector3(-shift, -2.5f, -0.5f), area.Transform.Position);
        Assert.Equal(new Vector3(width, 5f, 0f), area.FaceMesh!.Bounds.Max);
    }

    [Fact]
    public void A_disc_cuts_a_hole_with_its_rim_in_the_collider_and_the_mask_and_filling_it_gives_back_the_block_no_larger()
    {
        var area = Slab(new Vector3(10f, 6f, 1f), blockSize: 2f, at: new Vector3(5f, 3f, 0f));
        // Blocks of 2 make 5 columns, so row 1, column 2 covers x 4 to 6 and y 2 to 4. Its right
        // side lies 1 unit from the ray's start at (5, 3).
        var block = area.Blocks[1 * 5 + 2];
        Assert.Equal(1f, WallAhead(), 1e-2f);

        var brush = _host.Spawn(new SceneObject("Brush").At(5f, 3f, 0f).With(new SphereCarver())).Get<SphereCarver>();
        _host.Step();
        // The first step leaves the wall where it was, as the stroke is still waiting; the second
        // step cuts it.
        Assert.Equal(1f, WallAhead(), 1e-2f);
        _host.Step();
        // The block's outline keeps its 4 points and the hole is a second polygon of 20.
        Assert.Equal([4, 20], block.polygons.Select(polygon => polygon.Count).Order());
        Assert.Equal(0.5f, WallAhead(), 1e-2f);
        Assert.Equal(0, MaskAt(area, new Vector2(5f, 3f)).A);
        Assert.Equal(255, MaskAt(area, new Vector2(5.9f, 3f)).A);

        // The filling disc has a radius of 0.6, so it covers the 0.5 hole with its rim and no
        // sliver is left to add points.
        brush.clipType = CarveType.Add;
        brush.diameter = 1.2f;
        brush.Carve();
        _host.Step(2);
        Assert.Equal([4], block.polygons.Select(polygon => polygon.Count));
        // Polygon coordinates hold 100000 per world unit, so a 2 by 2 block has an area of 4 times
        // that squared.
        Assert.Equal(4L * 100000 * 100000, Area(block.polygons[0]));
        Assert.Equal(1f, WallAhead(), 1e-2f);
        Assert.Equal(255, MaskAt(area, new Vector2(5f, 3f)).A);
    }

    [Fact]
    public void Strokes_queued_together_are_carved_together_each_with_its_own_shape_even_before_the_slab_is_made()
    {
        var first = new SphereCarver();
        // The carvers stand before the slab in the hierarchy, so their strokes are asked for
        // before it is ready and must be kept.
        _host.Spawn(new SceneObject("Scene").Containing(
            new SceneObject("First").At(1f, 1f, 0f).With(first),
            new SceneObject("Corner").At(4f, 4f, 0f).With(new SphereCarver()),
            new SceneObject("Slab").At(5f, 3f, 0f).Scaled(new Vector3(10f, 6f, 1f)).With(new CarvableArea { blockSize = 2f })));
        var area = Scenes.Find<CarvableArea>()!;
        _host.Step();
        Assert.Equal(2, area.QueuedCarves);

        // A third stroke from the same carver at another place; its earlier stroke must keep its
        // own position.
        first.Carve(new Vector3(8f, 1f, 0f));
        _host.Step();

        Assert.Equal(0, area.QueuedCarves);
        Assert.All(new[] { new Vector2(1f, 1f), new Vector2(4f, 4f), new Vector2(8f, 1f) }, hole => Assert.Equal(0, MaskAt(area, hole).A));
        // The point (4, 4) is where four blocks meet. Each loses a quarter disc from one corner,
        // so it stays a single polygon: three old corners and at least the two ends of the cut
        // make 5 points or more.
        Assert.All(new[] { (1, 1), (2, 1), (1, 2), (2, 2) }, corner =>
            Assert.InRange(Assert.Single(area.Blocks[corner.Item2 * 5 + corner.Item1].polygons).Count, 5, 20));
    }

    [Fact]
    public void A_finger_digs_a_disc_then_a_stroke_and_a_box_cuts_its_cross_section()
    {
        _host.Data.gameState.value = GameState.Playing;
        _host.Spawn(new SceneObject("Camera").At(5f, 3f, -10f).With(new Camera { IsMain = true }));
        var area = Slab(new Vector3(10f, 6f, 1f), blockSize: 1f, at: new Vector3(5f, 3f, 0f));
        _host.Spawn(new SceneObject("Finger").With(new TouchCarver { diameter = 0.6f }));
        // A closed box, 1 by 1 and 2 deep, with two triangles per face, so that a plane across z
        // cuts its four sides.
        var box = new Mesh
        {
            Positions = [new(-0.5f, -0.5f, -1f), new(0.5f, -0.5f, -1f), new(0.5f, 0.5f, -1f), new(-0.5f, 0.5f, -1f),
            new(-0.5f, -0.5f, 1f), new(0.5f, -0.5f, 1f), new(0.5f, 0.5f, 1f), new(-0.5f, 0.5f, 1f)],
            Indices = [0, 2, 1, 0, 3, 2, 4, 5, 6, 4, 6, 7, 0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6, 3, 0, 4, 3, 4, 7]
        };
        var brush = _host.Spawn(new SceneObject("Box").At(8.5f, 1.5f, 0f).Turned(0f, 0f, 45f).With(new MeshRenderer { Mesh = box }, new MeshCarver()))
            .Get<MeshCarver>();

        (_host.Data.touchDown.value, _host.Data.touchPositionScreen.value) = (true, Camera.Main!.WorldToScreen(new Vector3(2f, 3f, 0f)).xy());
        _host.Data.onTouchBegan.Dispatch();
        _host.Data.touchPositionScreen.value = Camera.Main.WorldToScreen(new Vector3(4f, 3f, 0f)).xy();
        _host.Data.onTouchMoved.Dispatch();
        _host.Step(3);

        // The finger reported x 2 and x 4 alone; the hole at x 3 shows that the path between them
        // is dug too.
        Assert.All(new[] { new Vector2(2f, 3f), new Vector2(3f, 3f), new Vector2(4f, 3f), new Vector2(8.5f, 1.5f) }, hole => Assert.Equal(0, MaskAt(area, hole).A));
        // Four corners, plus one point on each side where the cut crosses the diagonal between its
        // two triangles. The corners lie 0.707 from the centre, and a point on a side is at least
        // 0.5 away.
        Assert.Equal(8, brush.Outline.Count);
        Assert.All(brush.Outline, point => Assert.InRange(Vector2.Distance(point.xy(), new Vector2(8.5f, 1.5f)), 0.499f, 0.708f));
        Assert.True(area.Blocks[1 * 10 + 8].polygons.Sum(polygon => polygon.Count) > 4);
    }

    [Fact]
    public void A_mouse_drag_digs_along_its_way_as_finger_0()
    {
        _host.Data.gameState.value = GameState.Playing;
        var camera = _host.Spawn(new SceneObject("Camera").At(5f, 3f, -10f).With(new Camera { IsMain = true })).Get<Camera>();
        var area = Slab(new Vector3(10f, 6f, 1f), blockSize: 1f, at: new Vector3(5f, 3f, 0f));
        _host.Spawn(new SceneObject("Touches").With(new TouchManager()));
        _host.Spawn(new SceneObject("Finger").With(new TouchCarver { diameter = 0.6f }));
        _host.Step();

        for (var x = 2f; x <= 6f; x += 0.5f)
        {
            InputSimulation.SetMousePosition(camera.WorldToScreen(new Vector3(x, 2.5f, 0f)).xy());
            _host.Step();
        }

        InputSimulation.SetMouseUp();
        // Extra steps let the strokes still queued at release reach the mask.
        _host.Step(2);

        Assert.All(new[] { 2f, 3.25f, 4.5f, 6f }, x => Assert.Equal(0, MaskAt(area, new Vector2(x, 2.5f)).A));
        Assert.Equal(255, MaskAt(area, new Vector2(4f, 3.5f)).A);
        // Row 2 spans y 2 to 3 and the stroke y 2.2 to 2.8, so each crossed block falls into a
        // strip above and one below.
        Assert.All(new[] { 2, 3, 4, 5 }, column => Assert.Equal(2, area.Blocks[2 * 10 + column].polygons.Count));
    }

    [Fact]
    public void Ear_clipping_and_the_grid_conversion_keep_their_rules()
    {
        // A square listed clockwise gives two triangles; the same square counter-clockwise gives
        // none. A lone triangle comes back as listed, even counter-clockwise.
        Assert.Equal(6, Triangulate.Execute([new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)]).Count);
        Assert.Empty(Triangulate.Execute([new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)]));
        Assert.Equal([0, 1, 2], Triangulate.Execute([new(0, 0, 0), new(1, 0, 0), new(1, 1, 0)]));
        // Scaling by 100000 gives 123456.7 and -0.1, both cut toward zero; rounding would give
        // 123457, and flooring would give -1.
        Assert.Equal(new IntPoint(123456, 0), VectorEx.ToVector2i(new Vector2(1.234567f, -0.000001f)));
    }

    private float WallAhead() =>
        Physics.Raycast(new Vector3(5f, 3f, 0f), Vector3.UnitX, out var hit, 10f, LayerMask.All) ? hit.Distance : float.PositiveInfinity;

    /// <summary>
    /// Shoelace formula: the cross products of neighbouring points sum to twice the signed area,
    /// the modulo closes the ring, and the absolute value drops the winding. One 2-unit block
    /// already sums to 80 billion, beyond an int.
    /// </summary>
    private static long Area(List<IntPoint> polygon)
    {
        long twice = 0;
        for (var k = 0; k < polygon.Count; k++)
        {
            var (a, b) = (polygon[k], polygon[(k + 1) % polygon.Count]);
            twice += a.x * b.y - b.x * a.y;
        }

        return Math.Abs(twice) / 2;
    }

    /// <summary>
    /// Turns a world point into a fraction of the slab, measured from its corner, and then into a
    /// pixel. The point must lie inside the slab, as a fraction of 1 would index one past the last
    /// pixel.
    /// </summary>
    private static Color32 MaskAt(CarvableArea area, Vector2 world)
    {
        var mask = area.Mask!;
        var local = (world - area.Transform.Position.xy()) / new Vector2(area.width, area.height);
        return mask[(int)(local.X * mask.Width), (int)(local.Y * mask.Height)];
    }

    private CarvableArea Slab(Vector3 scale, float blockSize, Vector3 at) =>
        _host.Spawn(new SceneObject("Slab").At(at).Scaled(scale).With(new CarvableArea { blockSize = blockSize })).Get<CarvableArea>();
}
