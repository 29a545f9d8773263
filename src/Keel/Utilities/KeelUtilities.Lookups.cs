namespace Keel.Utilities;

public static partial class KeelUtilities
{
    public static List<T> FindLoadedObjectsOfType<T>(bool includeInactive = true) where T : class => Scenes.FindAll<T>(includeInactive);

    public static List<EngineObject> FindLoadedObjectsOfType(Type type, bool includeInactive = true) =>
        type == typeof(SceneObject)
            ? [.. Scenes.FindAll<Transform>(includeInactive).Select(transform => transform.Owner)]
            : [.. Scenes.FindAll<Component>(includeInactive).Where(type.IsInstanceOfType)];

    public static T? FindLoadedObjectOfType<T>(bool includeInactive = true) where T : class => Scenes.Find<T>(includeInactive);

    public static EngineObject? FindLoadedObjectOfType(Type type, bool includeInactive = true) =>
        FindLoadedObjectsOfType(type, includeInactive).FirstOrDefault();

    /// <summary>The assets and templates of the catalogue; asking for a component type builds every template.</summary>
    public static List<T> FindUnloadedObjectsOfType<T>() where T : EngineObject => Catalog.All<T>();

    /// <inheritdoc cref="FindUnloadedObjectsOfType{T}"/>
    public static List<EngineObject> FindUnloadedObjectsOfType(Type type) => [.. InCatalog(type)];

    public static T? FindUnloadedObjectOfType<T>() where T : EngineObject => (T?)FindUnloadedObjectOfType(typeof(T));

    public static EngineObject? FindUnloadedObjectOfType(Type type) => InCatalog(type).FirstOrDefault();

    /// <summary>
    /// The first object of a type given by its full name, in the scenes or else in the catalogue. A type the runtime does not
    /// resolve by that name is looked for in the library named after its first namespace; a name without a namespace, or of no
    /// such type, throws.
    /// </summary>
    public static EngineObject? GetObjectInstance(string typeName)
    {
        var dot = typeName.IndexOf('.', StringComparison.Ordinal);
        if (dot < 0)
            throw new ArgumentException($"'{typeName}' names no namespace", nameof(typeName));
        var type = Type.GetType(typeName) ?? Type.GetType($"{typeName},{typeName[..dot]}", throwOnError: true)!;
        return FindLoadedObjectOfType(type) ?? FindUnloadedObjectOfType(type);
    }

    public static bool IsInstanceOfGenericType(Type genericType, object? instance)
    {
        for (var type = instance?.GetType(); type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == genericType)
                return true;
        }
        return false;
    }

    private static IEnumerable<EngineObject> InCatalog(Type type) =>
        Catalog.Names(type).ToList().Select(name => Catalog.Find(type, name).OrNull()).OfType<EngineObject>();
}
