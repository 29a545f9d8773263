using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Objects;

/// <summary>What copying does with the values of one type.</summary>
internal sealed class CopyPlan
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = [];

    private CopyPlan(Type type)
    {
        if (type.IsAssignableTo(typeof(Component)))
        {
            Fields = [.. FieldsOf(type).Where(field => IsAuthored(field) && !IsTransient(field))];
        }
        else if (type.IsPrimitive || type.IsEnum || IsOpaque(type))
        {
            IsShared = true;
        }
        else if (!type.IsArray)
        {
            Fields = [.. FieldsOf(type).Where(field => !IsTransient(field) && !IsAlwaysShared(field.FieldType))];
            TransientFields = [.. FieldsOf(type).Where(IsTransient)];
            IsShared = type.IsValueType ? Fields.Length + TransientFields.Length == 0 : !FieldsOf(type).Any();
        }
    }

    /// <summary>The copy takes the very same value.</summary>
    public bool IsShared { get; }

    /// <summary>Of a component, the fields that are taken; of anything else, those that a memberwise clone leaves to be copied.</summary>
    public FieldInfo[] Fields { get; } = [];

    public FieldInfo[] TransientFields { get; } = [];

    public static CopyPlan Of(Type type) => Plans.GetOrAdd(type, static type => new CopyPlan(type));

    public static bool IsAlwaysShared(Type type) =>
        type == typeof(string) || type.IsAssignableTo(typeof(Asset)) || (type.IsValueType && Of(type).IsShared);

    /// <summary>Classes of the standard library are not taken apart, except for its collections.</summary>
    private static bool IsOpaque(Type type) =>
        type.IsDefined(typeof(SharedAttribute))
        || (type is { IsClass: true, IsArray: false, Namespace: { } space } && space.StartsWith("System") && space != "System.Collections.Generic");

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null ? [] : FieldsOf(type.BaseType).Concat(type.GetFields(Declared));

    private static bool IsTransient(FieldInfo field) => field.IsDefined(typeof(TransientAttribute));

    private static bool IsAuthored(FieldInfo field) =>
        field.IsPublic
        || field.IsDefined(typeof(AuthoredAttribute))
        || (PropertyBackedBy(field) is { GetMethod.IsPublic: true } property && (property.SetMethod?.IsPublic ?? field.IsInitOnly));

    private static PropertyInfo? PropertyBackedBy(FieldInfo field) =>
        field.Name.EndsWith(">k__BackingField") ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared) : null;
}
