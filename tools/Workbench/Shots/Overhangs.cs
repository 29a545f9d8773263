using System.Globalization;
using Keel.Debugging;

namespace Workbench.Shots;

/// <summary>Finds the controls and labels on screen that stick out of the panel that holds them, or out of the window.</summary>
/// <remarks>
/// The panels of an element are the parents that paint a plate: a panel, a card, a button, a chip. An element pinned by hand
/// to a point of its parent, or inside such a one, may straddle the panel's edge or stand beside it on purpose, as a tab does, and
/// is held to the window alone. What a clipping parent holds, a scrolled list, is cut on purpose and left alone, and so is whatever
/// lies wholly off screen, waiting to slide in.
/// </remarks>
public static class Overhangs
{
    /// <summary>Pixels, for the rounding of layouts.</summary>
    private const float Tolerance = 1f;

    public static IEnumerable<string> Faults()
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        var shown = Scenes.FindAll<Text>().Where(IsShown).Select(text => (Element: (Component)text, Box: DrawnBox(text)))
            .Concat(Scenes.FindAll<Selectable>().Where(IsShown).Select(control => (Element: (Component)control, Box: control.RectTransform.ScreenRect)));
        foreach (var (element, box) in shown)
        {
            if (element.FindInParents<Clip>(includeInactive: true) is not null || !box.Overlaps(window))
                continue;

            var (panel, outOfPanel) = PanelsOf(element).Select(panel => (panel, Beyond(box, panel.RectTransform.ScreenRect)))
                .FirstOrDefault(found => found.Item2 is not null);
            if (outOfPanel is not null)
                yield return $"{element.Owner.Path} sticks out of {panel!.Owner.Path} by {outOfPanel}.";
            if (Beyond(box, window) is { } outOfWindow)
                yield return $"{element.Owner.Path} sticks out of the window by {outOfWindow}.";
        }
    }

    /// <summary>Where a label's letters are: across, as far as they reach; down, its rect, unless it wraps into more lines.</summary>
    /// <remarks>A single line of large type is taller than its letters, and so than its row.</remarks>
    private static Rect DrawnBox(Text text)
    {
        var (rect, screen, shown) = (text.RectTransform.Rect, text.RectTransform.ScreenRect, text.ShownSize);
        if (rect.Width <= 0f || rect.Height <= 0f)
            return screen;

        var alignment = new Vector2((int)text.HorizontalAlignment / 2f, 1f - (int)text.VerticalAlignment / 2f);
        var size = new Vector2(shown.X, text.LineCount > 1 ? MathF.Max(shown.Y, rect.Height) : rect.Height);
        var scale = screen.Size / rect.Size;
        return new Rect(screen.Min + (rect.Size - size) * alignment * scale, size * scale);
    }

    /// <summary>Each side that the box passes, and by how much, or null when it lies within.</summary>
    private static string? Beyond(Rect box, Rect frame)
    {
        var sides = new (string Side, float Pixels)[]
        {
            ("left", frame.Min.X - box.Min.X), ("right", box.Max.X - frame.Max.X),
            ("bottom", frame.Min.Y - box.Min.Y), ("top", box.Max.Y - frame.Max.Y),
        }.Where(side => side.Pixels > Tolerance).ToList();
        return sides.Count == 0
            ? null
            : string.Join(" and ", sides.Select(side => string.Create(CultureInfo.InvariantCulture, $"{side.Pixels:0} px at the {side.Side}")));
    }

    /// <summary>The plates around the element, the nearest first, as far as one placed by hand.</summary>
    /// <remarks>A card that its words have pushed past the panel's edge holds them still, so the panel is asked too.</remarks>
    private static IEnumerable<Image> PanelsOf(Component element)
    {
        var (node, parent) = (element.Transform, element.Transform.Parent);
        for (; parent is not null && !IsPinned(node); (node, parent) = (parent, parent.Parent))
        {
            if (parent.Owner.TryFind(out Image? plate) && plate is { Enabled: true, Color.A: > 0f })
                yield return plate;
        }
    }

    private static bool IsPinned(Transform node) => node is RectTransform rect && rect.AnchorMin == rect.AnchorMax
        && node.Owner.Find<LayoutElement>() is { IgnoresLayout: true };

    private static bool IsShown(Text text) => text is { Enabled: true, Alpha: > 0f } and not WorldText
        && !string.IsNullOrWhiteSpace(text.Value) && IsShown((Component)text);

    // The log console shows the log's own lines, which run as long as they are written.
    private static bool IsShown(Component component) => component.Owner.ActiveInHierarchy
        && component.FindInParents<LogConsole>(includeInactive: true) is null
        && component.FindAllInParents<Canvas>().TrueForAll(canvas => canvas.Enabled)
        && component.FindAllInParents<CanvasGroup>().TrueForAll(group => group.Alpha > 0f);
}
