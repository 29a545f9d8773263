using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Engine.Rendering;

// A load's pictures go to the graphics card in a frame before the scene's first, whose batches would otherwise come on top of the
// painted pixels, which are let go once uploaded.
public partial class Texture
{
    private static readonly ConcurrentQueue<Texture> Painted = new();

    static Texture() => Statics.OnReset(Painted.Clear);

    /// <summary>A picture that a load painted ahead and that the renderer has not had yet.</summary>
    public static bool TryTakePainted([NotNullWhen(true)] out Texture? texture) => Painted.TryDequeue(out texture);

    /// <returns>Whether it is new to the renderer.</returns>
    internal bool MarkPainted()
    {
        if (!_wasUploaded)
            Painted.Enqueue(this);
        return !_wasUploaded;
    }
}
