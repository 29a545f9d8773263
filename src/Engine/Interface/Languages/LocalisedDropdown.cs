namespace Engine.Interface;

/// <summary>Keeps the first options of the dropdown on its object at the translations of terms.</summary>
public sealed class LocalisedDropdown : Component
{
    public List<string> Terms = [];

    public void Localise()
    {
        var dropdown = Get<Dropdown>();
        dropdown.SetOptions(Terms.Select(term => Localisation.Translate(term)).Concat(dropdown.Options.Skip(Terms.Count)));
    }

    protected override void OnActivate()
    {
        Localisation.LanguageChanged += Localise;
        Localise();
    }

    protected override void OnDeactivate() => Localisation.LanguageChanged -= Localise;
}
