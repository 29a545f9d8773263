namespace Engine.Interface;

/// <summary>A picture in the atlas. The offset leads from the pen to its bottom left corner; all but the places are in pixels.</summary>
internal readonly record struct AtlasEntry(Vector2 Offset, Vector2 Size, Vector2 UvMin, Vector2 UvMax);
