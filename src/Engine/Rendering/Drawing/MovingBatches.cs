namespace Engine.Rendering.Drawing;

/// <summary>
/// Joins the moving meshes of a frame into a batch for each shader and texture. Wreck pieces are all different meshes and
/// soldiers cool one by one, so this needs far fewer calls than instancing would.
/// </summary>
internal sealed class MovingBatches
{
    // Above this, copying a mesh every frame costs more than a draw call of its own.
    private const int LargestBatchedMesh = 6000;

    private readonly Dictionary<BatchKey, Batch> _batches = [];
    private readonly Dictionary<(Mesh, int, Material), LargeMesh> _large = [];
    private readonly Stack<Batch> _spare = [];
    private (BatchKey Key, Batch? Batch) _last;

    public List<DrawCommand> Calls { get; } = [];

    /// <summary>The calls of those that cast a shadow, for their shadows flattened onto the ground.</summary>
    public List<DrawCommand> ShadowCalls { get; } = [];

    public void Clear()
    {
        Calls.Clear();
        ShadowCalls.Clear();
        foreach (var batch in _batches.Values)
            batch.Geometry.Clear();
    }

    public void Add(Mesh mesh, int subMesh, in Matrix4x4 matrix, Material material, bool castsShadows)
    {
        var key = new BatchKey(material, castsShadows);
        if (mesh.Packed(subMesh).VertexCount > LargestBatchedMesh && matrix.GetDeterminant() > 0)
        {
            var call = key.Call(Keep(mesh, subMesh, material)) with { Matrix = matrix };
            Calls.Add(call);
            if (key.CastsShadows)
                ShadowCalls.Add(call);
            return;
        }

        if (_last.Batch is null || _last.Key != key)
        {
            if (!_batches.TryGetValue(key, out var batch))
                _batches[key] = batch = _spare.Count > 0 ? _spare.Pop() : new Batch();
            batch.Geometry.IsReleased = false;
            _last = (key, batch);
        }

        _last.Batch.Geometry.Append(mesh, subMesh, matrix, material);
    }

    /// <summary>Makes the calls, each of only the triangles that the renderer would not cull.</summary>
    /// <param name="toSun">Null when there are no shadows.</param>
    public void Finish(Viewpoint view, Vector3? toSun)
    {
        _last = default;
        foreach (var (key, batch) in _batches)
        {
            if (batch.Geometry.IndexCount > 0)
            {
                batch.PickFacing(view.Viewer, key.CastsShadows ? toSun : null);
                if (batch.Facing.Count > 0)
                    Calls.Add(key.Call(batch.Geometry) with { IndexCount = batch.Facing.Count, Indices = batch.Facing });
                if (key.CastsShadows && batch.ShadowFacing.Count > 0)
                    ShadowCalls.Add(key.Call(batch.Geometry) with { IndexCount = batch.ShadowFacing.Count, Indices = batch.ShadowFacing });
                continue;
            }

            batch.Geometry.IsReleased = true;
            _batches.Remove(key);
            _spare.Push(batch);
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

    private sealed class Batch
    {
        public readonly Geometry Geometry = new();

        /// <summary>The triangles that face the viewer.</summary>
        public readonly IndexList Facing = new();

        /// <summary>The triangles whose shadow, flattened onto the ground, faces the viewer.</summary>
        public readonly IndexList ShadowFacing = new();

        public void PickFacing(Vector4 viewer, Vector3? toSun)
        {
            Span<Vertex> vertices = Geometry.Vertices;
            Span<int> indices = Geometry.Indices;
            Facing.Clear();
            ShadowFacing.Clear();
            Facing.Reserve(Geometry.IndexCapacity);
            if (toSun is not null)
                ShadowFacing.Reserve(Geometry.IndexCapacity);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
                if (Drawing.Facing.Faces(a, b, c, viewer))
                    Facing.Add(indices[i], indices[i + 1], indices[i + 2]);
                if (toSun is { } sun && Drawing.Facing.ShadowFaces(a, b, c, sun, Lighting.GroundHeight, viewer))
                    ShadowFacing.Add(indices[i], indices[i + 1], indices[i + 2]);
            }
        }
    }

    private sealed class LargeMesh
    {
        public readonly Geometry Geometry = new();
        public int MaterialVersion = -1;
        public bool IsUsed;
    }
}
