using System.Reflection;

namespace Keel.Debugging;

/// <summary>What the tweak and watch editors look through: the framework and the game that is built on it.</summary>
internal static class DebugScan
{
    public static bool IsDevelopment => App.IsDebugBuild || App.IsEditor;

    public static IEnumerable<Type> GameTypes()
    {
        var assemblies = new List<Assembly> { typeof(DebugScan).Assembly };
        if (BaseGameData.Instance?.GetType().Assembly is { } game && !assemblies.Contains(game))
            assemblies.Add(game);
        return assemblies.SelectMany(TypesOf);
    }

    /// <summary>Members that carry <typeparamref name="TAttribute"/>, also through the member they override.</summary>
    public static IEnumerable<(MemberInfo Member, TAttribute Attribute)> Tagged<TAttribute>(Type type, BindingFlags flags)
        where TAttribute : Attribute
    {
        foreach (var field in type.GetFields(flags))
        {
            if (field.GetCustomAttribute<TAttribute>(inherit: true) is { } attribute)
                yield return (field, attribute);
        }

        foreach (var property in type.GetProperties(flags))
        {
            if (property.GetIndexParameters().Length == 0 && property.GetCustomAttribute<TAttribute>(inherit: true) is { } attribute)
                yield return (property, attribute);
        }
    }

    public static Type ValueType(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return [.. partial.Types.OfType<Type>()];
        }
    }
}

/// <summary>One scanned type of a debug editor: the type, and what the editor keeps of it.</summary>
public abstract class ScannedClass(Type type)
{
    public readonly Type type = type;
}

/// <summary>
/// What the tweak and watch editors share: the scan that groups the tagged members by the type that has them, and the two step
/// counters that pace the search for objects (every 200th step, or when asked) and the refresh (every 2nd step).
/// </summary>
internal sealed class TaggedScan<TAttribute, TClass>(BindingFlags flags, Func<Type, TClass> made)
    where TAttribute : Attribute
    where TClass : ScannedClass
{
    public const int FindObjectsTickRate = 200;
    public const int RefreshTickRate = 2;

    private int _findObjectsTick = FindObjectsTickRate;
    private int _refreshTick = RefreshTickRate;

    public List<TClass> Classes { get; } = [];

    public void Reset()
    {
        Classes.Clear();
        (_findObjectsTick, _refreshTick) = (FindObjectsTickRate, RefreshTickRate);
    }

    /// <summary>Empties the classes, then gives each tagged member, in scan order, to the class of its type, made when first met.</summary>
    public void Scan(IEnumerable<Type>? types, Action<TClass, MemberInfo, TAttribute> add)
    {
        Classes.Clear();
        foreach (var type in types ?? DebugScan.GameTypes())
        {
            foreach (var (member, attribute) in DebugScan.Tagged<TAttribute>(type, flags))
            {
                var scanned = Classes.Find(known => known.type == type);
                if (scanned is null)
                    Classes.Add(scanned = made(type));
                add(scanned, member, attribute);
            }
        }
    }

    /// <summary>Counts a step; true when the search is due, which starts the count again. A forced search is always due.</summary>
    public bool FindObjectsDue(bool forced = false)
    {
        if (++_findObjectsTick < FindObjectsTickRate && !forced)
            return false;
        _findObjectsTick = 0;
        return true;
    }

    /// <summary>Counts a step; true on every second one, the first included.</summary>
    public bool RefreshDue()
    {
        if (++_refreshTick < RefreshTickRate)
            return false;
        _refreshTick = 0;
        return true;
    }
}
