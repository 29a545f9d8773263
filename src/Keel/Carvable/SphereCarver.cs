/*
 * Builds a disc polygon around a point and hands itself to CarvableArea.Carve, which gets the
 * shape through the ICarver methods. Build must come before the carve, since it replaces the
 * vertices and the mesh together.
 */
namespace Keel.Carvable;

/// <summary>A round brush at its object's place, carving once, as it moves, or when asked.</summary>
public class SphereCarver : KeelBehavior, ICarver
{
    public CarveType clipType = CarveType.Substract;
    public CarveExecution carveExecution;
    public float distanceThreshold = 0.05f;
    public float diameter = 1f;
    public int segmentCount = 20;

    private Vector3 _position;
    private IntPoint[] _vertices = [];
    private Mesh _mesh = new() { Name = "Brush", Positions = [], Indices = [] };

    public float radius => diameter / 2f;

    protected override void OnCreate() => _position = Transform.Position;

    protected override void OnFirstFrame()
    {
        if (carveExecution != CarveExecution.Manual)
            Carve();
    }

    protected override void OnFrame()
    {
        // Only OnFrame renews _position after creation, so a carve asked for directly does not
        // restart the distance count.
        if (carveExecution != CarveExecution.Move || Vector3.Distance(Transform.Position, _position) < distanceThreshold)
            return;
        Carve();
        _position = Transform.Position;
    }

    public void Carve() => Carve(Transform.Position);

    public void Carve(Vector3 position)
    {
        Build(position.xy());
        CarvableArea.Carve(this, clipType);
    }

    public void Build(Vector2 center) => (_vertices, _mesh) = DiscPolygon.Disc(center, radius, segmentCount);

    /// <summary>
    /// Taken from the built mesh, so a change of diameter shows here only after the next Build.
    /// </summary>
    public CarveBounds GetBounds() => new((_mesh.Bounds.Center - _mesh.Bounds.Extents).xy(), (_mesh.Bounds.Center + _mesh.Bounds.Extents).xy());

    public IntPoint[] GetVertices() => _vertices;

    public Mesh GetMesh() => _mesh;
}
