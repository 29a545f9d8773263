using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Rendering;

/// <summary>Pixels with straight alpha, bottom row first. They go to the graphics card when first drawn.</summary>
public partial class Texture : Asset
{
    private readonly Func<Color32[]>? _paint;
    private Lazy<Color32[]> _pixels = new(Array.Empty<Color32>());
    private Lazy<SKPicture>? _drawing;
    private bool _wasUploaded;

    public Texture(int width, int height, Color32[]? pixels = null)
    {
        (Width, Height, _pixels) = (width, height, new(pixels ?? new Color32[width * height]));
        ArgumentOutOfRangeException.ThrowIfNotEqual(Pixels.Length, width * height, nameof(pixels));
    }

    /// <summary>A texture that is painted when its pixels are first read, which without a window is never.</summary>
    public Texture(int width, int height, Func<Color32[]> paint) => (Width, Height, _paint, _pixels) = (width, height, paint, new(paint));

    private protected Texture() { }

    public static Texture White { get; } = new(1, 1, [Color32.White]) { Name = "White" };

    public int Width { get; private protected set; }

    public int Height { get; private protected set; }

    /// <summary>Call <see cref="Apply"/> after writing to them.</summary>
    public Color32[] Pixels => _pixels.Value;

    /// <summary>Tiles instead of stretching its edge. Like the next two, it is read when the pixels are uploaded.</summary>
    public bool Repeats { get; set; }

    /// <summary>Blends neighbouring pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Keeps smaller copies, for pictures drawn well below their size.</summary>
    public bool Mipmaps { get; set; }

    public int Version { get; private set; }

    internal bool IsVector => _drawing is not null && Version == 0;

    public ref Color32 this[int x, int y] => ref Pixels[y * Width + x];

    /// <summary>Makes changed pixels show.</summary>
    public void Apply() => Version++;

    /// <summary>The graphics card has the pixels now, so those that can be painted again are let go.</summary>
    /// <returns>Whether they were.</returns>
    public bool MarkUploaded()
    {
        _wasUploaded = true;
        if (_paint is null || Version != 0)
            return false;

        _pixels = new(_paint);
        return true;
    }

    /// <summary>Reads a PNG or JPEG file's bytes; null when they are no such picture.</summary>
    /// <param name="longestSide">A picture whose header names more pixels is refused before it is decoded.</param>
    public static Texture? Decode(ReadOnlySpan<byte> file, int longestSide = 16384)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg }
            || Math.Max(codec.Info.Width, codec.Info.Height) > longestSide)
            return null;

        using var bitmap = SKBitmap.Decode(codec, Format(codec.Info.Width, codec.Info.Height, SKAlphaType.Unpremul));
        return bitmap is null ? null : FromBitmap(bitmap);
    }

    /// <summary>An SVG document, fitted and centred, and read when first drawn. The interface draws it anew at each size.</summary>
    public static Texture FromSvg(string document, int width, int height)
    {
        var drawing = new Lazy<SKPicture>(() => ReadSvg(document, width, height));
        return new Texture(width, height, () => Paint(width, height, canvas => canvas.DrawPicture(drawing.Value)).Pixels) { _drawing = drawing };
    }

    /// <summary>A texture drawn on a clear canvas, whose origin is at the top left.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(Format(width, height, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return FromBitmap(bitmap);
    }

    public void SavePng(string path)
    {
        using var bitmap = new SKBitmap(Format(Width, Height, SKAlphaType.Unpremul));
        var rows = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        Pixels.CopyTo(rows);
        FlipRows(rows, Width);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Does the slow part of a first draw now. Any thread may call it.</summary>
    internal void Prepare()
    {
        if (_wasUploaded)
            return;

        _ = _drawing is null ? (object)Pixels : _drawing.Value;
        if (Mipmaps && _drawing is null)
            PrepareSmallerCopies();
    }

    /// <summary>Draws it with its top left corner at the canvas's origin, from its vector original if that is still what it shows.</summary>
    internal void DrawOn(SKCanvas canvas, SKPaint paint)
    {
        if (IsVector)
        {
            canvas.DrawPicture(_drawing!.Value, paint);
            return;
        }

        using var image = SKImage.FromPixelCopy(Format(Width, Height, SKAlphaType.Unpremul), MemoryMarshal.AsBytes(Pixels.AsSpan()));
        canvas.Translate(0, Height);
        canvas.Scale(1, -1);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    private static SKPicture ReadSvg(string document, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(document) ?? throw new FormatException("The text is not an SVG document.");
        using var recorder = new SKPictureRecorder();
        var (canvas, box) = (recorder.BeginRecording(SKRect.Create(width, height)), picture.CullRect);
        canvas.Translate(width / 2f, height / 2f);
        canvas.Scale(MathF.Min(width / box.Width, height / box.Height));
        canvas.Translate(-box.MidX, -box.MidY);
        canvas.DrawPicture(picture);
        return recorder.EndRecording();
    }

    private static SKImageInfo Format(int width, int height, SKAlphaType alpha) => new(width, height, SKColorType.Rgba8888, alpha);

    private static unsafe Texture FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        using var source = bitmap.PeekPixels();
        fixed (Color32* pixels = texture.Pixels)
            source.ReadPixels(Format(bitmap.Width, bitmap.Height, SKAlphaType.Unpremul), (nint)pixels, bitmap.Width * sizeof(Color32));
        FlipRows(texture.Pixels, texture.Width);
        texture.BleedEdges();
        return texture;
    }

    private static void FlipRows(Span<Color32> pixels, int width)
    {
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width)
            pixels.Slice(start, width).Reverse();
    }

    // Clear pixels are black, and smoothing would mix that into the outline, so they take a visible neighbour's colour.
    private void BleedEdges()
    {
        ReadOnlySpan<int> neighbours = [-1, 1, -Width, Width, -Width - 1, -Width + 1, Width - 1, Width + 1];
        for (var i = 0; i < Pixels.Length; i++)
        {
            if (Pixels[i].A > 0)
                continue;

            foreach (var step in neighbours)
            {
                if ((uint)(i + step) >= Pixels.Length || Pixels[i + step].A == 0)
                    continue;

                Pixels[i] = Pixels[i + step] with { A = 0 };
                break;
            }
        }
    }
}
