using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine.Interface;

/// <summary>A piece of the sheet drawn since the last upload: its place, top row first, and its pixels' offset among <see cref="Atlas.Drawn"/>.</summary>
public readonly record struct AtlasPatch(int X, int Y, int Width, int Height, int Offset);

/// <summary>
/// One sheet that holds letters and sprites at the very size they are shown, so that they are sharp and share a batch.
/// Its pixels are RGBA times alpha, top row first. When it is full it starts again, larger if it may.
/// Only the graphics card keeps the whole sheet: each new piece is drawn on its own and handed over as a patch.
/// </summary>
public sealed class Atlas : IDisposable
{
    private const int FirstSize = 2048;
    private const int LargestSize = 4096;
    private const int Gap = 1;

    // Room for a frame's new pieces; a larger picture widens it for one upload.
    private const int UsualDrawnBytes = 1 << 20;

    private static readonly SKColorFilter Greying = SKColorFilter.CreateColorMatrix(
        [0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0, 0, 0, 1, 0]);

    private readonly Dictionary<GlyphKey, AtlasEntry> _glyphs = [];
    private readonly Dictionary<(Sprite, int Version, int Width, int Height, bool Grey), AtlasEntry> _sprites = [];
    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private readonly List<AtlasPatch> _patches = [];
    private byte[] _drawn = NewDrawn(UsualDrawnBytes);
    private int _drawnBytes;

    public Atlas() => Start(FirstSize);

    public int Size { get; private set; }

    /// <summary>The sheet was cleared since the last <see cref="TakePatches"/>: what it showed is gone, and only the patches are to be seen.</summary>
    public bool WasCleared { get; private set; }

    /// <summary>The pixels of the patches, each row after row of its width.</summary>
    public ReadOnlySpan<byte> Drawn => _drawn.AsSpan(0, _drawnBytes);

    /// <summary>A place that is plain white, for untextured shapes.</summary>
    internal Vector2 White { get; private set; }

    /// <summary>Something found no room since the last restart.</summary>
    internal bool IsFull { get; private set; }

    /// <summary>The pieces drawn since the last call, in order; their pixels are in <see cref="Drawn"/> until the next call.</summary>
    public IReadOnlyList<AtlasPatch> Patches => _patches;

    /// <summary>Call once the patches are uploaded.</summary>
    public void TakePatches()
    {
        _patches.Clear();
        (_drawnBytes, WasCleared) = (0, false);
        if (_drawn.Length > UsualDrawnBytes)
            _drawn = NewDrawn(UsualDrawnBytes);
    }

    public void Dispose() => TakePatches();

    internal void Restart(bool larger)
    {
        if (larger && Size < LargestSize)
            Size = LargestSize;

        Clear();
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
        Size = size;
        Clear();
    }

    private void Clear()
    {
        _glyphs.Clear();
        _sprites.Clear();
        _shelves.Clear();
        _patches.Clear();
        (_drawnBytes, WasCleared, IsFull) = (0, true, false);

        var white = Reserve(4, 4)!.Value;
        using var paint = new SKPaint { Color = SKColors.White };
        Draw(white, canvas => canvas.DrawRect(0, 0, white.Width, white.Height, paint));
        White = new Vector2(white.MidX, white.MidY) / Size;
    }

    private static byte[] NewDrawn(int bytes) => GC.AllocateUninitializedArray<byte>(bytes, pinned: true);

    /// <summary>Draws one piece on a clear canvas of its own size, whose origin is the piece's top left corner.</summary>
    private unsafe void Draw(SKRectI place, Action<SKCanvas> paint)
    {
        var bytes = place.Width * place.Height * 4;
        if (bytes == 0)
            return;

        if (_drawnBytes + bytes > _drawn.Length)
        {
            var wider = NewDrawn(Math.Max(_drawn.Length * 2, _drawnBytes + bytes));
            Drawn.CopyTo(wider);
            _drawn = wider;
        }

        using (var piece = new SKBitmap())
        {
            piece.InstallPixels(new SKImageInfo(place.Width, place.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
                (nint)Unsafe.AsPointer(ref _drawn[_drawnBytes]), place.Width * 4);
            using var canvas = new SKCanvas(piece);
            canvas.Clear();
            paint(canvas);
        }

        _patches.Add(new AtlasPatch(place.Left, place.Top, place.Width, place.Height, _drawnBytes));
        _drawnBytes += bytes;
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
        Draw(place, canvas =>
        {
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPath(path, paint);
        });
        return EntryAt(place, new Vector2(bounds.Left, -bounds.Bottom));
    }

    private AtlasEntry DrawSprite(Sprite sprite, int width, int height, bool grey)
    {
        if (Reserve(width, height) is not { } place)
            return default;

        using var paint = new SKPaint { ColorFilter = grey ? Greying : null };
        Draw(place, canvas =>
        {
            canvas.Scale(width / sprite.Rect.Width, height / sprite.Rect.Height);
            canvas.Translate(-sprite.Rect.X, sprite.Rect.Max.Y - sprite.Texture.Height);
            sprite.Texture.DrawOn(canvas, paint);
        });
        return EntryAt(place, Vector2.Zero);
    }

    private AtlasEntry EntryAt(SKRectI place, Vector2 offset) =>
        new(offset, new Vector2(place.Width, place.Height), new Vector2(place.Left, place.Bottom) / Size,
            new Vector2(place.Right, place.Top) / Size);

    /// <summary>Finds room on the shortest shelf that is tall enough and wastes little of its height, or opens a new shelf.</summary>
    private SKRectI? Reserve(int width, int height)
    {
        // A new shelf has some headroom, so that pieces a little taller than its first one fit on it too.
        var shelfHeight = (height + Gap + height / 8 + 7) / 8 * 8;
        var (tallest, index) = (height + Gap + height / 3 + 8, _shelves.Count);
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height >= height + Gap && shelf.Height <= tallest && shelf.Used + width + Gap <= Size
                && (index == _shelves.Count || shelf.Height < _shelves[index].Height))
                index = i;
        }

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

        var (y, rowHeight, x) = _shelves[index];
        _shelves[index] = (y, rowHeight, x + width + Gap);
        return SKRectI.Create(x, y, width, height);
    }
}
