using Engine.Publishing;

namespace Talonfall.Tuning;

/// <summary>
/// Hands out one instance of each tuning class for the whole run, so values that arrive late wait for the next one. A class's
/// defaults are its entry in the data's tuning file when it has one, else its constructor's; the publisher's values go over them.
/// </summary>
public static class HarrowsetLoader
{
    private static readonly Dictionary<Type, object> _classesDictionary = [];

    private static readonly Dictionary<string, Type> ClassesByName = typeof(HarrowsetLoader).Assembly.GetTypes()
        .Where(type => type.IsDefined(typeof(HarrowsetAttribute), inherit: false))
        .ToDictionary(type => type.Name);

    static HarrowsetLoader() => Statics.OnReset(() =>
    {
        _classesDictionary.Clear();
        Defaults = null;
    });

    /// <summary>The defaults by class name, each a map of its fields.</summary>
    public static DataMap? Defaults { get; set; }

    /// <summary>The names of every tuning class.</summary>
    public static IEnumerable<string> ClassNames => ClassesByName.Keys;

    public static Type? ClassNamed(string className) => ClassesByName.GetValueOrDefault(className);

    public static T GetClass<T>() where T : class, new() => (T)GetClass(typeof(T));

    public static object? GetClass(string className) => ClassesByName.TryGetValue(className, out var type) ? GetClass(type) : null;

    public static object? GetField(string className, string fieldName) =>
        GetClass(className) is { } tuning ? tuning.GetType().GetField(fieldName)?.GetValue(tuning) : null;

    /// <summary>A new instance of a tuning class with its defaults, before the publisher's values.</summary>
    /// <exception cref="DataException">The defaults name a field that the class lacks, or leave out one that it has.</exception>
    public static object ReadDefaults(Type type)
    {
        var tuning = Activator.CreateInstance(type)!;
        if (Defaults?[type.Name] is not { } entry)
            return tuning;

        var fields = entry.AsMap();
        fields.Populate(tuning);
        if (type.GetFields().FirstOrDefault(field => fields[field.Name] is null) is { } missing)
            throw fields.Error($"the tuning class {type.Name} has no default for {missing.Name}");
        return tuning;
    }

    private static object GetClass(Type type)
    {
        if (!_classesDictionary.TryGetValue(type, out var tuning))
            _classesDictionary[type] = tuning = Publisher.Current.GetTuning(ReadDefaults(type));
        return tuning;
    }
}
