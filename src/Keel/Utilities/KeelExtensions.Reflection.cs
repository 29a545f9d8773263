using System.Collections;
using System.Reflection;

namespace Keel.Utilities;

// A path is member names joined by dots; each name is looked up as a field, then as a property.
public static partial class KeelExtensions
{
    public const BindingFlags DefaultBindingFlags = InstanceMembers | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static MemberInfo? GetReflectionMemberInfo(this object obj, string name, BindingFlags bindingFlags = DefaultBindingFlags) =>
        (MemberInfo?)obj.GetType().GetField(name, bindingFlags) ?? obj.GetType().GetProperty(name, bindingFlags);

    public static object? GetReflectionMemberObject(this object obj, string name, BindingFlags bindingFlags = DefaultBindingFlags) =>
        obj.GetReflectionMemberInfo(name, bindingFlags) switch
        {
            FieldInfo field => field.GetValue(obj),
            PropertyInfo property => property.GetValue(obj),
            _ => null,
        };

    /// <summary>The value at the end of the path; null for a blank path or one that meets a null.</summary>
    public static object? GetReflectionChildObject(this object obj, string? path, BindingFlags bindingFlags = DefaultBindingFlags) =>
        path.IsNullOrEmpty() ? null
            : path.Split('.').Aggregate((object?)obj, (owner, name) => owner?.GetReflectionMemberObject(name, bindingFlags));

    /// <inheritdoc cref="GetReflectionChildObject"/>
    public static object? GetReflectionValue(this object obj, string? path, BindingFlags bindingFlags = DefaultBindingFlags) =>
        obj.GetReflectionChildObject(path, bindingFlags);

    /// <summary>Does nothing when the path leads nowhere.</summary>
    public static void SetReflectionValue(this object obj, object? value, string path, BindingFlags bindingFlags = DefaultBindingFlags)
    {
        var lastDot = path.LastIndexOf('.');
        var owner = lastDot < 0 ? obj : obj.GetReflectionChildObject(path[..lastDot], bindingFlags);
        switch (owner?.GetReflectionMemberInfo(path[(lastDot + 1)..], bindingFlags))
        {
            case FieldInfo field:
                field.SetValue(owner, value);
                break;
            case PropertyInfo property:
                property.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
                break;
        }
    }

    /// <summary>Calls a method by name. Among overloads, only one whose parameters have exactly the arguments' types will do.</summary>
    public static object? ReflectionInvoke(
        this object obj, string methodName, object?[]? parameters = null, string? path = null, BindingFlags bindingFlags = DefaultBindingFlags)
    {
        var owner = path.IsNullOrEmpty() ? obj : obj.GetReflectionChildObject(path, bindingFlags);
        var methods = Array.FindAll(owner?.GetType().GetMethods(bindingFlags) ?? [], method => method.Name == methodName);
        var chosen = methods.Length == 1 ? methods[0] : Array.Find(methods, TakesTheArguments);
        return chosen?.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, parameters, null);

        bool TakesTheArguments(MethodInfo method) =>
            method.GetParameters().Select(parameter => parameter.ParameterType)
                .SequenceEqual((parameters ?? []).Select(value => value?.GetType()));
    }

    /// <summary>Deep equality, field by field.</summary>
    public static bool Compare(this object? obj, object? otherObj) => new DeepComparison().AreEqual(obj, otherObj);

    /// <summary>Whether the type is an enumerable other than a text; a generic one must enumerate its one type argument.</summary>
    public static bool IsCollectionType(this Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type != typeof(string) && type.IsAssignableTo(typeof(IEnumerable))
            && (!type.IsGenericType || type.IsAssignableTo(typeof(IEnumerable<>).MakeGenericType(type.GetGenericArguments())));
    }

    /// <summary>Copies the members that the component's own class declares; null when the two are of different classes.</summary>
    public static T? CopyComponent<T>(this Component comp, T other) where T : Component
    {
        const BindingFlags ownMembers = InstanceMembers | BindingFlags.DeclaredOnly;
        var type = comp.GetType();
        if (type != other.GetType())
            return null;

        foreach (var property in type.GetProperties(ownMembers).Where(property => property.CanWrite))
        {
            try
            {
                property.SetValue(comp, property.GetValue(other));
            }
            catch (Exception exception) when (exception is TargetInvocationException or TargetParameterCountException or ArgumentException)
            {
                // The fields behind a property that refuses are copied below.
            }
        }

        foreach (var field in type.GetFields(ownMembers))
            field.SetValue(comp, field.GetValue(other));

        return (T)comp;
    }

    /// <summary>Adds a copy of the component to the object.</summary>
    public static T? CopyComponent<T>(this SceneObject sceneObject, T toAdd) where T : Component, new() =>
        sceneObject.Add<T>().CopyComponent(toAdd);

    /// <inheritdoc cref="CopyComponent{T}(SceneObject, T)"/>
    public static T? AddComponent<T>(this SceneObject sceneObject, T toAdd) where T : Component, new() => sceneObject.CopyComponent(toAdd);
}
