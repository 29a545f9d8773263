using System.Globalization;
using System.Reflection;

namespace Keel.Debugging;

/// <summary>
/// Publishes, every second frame, the members tagged with <see cref="WatchAttribute"/> of every live object, for the debug menu's
/// watch page. Works only in debug builds.
/// </summary>
public static class WatchEditor
{
    public const int FindObjectsTickRate = TaggedScan<WatchAttribute, WatchedClass>.FindObjectsTickRate;
    public const int RefreshTickRate = TaggedScan<WatchAttribute, WatchedClass>.RefreshTickRate;

    /// <summary>Instance, static, public and non-public, inherited members included.</summary>
    public const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly TaggedScan<WatchAttribute, WatchedClass> Scan = new(Flags, type => new WatchedClass(type));

    static WatchEditor() => Statics.OnReset(Scan.Reset);

    public static List<WatchedClass> WatchedClasses => Scan.Classes;

    /// <param name="types">What to scan; by default the framework and the game.</param>
    public static void Init(IEnumerable<Type>? types = null)
    {
        if (!DebugScan.IsDevelopment)
            return;

        KeelUtilities.OnAppUpdate += Step;
        Scan.Scan(types, (watchedClass, member, attribute) => watchedClass.attributes.Add((member, attribute)));
    }

    /// <summary>The text that a value is published as, rounded to the attribute's step.</summary>
    public static string Publish(object? value, float round)
    {
        if (round != 0f)
        {
            value = value switch
            {
                float number => number.RoundToNearest(round),
                Vector2 vector => new Vector2(vector.X.RoundToNearest(round), vector.Y.RoundToNearest(round)),
                Vector3 vector => new Vector3(vector.X.RoundToNearest(round), vector.Y.RoundToNearest(round), vector.Z.RoundToNearest(round)),
                _ => value,
            };
        }

        return value switch
        {
            Vector2 vector => string.Create(CultureInfo.InvariantCulture, $"({vector.X:F2}, {vector.Y:F2})"),
            Vector3 vector => string.Create(CultureInfo.InvariantCulture, $"({vector.X:F2}, {vector.Y:F2}, {vector.Z:F2})"),
            _ => value?.ToString() ?? "",
        };
    }

    private static void Step()
    {
        FindObjects();
        Refresh();
    }

    private static void FindObjects()
    {
        if (!Scan.FindObjectsDue())
            return;

        foreach (var watchedClass in WatchedClasses)
            watchedClass.components = [.. KeelUtilities.FindLoadedObjectsOfType(watchedClass.type, includeInactive: false)];
    }

    private static void Refresh()
    {
        if (!Scan.RefreshDue() || BaseGameData.Instance is not { } data)
            return;

        foreach (var watchedClass in WatchedClasses)
        {
            foreach (var owner in watchedClass.components)
            {
                if (!owner.Exists())
                    continue;
                foreach (var (member, attribute) in watchedClass.attributes)
                {
                    var value = member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);
                    // A reference that holds nothing has no text to show.
                    if (value is not null)
                        data.WatchVariable($"{owner.Name} : {member.Name}", Publish(value, attribute.round), owner);
                }
            }
        }
    }

    /// <summary>One scanned type and its watched members.</summary>
    public sealed class WatchedClass(Type type) : ScannedClass(type)
    {
        public readonly List<(MemberInfo Member, WatchAttribute Attribute)> attributes = [];
        public EngineObject[] components = [];
    }
}
