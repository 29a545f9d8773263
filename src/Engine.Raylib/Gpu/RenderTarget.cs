/*
 * Wraps a framebuffer that is drawn to in place of the screen, with colour kept either in a
 * texture or, when multisampled, in a renderbuffer. Fit makes or reuses a target, Bind directs
 * drawing to it, and ResolveInto copies a multisampled picture into another target whose texture
 * can be read. Construction, Bind and ResolveInto all change the bound framebuffer and do not
 * restore it, so the caller binds its next target itself.
 */
using Raylib_cs;

namespace Engine.Raylib.Gpu;

/// <summary>An off-screen picture. A multisampled one has no texture, and is read by resolving it into another.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint _framebuffer = Rlgl.LoadFramebuffer(), _color, _depth;

    public RenderTarget(int width, int height, bool hasDepth, int samples = 0)
    {
        (Width, Height, Samples) = (width, height, samples);
        if (samples == 0)
        {
            Texture = GpuTexture.Create(null, width, height);
            Rlgl.FramebufferAttach(_framebuffer, Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        }

        // Attach and the clear act on whatever framebuffer is bound, so this precedes them.
        Rlgl.EnableFramebuffer(_framebuffer);
        if (samples > 0)
            _color = Attach(Gl.ColorAttachment, Gl.Rgba8);
        if (hasDepth)
            _depth = Attach(Gl.DepthStencilAttachment, Gl.Depth24Stencil8);
        Rlgl.ClearColor(0, 0, 0, 0);
        // The new storage has no defined content until it is cleared. Only the colour is cleared
        // here, not depth or stencil.
        Gl.Clear(Gl.ColorBit);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The count asked for, not the one the card granted. If 8 are wanted and the card allows 4,
    /// this stays 8, so Fit still recognises the target and does not rebuild it each time.
    /// </summary>
    public int Samples { get; }

    /// <summary>
    /// Zero for a multisampled target.
    /// </summary>
    public uint Texture { get; }

    /// <summary>Keeps a target that fits, and replaces one that does not.</summary>
    public static RenderTarget Fit(ref RenderTarget? target, int width, int height, bool hasDepth = false, int samples = 0)
    {
        if (target is not null && (target.Width, target.Height, target.Samples) == (width, height, samples))
            return target;

        // The old target goes first, so both are not held at once.
        target?.Dispose();
        return target = new RenderTarget(width, height, hasDepth, samples);
    }

    public void Bind()
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        // The viewport is not part of the framebuffer and would otherwise keep the previous
        // target's size.
        Rlgl.Viewport(0, 0, Width, Height);
    }

    public void ResolveInto(RenderTarget other)
    {
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, other._framebuffer);
        // Resolving samples allows no scaling, so both rectangles are this target's size, and the
        // other target should match it.
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, Gl.ColorBit, Gl.Nearest);
    }

    public void Dispose()
    {
        var framebuffer = _framebuffer;
        var renderbuffers = stackalloc uint[] { _color, _depth };
        Gl.DeleteFramebuffers(1, &framebuffer);
        Gl.DeleteRenderbuffers(2, renderbuffers);
        Rlgl.UnloadTexture(Texture);
    }

    /// <summary>
    /// With Samples at zero the minimum is zero too, which gives the plain storage that a textured
    /// target's depth needs.
    /// </summary>
    private uint Attach(int attachment, int format)
    {
        uint buffer;
        int most;
        Gl.GetInteger(Gl.MaxSamples, &most);
        Gl.GenRenderbuffers(1, &buffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorage(Gl.Renderbuffer, Math.Min(Samples, most), format, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }
}
