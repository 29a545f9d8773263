using System.Collections.Concurrent;
using SkiaSharp;

namespace Engine.Interface;

/// <summary>A typeface from <c>data/fonts</c>. All its measures are shares of the font size.</summary>
public sealed class Font : Asset, IFromData<Font>
{
    private const float DesignSize = 1000f;

    private static readonly ConcurrentDictionary<string, Lazy<Font>> Loaded = new();

    private readonly SKFont _outlines;
    private readonly HarfBuzzSharp.Font _shaper;
    private readonly HarfBuzzSharp.Buffer _shaped = new();
    private readonly Dictionary<(char, char), float> _kerning = [];
    private readonly Dictionary<char, float> _advances = [];

    private Font(string file)
    {
        Name = Path.GetFileNameWithoutExtension(file);
        var path = DataFiles.PathOf($"fonts/{file}");
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {file} cannot be read.", path);
        _outlines = new SKFont(typeface, DesignSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        _shaper = new HarfBuzzSharp.Font(new HarfBuzzSharp.Face(HarfBuzzSharp.Blob.FromFile(path), 0));
        _shaper.SetScale((int)DesignSize, (int)DesignSize);
        using var capital = Outline('H');
        CapHeight = -capital.TightBounds.Top / DesignSize;
    }

    /// <summary>The font of texts that name none. It also lends the characters that other fonts lack.</summary>
    public static Font Default => Load("b612-mono.otf");

    public float CapHeight { get; }

    /// <summary>The font in the named file, read once.</summary>
    public static Font Load(string file) => Loaded.GetOrAdd(file, static name => new Lazy<Font>(() => new Font(name))).Value;

    /// <summary>Data files name a font by its file.</summary>
    public static Font FromData(DataNode node)
    {
        var files = DataFiles.List("fonts").Select(path => Path.GetFileName(path)).ToList();
        return files.Contains(node.AsText()) ? Load(node.AsText()) : throw node.Unknown("font", node.AsText(), files);
    }

    /// <summary>Whether the character shows as itself rather than as an empty box.</summary>
    public bool CanShow(char character) => char.IsWhiteSpace(character) || Has(character) || Default.Has(character);

    internal float Advance(char character)
    {
        if (!_advances.TryGetValue(character, out var advance))
        {
            var shown = char.IsWhiteSpace(character) ? ' ' : character;
            _advances[character] = advance = SourceOf(shown)._outlines.MeasureText([shown]) / DesignSize;
        }

        return advance;
    }

    internal float Kerning(char left, char right)
    {
        if (!_kerning.TryGetValue((left, right), out var shift))
            _kerning[(left, right)] = shift = Has(left) && Has(right) ? MeasureKerning(left, right) + Tighten(left, right) : 0f;

        return shift;
    }

    /// <summary>The character's outline at a size in pixels, with y down from the baseline.</summary>
    internal SKPath Outline(char character, float size = DesignSize)
    {
        var source = SourceOf(character)._outlines;
        var path = source.GetGlyphPath(source.GetGlyph(character)) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(size / DesignSize, size / DesignSize));
        return path;
    }

    private bool Has(char character) => _outlines.ContainsGlyph(character);

    /// <summary>
    /// A fixed-pitch face centres a point in a whole figure's cell, so "1.0.0" reads "1. 0. 0". Between two visible characters the
    /// pair is drawn closer by the empty part of the point's cell, keeping a bearing on each side.
    /// </summary>
    private float Tighten(char left, char right)
    {
        if (!_outlines.Typeface.IsFixedPitch || char.IsWhiteSpace(left) || char.IsWhiteSpace(right))
            return 0f;

        var shift = 0f;
        if (IsPoint(right))
            shift -= Slack(right).Before;
        if (IsPoint(left))
            shift -= Slack(left).After;
        return shift;

        static bool IsPoint(char character) => character is '.' or ',';
    }

    /// <summary>The empty width before and after a character's ink, less a bearing, in shares of the size.</summary>
    private (float Before, float After) Slack(char character)
    {
        const float Bearing = 0.08f;
        using var outline = Outline(character);
        var ink = outline.TightBounds;
        return (MathF.Max(0f, ink.Left / DesignSize - Bearing), MathF.Max(0f, Advance(character) - ink.Right / DesignSize - Bearing));
    }

    private Font SourceOf(char character) => Has(character) ? this : Default;

    private float MeasureKerning(char left, char right)
    {
        _shaped.ClearContents();
        _shaped.AddUtf16([left, right]);
        _shaped.GuessSegmentProperties();
        _shaper.Shape(_shaped);
        var positions = _shaped.GetGlyphPositionSpan();

        // A pair that became a ligature is set as two plain letters.
        return positions.Length == 2 ? (positions[0].XAdvance + positions[1].XAdvance) / DesignSize - Advance(left) - Advance(right) : 0f;
    }
}
