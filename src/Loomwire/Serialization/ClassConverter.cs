using System.Reflection;

namespace Loomwire.Serialization;

/// <summary>Marks a record that can cross the link. It needs a constructor without arguments, and must not contain itself.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class TransferableAttribute : Attribute;

/// <summary>Marks a property of a transferable record.</summary>
/// <param name="converterType">Takes the place of the converter that the property's type would get.</param>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DataAttribute(int index, Type? converterType = null) : Attribute
{
    public int Index => index;

    public Type? ConverterType => converterType;
}

/// <summary>A byte that says whether there is a record, and then its marked properties by rising index.</summary>
public sealed class ClassConverter : Converter
{
    private readonly Type _type;
    private readonly (PropertyInfo Property, Converter Converter)[] _members;

    public ClassConverter(Type type)
    {
        if (!type.IsDefined(typeof(TransferableAttribute)))
            throw new InvalidDataException($"The class {type.Name} is not supported.");

        _type = type;
        _members =
        [
            .. from property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
               let mark = property.GetCustomAttribute<DataAttribute>()
               where mark is not null
               orderby mark.Index
               select (property, mark.ConverterType is { } chosen ? (Converter)Activator.CreateInstance(chosen)! : DataSerializer.GetConverter(property.PropertyType)),
        ];
    }

    public override void Serialize(BytePacker packer, object? data)
    {
        packer.Write(data is not null);
        foreach (var (property, converter) in data is null ? [] : _members)
            converter.Serialize(packer, property.GetValue(data));
    }

    public override object? Deserialize(BytePacker packer)
    {
        if (packer.ReadByte() == 0)
            return null;

        var record = Activator.CreateInstance(_type, nonPublic: true);
        foreach (var (property, converter) in _members)
            property.SetValue(record, As(property.PropertyType, converter.Deserialize(packer)));
        return record;
    }

    public override int GetDataSize(object? data) =>
        1 + (data is null ? 0 : _members.Sum(member => member.Converter.GetDataSize(member.Property.GetValue(data))));

    protected override void Skip(BytePacker packer)
    {
        foreach (var (_, converter) in packer.ReadByte() == 0 ? [] : _members)
            converter.GetDataSize(packer);
    }
}
