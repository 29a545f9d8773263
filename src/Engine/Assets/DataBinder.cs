/*
 * Builds an object of a requested type from a node, using the constructor and members that
 * DataShape finds by reflection. Read is the recursive centre: it settles nulls, then tries plain
 * values, collections and objects in turn. Maps are made in two steps, Construct and then
 * Populate, so that a caller can register the new object before its remaining members are read and
 * entries can refer to each other. Lists for non-collection types become constructor arguments
 * instead.
 */
using System.Collections;
using System.Reflection;

namespace Engine.Assets;

/// <summary>Makes typed objects of data nodes.</summary>
internal static partial class DataBinder
{
    private const string KindKey = "kind";

    public static object? Read(DataNode node, Type type)
    {
        // Members of these types keep their node unread; AsMap also turns an empty value into an
        // empty map.
        if (type == typeof(DataMap))
            return node.AsMap();
        if (type == typeof(DataNode))
            return node;
        // This comes before the missing-value check, so an empty value is a valid null for an int?
        // but an error for an int.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return node is DataText { IsNull: true } ? null : Read(node, inner);
        // An empty plain value is an error for every type that gets here, while "~" and "null"
        // give null for reference types. For value types those two go on to the readers below,
        // where an int rejects them as text.
        if (node is DataText { IsNull: true } empty && (empty.Text == "" || !type.IsValueType))
            return empty.Text != "" ? null : throw node.Error("a value is missing (a colour needs quotes, or its # starts a comment)");

        // Each reader returns null for a type it does not handle. Arrays and generic enumerables
        // are therefore taken as collections before ReadObject can look for a FromData method.
        return ReadValue(node, type) ?? ReadCollection(node, type) ?? ReadObject(node, type);
    }

    /// <summary>Creates the object a map describes, and returns it with the keys that are still to be set on it.</summary>
    public static (object Created, DataMap Members) Construct(DataMap map, Type type)
    {
        // A type with a "kind" key of its own keeps it as ordinary data. Otherwise the key selects
        // the type and is removed, or the check below would call it unknown.
        if (map[KindKey] is { } kind && !DataShape.Of(type).Keys.Contains(KindKey))
            (type, map) = (FindKind(kind, type), map.Without(KindKey));
        else if (type.IsAbstract)
            throw map.Error($"'{KindKey}' is missing; it is one of {string.Join(", ", DataShape.Of(type).Kinds.Select(k => k.Kind))}");

        var shape = DataShape.Of(type);
        var given = new Dictionary<string, (DataText Key, DataNode Value)>();
        foreach (var entry in map.Entries)
        {
            // Misspelt keys are reported first: the member they were meant for would otherwise be called missing.
            var name = DataShape.Normalise(entry.Key.Text);
            if (!shape.Members.ContainsKey(name) && !shape.Parameters.Any(parameter => DataShape.Normalise(parameter.Name!) == name))
                throw entry.Key.Unknown("key", entry.Key.Text, shape.Keys);
            given[name] = entry;
        }
        // Reflection does not enforce required members when it invokes a constructor, so they are
        // checked here.
        if (shape.Members.FirstOrDefault(member => member.Value.IsRequired && !given.ContainsKey(member.Key)).Value is { } missing)
            throw map.Error($"'{DataShape.AsKey(missing.Name)}' is missing");

        // Removing each argument from the given entries leaves just those that Populate must set,
        // so a record's parameter is not set a second time through its property.
        var arguments = Array.ConvertAll(shape.Parameters, parameter =>
            given.Remove(DataShape.Normalise(parameter.Name!), out var entry)
                ? Read(entry.Value, parameter.ParameterType)
                : DefaultOf(parameter, map));
        // A struct without a declared public constructor has none to invoke and starts from its
        // default value.
        var created = shape.Constructor?.Invoke(arguments)
            ?? (type.IsValueType ? Activator.CreateInstance(type)! : throw map.Error($"a {type.Name} cannot be written out here"));
        return (created, map with { Entries = [.. given.Values] });
    }

