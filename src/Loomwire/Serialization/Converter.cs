namespace Loomwire.Serialization;

/// <summary>The byte form of one type. It holds no changing state, so threads may share it.</summary>
public abstract class Converter
{
    /// <summary>The length or count that stands for no value.</summary>
    private protected const int Absent = -1;

    public abstract void Serialize(BytePacker packer, object? data);

    public abstract object? Deserialize(BytePacker packer);

    /// <summary>How many bytes <see cref="Serialize"/> writes; sometimes more, never fewer.</summary>
    public abstract int GetDataSize(object? data);

    /// <summary>The length of the value at the packer's position, which moves past it.</summary>
    public int GetDataSize(BytePacker packer)
    {
        var start = packer.Position;
        Skip(packer);
        return packer.Position - start;
    }

    protected virtual void Skip(BytePacker packer) => Deserialize(packer);

    /// <summary>An enumeration is read as its number, which a container or a property would refuse.</summary>
    private protected static object? As(Type type, object? value) => type.IsEnum ? Enum.ToObject(type, value!) : value;
}
