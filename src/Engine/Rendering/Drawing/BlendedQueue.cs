/*
 * Turns blended quads, strips and meshes into sorted draw calls over one shared geometry. Adding
 * writes vertices straight into _geometry, while indices wait in _indices and a Shape records
 * which run of them is its own. Finish sorts the shapes and copies their runs into the geometry in
 * that order, so vertices stay where they were put. A frame goes Clear, adds, Finish; with byDepth
 * the view must follow its camera before the first add, since depth is measured then.
 */
using System.Runtime.InteropServices;

namespace Engine.Rendering.Drawing;

/// <summary>Collects blended shapes, sorts them, and joins neighbours with the same texture into one draw call.</summary>
/// <param name="byDepth">Sorts from far to near within an order; otherwise by texture, for the fewest calls.</param>
public sealed class BlendedQueue(Viewpoint view, bool byDepth)
{
    /// <summary>The sorting order of marks on the ground.</summary>
    public const int GroundOrder = -10_000;

    private readonly Geometry _geometry = new();
    private readonly List<Shape> _shapes = [];
    private readonly List<int> _indices = [];
    private readonly List<Texture?> _textures = [];

    public List<DrawCommand> Calls { get; } = [];

    public void AddQuad(in Quad quad, Sprite sprite, in Tint tint, int order) => AddQuad(quad, sprite.Texture, sprite.Uv, tint, order);

    public void AddQuad(in Quad quad, Texture? texture, Rect uv, in Tint tint, int order)
    {
        if (tint.Color.W < 0.004f)
            return;

        var corners = AddStrip(2, texture, order, quad.Centre);
        corners.Fill(tint.Vertex(default, default));
        for (var i = 0; i < 4; i++)
        {
            // Follows the strip's pairs: i = 2 gives x = 1, y = 0, so centre + Right - Up.
            int x = i / 2, y = i % 2;
            corners[i].Position = quad.Centre + quad.Right * (x * 2 - 1) + quad.Up * (y * 2 - 1);
            corners[i].Uv = new Vector2(uv.X + uv.Width * x, uv.Y + uv.Height * y);
        }
    }

    /// <summary>Adds a band, and returns its vertices to be filled in: a pair for each point.</summary>
    public Span<Vertex> AddStrip(int points, Texture? texture, int order, Vector3 centre)
    {
        // Comes before the indices are added, because the shape's FirstIndex is the length of
        // _indices at this moment.
        AddShape(texture, order, centre, (points - 1) * 6);
        // VertexCount is still the number of the first new vertex: 3 points from vertex 10 give
        // 10, 11, 12, 12, 11, 13, then 12, 13, 14, 14, 13, 15.
        for (int i = 0, first = _geometry.VertexCount; i < points - 1; i++, first += 2)
            _indices.AddRange(first, first + 1, first + 2, first + 2, first + 1, first + 3);
        return _geometry.AddVertices(points * 2);
    }

    internal void AddMesh(Mesh mesh, int subMesh, in Matrix4x4 matrix, Material material, int order, Vector3 centre)
    {
        var source = mesh.Packed(subMesh);
        AddShape(material.Texture, order, centre, source.IndexCount);
        foreach (var index in source.Indices)
            _indices.Add(_geometry.VertexCount + index);

        var vertices = _geometry.AddVertices(source.VertexCount);
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = source.Vertices[i];
            vertices[i] = Tint.Of(material, vertex.Color).Vertex(Vector3.Transform(vertex.Position, matrix), vertex.Uv);
        }
    }

    internal void Clear()
    {
        _geometry.Clear();
        _shapes.Clear();
        _indices.Clear();
        _textures.Clear();
        Calls.Clear();
    }

    internal void Finish()
    {
        var shapes = CollectionsMarshal.AsSpan(_shapes);
        shapes.Sort();
        foreach (var shape in shapes)
        {
            // Only neighbours join, which keeps the sorted order: textures A, A, B with 6, 6 and
            // 12 indices give calls of 12 and 12, but A, B, A gives three.
            if (Calls.Count > 0 && ReferenceEquals(Calls[^1].Key.Texture, shape.Texture))
                Calls[^1] = Calls[^1] with { IndexCount = Calls[^1].IndexCount + shape.IndexCount };
            else
                Calls.Add(new DrawCommand(new BatchKey(Surface.Transparent, shape.Texture), _geometry, _geometry.IndexCount, shape.IndexCount));

            CollectionsMarshal.AsSpan(_indices).Slice(shape.FirstIndex, shape.IndexCount).CopyTo(_geometry.AddIndices(shape.IndexCount));
        }
    }

    internal void Release() => _geometry.IsReleased = true;

    /// <summary>
    /// Ranks sort upwards, so depth is negated: 20 m becomes -20 and is drawn before 5 m at -5.
    /// </summary>
    private void AddShape(Texture? texture, int order, Vector3 centre, int indexCount) =>
        _shapes.Add(new Shape(order, byDepth ? -view.DepthOf(centre) : NumberOf(texture), _indices.Count, indexCount, texture));

    private int NumberOf(Texture? texture)
    {
        if (!_textures.Contains(texture))
            _textures.Add(texture);
        return _textures.IndexOf(texture);
    }

    private readonly record struct Shape(int Order, float Rank, int FirstIndex, int IndexCount, Texture? Texture) : IComparable<Shape>
    {
        /// <summary>
        /// The sort is not stable, so FirstIndex settles ties in the order of adding.
        /// </summary>
        public int CompareTo(Shape other) =>
            Order != other.Order ? Order.CompareTo(other.Order) : Rank != other.Rank ? Rank.CompareTo(other.Rank) : FirstIndex - other.FirstIndex;
    }
}
