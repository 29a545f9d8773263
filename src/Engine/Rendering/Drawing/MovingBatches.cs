namespace Engine.Rendering.Drawing;

/// <summary>
/// Joins the moving meshes of a frame into a batch for each shader and texture. Wreck pieces are all different meshes and
/// soldiers cool one by one, so this needs far fewer calls than instancing would.
/// </summary>
internal sealed class MovingBatches
{
    // Above this, copying a mesh every frame costs more than a draw call of its own.
    private const int LargestBatchedMesh = 6000;

    private readonly Dictionary<BatchKey, Geometry> _batches = [];
    private readonly Dictionary<(Mesh, int, Material), LargeMesh> _large = [];
    private readonly Stack<Geometry> _spare = [];
    private (BatchKey Key, Geometry? Geometry) _last;

    public List<DrawCommand> Calls { get; } = [];

    public void Clear()
    {
        Calls.Clear();
        foreach (var geometry in _batches.Values)
            geometry.Clear();
    }

    public void Add(Mesh mesh, int subMesh, in Matrix4x4 matrix, Material material, bool castsShadows)
    {
        var key = new BatchKey(material, castsShadows);
        if (mesh.Packed(subMesh).VertexCount > LargestBatchedMesh && matrix.GetDeterminant() > 0)
        {
            Calls.Add(key.Call(Keep(mesh, subMesh, material)) with { Matrix = matrix });
            return;
        }

        if (_last.Geometry is null || _last.Key != key)
        {
            if (!_batches.TryGetValue(key, out var geometry))
                _batches[key] = geometry = _spare.Count > 0 ? _spare.Pop() : new Geometry();
            geometry.IsReleased = false;
            _last = (key, geometry);
        }

        _last.Geometry.Append(mesh, subMesh, matrix, material);
    }

    public void Finish()
    {
        _last = default;
        foreach (var (key, geometry) in _batches)
        {
            if (geometry.IndexCount > 0)
            {
                Calls.Add(key.Call(geometry));
                continue;
            }

            geometry.IsReleased = true;
            _batches.Remove(key);
            _spare.Push(geometry);
        }

        foreach (var (key, large) in _large)
        {
            large.Geometry.IsReleased = !large.IsUsed;
            if (!large.IsUsed)
                _large.Remove(key);
            large.IsUsed = false;
        }
    }

    private Geometry Keep(Mesh mesh, int subMesh, Material material)
    {
        if (!_large.TryGetValue((mesh, subMesh, material), out var large))
            _large[(mesh, subMesh, material)] = large = new LargeMesh();

        if (large.MaterialVersion != material.Version)
        {
            large.Geometry.Clear();
            large.Geometry.Append(mesh, subMesh, Matrix4x4.Identity, material);
        }

        (large.MaterialVersion, large.IsUsed) = (material.Version, true);
        return large.Geometry;
    }

    private sealed class LargeMesh
    {
        public readonly Geometry Geometry = new();
        public int MaterialVersion = -1;
        public bool IsUsed;
    }
}
