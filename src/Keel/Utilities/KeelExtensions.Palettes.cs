namespace Keel.Utilities;

public static partial class KeelExtensions
{
    private const int DefaultPaletteSize = 5;

    /// <summary>The most common colour apart from white; clear when there is none.</summary>
    public static Color GetDominantColor(this Texture texture) => texture.GetColorPalette().FirstItem();

    public static Color GetDominantColor(this Sprite sprite) => sprite.Texture.GetDominantColor();

    public static Color GetDominantColor(this SpriteRenderer renderer) => renderer.Sprite?.GetDominantColor() ?? Color.Clear;

    public static Color GetDominantColor(this Image image) => image.Sprite?.GetDominantColor() ?? Color.Clear;

    /// <summary>The colours that stand for the texture, the most common first. White and see-through pixels do not count.</summary>
    public static List<Color> GetColorPalette(this Texture texture, int colorCount = DefaultPaletteSize) =>
        MedianCut.Palette(texture.Pixels, colorCount);

    public static List<Color> GetColorPalette(this Sprite sprite, int colorCount = DefaultPaletteSize) =>
        sprite.Texture.GetColorPalette(colorCount);

    public static List<Color>? GetColorPalette(this Image image, int colorCount = DefaultPaletteSize) =>
        image.Sprite?.GetColorPalette(colorCount);

    public static List<Color>? GetColorPalette(this SpriteRenderer renderer, int colorCount = DefaultPaletteSize) =>
        renderer.Sprite?.GetColorPalette(colorCount);
}
