namespace Engine.Interface;

/// <summary>Lets any text be given a term.</summary>
public static class TextTerms
{
    /// <summary>Writes the term's translation now, and again whenever the language changes.</summary>
    public static void ShowTerm(this Text text, string term) => (text.Find<LocalisedText>() ?? text.Owner.Add<LocalisedText>()).Term = term;
}