    /// <summary>
    /// Required members are not checked here, and a key that names only a constructor parameter is
    /// unknown, since the target already exists.
    /// </summary>
    public static void Populate(DataMap map, object target)
    {
        var shape = DataShape.Of(target.GetType());
        foreach (var (key, value) in map.Entries)
        {
            var member = shape.Members.GetValueOrDefault(DataShape.Normalise(key.Text)) ?? throw key.Unknown("key", key.Text, shape.Keys);
            member.Set(target, Read(value, member.Type));
        }
    }

    private static object? ReadObject(DataNode node, Type type)
    {
        // Unwrapped exceptions let a DataException from FromData reach the caller as it is, not
        // inside a TargetInvocationException.
        if (DataShape.Of(type).OwnReader is { } reader)
            return reader.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null);
        if (node is DataText name && type.IsAssignableTo(typeof(EngineObject)))
            return ReadReference(name, type);
        if (node is DataList list)
            return ReadArguments(list, type);

        var (created, members) = Construct(node.AsMap(), type);
        Populate(members, created);
        return created;
    }

    private static object ReadReference(DataText name, Type type)
    {
        if (Catalog.Find(type, name.Text) is { } found)
            return found;
        // A name that is listed but gave no object gets its own message, because a spelling
        // suggestion would only repeat it.
        throw Catalog.Names(type).Contains(name.Text)
            ? name.Error($"the template '{name.Text}' has no {type.Name}")
            : name.Unknown(type.Name, name.Text, Catalog.Names(type));
    }

    private static object ReadArguments(DataList list, Type type)
    {
        var count = list.Items.Count;
        // Looks at all public constructors, not just the shape's: one with two required parameters
        // and one optional takes lists of two or three.
        var constructor = type.GetConstructors()
            .FirstOrDefault(c => c.GetParameters() is var all && count <= all.Length && count >= all.Count(p => !p.IsOptional))
            ?? throw list.Error($"a {type.Name} is not a list of {count}");
        var arguments = constructor.GetParameters().Select((p, i) => i < count ? Read(list.Items[i], p.ParameterType) : DefaultOf(p, list));
        return constructor.Invoke([.. arguments]);
    }

    private static object? DefaultOf(ParameterInfo parameter, DataNode owner)
    {
        // Invoke replaces Type.Missing with the default value the parameter declares.
        if (parameter.HasDefaultValue)
            return Type.Missing;
        return new NullabilityInfoContext().Create(parameter).WriteState == NullabilityState.Nullable
            ? null
            : throw owner.Error($"'{DataShape.AsKey(parameter.Name!)}' is missing");
    }

    private static Type FindKind(DataNode kind, Type baseType)
    {
        var kinds = DataShape.Of(baseType).Kinds;
        var wanted = DataShape.Normalise(kind.AsText());
        // The full type name goes first, so it wins where it equals another type's short name.
        // Both "SoundData" and "Sound" can work.
        return kinds.FirstOrDefault(k => DataShape.Normalise(k.Type.Name) == wanted).Type
            ?? kinds.FirstOrDefault(k => DataShape.Normalise(k.Kind) == wanted).Type
            ?? throw kind.Unknown(KindKey, kind.AsText(), kinds.Select(k => k.Kind));
    }

    private static object? ReadCollection(DataNode node, Type type)
    {
        if (type.IsArray)
            return ReadArray(node, type.GetElementType()!);
        if (!type.IsGenericType || !typeof(IEnumerable).IsAssignableFrom(type))
            return null;

        if (type.GenericTypeArguments is [var itemType])
        {
            var items = ReadArray(node, itemType);
            // Interfaces such as IReadOnlyList are filled with a List; a concrete type needs a
            // constructor that accepts the array.
            return Activator.CreateInstance(type.IsInterface ? typeof(List<>).MakeGenericType(itemType) : type, [items]);
        }

        var types = type.GenericTypeArguments;
        var dictionary = (IDictionary)Activator.CreateInstance(type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(types) : type)!;
        // Keys are converted too, so they may be enums or numbers. A plain "~" or "null" key reads
        // as null for a string, which a dictionary refuses, so its text is used.
        foreach (var (key, value) in node.AsMap().Entries)
            dictionary[Read(key, types[0]) ?? key.Text] = Read(value, types[1]);
        return dictionary;
    }

    private static Array ReadArray(DataNode node, Type itemType)
    {
        var items = node.AsList();
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], itemType), i);
        return array;
    }
}
