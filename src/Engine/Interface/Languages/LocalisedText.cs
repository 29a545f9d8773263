namespace Engine.Interface;

/// <summary>
/// Keeps the text on its object at the translation of a term, with the values that code put into it. A component on the same
/// object that completes the words hears of each rewrite as an <see cref="ILocalisationListener"/>; one elsewhere listens to
/// <see cref="Localised"/>.
/// </summary>
public sealed class LocalisedText : Component
{
    /// <summary>Raised after each rewrite of the label, so that code can put its numbers into the new words.</summary>
    public EventField Localised = new();

    [Authored] private string _term = "";
    [Authored] private object?[] _values = [];
    private Language? _writtenIn;

    public LocalisedText()
    {
    }

    /// <summary>For recipes: the label is written when the object comes alive.</summary>
    public LocalisedText(string firstTerm) => _term = firstTerm;

    /// <summary>
    /// Setting it rewrites the label at once, even when the term is the same or the object inactive. An empty term leaves the label
    /// to code.
    /// </summary>
    public string Term
    {
        get => _term;
        set => Show(value);
    }

    /// <summary>Rewrites the label at once with the term's {0}, {1}... filled in, and again in each language chosen later.</summary>
    public void Show(string term, params object?[] values)
    {
        (_term, _values) = (term, values);
        Localise();
    }

    protected override void OnActivate()
    {
        Localisation.LanguageChanged += Localise;
        if (_writtenIn != Localisation.Language)
            Localise();
    }

    protected override void OnDeactivate() => Localisation.LanguageChanged -= Localise;

    private void Localise()
    {
        if (string.IsNullOrEmpty(_term) || Owner?.Find<Text>() is not { } label)
            return;

        _writtenIn = Localisation.Language;
        foreach (var component in Owner.Components)
            (component as ILocalisationListener)?.OnBeforeLocalise();

        label.Value = Phrase.Write(_term, _values);
        foreach (var component in Owner.Components)
            (component as ILocalisationListener)?.OnAfterLocalise();
        Localised.Invoke();
    }
}
