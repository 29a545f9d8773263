using Raylib_cs;

namespace Engine.Raylib.Gpu;

/// <summary>The graphics card's copy of a <see cref="Texture"/>, or the target behind a <see cref="RenderTexture"/>.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    // Pixels this many or more lie among the collector's large objects, which only a full collection frees, and a mission should meet none.
    private const int LargePicture = 1 << 20;

    private readonly uint _id;

    public GpuTexture(Texture texture)
    {
        Version = texture.Version;
        if (texture is RenderTexture)
        {
            Target = new RenderTarget(texture.Width, texture.Height, hasDepth: false);
            _id = Target.Texture;
            return;
        }

        uint id;
        Gl.GenTextures(1, &id);
        Rlgl.EnableTexture(_id = id);

        // Set first, so that the driver makes room for all levels at once.
        SetSampling(texture.Smooth, texture.Repeats, texture.Mipmaps);
        List<Texture> levels = [texture, .. texture.Mipmaps ? texture.TakeSmallerCopies() : []];
        foreach (var (level, picture) in levels.Index())
        {
            fixed (Color32* pixels = picture.Pixels)
                Gl.TexImage(Gl.Texture2D, level, Gl.Rgba8, picture.Width, picture.Height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
        }

        LetGoLargePixels = texture.MarkUploaded() && texture.Width * texture.Height >= LargePicture;
    }

    public uint Id => _id;

    /// <summary>The pixels were let go, and are worth a full collection.</summary>
    public bool LetGoLargePixels { get; }

    // So that what a load painted is freed before play begins, and its memory goes back to the system: the collector's, and the
    // C library's that the load's blocks left free (some 5 to 13 MB, in a millisecond or two).
    public static void CollectLetGoPixels()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeStartUp.ReturnFreePages();
    }

    public int Version { get; }

    public RenderTarget? Target { get; }

    public int LastUsedFrame { get; set; }

    public static uint Create(Color32* pixels, int width, int height)
    {
        var id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableTexture(id);
        SetSampling(smooth: true, repeats: false, mipmaps: false);
        return id;
    }

    /// <summary>Acts on the bound texture.</summary>
    public static void SetSampling(bool smooth, bool repeats, bool mipmaps)
    {
        int filter = smooth ? Gl.Linear : Gl.Nearest, wrap = repeats ? Gl.Repeat : Gl.ClampToEdge;
        Gl.TexParameter(Gl.Texture2D, Gl.MagFilter, filter);
        Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, mipmaps ? Gl.LinearMipmapNearest : filter);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapS, wrap);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapT, wrap);
    }

    public void Dispose()
    {
        if (Target is null)
            Rlgl.UnloadTexture(_id);
        Target?.Dispose();
    }
}
