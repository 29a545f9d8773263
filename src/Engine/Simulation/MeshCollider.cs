namespace Engine.Simulation;

/// <summary>
/// The triangles of a mesh as a collider, hollow and as concave as the mesh: each triangle is a thin part of its own, on a hidden child
/// that shares the object's layer. Setting a new mesh reshapes the parts in place.
/// </summary>
public sealed class MeshCollider : Component
{
    private const string PartName = "Mesh Collider Part";

    private readonly List<ConvexCollider> _parts = [];

    public Mesh? SharedMesh
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                Reshape();
        }
    }

    /// <summary>The parts in use, one for each triangle of the mesh.</summary>
    public int PartCount { get; private set; }

    public bool IsTrigger { get; set; }

    protected override void OnCreate() => Reshape();

    private void Reshape()
    {
        var mesh = SharedMesh is { Topology: MeshTopology.Triangles } triangles ? triangles : null;
        var count = mesh?.TriangleCount ?? 0;
        while (_parts.Count < count)
        {
            var part = new ConvexCollider();
            Owner.Containing(new SceneObject(PartName) { Layer = Owner.Layer }.With(part));
            _parts.Add(part);
        }

        for (var i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            var used = i < count;
            if (used)
            {
                var at = 3 * i;
                part.Points = [mesh!.Positions[mesh.Indices[at]], mesh.Positions[mesh.Indices[at + 1]], mesh.Positions[mesh.Indices[at + 2]]];
                part.IsTrigger = IsTrigger;
            }

            if (part.Owner.ActiveSelf != used)
                part.Owner.SetActive(used);
        }

        PartCount = count;
    }
}
