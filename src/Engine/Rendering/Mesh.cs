using System.Buffers;
using Engine.Rendering.Drawing;

namespace Engine.Rendering;

/// <summary>A run of a mesh's indices that is drawn with one material.</summary>
public readonly record struct SubMesh(int FirstIndex, int IndexCount);

/// <summary>A sub-mesh and where it goes in a combined mesh.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Matrix, int SubMesh = 0);

/// <summary>How a mesh's indices join its positions.</summary>
public enum MeshTopology
{
    /// <summary>Three indices a triangle.</summary>
    Triangles,

    /// <summary>Two indices a segment: an outline or a wireframe, which is measured and read but never drawn.</summary>
    Lines,
}

/// <summary>Indexed triangles, fixed once made, or segments, which may be remade in place. A triangle a, b, c faces along Cross(b - a, c - a).</summary>
public sealed class Mesh : Asset
{
    private Bounds? _bounds;
    private Geometry?[]? _packed;
    private Vector3[] _positions = [];
    private int[] _indices = [];
    private Vector3[]? _normals;
    private SubMesh[]? _subMeshes;

    public required Vector3[] Positions { get => _positions; init => _positions = value; }

    public required int[] Indices { get => _indices; init => _indices = value; }

    /// <summary>One per position; when left out, the faces' normals are averaged.</summary>
    public Vector3[] Normals { get => _normals ??= AverageFaceNormals(); init => _normals = value; }

    /// <summary>One per position, or empty for white.</summary>
    public Color32[] Colors { get; init; } = [];

    /// <summary>Infrared brightness from 0 to 1 per position, or empty to take the material's.</summary>
    public float[] Heat { get; init; } = [];

    /// <summary>One per position with (0, 0) at the texture's bottom left, or empty.</summary>
    public Vector2[] Uvs { get; init; } = [];

    /// <summary>When left out, all indices form one sub-mesh.</summary>
    public SubMesh[] SubMeshes { get => _subMeshes ??= [new SubMesh(0, Indices.Length)]; init => _subMeshes = value; }

    public MeshTopology Topology { get; init; }

    public Bounds Bounds => _bounds ??= Enclose();

    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// Takes new segments in place, so that whoever holds an outline sees each new one. Only a line mesh may change: nothing draws it
    /// or collides with it, so no copy of it can go stale.
    /// </summary>
    public void SetLines(Vector3[] positions, int[] indices)
    {
        if (Topology != MeshTopology.Lines)
            throw new InvalidOperationException($"The mesh \"{Name}\" has triangles, which are fixed once made.");
        (_positions, _indices, _normals, _subMeshes, _bounds, _packed) = (positions, indices, null, null, null, null);
    }

    /// <summary>Joins parts into one mesh: a single sub-mesh, or one for each part.</summary>
    public static Mesh Combine(IReadOnlyList<MeshPart> parts, bool keepSubMeshes = false)
    {
        // Sized once: a sub-mesh uses no more positions than it has indices, nor than its mesh has.
        var (bound, indexCount, anyHeat) = (0, 0, false);
        foreach (var (mesh, _, subMesh) in parts)
        {
            var count = mesh.SubMeshes[subMesh].IndexCount;
            (bound, indexCount, anyHeat) = (bound + Math.Min(count, mesh.Positions.Length), indexCount + count, anyHeat || mesh.Heat.Length > 0);
        }

        var (positions, normals, colors, uvs) = (new Vector3[bound], new Vector3[bound], new Color32[bound], new Vector2[bound]);
        var heat = anyHeat ? new float[bound] : [];
        var (indices, subMeshes) = (new int[indexCount], keepSubMeshes ? new SubMesh[parts.Count] : null);
        var (vertices, next) = (0, 0);
        for (var part = 0; part < parts.Count; part++)
        {
            var (mesh, matrix, subMesh) = parts[part];
            var normalMatrix = Matrices.ForNormals(matrix, out var mirrored);
            var (first, count) = mesh.SubMeshes[subMesh];
            var renumbered = ArrayPool<int>.Shared.Rent(mesh.Positions.Length);
            Array.Fill(renumbered, -1, 0, mesh.Positions.Length);
            subMeshes?[part] = new SubMesh(next, count);

            for (var i = 0; i < count; i++)
            {
                var source = mesh.Indices[first + (mirrored ? count - 1 - i : i)];
                if (source >= mesh.Positions.Length)
                    throw new IndexOutOfRangeException($"Index {source} of a mesh with {mesh.Positions.Length} positions");

                if (renumbered[source] < 0)
                {
                    renumbered[source] = vertices;
                    positions[vertices] = Vector3.Transform(mesh.Positions[source], matrix);
                    normals[vertices] = Vector3.TransformNormal(mesh.Normals[source], normalMatrix).Normalized;
                    colors[vertices] = mesh.Colors.Length > 0 ? mesh.Colors[source] : Color32.White;
                    if (anyHeat)
                        heat[vertices] = mesh.Heat.Length > 0 ? mesh.Heat[source] : Material.AmbientHeat;
                    uvs[vertices] = mesh.Uvs.Length > 0 ? mesh.Uvs[source] : default;
                    vertices++;
                }

                indices[next++] = renumbered[source];
            }

            ArrayPool<int>.Shared.Return(renumbered);
        }

        return new Mesh
        {
            Positions = Trimmed(positions, vertices),
            Normals = Trimmed(normals, vertices),
            Colors = Trimmed(colors, vertices),
            Heat = Trimmed(heat, anyHeat ? vertices : 0),
            Uvs = Trimmed(uvs, vertices),
            Indices = indices,
            SubMeshes = subMeshes ?? [new SubMesh(0, indices.Length)],
        };

        // Only parts that share positions leave any over.
        static T[] Trimmed<T>(T[] array, int length) => array.Length == length ? array : array[..length];
    }

    internal Geometry Packed(int subMesh) => (_packed ??= new Geometry?[SubMeshes.Length])[subMesh] ??= Geometry.Pack(this, subMesh);

    /// <summary>Does the slow part of a first draw now. Any thread may call it: a race only packs twice.</summary>
    internal void Prepare()
    {
        for (var i = 0; i < SubMeshes.Length; i++)
            Packed(i);
    }

    private Vector3[] AverageFaceNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (var i = 0; Topology == MeshTopology.Triangles && i + 2 < Indices.Length; i += 3)
        {
            var corner = Positions[Indices[i]];
            var face = Vector3.Cross(Positions[Indices[i + 1]] - corner, Positions[Indices[i + 2]] - corner);
            for (var k = i; k < i + 3; k++)
                normals[Indices[k]] += face;
        }

        return Array.ConvertAll(normals, normal => normal == default ? Vector3.UnitY : Vector3.Normalize(normal));
    }

    private Bounds Enclose()
    {
        if (Positions.Length == 0)
            return default;

        Vector3 min = Positions[0], max = min;
        foreach (var position in Positions)
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        return Bounds.FromCorners(min, max);
    }
}
