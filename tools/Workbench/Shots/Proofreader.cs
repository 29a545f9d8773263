using System.Text.RegularExpressions;

namespace Workbench.Shots;

/// <summary>Reads the texts on screen for the faults that need no eye.</summary>
public static partial class Proofreader
{
    /// <summary>Canvas units, of which a pixel of the smallest window has about two.</summary>
    private const float Tolerance = 4f;

    /// <summary>A term, or a blank that was not filled in.</summary>
    [GeneratedRegex(@"\w_\w|\{\d|<\d>")]
    private static partial Regex Raw { get; }

    public static IEnumerable<string> Faults()
    {
        foreach (var text in Scenes.FindAll<Text>().Where(IsShown))
        {
            if (Raw.IsMatch(text.Value))
                yield return $"\"{text.Value}\" is a raw term ({text.Owner.Path}).";
            else if (Overflows(text))
                yield return $"\"{text.Value}\" does not fit ({text.Owner.Path}).";
        }
    }

    // The lines of large type may be taller than their row, since their letters are not.
    private static bool Overflows(Text text) =>
        text.ShownSize.X > text.RectTransform.Size.X + Tolerance || (text.LineCount > 1 && text.ShownSize.Y > text.RectTransform.Size.Y + Tolerance);

    // The log console shows the log's own lines, which are written for developers and never translated.
    private static bool IsShown(Text text) => text is { Enabled: true, Alpha: > 0f } and not WorldText
        && text.FindInParents<Keel.Debugging.LogConsole>(includeInactive: true) is null
        && text.FindAllInParents<Canvas>().TrueForAll(canvas => canvas.Enabled)
        && text.FindAllInParents<CanvasGroup>().TrueForAll(group => group.Alpha > 0f);
}
