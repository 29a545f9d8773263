using System.Collections;
using System.Runtime.CompilerServices;

namespace Engine.Objects;

/// <summary>
/// Makes a dormant copy of a tree. Components are made anew and take their authored state: public fields, public properties
/// that store their own value, and fields marked <see cref="AuthoredAttribute"/>. Collections, plain objects and callbacks are
/// copied in depth, with every reference into the tree pointed at its copy; assets and objects outside the tree are shared.
/// </summary>
internal sealed class Copier
{
    /// <summary>A copier whose table held more than this is let go, so that one great copy holds no memory for the rest of the run.</summary>
    private const int LargestKept = 4096;

    // Its table and list would otherwise grow afresh for every copy. A copy begun during another takes a copier of its own.
    [ThreadStatic] private static Copier? _spare;

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    public static T Copy<T>(T original) where T : SceneElement
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);

        var copier = _spare ?? new Copier();
        _spare = null;
        try
        {
            copier.CopyStructure(original.Owner);
            foreach (var (from, to) in copier._components)
                copier.CopyFields(from, to);
            return (T)copier._copies[original];
        }
        finally
        {
            if (copier._copies.Count <= LargestKept)
                _spare = copier.Cleared();
        }
    }

    private Copier Cleared()
    {
        _copies.Clear();
        _components.Clear();
        return this;
    }

    private SceneObject CopyStructure(SceneObject original)
    {
        var components = new Component[original.Components.Length];
        for (var i = 0; i < components.Length; i++)
            components[i] = Blank(original.Components[i]);

        var copy = new SceneObject(original.Name, original.Layer, original.Tag, components);
        _copies[original] = copy;
        copy.SetActive(original.ActiveSelf);
        var children = original.Transform.ChildSpan;
        foreach (var child in children)
            copy.Transform.AdoptQuietly(CopyStructure(child.Owner).Transform, children.Length);
        return copy;
    }

    private Component Blank(Component original)
    {
        var copy = (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        _copies[original] = copy;
        _components.Add((original, copy));
        return copy;
    }

    private void CopyFields(object from, object to) => CopyPlan.Of(from.GetType()).CopyFields(this, from, to);

    /// <summary>What a copy holds in place of a value of the original.</summary>
    internal object? CopyValue(object? value) => value switch
    {
        null or string or float or bool or int => value,
        _ when _copies.TryGetValue(value, out var copy) => copy,
        EngineObject => value,
        Delegate callback => CopyCallback(callback),
        Array array => CopyArray(array),
        _ when CopyPlan.Of(value.GetType()).IsShared => value,
        IDictionary table => CopyTable(table),
        _ when value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(HashSet<>) => CopySet(value),
        _ => CopyPlain(value),
    };

    private Delegate? CopyCallback(Delegate callback)
    {
        if (!callback.HasSingleTarget)
            return Delegate.Combine(Array.ConvertAll(callback.GetInvocationList(), CopyCallback));

        var target = CopyValue(callback.Target);
        return ReferenceEquals(target, callback.Target) ? callback : Delegate.CreateDelegate(callback.GetType(), target, callback.Method);
    }

    private Array CopyArray(Array array)
    {
        if (array.Length == 0)
            return array;

        var copy = (Array)array.Clone();
        _copies[array] = copy;
        if (!CopyPlan.IsAlwaysShared(array.GetType().GetElementType()!))
        {
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i)), i);
        }

        return copy;
    }

    // Tables and sets are filled afresh, since a copied key has another hash.
    private IDictionary CopyTable(IDictionary table)
    {
        var copy = (IDictionary)EmptyLike(table);
        foreach (DictionaryEntry entry in table)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private object CopySet(object set)
    {
        var copy = EmptyLike(set);
        var add = set.GetType().GetMethod("Add")!;
        foreach (var item in (IEnumerable)set)
            add.Invoke(copy, [CopyValue(item)]);
        return copy;
    }

    private object EmptyLike(object collection)
    {
        var type = collection.GetType();
        object?[] arguments = type.GetProperty("Comparer") is { } comparer ? [comparer.GetValue(collection)] : [];
        return _copies[collection] = Activator.CreateInstance(type, arguments)!;
    }

    private object CopyPlain(object value)
    {
        var copy = _copies[value] = MemberwiseCloneOf(value);
        foreach (var field in CopyPlan.Of(value.GetType()).TransientFields)
            field.SetValue(copy, null);
        CopyFields(value, copy);
        return copy;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object MemberwiseCloneOf(object value);
}
