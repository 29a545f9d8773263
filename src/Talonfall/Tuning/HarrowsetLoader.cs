using Engine.Publishing;

namespace Talonfall.Tuning;

/// <summary>Hands out one instance of each tuning class for the whole run, so values that arrive late wait for the next one.</summary>
public static class HarrowsetLoader
{
    private static readonly Dictionary<Type, object> _classesDictionary = [];

    private static readonly Dictionary<string, Type> ClassesByName = typeof(HarrowsetLoader).Assembly.GetTypes()
        .Where(type => type.IsDefined(typeof(HarrowsetAttribute), inherit: false))
        .ToDictionary(type => type.Name);

    static HarrowsetLoader() => Statics.OnReset(_classesDictionary.Clear);

    public static T GetClass<T>() where T : class, new() => (T)GetClass(typeof(T));

    public static object? GetClass(string className) => ClassesByName.TryGetValue(className, out var type) ? GetClass(type) : null;

    public static object? GetField(string className, string fieldName) =>
        GetClass(className) is { } tuning ? tuning.GetType().GetField(fieldName)?.GetValue(tuning) : null;

    private static object GetClass(Type type)
    {
        if (!_classesDictionary.TryGetValue(type, out var tuning))
            _classesDictionary[type] = tuning = Publisher.Current.GetTuning(type);
        return tuning;
    }
}
