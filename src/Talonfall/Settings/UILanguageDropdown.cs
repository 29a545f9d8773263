/*
 * Fills a dropdown with the language names, selects the current one and switches
 * Localisation.Language when another is picked.
 */
using Keel.Debugging;

namespace Talonfall.Settings;

/// <summary>Offers every language under its own name.</summary>
public sealed class UILanguageDropdown : GameBehavior
{
    [Get]
    public Dropdown dropdown = null!;

    public void OnDropdownChanged(int index)
    {
        // Looked up by the option's text, so a text that matches no language changes nothing.
        if (Localisation.Find(dropdown.Options[index]) is { } language)
            Localisation.Language = language;
    }

    protected override void OnCreate()
    {
        var names = Localisation.Languages.Select(language => language.Name).ToList();
        dropdown.ValueChanged.AddListener(OnDropdownChanged);
        dropdown.SetOptions([.. names, ""]);
        dropdown.SetSilently(names.IndexOf(Localisation.Language.Name));
    }
}
