using System.Collections.Concurrent;
using System.Globalization;
using Engine.Storage;

namespace Engine.Interface;

/// <summary>
/// Translates terms with the tables in <c>data/texts/CODE/*.yaml</c>. The language is the one last chosen, else the system's
/// when there is a table for it, else English, which also fills in for terms that a language lacks.
/// </summary>
public static class Localisation
{
    public const string English = "en";

    private const string PreferenceKey = "Language";

    private static readonly ConcurrentDictionary<string, Dictionary<string, string>> Tables = new();
    private static Language? _current;

    static Localisation() => Statics.OnReset(() => (_current, LanguageChanged) = (null, null));

    public static event Action? LanguageChanged;

    public static IReadOnlyList<Language> Languages => field ??=
    [
        .. Directory.EnumerateDirectories(DataFiles.PathOf("texts")).Select(Path.GetFileName).Order(StringComparer.Ordinal)
            .Select(code => new Language(code!, Terms(code!)["language_name"])),
    ];

    /// <summary>Setting it rewrites the labels and is remembered for later runs.</summary>
    public static Language Language
    {
        get => _current ??= Find(Preferences.GetString(PreferenceKey)) ?? Find(App.Settings.SystemLanguage) ?? Find(English)!;
        set
        {
            _current = value;
            Preferences.SetString(PreferenceKey, value.Code);
            LanguageChanged?.Invoke();
        }
    }

    /// <summary>The language with this code or name.</summary>
    public static Language? Find(string codeOrName) =>
        Languages.FirstOrDefault(language => language.Code == codeOrName || language.Name == codeOrName);

    /// <summary>Every term of a language with its text.</summary>
    public static IReadOnlyDictionary<string, string> Terms(string code) =>
        Tables.GetOrAdd(code, static code => Yaml.Load<Dictionary<string, string>>($"texts/{code}"));

    public static bool Knows(string term) => Terms(English).ContainsKey(term);

    /// <summary>The term's text. An unknown term shows as itself, so that the gap is seen.</summary>
    public static string Translate(string term) =>
        Terms(Language.Code).TryGetValue(term, out var text) || Terms(English).TryGetValue(term, out text) ? text : term;

    /// <summary>The term's text with its {0}, {1}... filled in.</summary>
    public static string Translate(string term, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.CurrentCulture, Translate(term), values);
}
