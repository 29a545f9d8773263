using Engine.Rendering.Drawing;
using Raylib_cs;

namespace Engine.Raylib.Gpu;

/// <summary>The graphics card's copy of a <see cref="Geometry"/>.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint _array = Rlgl.LoadVertexArray(), _vertices, _indices;
    private int _version = -1;

    public GpuMesh()
    {
        Rlgl.EnableVertexArray(_array);
        _vertices = Rlgl.LoadVertexBuffer(null, 0, true);
        _indices = Rlgl.LoadVertexBufferElement(null, 0, true);
        ReadOnlySpan<(int Count, int Type)> layout = [(3, Gl.Float), (3, Gl.Float), (2, Gl.Float), (4, Gl.UnsignedByte), (4, Gl.UnsignedByte)];
        var offset = 0;
        for (uint i = 0; i < layout.Length; i++)
        {
            var (count, type) = layout[(int)i];
            Rlgl.SetVertexAttribute(i, count, type, type == Gl.UnsignedByte, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(i);
            offset += count * (type == Gl.Float ? sizeof(float) : 1);
        }
    }

    public void Bind(Geometry geometry)
    {
        Rlgl.EnableVertexArray(_array);
        if (_version == geometry.Version)
            return;

        _version = geometry.Version;
        Rlgl.EnableVertexBuffer(_vertices);
        fixed (Vertex* vertices = geometry.Vertices)
            Gl.BufferData(Gl.ArrayBuffer, geometry.VertexCount * sizeof(Vertex), vertices, Gl.DynamicDraw);
        fixed (int* indices = geometry.Indices)
            Gl.BufferData(Gl.IndexBuffer, geometry.IndexCount * sizeof(int), indices, Gl.DynamicDraw);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
    }
}
