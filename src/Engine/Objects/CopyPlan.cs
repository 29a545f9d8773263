using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Engine.Objects;

/// <summary>What copying does with the values of one type.</summary>
internal sealed class CopyPlan
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A type's first copies read and write its fields by reflection, which boxes every value. A type copied more often than
    /// that is given a copier of its own, compiled once, that moves each value that is always shared straight across.
    /// </summary>
    internal const int CopiesByReflection = 8;

    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = [];

    private static readonly MethodInfo CopyValue = typeof(Copier).GetMethod(nameof(Copier.CopyValue), BindingFlags.Instance | BindingFlags.NonPublic)!;

    private readonly Type _type;
    private int _reflectedCopies;
    private Action<Copier, object, object>? _compiled;

    private CopyPlan(Type type)
    {
        _type = type;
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

    /// <summary>Whether this type's fields are copied by its compiled copier now.</summary>
    internal bool IsCompiled => _compiled is not null;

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

    /// <summary>Sets the fields of <paramref name="to"/> to what a copy holds in place of those of <paramref name="from"/>.</summary>
    public void CopyFields(Copier copier, object from, object to)
    {
        if (_compiled is { } compiled)
        {
            compiled(copier, from, to);
            return;
        }

        // A runtime that compiles no code at run time (one compiled wholly ahead) keeps to reflection.
        if (RuntimeFeature.IsDynamicCodeCompiled && Interlocked.Increment(ref _reflectedCopies) > CopiesByReflection)
            _compiled = Compile();

        foreach (var field in Fields)
            field.SetValue(to, copier.CopyValue(field.GetValue(from)));
    }

    // Each field: to.field = from.field when its type is always shared, else (T)copier.CopyValue(from.field).
    // It writes read-only fields too, as reflection does, so it is emitted rather than built from expressions.
    private Action<Copier, object, object> Compile()
    {
        var method = new DynamicMethod($"Copy {_type.Name}", null, [typeof(Copier), typeof(object), typeof(object)], typeof(CopyPlan).Module, skipVisibility: true);
        var code = method.GetILGenerator();
        foreach (var field in Fields)
        {
            LoadInstance(code, OpCodes.Ldarg_2);
            var shared = IsAlwaysShared(field.FieldType);
            if (!shared)
                code.Emit(OpCodes.Ldarg_0);
            LoadInstance(code, OpCodes.Ldarg_1);
            code.Emit(OpCodes.Ldfld, field);
            if (!shared)
            {
                if (field.FieldType.IsValueType)
                    code.Emit(OpCodes.Box, field.FieldType);
                code.Emit(OpCodes.Call, CopyValue);
                code.Emit(OpCodes.Unbox_Any, field.FieldType);
            }

            code.Emit(OpCodes.Stfld, field);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Copier, object, object>>();
    }

    // A copied value type is boxed, and its fields are written inside the box.
    private void LoadInstance(ILGenerator code, OpCode argument)
    {
        code.Emit(argument);
        code.Emit(_type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, _type);
    }
}
