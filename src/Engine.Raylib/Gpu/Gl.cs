/*
 * Binds OpenGL entry points to typed function pointers, so that the renderer can call them
 * directly, beside the constants they take. The static initialisers run once, from top to bottom:
 * Library is loaded first, then Find looks up each name in it. On Windows most lookups need a
 * current OpenGL context, so the pointers must not be touched before the window exists. The
 * signatures are not checked against the driver, so each must match the C declaration in order and
 * width.
 */
using System.Runtime.InteropServices;

namespace Engine.Raylib.Gpu;

/// <summary>The OpenGL calls that Raylib's own layer lacks: 32-bit indices, stencils, multisampling, uniform blocks.</summary>
internal static unsafe class Gl
{
    /// <summary>
    /// Constants are compiled into their users, so reading one neither loads the library nor looks
    /// anything up.
    /// </summary>
    public const int Lines = 0x0001, Triangles = 0x0004, UnsignedByte = 0x1401, UnsignedInt = 0x1405, Float = 0x1406, Rgba = 0x1908, Rgba8 = 0x8058;
    public const int ArrayBuffer = 0x8892, IndexBuffer = 0x8893, UniformBuffer = 0x8A11, DynamicDraw = 0x88E8;
    public const int Texture2D = 0x0DE1, MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803;
    public const int Nearest = 0x2600, Linear = 0x2601, LinearMipmapNearest = 0x2701, Repeat = 0x2901, ClampToEdge = 0x812F;
    public const int CompareMode = 0x884C, CompareToReference = 0x884E, DepthComponent = 0x1902, DepthComponent16 = 0x81A5, UnsignedShort = 0x1403;
    public const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    /// <summary>
    /// Depth24Stencil8 packs depth and stencil together, so one renderbuffer at
    /// DepthStencilAttachment serves both.
    /// </summary>
    public const int ColorAttachment = 0x8CE0, DepthStencilAttachment = 0x821A, Depth24Stencil8 = 0x88F0, MaxSamples = 0x8D57;
    public const int ColorBit = 0x4000, DepthBit = 0x0100, StencilBit = 0x0400;
    public const int StencilTest = 0x0B90, Equal = 0x0202, Keep = 0x1E00, Increment = 0x1E02, Always = 0x0207, Replace = 0x1E01;

    /// <summary>
    /// Must stay above the pointers, whose initialisers read it. A library that cannot be loaded
    /// throws here, and the class is then unusable.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    /// <summary>
    /// Writes through the pointer as many numbers as the query has, so the caller must provide the
    /// room; MaxSamples needs one.
    /// </summary>
    public static readonly delegate* unmanaged<int, int*, void> GetInteger = (delegate* unmanaged<int, int*, void>)Find("glGetIntegerv");
    public static readonly delegate* unmanaged<int, int, int, void> DrawArrays = (delegate* unmanaged<int, int, int, void>)Find("glDrawArrays");

    /// <summary>
    /// The last argument is a byte offset into the bound index buffer, not an index: starting at
    /// index 30 means passing 120.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements =
        (delegate* unmanaged<int, int, int, nint, void>)Find("glDrawElements");

    /// <summary>
    /// Replaces the buffer's whole store, so the size may change from call to call. The size is as
    /// wide as a pointer, hence nint.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");

    /// <summary>
    /// Binds the buffer to the general target as well as the numbered slot, which lets
    /// GpuDevice.SetUniforms call BufferData straight afterwards.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint, uint, void> BindBufferBase =
        (delegate* unmanaged<int, uint, uint, void>)Find("glBindBufferBase");

    public static readonly delegate* unmanaged<int, int, int, void> TexParameter = (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");

    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");

    public static readonly delegate* unmanaged<int, int, uint, void> StencilFunc = (delegate* unmanaged<int, int, uint, void>)Find("glStencilFunc");
    /// <summary>
    /// After the target's absence, the three actions are for a failed stencil test, a failed depth
    /// test, and a pass of both.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, void> StencilOp = (delegate* unmanaged<int, int, int, void>)Find("glStencilOp");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer = (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer");

    /// <summary>
    /// Names of zero are skipped, which RenderTarget.Dispose relies on for attachments it never
    /// made.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");

    /// <summary>
    /// This is the multisample call, so the number after the target is the sample count; zero gives
    /// ordinary storage.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorage =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");

    public static readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, uint, void>)Find("glFramebufferRenderbuffer");

    /// <summary>
    /// Takes two corners of the source, two of the destination, then the mask and the filter.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");

    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");

    // Windows exports only the oldest calls, and hands out the rest once there is a context.
    private static nint Find(string name)
    {
        // An exported address is used as it is; only names that the library does not export go
        // through the driver's lookup.
        if (NativeLibrary.TryGetExport(Library, name, out var address))
            return address;

        var lookUp = NativeLibrary.GetExport(Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        // The lookup expects a C string, and GetBytes adds no terminator, so the name carries its
        // own. The array is pinned while the call reads it.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
    }
}
