namespace Engine.Interface;

/// <summary>A letter as it is drawn, in pixels: moved right by a part of a pixel, and swollen for bold type or an outline.</summary>
internal readonly record struct GlyphKey(Font Font, char Character, float Size, float Shift, float Swell, bool Italic);
