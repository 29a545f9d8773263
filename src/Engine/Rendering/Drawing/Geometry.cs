/*
 * Gathers vertices and indices in arrays that grow as needed, with counts marking the part in use.
 * Append copies a packed sub-mesh in, moves it to its pose and bakes the material into vertex
 * colour and glow, so that differently tinted things can share one geometry. Pack builds such a
 * compact source from a mesh. Clear starts a refill by resetting the counts and raising Version,
 * leaving the old contents in the arrays.
 */
namespace Engine.Rendering.Drawing;

/// <summary>Vertices and indices ready for the graphics card. Its arrays are kept when it is refilled.</summary>
public sealed class Geometry
{
    /// <summary>
    /// Multiplies the colour at full damage; damage 0.5 gives (0.71, 0.69, 0.69, 1), and alpha
    /// stays as it is.
    /// </summary>
    private static readonly Vector4 Soot = new(0.42f, 0.38f, 0.38f, 1);

    private Vertex[] _vertices = [];
    private int[] _indices = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>Changes at each refill.</summary>
    public int Version { get; private set; }

    /// <summary>Nothing will draw this again, so its copy on the graphics card can go.</summary>
    public bool IsReleased { get; internal set; }

    /// <summary>The indices that it has room for before it must grow.</summary>
    internal int IndexCapacity => _indices.Length;

    public Span<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public Span<int> Indices => _indices.AsSpan(0, IndexCount);

    internal void Clear() => (VertexCount, IndexCount, Version) = (0, 0, Version + 1);

    /// <summary>Makes room for a whole refill at once, where growing by steps would leave large arrays behind.</summary>
    internal void Reserve(int vertices, int indices)
    {
        // Takes totals, not additions, and grows to exactly that size; a smaller request changes
        // nothing.
        if (vertices > _vertices.Length)
            Array.Resize(ref _vertices, vertices);
        if (indices > _indices.Length)
            Array.Resize(ref _indices, indices);
    }

    /// <summary>
    /// The span may hold values from before the last Clear, so the caller must write each vertex
    /// whole, and do so before the next add, which may move the array.
    /// </summary>
    internal Span<Vertex> AddVertices(int count)
    {
        VertexCount += count;
        return Tail(ref _vertices, VertexCount, count);
    }

    internal Span<int> AddIndices(int count)
    {
        IndexCount += count;
        return Tail(ref _indices, IndexCount, count);
    }

    /// <summary>Appends a sub-mesh at a pose, with an opaque material baked in.</summary>
    internal void Append(Mesh mesh, int subMesh, in Matrix4x4 matrix, Material material)
    {
        var source = mesh.Packed(subMesh);
        var normalMatrix = Matrices.ForNormals(matrix, out var mirrored);
        var indices = AddIndices(source.IndexCount);
        ReadOnlySpan<int> sourceIndices = source.Indices;
        // The offset is read before this mesh's vertices are added: with 100 vertices present,
        // source index 3 becomes 103.
        for (int i = 0, offset = VertexCount; i < indices.Length; i++)
            indices[i] = sourceIndices[i] + offset;
        // A mirroring pose flips the winding, which would get the front faces culled. Reversing
        // the whole run turns each triangle back: 0, 1, 2, 3, 4, 5 becomes 5, 4, 3, 2, 1, 0.
        if (mirrored)
            indices.Reverse();

        var vertices = AddVertices(source.VertexCount);
        source.Vertices.CopyTo(vertices);
        var pose = matrix;
        foreach (ref var vertex in vertices)
        {
            // The shader normalises.
            vertex.Position = Vector3.Transform(vertex.Position, pose);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, normalMatrix);
        }

        Bake(vertices, material, mesh.Heat.Length > 0);
    }

    /// <summary>A sub-mesh with only the vertices it uses.</summary>
    internal static Geometry Pack(Mesh mesh, int subMesh)
    {
        // The wanted part is first combined into a mesh of its own, where it is sub-mesh 0; a mesh
        // with a single sub-mesh is packed with all its vertices.
        if (mesh.SubMeshes.Length > 1)
            (mesh, subMesh) = (Mesh.Combine([new MeshPart(mesh, Matrix4x4.Identity, subMesh)]), 0);

        var packed = new Geometry();
        var (first, count) = mesh.SubMeshes[subMesh];
        mesh.Indices.AsSpan(first, count).CopyTo(packed.AddIndices(count));
        var vertices = packed.AddVertices(mesh.Positions.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            // Positions and normals must match in length, while empty uvs, colours or heat get
            // defaults. Heat travels in the alpha of Glow.
            vertices[i] = new Vertex
            {
                Position = mesh.Positions[i],
                Normal = mesh.Normals[i],
                Uv = mesh.Uvs.Length > 0 ? mesh.Uvs[i] : default,
                Color = mesh.Colors.Length > 0 ? mesh.Colors[i] : Color32.White,
                Glow = Color32.From(new Vector4(0, 0, 0, mesh.Heat.Length > 0 ? mesh.Heat[i] : Material.AmbientHeat)),
            };
        }

        return packed;
    }

    private static void Bake(Span<Vertex> vertices, Material material, bool meshHasHeat)
    {
        float damage = Math.Clamp(material.Damage, 0, 1), warmth = Math.Clamp(material.Warmth.R, 0, 1);
        var tint = material.Color.ToVector() * Vector4.Lerp(Vector4.One, Soot, damage);
        var emission = material.Emits ? material.Emission.ToVector().AsVector3() : default;
        // Nothing would change here: without heat of its own, a packed mesh already carries
        // AmbientHeat.
        if (tint == Vector4.One && emission == default && warmth == 1 && (meshHasHeat || material.Heat == Material.AmbientHeat))
            return;

        foreach (ref var vertex in vertices)
        {
            var heat = meshHasHeat ? vertex.Glow.A / 255f : material.Heat;
            // Warmth 0 caps heat at AmbientHeat, 1 keeps it whole, and colder things stay cold
            // either way. Damage then adds up to 0.15.
            heat = float.Lerp(MathF.Min(heat, Material.AmbientHeat), heat, warmth) + damage * 0.15f;
            vertex.Color = Color32.From(vertex.Color.ToVector() * tint);
            vertex.Glow = Color32.From(new Vector4(emission, heat));
        }
    }

    /// <summary>
    /// The total already includes count: an array of 100 with total 104 and count 4 grows to 200
    /// and returns places 100 to 103. Math.Max also covers the empty array, whose doubled length is
    /// still 0.
    /// </summary>
    private static Span<T> Tail<T>(ref T[] array, int total, int count)
    {
        if (total > array.Length)
            Array.Resize(ref array, Math.Max(total, array.Length * 2));
        return array.AsSpan(total - count, count);
    }
}
