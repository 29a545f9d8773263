/*
 * Compares each language's terms, blanks and characters with the English texts and the theme's
 * fonts. Problems gathers the input from the loaded game, and Compare works only on what it is
 * passed.
 */
using System.Text.RegularExpressions;

namespace Workbench.Checking;

/// <summary>Holds each language against English, and against the fonts.</summary>
public static partial class TextCheck
{
    /// <summary>Where code puts a value: {0} or &lt;1&gt;.</summary>
    [GeneratedRegex(@"\{\d+|<\d+>")]
    private static partial Regex Blank { get; }

    public static IEnumerable<string> Problems()
    {
        // Styles may share a font or have none; OfType drops the nulls.
        List<Font> fonts = [.. Game.Data.UITheme!.fonts.Values.Select(style => style.font).OfType<Font>().Distinct()];
        return Localisation.Languages.SelectMany(language =>
            Compare(Localisation.Terms(language.Code), Localisation.Terms(Localisation.English), fonts)
                .Select(problem => $"texts/{language.Code}: {problem}"));
    }

    public static IEnumerable<string> Compare(IReadOnlyDictionary<string, string> texts, IReadOnlyDictionary<string, string> english, List<Font> fonts)
    {
        foreach (var term in english.Keys.Except(texts.Keys))
            yield return $"\"{term}\" is not translated.";

        foreach (var (term, text) in texts)
        {
            if (!english.TryGetValue(term, out var original))
                yield return Spelling.Unknown("term", term, english.Keys);
            else if (!BlanksOf(text).SetEquals(BlanksOf(original)))
                yield return $"\"{term}\" has other blanks than in English.";

            // Every font must show the character, not just one of them; with no fonts nothing is
            // reported.
            foreach (var character in text.Distinct().Where(character => !fonts.TrueForAll(font => font.CanShow(character))))
                yield return $"\"{term}\" holds U+{(int)character:X4}, which has no glyph.";
        }
    }

    /// <summary>
    /// Being a set, it ignores order and repetition: "{0} of {1}" and "{1}: {0}, {0}" both give
    /// "{0" and "{1".
    /// </summary>
    private static HashSet<string> BlanksOf(string text) => [.. Blank.Matches(text).Select(blank => blank.Value)];
}
