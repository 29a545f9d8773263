namespace Engine.Interface;

/// <summary>A picture in the atlas. The offset leads from the pen to its bottom left corner; all but the places are in pixels.</summary>
internal readonly record struct AtlasEntry(Vector2 Offset, Vector2 Size, Vector2 UvMin, Vector2 UvMax)
{
    /// <summary>Ends in the middle of the outer pixels, so that an enlarged picture does not fade into the gap around it.</summary>
    public AtlasEntry ForStretching()
    {
        var halfPixel = (UvMax - UvMin) / Size / 2f;
        return this with { UvMin = UvMin + halfPixel, UvMax = UvMax - halfPixel };
    }
}
