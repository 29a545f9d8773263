/*
 * Keeps one geometry's vertices and indices in buffers behind a vertex array, with up to two
 * further index buffers for picked subsets of its triangles. GpuDevice.Draw calls Bind and then
 * draws from whichever index buffer Bind left attached. Version numbers decide what is uploaded
 * again, so a change to the geometry or a list reaches the card only if its version changes too.
 * _boundIndices mirrors the array's index binding and must be updated with it.
 */
using Engine.Rendering.Drawing;
using Raylib_cs;

namespace Engine.Raylib.Gpu;

/// <summary>The graphics card's copy of a <see cref="Geometry"/>.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint _array = Rlgl.LoadVertexArray(), _vertices, _indices;
    // A moving batch is drawn with the triangles that face the camera and those whose shadows do; a static one with the first.
    private Picked _first, _second;
    private int _version = -1;
    private uint _boundIndices;

    public GpuMesh()
    {
        // The array records the attributes and the index buffer set below, so it has to be bound
        // first.
        Rlgl.EnableVertexArray(_array);
        _vertices = Rlgl.LoadVertexBuffer(null, 0, true);
        _indices = _boundIndices = Rlgl.LoadVertexBufferElement(null, 0, true);
        // The sizes are 12, 12, 8, 4 and 4 bytes, at offsets 0, 12, 24, 32 and 36. They must
        // follow the fields of Vertex, and the positions here are the attribute numbers.
        ReadOnlySpan<(int Count, int Type)> layout = [(3, Gl.Float), (3, Gl.Float), (2, Gl.Float), (4, Gl.UnsignedByte), (4, Gl.UnsignedByte)];
        var offset = 0;
        for (uint i = 0; i < layout.Length; i++)
        {
            var (count, type) = layout[(int)i];
            // Byte attributes are normalised, so the shader sees 255 as 1.0.
            Rlgl.SetVertexAttribute(i, count, type, type == Gl.UnsignedByte, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(i);
            offset += count * (type == Gl.Float ? sizeof(float) : 1);
        }
    }

    /// <param name="picked">Draws these of the geometry's triangles rather than all.</param>
    public void Bind(Geometry geometry, IndexList? picked = null)
    {
        Rlgl.EnableVertexArray(_array);
        if (_version != geometry.Version)
        {
            _version = geometry.Version;
            Rlgl.EnableVertexBuffer(_vertices);
            fixed (Vertex* vertices = geometry.Vertices)
                Gl.BufferData(Gl.ArrayBuffer, geometry.VertexCount * sizeof(Vertex), vertices, Gl.DynamicDraw);
            // Without this, the upload would overwrite whichever picked buffer was attached last.
            BindIndices(_indices);
            fixed (int* indices = geometry.Indices)
                Gl.BufferData(Gl.IndexBuffer, geometry.IndexCount * sizeof(int), indices, Gl.DynamicDraw);
        }

        if (picked is null)
        {
            BindIndices(_indices);
            return;
        }

        // The first slot serves its own list or, while empty, a new one; otherwise the second is
        // used. With A and B held, a list C replaces B and A stays.
        ref var copy = ref _first.List == picked || _first.List is null ? ref _first : ref _second;
        if (copy.List != picked)
        {
            if (copy.List is not null)
                Rlgl.UnloadVertexBuffer(copy.Buffer);
            // Making a buffer binds it.
            copy = new Picked(picked, _boundIndices = Rlgl.LoadVertexBufferElement(null, 0, true));
        }

        BindIndices(copy.Buffer);
        if (copy.Version == picked.Version)
            return;

        // The slot is held by reference, so this updates the field and not a copy.
        copy.Version = picked.Version;
        fixed (int* indices = picked.Indices)
            Gl.BufferData(Gl.IndexBuffer, picked.Count * sizeof(int), indices, Gl.DynamicDraw);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
        foreach (var picked in (ReadOnlySpan<Picked>)[_first, _second])
        {
            if (picked.List is not null)
                Rlgl.UnloadVertexBuffer(picked.Buffer);
        }
    }

    // The array remembers which indices it draws.
    private void BindIndices(uint buffer)
    {
        if (_boundIndices != buffer)
            Rlgl.EnableVertexBufferElement(_boundIndices = buffer);
    }

    /// <summary>
    /// An unused slot is the default value, whose null List marks that there is no buffer to free.
    /// A new one starts at version -1 to bring about its first upload.
    /// </summary>
    private struct Picked(IndexList list, uint buffer)
    {
        public readonly IndexList? List = list;
        public readonly uint Buffer = buffer;
        public int Version = -1;
    }
}
