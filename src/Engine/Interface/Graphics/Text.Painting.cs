/*
 * Paints the laid-out text letter by letter, each as a quad with a glyph from the atlas. Paint
 * decides whether the text holds still, then runs PaintLetters once for the outline, if there is
 * one, and once for the letters above it. Still text gets glyphs at its exact place and size,
 * while moving text stretches stock sizes.
 */
namespace Engine.Interface;

public partial class Text
{
    private const float LargestGlyph = 384f;
    private const float BoldSwell = 0.02f;

    /// <summary>Small letters are placed to a third of a pixel, or their spacing would look uneven.</summary>
    private const float PixelParts = 3f;
    private const float SmallGlyph = 40f;

    internal override Rect Reach
    {
        get
        {
            var (rect, margin) = (RectTransform.Rect, new Vector2(FullSize / 4f));
            var size = Set().Size;
            var alignment = new Vector2((int)HorizontalAlignment / 2f, 1f - (int)VerticalAlignment / 2f);
            return new Rect(rect.Min + (rect.Size - size) * alignment - margin, size + margin * 2f);
        }
    }

    internal override void Paint(Painter painter)
    {
        // HoldsStill comes first so that it records the scale at each painting. Uneven scales are
        // ruled out because a glyph has a single size for both axes.
        var still = HoldsStill(painter.Scale) && painter.IsUpright && MathF.Abs(painter.Scale.X / painter.Scale.Y - 1f) < 1e-3f;
        var swell = IsSet(TextStyle.Bold) ? BoldSwell : 0f;
        if (OutlineWidth > 0f)
        {
            var gradient = painter.Gradient;
            painter.Gradient = null;
            PaintLetters(painter, still, swell + OutlineWidth, OutlineColor);
            painter.Gradient = gradient;
        }

        PaintLetters(painter, still, swell, only: null);
    }

    private void PaintLetters(Painter painter, bool still, float swell, Color? only)
    {
        var (text, rect) = (Set(), RectTransform.Rect);
        var top = rect.Max.Y - (rect.Height - text.Size.Y) * (int)VerticalAlignment / 2f;
        foreach (var line in text.Lines)
        {
            var start = new Vector2(rect.X + (rect.Width - line.Width) * (int)HorizontalAlignment / 2f, top - line.Baseline);
            start = still ? painter.Snap(start) : start;
            foreach (var letter in text.Characters[line.Start..line.End])
            {
                if (!char.IsWhiteSpace(letter.Value) && letter.Size > 0f)
                {
                    // A colour of the letter's own, or the outline's, replaces the tint but still
                    // fades with the text's alpha.
                    painter.Color = (only ?? letter.Color) is { } own ? own with { A = own.A * Color.A } : Tint;
                    PaintLetter(painter, letter, start, IsRightToLeft ? line.Width - letter.X - letter.Advance : letter.X, still, swell);
                }
            }
        }
    }

    private void PaintLetter(Painter painter, in PlacedCharacter letter, Vector2 start, float x, bool still, float swell)
    {
        var pixels = letter.Size * MathF.Max(painter.Scale.X, painter.Scale.Y);
        var (size, shift, unitsPerPixel) = (MathF.Round(pixels * 8f) / 8f, 0f, 1f / painter.Scale.X);
        if (still && pixels <= LargestGlyph)
        {
            var parts = pixels < SmallGlyph ? PixelParts : 1f;
            // With x at 10.4 pixels and three parts, place is 31, so the quad starts at pixel 10
            // and the glyph itself is drawn a third of a pixel further on.
            var place = MathF.Round(x * painter.Scale.X * parts);
            var whole = MathF.Floor(place / parts);
            (x, shift) = (whole * unitsPerPixel, (place - whole * parts) / parts);
        }
        else
        {
            size = MathF.Min(NextStockSize(pixels), LargestGlyph);
            // The quad keeps the letter's true size in units, whatever size the glyph was drawn
            // at.
            unitsPerPixel = letter.Size / size;
        }

        var glyph = painter.Atlas.Glyph(new GlyphKey(Font ?? Font.Default, letter.Value, size, shift, swell * size, IsSet(TextStyle.Italic)));
        var min = start + new Vector2(x, 0f) + glyph.Offset * unitsPerPixel;
        painter.Quad(min, min + glyph.Size * unitsPerPixel, glyph.UvMin, glyph.UvMax);
    }
}
