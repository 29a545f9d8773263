namespace Engine.Interface;

/// <summary>
/// Words to be written from a term in whatever language is chosen at the time: the term's text with its {0}, {1}... filled in,
/// where a filling that is itself a phrase is written in that language too.
/// </summary>
[Shared]
public sealed class Phrase(string term, params object?[] values)
{
    public string Term { get; } = term;

    private readonly object?[] _values = values;

    public IReadOnlyList<object?> Values => _values;

    public override string ToString() => Write(Term, _values);

    // A phrase among the values is written by its ToString, so in the language of the moment too.
    internal static string Write(string term, object?[] values) =>
        values.Length == 0 ? Localisation.Translate(term) : Localisation.Translate(term, values);
}
