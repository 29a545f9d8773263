namespace Engine.Interface;

/// <summary>Lets any text be given a term.</summary>
public static class TextTerms
{
    /// <summary>Writes the term's translation now, with its {0}, {1}... filled in, and again whenever the language changes.</summary>
    public static void ShowTerm(this Text text, string term, params object?[] values) =>
        (text.Find<LocalisedText>() ?? text.Owner.Add<LocalisedText>()).Show(term, values);

    /// <summary>Writes the phrase now, and again whenever the language changes. Without one the label is emptied.</summary>
    public static void ShowTerm(this Text text, Phrase? words)
    {
        if (words is null)
            text.ShowUntranslated("");
        else
            text.ShowTerm(words.Term, [.. words.Values]);
    }

    /// <summary>Writes words that belong to no language, such as a number, which a term shown before no longer replaces.</summary>
    public static void ShowUntranslated(this Text text, string words)
    {
        text.Find<LocalisedText>()?.Term = "";
        text.Value = words;
    }
}
