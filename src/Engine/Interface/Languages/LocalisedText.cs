namespace Engine.Interface;

/// <summary>
/// Keeps the text on its object at the translation of a term. A component on the same object that completes the words
/// hears of each rewrite as an <see cref="ILocalisationListener"/>; one elsewhere listens to <see cref="Localised"/>.
/// </summary>
public sealed class LocalisedText : Component
{
    /// <summary>Raised after each rewrite of the label, so that code can put its numbers into the new words.</summary>
    public EventField Localised = new();

    [Authored] private string _term = "";
    private Language? _writtenIn;

    public LocalisedText()
    {
    }

    /// <summary>For recipes: the label is written when the object comes alive.</summary>
    public LocalisedText(string firstTerm) => _term = firstTerm;

    /// <summary>Setting it rewrites the label at once, even when the term is the same or the object inactive.</summary>
    public string Term
    {
        get => _term;
        set
        {
            _term = value;
            Localise();
        }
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

        label.Value = Localisation.Translate(_term);
        foreach (var component in Owner.Components)
            (component as ILocalisationListener)?.OnAfterLocalise();
        Localised.Invoke();
    }
}
