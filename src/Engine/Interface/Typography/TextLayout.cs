using System.Runtime.InteropServices;

namespace Engine.Interface;

/// <summary>Extra room between the parts of a text, in hundredths of the font size.</summary>
internal readonly record struct TextSpacing(float Character, float Word, float Line, float Paragraph);

/// <summary>A character at its distance from the start of its line.</summary>
internal readonly record struct PlacedCharacter(char Value, float X, float Advance, float Size, Color? Color);

/// <summary>A run of characters. The baseline is measured down from the top of the text.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline);

/// <summary>Breaks styled characters into lines and places them.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of a line as a share of the font size. Capitals sit in its middle, whatever the font.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>Rounding must not wrap a text inside the very width that it asked for.</summary>
    public const float Tolerance = 0.05f;

    private readonly List<PlacedCharacter> _characters = [];
    private readonly List<TextLine> _lines = [];
    private Font _font = null!;
    private TextSpacing _spacing;
    private float _fontSize;

    public ReadOnlySpan<PlacedCharacter> Characters => CollectionsMarshal.AsSpan(_characters);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool BreaksAWord { get; private set; }

    public void Build(ReadOnlySpan<StyledCharacter> text, Font font, float fontSize, TextSpacing spacing, float maxWidth)
    {
        (_font, _fontSize, _spacing) = (font, fontSize, spacing);
        _characters.Clear();
        _lines.Clear();
        Size = Vector2.Zero;
        BreaksAWord = false;
        do
        {
            var start = _characters.Count;
            PlaceLine(text, start, maxWidth + Tolerance);
            CloseLine(start);
        }
        while (_characters.Count < text.Length);
    }

    private void PlaceLine(ReadOnlySpan<StyledCharacter> text, int start, float maxWidth)
    {
        var (x, wordStart) = (0f, start);
        for (var i = start; i < text.Length; i++)
        {
            var value = text[i].Value;
            var size = MathF.Max(0f, _fontSize * text[i].SizeFactor + text[i].SizeOffset);
            x += i > start ? _font.Kerning(text[i - 1].Value, value) * size : 0f;
            var advance = _font.Advance(value) * size;
            if (x + advance > maxWidth && i > start && value is not (' ' or '\n'))
            {
                BreaksAWord |= wordStart == start;
                CollectionsMarshal.SetCount(_characters, wordStart > start ? wordStart : i);
                return;
            }

            _characters.Add(new PlacedCharacter(value, x, advance, size, text[i].Color));
            if (value == '\n')
                return;

            x += advance + (_spacing.Character + (value == ' ' ? _spacing.Word : 0f)) * size / 100f;
            wordStart = value == ' ' || (value == '-' && i > wordStart) ? i + 1 : wordStart;
        }
    }

    private void CloseLine(int start)
    {
        var (width, size) = (0f, start == _characters.Count ? _fontSize : 0f);
        foreach (var character in Characters[start..])
        {
            size = MathF.Max(size, character.Size);
            width = char.IsWhiteSpace(character.Value) ? width : character.X + character.Advance;
        }

        var gap = start == 0 ? 0f : _spacing.Line + (_characters[start - 1].Value == '\n' ? _spacing.Paragraph : 0f);
        var top = Size.Y + gap * _fontSize / 100f;
        _lines.Add(new TextLine(start, _characters.Count, width, top + (LineHeight + _font.CapHeight) * size / 2f));
        Size = new Vector2(MathF.Max(Size.X, width), top + LineHeight * size);
    }
}
