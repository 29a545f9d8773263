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

        // Sixteen bits are steps of about a centimetre over the sun's 800 m of depth, finer than the lift that keeps a surface
        // from shading itself, and half the memory of the driver's own choice.
        uint texture;
        Gl.GenTextures(1, &texture);
        Rlgl.EnableTexture(Texture = texture);
        Gl.TexImage(Gl.Texture2D, 0, Gl.DepthComponent16, size, size, 0, Gl.DepthComponent, Gl.UnsignedShort, null);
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
        if (shadow.Stale.Size == Vector2.One)
            Gl.Clear(Gl.DepthBit);

        // The rim stays empty, so that everything beyond the map is lit.
        Vector2 min = Vector2.Max(shadow.Stale.Min * Size, Vector2.One), max = Vector2.Min(shadow.Stale.Max * Size, new Vector2(Size - 1));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)min.X, (int)min.Y, Math.Max(0, (int)max.X - (int)min.X), Math.Max(0, (int)max.Y - (int)min.Y));
        if (shadow.Stale.Size != Vector2.One)
            Gl.Clear(Gl.DepthBit);

        Rlgl.DisableBackfaceCulling();
        device.Program("depth").Use(Matrix4x4.Identity);
        foreach (var call in shadow.Casters)
            device.Draw(call);
        Rlgl.DisableScissorTest();
    }

    // Raylib frees the depth texture with its framebuffer.
    public void Dispose() => Rlgl.UnloadFramebuffer(_framebuffer);
}
