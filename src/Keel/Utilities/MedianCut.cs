namespace Keel.Utilities;

/// <summary>Reduces pixels to a palette by cutting the box of colours that matters most across its longest side, again and again.</summary>
internal static class MedianCut
{
    private const int SampleStep = 10;

    public static List<Color> Palette(Color32[] pixels, int colorCount)
    {
        var samples = pixels.Where((pixel, index) => index % SampleStep == 0 && Counts(pixel))
            .Select(pixel => pixel.ToVector().AsVector3()).ToArray();
        List<Vector3[]> boxes = samples.Length > 0 ? [samples] : [];
        while (boxes.Count < colorCount && boxes.MaxBy(Importance) is { } box && Importance(box) > 0f)
        {
            boxes.Remove(box);
            boxes.AddRange(Cut(box));
        }

        return [.. boxes.OrderByDescending(box => box.Length).Take(colorCount).Select(Average)];
    }

    private static bool Counts(Color32 pixel) => pixel is { A: >= 128 } and not { R: > 250, G: > 250, B: > 250 };

    private static Vector3 Size(Vector3[] box) => box.Aggregate(Vector3.Max) - box.Aggregate(Vector3.Min);

    private static float Importance(Vector3[] box) => box.Length * Size(box).Length();

    /// <summary>Colours that lie on the median stay together, so that one flat colour is never split in two.</summary>
    private static IEnumerable<Vector3[]> Cut(Vector3[] box)
    {
        var size = Size(box);
        var channel = Enumerable.Range(0, 3).MaxBy(index => size[index]);
        var values = box.Select(color => color[channel]).Order().ToArray();
        var median = values[values.Length / 2];
        return box.GroupBy(color => median == values[0] ? color[channel] > median : color[channel] < median).Select(half => half.ToArray());
    }

    private static Color Average(Vector3[] box)
    {
        var mean = box.Aggregate(Vector3.Add) / box.Length;
        return new Color(mean.X, mean.Y, mean.Z);
    }
}
