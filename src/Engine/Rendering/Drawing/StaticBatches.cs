namespace Engine.Rendering.Drawing;

/// <summary>Keeps the static meshes joined in a batch for each patch of the map, and rebuilds the batches whose members changed.</summary>
internal static class StaticBatches
{
    private const float PatchSize = 40;

    private static readonly Dictionary<Address, Batch> ByAddress = [];
    private static readonly Bounds[] RecentChanges = new Bounds[32];

    static StaticBatches() => Statics.OnReset(() =>
    {
        foreach (var batch in ByAddress.Values)
            batch.Geometry.IsReleased = true;
        ByAddress.Clear();
        ShapeVersion += RecentChanges.Length + 1;
    });

    public static Dictionary<Address, Batch>.ValueCollection All => ByAddress.Values;

    /// <summary>Changes when a shadow caster comes, goes or moves.</summary>
    public static int ShapeVersion { get; private set; }

    /// <summary>The box around the casters that changed after an earlier version; null when that is too long ago.</summary>
    public static Bounds? ChangedSince(int version)
    {
        if (ShapeVersion - version > RecentChanges.Length)
            return null;

        var changed = RecentChanges[version % RecentChanges.Length];
        while (++version < ShapeVersion)
            changed = changed.Including(RecentChanges[version % RecentChanges.Length]);
        return changed;
    }

    public static void Refresh()
    {
        foreach (var renderer in Renderer.All)
        {
            if (renderer is not MeshRenderer mesh)
                continue;

            mesh.Membership?.Check();
            if (mesh is { IsStatic: true, Membership: null, Mesh: not null })
                mesh.Membership = new Member(mesh);
        }

        foreach (var (address, batch) in ByAddress)
        {
            if (batch.Parts.Count == 0)
            {
                batch.Geometry.IsReleased = true;
                ByAddress.Remove(address);
            }
            else if (batch.IsStale)
            {
                batch.Rebuild();
            }
        }
    }

    internal readonly record struct Address(BatchKey Key, int Layer, int X, int Z);

    internal sealed class Batch(Address address)
    {
        // A patch is joined in cells of this size, in an order that keeps neighbours together, so that a view which shows
        // part of a patch draws only the cells that it sees.
        private const int CellsAcross = 4;
        private const float CellSize = PatchSize / CellsAcross;

        private (Vector4 Viewer, int Seen) _picked;

        public Address Address => address;

        public Geometry Geometry { get; } = new();

        public List<(Member Member, int SubMesh)> Parts { get; } = [];

        public Bounds Bounds { get; private set; }

        /// <summary>Each cell's indices, in the order in which they lie in the geometry.</summary>
        public List<(Bounds Bounds, int FirstIndex, int IndexCount)> Cells { get; } = [];

        public bool IsStale { get; set; }

        /// <summary>Each triangle's plane, to tell at each frame whether it faces the viewer.</summary>
        public Vector4[] Planes { get; private set; } = [];

        /// <summary>The triangles of the cells in view that face the viewer, picked for the latest frame.</summary>
        public IndexList Facing { get; } = new();

        public void Rebuild()
        {
            Geometry.Clear();
            Cells.Clear();
            var (vertices, indices) = (0, 0);
            foreach (var (member, subMesh) in Parts)
            {
                var part = member.Mesh.Packed(subMesh);
                (vertices, indices) = (vertices + part.VertexCount, indices + part.IndexCount);
            }

            var ordered = Parts.OrderBy(part => CellOf(part.Member)).ToList();
            Parts.Clear();
            Parts.AddRange(ordered);
            Geometry.Reserve(vertices, indices);
            Vector3 min = new(float.MaxValue), max = -min, cellMin = min, cellMax = max;
            var (cell, first) = (-1, 0);
            foreach (var (member, subMesh) in Parts)
            {
                if (CellOf(member) != cell)
                {
                    CloseCell();
                    (cell, first, cellMin, cellMax) = (CellOf(member), Geometry.IndexCount, new Vector3(float.MaxValue), new Vector3(float.MinValue));
                }

                Geometry.Append(member.Mesh, subMesh, member.Matrix, member.Renderer.MaterialOf(subMesh));
                (cellMin, cellMax) = (Vector3.Min(cellMin, member.Bounds.Min), Vector3.Max(cellMax, member.Bounds.Max));
                (min, max) = (Vector3.Min(min, member.Bounds.Min), Vector3.Max(max, member.Bounds.Max));
            }

            CloseCell();
            (Bounds, IsStale) = (Bounds.FromCorners(min, max), false);
            FindPlanes();
            Facing.Reserve(Geometry.IndexCount);
            _picked = default;

            void CloseCell()
            {
                if (Geometry.IndexCount > first)
                    Cells.Add((Bounds.FromCorners(cellMin, cellMax), first, Geometry.IndexCount - first));
            }
        }

