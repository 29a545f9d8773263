/*
 * Opacity, clip area and grey effect pass down the object tree here, as Inside derives a child's
 * values from its parent's.
 */
namespace Engine.Interface;

/// <summary>What a graphic inherits from the objects above it.</summary>
internal readonly record struct Surroundings(bool InWorld, float Alpha, Rect Clip, GreyEffect? Grey = null)
{
    public Matrix3x2 ToScreen(Transform node) => InWorld ? Projection.FromWorld(node) : Projection.Flat(node);

    /// <summary>
    /// Alpha multiplies and the clip only shrinks, while the nearest active grey effect wins.
    /// </summary>
    public Surroundings Inside(Transform node) => this with
    {
        Alpha = Alpha * (node.Active<CanvasGroup>()?.Alpha ?? 1f),
        Clip = node.Active<Clip>() is not null && node is RectTransform rect
            ? Clip.Intersection(Projection.Bounds(rect.Rect, ToScreen(rect))) : Clip,
        Grey = node.Active<GreyEffect>() ?? Grey,
    };
}
