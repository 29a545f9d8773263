/*
 * Examines a type by reflection and keeps the result for the life of the process, so that
 * DataBinder can match keys to parameters and members. Of is the way in; the constructor gathers
 * everything except Kinds, which is searched for on first use because it goes through whole
 * assemblies. Names are stored and looked up in the form Normalise gives, so both sides of a
 * comparison must pass through it.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Engine.Assets;

/// <summary>What a data file may say about a type: its constructor, its members and the kinds derived from it.</summary>
internal sealed class DataShape
{
    private static readonly ConcurrentDictionary<Type, DataShape> Shapes = [];

    private readonly Type _type;

    private DataShape(Type type)
    {
        _type = type;
        var constructors = type.GetConstructors().OrderBy(constructor => constructor.GetParameters().Length).ToList();
        // A parameterless constructor wins; otherwise the longest does. Lengths 0 and 3 give the
        // empty one, 1 and 3 the longer.
        Constructor = constructors is [var shortest, ..] && shortest.GetParameters().Length == 0 ? shortest : constructors.LastOrDefault();
        Parameters = Constructor?.GetParameters() ?? [];
        // The type argument must be the type itself, so a class derived from one with FromData
        // does not take over its reader. Index 0 relies on the interface having a single method.
        OwnReader = type.GetInterfaces()
            .Where(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IFromData<>) && face.GenericTypeArguments[0] == type)
            .Select(face => type.GetInterfaceMap(face).TargetMethods[0])
            .FirstOrDefault();

        const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in type.GetFields(Visible).Where(field => !field.IsInitOnly))
            Add(field, field.FieldType, field.SetValue);
        // Init-only properties count as settable, since reflection can call their setters;
        // indexers are left out.
        foreach (var property in type.GetProperties(Visible).Where(p => p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0))
            Add(property, property.PropertyType, property.SetValue);
    }

    /// <summary>
    /// Null if the type has no public constructor, in which case Parameters is empty.
    /// </summary>
    public ConstructorInfo? Constructor { get; }

    public ParameterInfo[] Parameters { get; }

    public MethodInfo? OwnReader { get; }

    /// <summary>By <see cref="Normalise"/>d name.</summary>
    public Dictionary<string, Member> Members { get; } = [];

    public IEnumerable<string> Keys =>
        Parameters.Select(parameter => parameter.Name!).Concat(Members.Values.Select(member => member.Name)).Select(AsKey);

    /// <summary>The types that can stand for this one, each with its name less the words it shares with this one's.</summary>
    public (string Kind, Type Type)[] Kinds => field ??= FindKinds();

    public static DataShape Of(Type type) => Shapes.GetOrAdd(type, static type => new DataShape(type));

    /// <summary>
    /// "flak-gun", "flakGun" and "FlakGun" all become "flakgun".
    /// </summary>
    public static string Normalise(string name) => name.Replace("-", "").ToLowerInvariant();

    /// <summary>
    /// Turns "MaxSpeed" into "maxSpeed" for messages; the name must not be empty.
    /// </summary>
    public static string AsKey(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    /// <summary>
    /// The compiler puts RequiredMemberAttribute on members declared required. TryAdd keeps the
    /// first of two members whose names normalise alike, so fields go before properties.
    /// </summary>
    private void Add(MemberInfo member, Type type, Action<object, object?> set) =>
        Members.TryAdd(Normalise(member.Name), new Member(member.Name, type, set, member.IsDefined(typeof(RequiredMemberAttribute))));

    private (string, Type)[] FindKinds()
    {
        var home = _type.Assembly.GetName().Name;
        // Only assemblies loaded by the first call are searched, as the result is kept. The type
        // itself is included if it is concrete.
        return
        [
            .. AppDomain.CurrentDomain.GetAssemblies()
                .Where(assembly => assembly == _type.Assembly || assembly.GetReferencedAssemblies().Any(used => used.Name == home))
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => !type.IsAbstract && !type.ContainsGenericParameters && _type.IsAssignableFrom(type))
                .Select(type => (ShortName(type.Name), type)),
        ];
    }

    private string ShortName(string name)
    {
        // For a base AssetData, SoundData loses "Data" and becomes "Sound". A name with no words
        // left stays whole.
        string[] words = [.. Words(name).Except(Words(_type.Name))];
        return words.Length > 0 ? string.Concat(words) : name;
    }

    private static string[] Words(string name) => Regex.Split(name, "(?<!^)(?=[A-Z])");

    public sealed record Member(string Name, Type Type, Action<object, object?> Set, bool IsRequired);
}