        /// <summary>Fills <see cref="Facing"/> with the triangles of the cells in view that face the viewer, unless it holds them already.</summary>
        /// <param name="viewer">See <see cref="Viewpoint.Viewer"/>.</param>
        /// <param name="seen">A bit for each cell in view.</param>
        public void PickFacing(Vector4 viewer, int seen)
        {
            if (_picked == (viewer, seen))
                return;

            _picked = (viewer, seen);
            Facing.Clear();
            var indices = Geometry.Indices;
            for (var cell = 0; cell < Cells.Count; cell++)
            {
                if ((seen & 1 << cell) == 0)
                    continue;

                var (_, first, count) = Cells[cell];
                for (var i = first; i < first + count; i += 3)
                {
                    if (Drawing.Facing.Faces(Planes[i / 3], viewer))
                        Facing.Add(indices[i], indices[i + 1], indices[i + 2]);
                }
            }
        }

        private void FindPlanes()
        {
            Span<Vertex> vertices = Geometry.Vertices;
            Span<int> indices = Geometry.Indices;
            if (Planes.Length < indices.Length / 3)
                Planes = new Vector4[indices.Length / 3];
            for (var i = 0; i + 2 < indices.Length; i += 3)
                Planes[i / 3] = Drawing.Facing.PlaneOf(vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
        }

        // Row by row, each row the other way from the last.
        private int CellOf(Member member)
        {
            var corner = new Vector2(address.X - 0.5f, address.Z - 0.5f) * PatchSize;
            var column = Math.Clamp((int)MathF.Floor((member.Bounds.Center.X - corner.X) / CellSize), 0, CellsAcross - 1);
            var row = Math.Clamp((int)MathF.Floor((member.Bounds.Center.Z - corner.Y) / CellSize), 0, CellsAcross - 1);
            return row * CellsAcross + (row % 2 == 1 ? column : CellsAcross - 1 - column);
        }
    }

    /// <summary>A renderer as it was when it was batched.</summary>
    internal sealed class Member
    {
        private readonly (Batch? Batch, BatchKey Key, Material Material, int Version)[] _parts;
        private readonly int _layer;

        public Member(MeshRenderer renderer)
        {
            (Renderer, Mesh, _layer) = (renderer, renderer.Mesh!, renderer.Owner.Layer);
            (Matrix, Bounds) = (renderer.Transform.LocalToWorld, renderer.Bounds);
            _parts = new (Batch?, BatchKey, Material, int)[Mesh.SubMeshes.Length];
            for (var i = 0; i < _parts.Length; i++)
            {
                var material = renderer.MaterialOf(i);
                var key = new BatchKey(material, renderer.CastsShadows);
                _parts[i] = (material.IsBlended ? null : Join(key, i), key, material, material.Version);
            }
        }

        public MeshRenderer Renderer { get; }

        public Mesh Mesh { get; }

        public Matrix4x4 Matrix { get; }

        public Bounds Bounds { get; }

        /// <summary>Leaves when the renderer no longer belongs where it is, and marks the batches whose colours are stale.</summary>
        public void Check()
        {
            var belongs = Renderer.IsStatic && Renderer.Mesh == Mesh && Renderer.Owner.Layer == _layer && Renderer.Transform.LocalToWorld == Matrix;
            for (var i = 0; belongs && i < _parts.Length; i++)
            {
                ref var part = ref _parts[i];
                var material = Renderer.MaterialOf(i);
                belongs = new BatchKey(material, Renderer.CastsShadows) == part.Key;
                if (material != part.Material || material.Version != part.Version)
                    part.Batch?.IsStale = true;
                (part.Material, part.Version) = (material, material.Version);
            }

            if (!belongs)
                Leave();
        }

        public void Leave()
        {
            for (var i = 0; i < _parts.Length; i++)
            {
                if (_parts[i].Batch is not { } batch)
                    continue;

                batch.Parts.Remove((this, i));
                Touch(batch);
            }

            Renderer.Membership = null;
        }

        private Batch Join(BatchKey key, int subMesh)
        {
            var patch = Bounds.Center / PatchSize;
            var address = new Address(key, _layer, (int)MathF.Round(patch.X), (int)MathF.Round(patch.Z));
            if (!ByAddress.TryGetValue(address, out var batch))
                ByAddress[address] = batch = new Batch(address);

            batch.Parts.Add((this, subMesh));
            Touch(batch);
            return batch;
        }

        private void Touch(Batch batch)
        {
            batch.IsStale = true;
            if (batch.Address.Key.CastsShadows)
                RecentChanges[ShapeVersion++ % RecentChanges.Length] = Bounds;
        }
    }
}
