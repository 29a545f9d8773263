/*
 * Carves with the slice of a mesh that lies in the plane of the object's position. Carve is the
 * one path: it scales the transform, bakes the whole mesh into world points, places the stored
 * slice, notes the bounds, then passes itself to CarvableArea.Carve. What GetBounds, GetVertices
 * and GetMesh return is whatever that last run left in the fields. OnFirstFrame must run first, as
 * it finds the mesh; until then Carve returns without effect.
 */
using Keel.SliceCutting;

namespace Keel.Carvable;

/// <summary>A brush of any shape: the cross-section of its own mesh where it crosses the plane of its position, facing along z.</summary>
public class MeshCarver : Component, ICarver
{
    public CarveType carveType = CarveType.Substract;
    public CarveExecution carveExecution;
    public float distanceThreshold = 0.05f;
    public float scaleFactor = 1f;

    private MeshRenderer? _meshFilter;
    private Mesh? _mesh;
    private IntPoint[] _vertices = [];
    private SliceCutter? _slicedMesh;
    private Mesh? _slice;
    private Vector3 _position;
    private Vector3 _initialScale;
    private CarveBounds _bounds;

    /// <summary>The cross-section in world points, in the order the polygon takes them.</summary>
    public IReadOnlyList<Vector3> Outline { get; private set; } = [];

    protected override void OnFirstFrame()
    {
        _meshFilter = Find<MeshRenderer>();
        (_position, _initialScale) = (Transform.Position, Transform.LocalScale);
        if (carveExecution != CarveExecution.Manual)
            Carve();
    }

    protected override void OnFrame()
    {
        // _position is the place of the last carve in this mode, so slow movement adds up: at 0.02
        // a frame and a threshold of 0.05, the third frame carves.
        if (carveExecution != CarveExecution.Move || Vector3.Distance(Transform.Position, _position) < distanceThreshold)
            return;
        // Takes up a scale changed since the last carve; a direct call of Carve keeps using the
        // stored one.
        _initialScale = Transform.LocalScale;
        Carve();
        _position = Transform.Position;
    }

    public void Carve()
    {
        if (_meshFilter?.Mesh is null)
            return;
        var scale = Transform.LocalScale;
        // Both build steps read LocalToWorld, so the scale must be set before them and put back
        // only at the end. A stored scale of 2 with a factor of 1.5 carves at 3.
        Transform.LocalScale = _initialScale * scaleFactor;
        BuildMesh();
        BuildSlicedMesh();
        var bounds = Owner.GetBounds();
        _bounds = new CarveBounds((bounds.Center - bounds.Extents * scaleFactor).xy(), (bounds.Center + bounds.Extents * scaleFactor).xy());
        CarvableArea.Carve(this, carveType);
        Transform.LocalScale = scale;
    }

    /// <summary>Its mesh in world points, as the object stands now.</summary>
    public void BuildMesh()
    {
        var source = _meshFilter!.Mesh!;
        var matrix = Transform.LocalToWorld;
        _mesh = new Mesh
        {
            Name = "Brush",
            Positions = Array.ConvertAll(source.Positions, point => Vector3.Transform(point, matrix)),
            Normals = source.Normals,
            Indices = source.Indices,
        };
    }

    /// <summary>The cut is made once, through the object's position; later carves reuse it, placed as the object stands.</summary>
    public void BuildSlicedMesh()
    {
        if (_slicedMesh is null)
        {
            _slicedMesh = new SliceCutter(Transform, _meshFilter!.Mesh);
            _slice = _slicedMesh.ClipAlongPlane(Vector3.UnitZ, Transform.Position, onlyClipLine: true);
        }

        var matrix = Transform.LocalToWorld;
        var points = Array.ConvertAll(_slice!.Positions, point => Vector3.Transform(point, matrix));
        // An empty cut has no centre to divide out, so the outline is cleared and no older one is
        // left behind.
        if (points.Length == 0)
        {
            (_vertices, Outline) = ([], []);
            return;
        }

        var center = points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Length;
        // With x given before y, the angle starts at +y and grows towards +x, so rising order is
        // clockwise: left (-90 degrees), up (0), right (90), down (180).
        Outline = [.. points.OrderBy(point => MathF.Atan2(point.X - center.X, point.Y - center.Y))];
        _vertices = [.. Outline.Select(VectorEx.ToVector2i)];
    }

    public CarveBounds GetBounds() => _bounds;

    public IntPoint[] GetVertices() => _vertices;

    public Mesh GetMesh() => _mesh ?? new Mesh { Name = "Brush", Positions = [], Indices = [] };
}
