using SkiaSharp;

namespace Engine.Interface;

/// <summary>
/// One sheet that holds letters and sprites at the very size they are shown, so that they are sharp and share a batch.
/// Its pixels are RGBA times alpha, top row first. When it is full it starts again, larger if it may.
/// </summary>
public sealed class Atlas : IDisposable
{
    private const int FirstSize = 2048;
    private const int LargestSize = 4096;
    private const int Gap = 1;

    private static readonly SKColorFilter Greying = SKColorFilter.CreateColorMatrix(
        [0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0, 0, 0, 1, 0]);

    private readonly Dictionary<GlyphKey, AtlasEntry> _glyphs = [];
    private readonly Dictionary<(Sprite, int Version, int Width, int Height, bool Grey), AtlasEntry> _sprites = [];
    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private SKBitmap _sheet = null!;
    private SKCanvas _canvas = null!;
    private int _changedFrom;
    private int _changedTo;

    public Atlas() => Start(FirstSize);

    public int Size => _sheet.Width;

    public ReadOnlySpan<byte> Pixels => _sheet.GetPixelSpan();

    /// <summary>A place that is plain white, for untextured shapes.</summary>
    internal Vector2 White { get; private set; }

    /// <summary>Something found no room since the last restart.</summary>
    internal bool IsFull { get; private set; }

    /// <summary>The rows that were written since the last call.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (_changedFrom, Math.Max(0, _changedTo - _changedFrom));
        (_changedFrom, _changedTo) = (Size, 0);
        return rows;
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _sheet.Dispose();
    }

    internal void Restart(bool larger)
    {
        if (larger && Size < LargestSize)
        {
            Dispose();
            Start(LargestSize);
        }
        else
        {
            Clear();
        }
    }

    internal AtlasEntry Glyph(in GlyphKey key)
    {
        if (!_glyphs.TryGetValue(key, out var entry))
            _glyphs[key] = entry = DrawGlyph(key);

        return entry;
    }

    internal AtlasEntry Sprite(Sprite sprite, int width, int height, bool grey)
    {
        var key = (sprite, sprite.Texture.Version, width, height, grey);
        if (!_sprites.TryGetValue(key, out var entry))
            _sprites[key] = entry = DrawSprite(sprite, width, height, grey);

        return entry;
    }

    private void Start(int size)
    {
        _sheet = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        _canvas = new SKCanvas(_sheet);
        Clear();
    }

    private void Clear()
    {
        _canvas.Clear();
        _glyphs.Clear();
        _sprites.Clear();
        _shelves.Clear();
        IsFull = false;
        (_changedFrom, _changedTo) = (0, Size);

        var white = Reserve(4, 4)!.Value;
        using var paint = new SKPaint { Color = SKColors.White };
        _canvas.DrawRect(white, paint);
        White = new Vector2(white.MidX, white.MidY) / Size;
    }

    private AtlasEntry DrawGlyph(in GlyphKey key)
    {
        using var path = key.Font.Outline(key.Character, key.Size);
        path.Transform(SKMatrix.CreateSkew(key.Italic ? -0.2f : 0f, 0f).PostConcat(SKMatrix.CreateTranslation(key.Shift, 0f)));
        var margin = key.Swell + 1f;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.TightBounds, margin, margin), outwards: true);
        if (Reserve(bounds.Width, bounds.Height) is not { } place)
            return default;

        using var paint =
            new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = key.Swell * 2f, StrokeJoin = SKStrokeJoin.Round };
        paint.Style = key.Swell > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        _canvas.Save();
        _canvas.Translate(place.Left - bounds.Left, place.Top - bounds.Top);
        _canvas.DrawPath(path, paint);
        _canvas.Restore();
        return EntryAt(place, new Vector2(bounds.Left, -bounds.Bottom));
    }

    private AtlasEntry DrawSprite(Sprite sprite, int width, int height, bool grey)
    {
        if (Reserve(width, height) is not { } place)
            return default;

        using var paint = new SKPaint { ColorFilter = grey ? Greying : null };
        _canvas.Save();
        _canvas.ClipRect(place);
        _canvas.Translate(place.Left, place.Top);
        _canvas.Scale(width / sprite.Rect.Width, height / sprite.Rect.Height);
        _canvas.Translate(-sprite.Rect.X, sprite.Rect.Max.Y - sprite.Texture.Height);
        sprite.Texture.DrawOn(_canvas, paint);
        _canvas.Restore();
        return EntryAt(place, Vector2.Zero);
    }

    private AtlasEntry EntryAt(SKRectI place, Vector2 offset) =>
        new(offset, new Vector2(place.Width, place.Height), new Vector2(place.Left, place.Bottom) / Size,
            new Vector2(place.Right, place.Top) / Size);

    /// <summary>Finds room on a shelf of about the right height, or opens a new shelf.</summary>
    private SKRectI? Reserve(int width, int height)
    {
        var shelfHeight = (height + Gap + 7) / 8 * 8;
        var index = 0;
        while (index < _shelves.Count && !(_shelves[index].Height == shelfHeight && _shelves[index].Used + width + Gap <= Size))
            index++;

        if (index == _shelves.Count)
        {
            var top = index == 0 ? Gap : _shelves[^1].Y + _shelves[^1].Height;
            if (top + shelfHeight > Size)
            {
                IsFull = true;
                return null;
            }

            _shelves.Add((top, shelfHeight, Gap));
        }

        var (y, _, x) = _shelves[index];
        _shelves[index] = (y, shelfHeight, x + width + Gap);
        (_changedFrom, _changedTo) = (Math.Min(_changedFrom, y), Math.Max(_changedTo, y + height));
        return SKRectI.Create(x, y, width, height);
    }
}
