using System.Collections;

namespace Loomwire.Serialization;

/// <summary>A count, -1 for an absent value, and then the entries, each of one value or of a key and a value.</summary>
public abstract class CollectionConverter(params Type[] entryTypes) : Converter
{
    private readonly Converter[] _converters = Array.ConvertAll(entryTypes, DataSerializer.GetConverter);

    public sealed override void Serialize(BytePacker packer, object? data)
    {
        packer.Write(((ICollection?)data)?.Count ?? Absent);
        foreach (var (converter, value) in Flatten(data))
            converter.Serialize(packer, value);
    }

    public sealed override object? Deserialize(BytePacker packer) => ReadCount(packer) is >= 0 and var count ? Read(packer, count) : null;

    public sealed override int GetDataSize(object? data) => sizeof(int) + Flatten(data).Sum(item => item.Converter.GetDataSize(item.Value));

    protected sealed override void Skip(BytePacker packer)
    {
        for (var left = ReadCount(packer); left > 0; left--)
        {
            foreach (var converter in _converters)
                converter.GetDataSize(packer);
        }
    }

    protected abstract ICollection Read(BytePacker packer, int count);

    /// <param name="place">0 for an element or a key, 1 for a dictionary's value.</param>
    protected object? ReadItem(BytePacker packer, int place = 0) => As(entryTypes[place], _converters[place].Deserialize(packer));

    // Every entry takes at least a byte, so a larger count is a lie, and nothing is allocated for it.
    private static int ReadCount(BytePacker packer) => packer.ReadInt() is var count && count <= packer.Remaining
        ? count
        : throw new ArgumentException($"{count} entries do not fit into the {packer.Remaining} bytes that are left.", nameof(packer));

    private IEnumerable<(Converter Converter, object? Value)> Flatten(object? data)
    {
        if (_converters is [var keys, var values])
        {
            for (var entries = ((IDictionary?)data)?.GetEnumerator(); entries is not null && entries.MoveNext();)
            {
                yield return (keys, entries.Key);
                yield return (values, entries.Value);
            }

            yield break;
        }

        foreach (var element in (IList?)data ?? Array.Empty<object>())
            yield return (_converters[0], element);
    }
}

public sealed class ArrayConverter(Type type) : CollectionConverter(type.GetElementType()!)
{
    protected override ICollection Read(BytePacker packer, int count)
    {
        var array = Array.CreateInstanceFromArrayType(type, count);
        for (var i = 0; i < count; i++)
            array.SetValue(ReadItem(packer), i);
        return array;
    }
}

public sealed class IListConverter(Type type) : CollectionConverter(type.GenericTypeArguments[0])
{
    protected override ICollection Read(BytePacker packer, int count)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        for (var i = 0; i < count; i++)
            list.Add(ReadItem(packer));
        return list;
    }
}

public sealed class IDictionaryConverter(Type type) : CollectionConverter(type.GenericTypeArguments[0], type.GenericTypeArguments[1])
{
    protected override ICollection Read(BytePacker packer, int count)
    {
        var table = (IDictionary)Activator.CreateInstance(type)!;
        for (var i = 0; i < count; i++)
            table.Add(ReadItem(packer)!, ReadItem(packer, place: 1));
        return table;
    }
}
