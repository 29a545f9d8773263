using Engine.Raylib.Gpu;
using Engine.Rendering.Drawing;
using Raylib_cs;

namespace Engine.Raylib.Passes;

/// <summary>The static meshes' depth as the sun sees it.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly uint _framebuffer = Rlgl.LoadFramebuffer();
    private int _version = -1;

    public ShadowMap(int size)
    {
        Size = size;
        Texture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_framebuffer, Texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableTexture(Texture);
        GpuTexture.SetSampling(smooth: true, repeats: false, mipmaps: false);
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
    }

    public int Size { get; }

    public uint Texture { get; }

    public void Refresh(GpuDevice device, SunShadow shadow)
    {
        if (_version == shadow.Version)
            return;

        _version = shadow.Version;
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Gl.Clear(Gl.DepthBit);

        // The rim stays empty, so that everything beyond the map is lit.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(1, 1, Size - 2, Size - 2);
        Rlgl.DisableBackfaceCulling();
        device.Program("depth").Use(Matrix4x4.Identity);
        foreach (var call in shadow.Casters)
            device.Draw(call);
        Rlgl.DisableScissorTest();
    }

    // Raylib frees the depth texture with its framebuffer.
    public void Dispose() => Rlgl.UnloadFramebuffer(_framebuffer);
}
