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
