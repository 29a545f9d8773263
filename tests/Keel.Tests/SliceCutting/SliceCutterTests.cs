/*
 * Checks SliceCutter, which cuts a mesh with a plane and returns lines: only the cross-section, or
 * the closed outline of the part behind the plane. The Cutter helper spawns a source object
 * carrying the mesh and builds the cutter from its transform. Each cut refills the cutter's Edges
 * and its one Mesh, so results must be read before the next cut.
 */
using Keel.SliceCutting;

namespace Keel.Tests.SliceCutting;

public sealed class SliceCutterTests : IDisposable
{
    private readonly KeelHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_triangle_cut_in_two_gives_its_cross_section_or_the_closed_part_behind_the_plane()
    {
        var cutter = Cutter(Triangle, new SceneObject("source"));

        // The slanted side satisfies x + y = 2, so the plane x = 1 meets the triangle from (1, 0)
        // to (1, 1).
        var line = cutter.ClipAlongPlane(Vector3.UnitX, Vector3.UnitX, onlyClipLine: true);
        Assert.Equal(MeshTopology.Lines, line.Topology);
        Assert.True(Assert.Single(cutter.Edges).Equals(new Edge(new(1, 0, 0), new(1, 1, 0))));

        var behind = cutter.ClipAlongPlane(Vector3.UnitX, Vector3.UnitX, onlyClipLine: false);
        Assert.Equal(4, cutter.Edges.Count);
        Assert.All(
            new[] { ((0, 0), (1, 0)), ((0, 2), (1, 1)), ((0, 0), (0, 2)), ((1, 0), (1, 1)) }.Select(Segment),
            expected => Assert.Contains(cutter.Edges, edge => edge.Equals(expected)));
        // Four corners are shared between the edges, and each of the four edges takes two line
        // indices: 4 positions, 8 indices.
        Assert.Equal((4, 8), (behind.Positions.Length, behind.Indices.Length));
    }

    [Fact]
    public void The_cut_follows_the_source_object_and_meets_itself_where_triangles_share_an_edge()
    {
        // The triangles share the diagonal, so at y = 1 the cut crosses x = 0, 1 and 2. That makes
        // two edges, with the point at 1 stored once.
        var square = new Mesh { Positions = [new(0, 0, 0), new(0, 2, 0), new(2, 2, 0), new(2, 0, 0)], Indices = [0, 1, 2, 0, 2, 3] };
        var cutter = Cutter(square, new SceneObject("source").At(10f, 0f, 0f));

        var outline = cutter.ClipAlongPlane(Vector3.UnitY, new Vector3(0f, 1f, 0f), onlyClipLine: true);

        Assert.Equal(2, cutter.Edges.Count);
        Assert.Equal(3, outline.Positions.Length);
        Assert.All(outline.Positions, point => Assert.Equal(1f, point.Y, 1e-5f));
        // The source stands at x = 10, yet the points run from 0 to 2: the outline is in the
        // source's own space. Sorting keeps the check free of point order.
        Assert.Equal([0f, 1f, 2f], outline.Positions.Select(point => MathF.Round(point.X, 4)).Order());
    }

    [Fact]
    public void Corners_on_the_plane_count_as_behind_and_edges_along_it_stay_whole()
    {
        var cutter = Cutter(Triangle, new SceneObject("source"));
        // The plane runs along the base and faces down, so two corners lie on it. Counted as
        // behind, they leave the three edges as they were.
        cutter.ClipAlongPlane(-Vector3.UnitY, Vector3.Zero, onlyClipLine: false);
        Assert.Equal(3, cutter.Edges.Count);

        var along = new Edge(new(0, 1, 0), new(2, 1, 0));
        // The edge lies in the plane y = 1, so it comes back whole, with zero for the crossing it
        // does not have.
        Assert.Equal(along, along.Clip(new Plane(Vector3.UnitY, -1f), out var crossing));
        Assert.Equal(Vector3.Zero, crossing);
        // Height is ignored: a point four units above the edge counts, one beyond its end at x = 2
        // does not.
        Assert.True(along.IsOnEdge(new Vector3(1f, 5f, 0f)) && !along.IsOnEdge(new Vector3(3f, 1f, 0f)));
    }

    [Fact]
    public void Every_cut_overwrites_the_one_mesh_that_the_cutter_hands_out()
    {
        var cutter = Cutter(Triangle, new SceneObject("source"));

        var first = cutter.ClipAlongPlane(Vector3.UnitX, Vector3.UnitX, onlyClipLine: true);
        // Read now, because the next cut overwrites this mesh.
        Assert.Equal(1f, first.Bounds.Max.Y, 1e-5f);
        var second = cutter.ClipAlongPlane(Vector3.UnitY, new Vector3(0f, 0.5f, 0f), onlyClipLine: false);

        Assert.Same(first, second);
        Assert.Same(cutter.Mesh, second);
        // Below y = 0.5 remain the corners (0, 0), (2, 0), (1.5, 0.5) and (0, 0.5).
        Assert.Equal((4, 8), (second.Positions.Length, second.Indices.Length));
        Assert.Equal((2f, 0.5f), (second.Bounds.Max.X, MathF.Round(second.Bounds.Max.Y, 5)));
    }

    [Fact]
    public void A_cutter_without_a_mesh_cuts_nothing()
    {
        // A cutter lacking its source, and below one whose renderer has no mesh, return an empty
        // mesh instead of failing.
        Assert.Empty(new SliceCutter(null, Triangle).ClipAlongPlane(Vector3.UnitX, Vector3.Zero, true).Positions);
        Assert.Empty(Cutter(null, new SceneObject("bare")).ClipAlongPlane(Vector3.UnitX, Vector3.Zero, false).Indices);
    }

    /// <summary>
    /// Built once and shared by the tests, so a cut must not alter its source mesh.
    /// </summary>
    private static Mesh Triangle { get; } = new() { Positions = [new(0, 0, 0), new(2, 0, 0), new(0, 2, 0)], Indices = [0, 1, 2] };

    private static Edge Segment(((int X, int Y) A, (int X, int Y) B) segment) =>
        new(new(segment.A.X, segment.A.Y, 0), new(segment.B.X, segment.B.Y, 0));

    private SliceCutter Cutter(Mesh? mesh, SceneObject source)
    {
        _host.Spawn(source.With(new MeshRenderer { Mesh = mesh }));
        // With null for the mesh, the cutter takes the one on the source's MeshRenderer.
        return new SliceCutter(source.Transform, null);
    }
}
