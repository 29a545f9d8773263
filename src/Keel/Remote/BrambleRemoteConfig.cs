/*
 * Looks up "Class.field" keys in the publisher's tuning items and converts the JSON found there to
 * the requested type. Connect registers for the publisher's start-up, and until that callback sets
 * isFetchCompleted every lookup gives null. The first lookup in a class parses its item and keeps
 * the result for later ones. Failures go through Fail, which gives the caller null and logs only
 * when debug is on.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Publishing;

namespace Keel.Remote;

/// <summary>Reads the publisher's tuning items, by keys of the form "Class.field".</summary>
public sealed class BrambleRemoteConfig : RemoteConfigSource
{
    /// <summary>
    /// A null entry is a class whose item parsed but held null, such as "[null]"; a class that
    /// failed to parse has no entry and is tried again on the next lookup.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, JsonElement>?> _classesDictionaries = [];

    public override object? GetValue(Type type, string key)
    {
        if (!isFetchCompleted)
            return null;
        // Only the first dot splits: "Shop.price.low" gives class "Shop" and member "price.low",
        // while a key without a dot is refused.
        if (key.Split('.', 2) is not [var className, var memberName])
            return Fail($"The key \"{key}\" has invalid format");
        if (!_classesDictionaries.ContainsKey(className) && !TryReadClass(className))
            return null;
        if (_classesDictionaries[className] is not { } members || !members.TryGetValue(memberName, out var member))
            return Fail($"the value \"{key}\" wasn't found or the dictionary is null, something went wrong");

        try
        {
            return ConvertTo(type, member);
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
        {
            return Fail($"Conversion failed from {member} to type {type.Name}");
        }
    }

    public override string Origin => Publisher.Current.TuningOrigin is { } origin
        ? $"the publisher's tuning, {origin}"
        : "the publisher, which has no tuning";

    protected internal override void Connect() => Publisher.Current.WhenInitialised(OnSorrelkitInitialized);

    private static object? ConvertTo(Type type, JsonElement member)
    {
        // Whole numbers stay long, so large ones keep their digits; objects and arrays throw,
        // which GetValue turns into null.
        var plain = member.ValueKind switch
        {
            JsonValueKind.String => member.GetString(),
            JsonValueKind.Number => member.TryGetInt64(out var whole) ? whole : (object)member.GetDouble(),
            JsonValueKind.True or JsonValueKind.False => member.GetBoolean(),
            JsonValueKind.Null => null,
            _ => throw new InvalidCastException(),
        };
        // The invariant culture makes the text "1.5" read the same on every device. A JSON null
        // throws for a value type and gives null for a reference type.
        return type.IsEnum ? throw new InvalidCastException() : Convert.ChangeType(plain, type, CultureInfo.InvariantCulture);
    }

    private void OnSorrelkitInitialized(PublisherStartUp result)
    {
        // The result is not inspected, so completion does not promise that any class can be read.
        isFetchCompleted = true;
        if (debug)
            Log.Info("Bramble RemoteConfig Ready");
    }

    private bool TryReadClass(string className)
    {
        if (!Publisher.Current.TuningItems.TryGetValue(className, out var item))
            Fail($"The class \"{className}\" wasn't found in Harrowset");
        else if (Parse(item) is [var members, ..])
            _classesDictionaries[className] = members;
        else
            Fail("The dictionary couldn't be deserialized");
        return _classesDictionaries.ContainsKey(className);

        static Dictionary<string, JsonElement>?[]? Parse(string item)
        {
            try
            {
                return Json.Read<Dictionary<string, JsonElement>?[]>(item);
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    private object? Fail(string problem)
    {
        if (debug)
            Log.Error($"BrambleRemoteConfig - {problem}", this);
        return null;
    }
}
