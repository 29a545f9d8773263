namespace Engine.Interface;

/// <summary>Scales a root canvas with the screen.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>At 0 the canvas is always as wide as the reference, at 1 as high.</summary>
    public float Match { get; set; }

    /// <summary>Whatever the match, the canvas is never narrower or lower than this, so that a screen made for it always fits.</summary>
    public Vector2 MinimumSize { get; set; }

    public float ScaleFor(Vector2 screen)
    {
        var (ratio, limit) = (screen / ReferenceResolution, screen / MinimumSize);
        return MathF.Min(MathF.Pow(ratio.X, 1f - Match) * MathF.Pow(ratio.Y, Match), MathF.Min(limit.X, limit.Y));
    }
}
