/*
 * Gives a text tween its interpolator, whose Mix joins the typed head of the new text to the tail
 * of the old one or to random characters. The last result is cached by letter count alone, so an
 * instance should serve a single tween.
 */
namespace Engine.Tweening;

/// <summary>Mixes two texts by writing the second over the first. It builds a new string only when a letter is added.</summary>
internal sealed class Typewriter(bool richText, string? scramble)
{
    /// <summary>
    /// The count of -1 matches no real count, so the first mix always builds a text.
    /// </summary>
    private (int Letters, string? Text) _last = (-1, null);

    public Interpolator<string> Interpolator => new(Mix, string.Concat, (_, text) => CountLetters(text));

    private string Mix(string old, string text, float progress)
    {
        if (progress is <= 0f or >= 1f)
            return progress <= 0f ? old : text;

        var total = CountLetters(text);
        var typed = (int)(total * progress);
        if (typed != _last.Letters)
        {
            var rest = string.IsNullOrEmpty(scramble) ? old[IndexAfter(old, typed)..] : Scramble(scramble, total - typed);
            _last = (typed, text[..IndexAfter(text, typed)] + rest);
        }

        return _last.Text!;
    }

    private static string Scramble(string characters, int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => characters[Rng.Range(0, characters.Length)]));

    private int CountLetters(string text)
    {
        var letters = 0;
        for (var i = SkipTags(text, 0); i < text.Length; i = SkipTags(text, i + 1))
            letters++;

        return letters;
    }

    /// <summary>
    /// Takes in the tags before the last counted letter but not those after it: one letter into
    /// "&lt;b&gt;ab&lt;/b&gt;" gives 4. A text that is too short gives its length.
    /// </summary>
    private int IndexAfter(string text, int letters)
    {
        var index = 0;
        for (; letters > 0 && index < text.Length; letters--)
            index = Math.Min(SkipTags(text, index) + 1, text.Length);

        return index;
    }

    /// <summary>
    /// Loops because tags can follow each other directly; a '&lt;' that is never closed counts as a
    /// letter.
    /// </summary>
    private int SkipTags(string text, int index)
    {
        while (richText && index < text.Length && text[index] == '<' && text.IndexOf('>', index) is > 0 and var close)
            index = close + 1;

        return index;
    }
}
