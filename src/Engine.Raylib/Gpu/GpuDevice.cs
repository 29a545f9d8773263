using Engine.Rendering.Drawing;
using Raylib_cs;

namespace Engine.Raylib.Gpu;

/// <summary>Owns what the graphics card holds: uploads at first use, counts draw calls, and frees what the game has let go of.</summary>
internal sealed unsafe class GpuDevice : IDisposable
{
    // A texture that nobody destroys must not stay for ever; its pixels can be had if it is wanted again.
    private const int IdleFramesUntilEviction = 3600;

    // A picture that fills the screen is shown once and not soon again.
    private const int BackdropPixels = 1 << 20, IdleFramesUntilBackdropEviction = 600;

    private readonly Dictionary<Geometry, GpuMesh> _meshes = [];
    private readonly Dictionary<Texture, GpuTexture> _textures = [];
    private readonly Dictionary<(string, ShaderFeatures), ShaderProgram> _programs = [];
    private readonly uint _noVertices = Rlgl.LoadVertexArray();
    private readonly uint _uniforms = Rlgl.LoadVertexBuffer(null, 0, true);
    private int _frame;
    private bool _pixelsLetGo;

    public ShaderProgram Program(string file, ShaderFeatures features = ShaderFeatures.None)
    {
        if (!_programs.TryGetValue((file, features), out var program))
            _programs[(file, features)] = program = new ShaderProgram(file, features);
        return program;
    }

    /// <summary>The uploaded texture, up to date; white stands in for a missing one.</summary>
    public GpuTexture Upload(Texture? texture)
    {
        texture = texture.OrNull() ?? Texture.White;
        if (!_textures.TryGetValue(texture, out var uploaded) || uploaded.Version != texture.Version)
        {
            if (_textures.Remove(texture))
                uploaded!.Dispose();

            // The last level's ground makes room first, so that two are never held at once.
            FreeTextures();
            _textures[texture] = uploaded = new GpuTexture(texture);
            _pixelsLetGo |= uploaded.LetGoLargePixels;
        }

        uploaded.LastUsedFrame = _frame;
        return uploaded;
    }

    /// <summary>Uploads what the loads have painted, and frees its pixels at once, before the frame makes anything of its own.</summary>
    public void UploadPainted()
    {
        while (Texture.TryTakePainted(out var texture))
        {
            if (!texture.IsDestroyed)
                Upload(texture);
        }

        CollectLetGoPixels();
    }

    public void Bind(int unit, Texture? texture)
    {
        // Uploading binds too, so the unit is chosen first.
        Rlgl.ActiveTextureSlot(unit);
        Bind(unit, Upload(texture).Id);
    }

    public static void Bind(int unit, uint texture)
    {
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Sets the uniform block that every shader reads.</summary>
    public void SetUniforms(FrameUniforms uniforms)
    {
        Gl.BindBufferBase(Gl.UniformBuffer, 0, _uniforms);
        Gl.BufferData(Gl.UniformBuffer, sizeof(FrameUniforms), &uniforms, Gl.DynamicDraw);
    }

    public void Draw(in DrawCommand call)
    {
        if (!_meshes.TryGetValue(call.Geometry, out var mesh))
            _meshes[call.Geometry] = mesh = new GpuMesh();

        mesh.Bind(call.Geometry, call.Indices);
        Gl.DrawElements(Gl.Triangles, call.IndexCount, Gl.UnsignedInt, call.FirstIndex * sizeof(int));
        RenderStats.DrawCalls++;
        RenderStats.Triangles += call.IndexCount / 3;
    }

    /// <summary>Covers the viewport with a triangle that the shader makes up.</summary>
    public void DrawFullScreen()
    {
        Rlgl.EnableVertexArray(_noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        RenderStats.DrawCalls++;
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (geometry, mesh) in _meshes)
        {
            if (geometry.IsReleased && _meshes.Remove(geometry))
                mesh.Dispose();
        }

        FreeTextures();
        (RenderStats.GpuMeshes, RenderStats.GpuTextures) = (_meshes.Count, _textures.Count);

        // A picture first drawn in the middle of a frame waits for the frame's other uploads.
        if (_pixelsLetGo)
            App.MainThread.Post(CollectLetGoPixels);
    }

    public void Dispose()
    {
        foreach (var resource in _meshes.Values.Concat<IDisposable>(_textures.Values).Concat(_programs.Values))
            resource.Dispose();
        Rlgl.UnloadVertexArray(_noVertices);
        Rlgl.UnloadVertexBuffer(_uniforms);
    }

    private void CollectLetGoPixels()
    {
        if (_pixelsLetGo)
            GpuTexture.CollectLetGoPixels();
        _pixelsLetGo = false;
    }

    private void FreeTextures()
    {
        foreach (var (texture, uploaded) in _textures)
        {
            var isBackdrop = !texture.Mipmaps && texture.Width * texture.Height >= BackdropPixels;
            var isIdle = _frame - uploaded.LastUsedFrame > (isBackdrop ? IdleFramesUntilBackdropEviction : IdleFramesUntilEviction);
            if ((texture.IsDestroyed || isIdle) && _textures.Remove(texture))
                uploaded.Dispose();
        }
    }
}
