namespace Keel.SliceCutting;

/// <summary>
/// Cuts a mesh with a plane into line segments: the outline of the cross-section, or the wireframe of what lies behind the plane, closed
/// along the cut. The result is in the source's own space, and one mesh is overwritten by every cut: a caller that keeps a cut copies it
/// before the next.
/// </summary>
public sealed class SliceCutter
{
    private readonly Transform? _sourceTransform;
    private readonly List<Triangle> _triangles = [];
    private readonly HashSet<Edge> _edges = [];
    private readonly List<Vector3> _lineVerts = [];
    private int[] _lineIndices = [];
    private readonly Dictionary<Vector3, int> _vertIndex = [];
    private readonly Mesh _mesh = new() { Name = "Slice", Topology = MeshTopology.Lines, Positions = [], Indices = [] };

    public SliceCutter(Transform? sourceTransform, Mesh? sourceMesh)
    {
        if (sourceTransform is null)
            return;
        sourceMesh ??= sourceTransform.Owner.Find<MeshRenderer>()?.Mesh;
        if (sourceMesh is null)
            return;

        _sourceTransform = sourceTransform;
        var (positions, indices) = (sourceMesh.Positions, sourceMesh.Indices);
        for (var i = 0; i + 2 < indices.Length; i += 3)
            _triangles.Add(new Triangle(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]));
    }

    public Mesh Mesh => _mesh;

    /// <summary>The segments of the last cut.</summary>
    public IReadOnlyCollection<Edge> Edges => _edges;

    public Mesh ClipAlongPlane(Vector3 planeForward, Vector3 planePosition, bool onlyClipLine)
    {
        var normal = planeForward.Normalized;
        return ClipAlongPlane(new Plane(normal, -Vector3.Dot(normal, planePosition)), onlyClipLine);
    }

    public Mesh ClipAlongPlane(Plane worldPlane, bool onlyClipLine)
    {
        var normal = worldPlane.Normal.Normalized;
        var point = -worldPlane.Normal * worldPlane.D;
        return ClipLocal(new Plane(normal, -Vector3.Dot(normal, point)), onlyClipLine);
    }

    /// <param name="localPlane">In world space: it is brought into the source's space here.</param>
    public Mesh ClipLocal(Plane localPlane, bool onlyClipLine)
    {
        var plane = localPlane;
        if (_sourceTransform is not null)
        {
            var normal = (Quaternion.Conjugate(_sourceTransform.Rotation) * localPlane.Normal).Normalized;
            var point = _sourceTransform.InverseTransformPoint(-localPlane.Normal * localPlane.D);
            plane = new Plane(normal, -Vector3.Dot(normal, point));
        }

        _edges.Clear();
        foreach (var triangle in _triangles)
            triangle.Clip(plane, _edges, onlyClipLine);

        _lineVerts.Clear();
        _vertIndex.Clear();
        if (_lineIndices.Length != 2 * _edges.Count)
            _lineIndices = new int[2 * _edges.Count];
        var next = 0;
        foreach (var edge in _edges)
        {
            _lineIndices[next++] = IndexOf(edge.P0);
            _lineIndices[next++] = IndexOf(edge.P1);
        }

        _mesh.SetLines([.. _lineVerts], _lineIndices);
        return _mesh;
    }

    private int IndexOf(Vector3 point)
    {
        if (_vertIndex.TryGetValue(point, out var index))
            return index;
        _lineVerts.Add(point);
        return _vertIndex[point] = _lineVerts.Count - 1;
    }
}
