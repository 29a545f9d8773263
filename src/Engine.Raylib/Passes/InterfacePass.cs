/*
 * Draws the interface as batches of triangles, each with one texture or the shared atlas. The
 * constructor records the vertex layout once; each Draw then rebuilds the list, brings the atlas
 * texture up to date, replaces the vertex buffer's contents and issues one call per batch. It sets
 * only its own blend mode, so the caller must already have bound the window with its viewport,
 * turned blending on, and turned depth test and culling off.
 */
using System.Runtime.InteropServices;
using Engine.Raylib.Gpu;
using Raylib_cs;

namespace Engine.Raylib.Passes;

/// <summary>Draws the interface over the whole window, at its full resolution.</summary>
internal sealed unsafe class InterfacePass : IDisposable
{
    private const uint PositionSlot = 0, UvSlot = 2, ColorSlot = 3;

    private readonly GpuDevice _device;
    private readonly InterfaceDrawList _list = new();
    private readonly uint _array = Rlgl.LoadVertexArray(), _vertices;
    private uint _atlas;
    private int _atlasSize;

    public InterfacePass(GpuDevice device)
    {
        _device = device;
        Rlgl.EnableVertexArray(_array);
        // Loading the buffer also leaves it bound, and the attributes described next attach to
        // whichever buffer is bound.
        _vertices = Rlgl.LoadVertexBuffer(null, 0, true);
        Describe(PositionSlot, 2, Gl.Float, 0);
        Describe(UvSlot, 2, Gl.Float, sizeof(Vector2));
        Describe(ColorSlot, 4, Gl.UnsignedByte, 2 * sizeof(Vector2));
    }

    public void Draw()
    {
        _list.Build();
        if (_list.Vertices.IsEmpty)
            return;

        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        UploadAtlas();
        Rlgl.EnableVertexArray(_array);
        // A vertex array does not remember this binding, and BufferData writes to the buffer bound
        // here.
        Rlgl.EnableVertexBuffer(_vertices);
        fixed (InterfaceVertex* vertices = _list.Vertices)
            Gl.BufferData(Gl.ArrayBuffer, _list.Vertices.Length * sizeof(InterfaceVertex), vertices, Gl.DynamicDraw);

        foreach (var (texture, start, count) in _list.Batches)
        {
            GpuDevice.Bind(0, texture is null ? _atlas : _device.Upload(texture).Id);
            // The third number tells the shader the kind of source: 0 for the atlas, 2 for a
            // render texture, 1 for any other picture.
            _device.Program("interface")
                .Use(Matrix4x4.Identity, new Vector4(Screen.Size, texture switch { null => 0, RenderTexture => 2, _ => 1 }, 0));
            Gl.DrawArrays(Gl.Triangles, start, count);
            RenderStats.DrawCalls++;
            RenderStats.Triangles += count / 3;
        }
    }

    public void Dispose()
    {
        _list.Dispose();
        // The id is still 0 if no atlas was ever made, and OpenGL ignores a request to delete
        // that.
        Rlgl.UnloadTexture(_atlas);
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
    }

    private static void Describe(uint slot, int count, int type, int offset)
    {
        Rlgl.SetVertexAttribute(slot, count, type, type == Gl.UnsignedByte, sizeof(InterfaceVertex), offset);
        Rlgl.EnableVertexAttribute(slot);
    }

    private void UploadAtlas()
    {
        var atlas = _list.Atlas;
        if (atlas.Size != _atlasSize)
        {
            Rlgl.UnloadTexture(_atlas);
            (_atlas, _atlasSize) = (GpuTexture.Create(null, atlas.Size, atlas.Size), atlas.Size);
            ClearAtlas();
        }
        else if (atlas.WasCleared)
        {
            ClearAtlas();
        }

        fixed (byte* drawn = atlas.Drawn)
        {
            foreach (var (x, y, width, height, offset) in atlas.Patches)
                Rlgl.UpdateTexture(_atlas, x, y, width, height, PixelFormat.UncompressedR8G8B8A8, drawn + offset);
        }

        atlas.TakePatches();
    }

    // A new texture's pixels are whatever the driver found, and the gaps between pieces must be clear.
    private void ClearAtlas()
    {
        // Clearing in strips keeps the block small: a 1024 atlas needs 128 KB at a time, not 4 MB.
        // The atlas size must be a multiple of 32, or the last strip would reach past the texture.
        const int rows = 32;
        var clear = NativeMemory.AllocZeroed((nuint)(_atlasSize * rows * 4));
        for (var y = 0; y < _atlasSize; y += rows)
            Rlgl.UpdateTexture(_atlas, 0, y, _atlasSize, rows, PixelFormat.UncompressedR8G8B8A8, clear);
        NativeMemory.Free(clear);
    }
}
