/*
 * Moves one boxed number at a time in and out of a BytePacker. NumberConverter<T> holds the shared
 * path: it unboxes the object and passes it to one of the size, write and read delegates that a
 * derived class hands to its constructor. The plain converters give a constant size, while the Var
 * ones go through VarInt and grow with the number. In each class the three delegates must describe
 * the same bytes, because the size is worked out apart from the write.
 */
namespace Loomwire.Serialization;

/// <summary>A number, which is never absent.</summary>
public abstract class NumberConverter<T>(Func<T, int> size, Action<BytePacker, T> write, Func<BytePacker, T> read) : Converter where T : struct
{
    /// <summary>
    /// The cast unboxes, so the object must hold exactly T: null throws NullReferenceException, and
    /// a boxed int given to LongConverter throws InvalidCastException instead of being widened.
    /// </summary>
    public sealed override void Serialize(BytePacker packer, object? data) => write(packer, (T)data!);

    public sealed override object? Deserialize(BytePacker packer) => read(packer);

    /// <summary>
    /// Unboxes before it measures, so null or a wrong type throws here too, even where the size
    /// delegate ignores its argument.
    /// </summary>
    public sealed override int GetDataSize(object? data) => size((T)data!);
}

public sealed class BoolConverter() : NumberConverter<bool>(_ => 1, (to, value) => to.Write(value), from => from.ReadBool())
{
    public static Converter Create() => new BoolConverter();
}

public sealed class CharConverter() : NumberConverter<char>(_ => 2, (to, value) => to.Write(value), from => from.ReadChar())
{
    public static Converter Create() => new CharConverter();
}

public sealed class SByteConverter() : NumberConverter<sbyte>(_ => 1, (to, value) => to.Write(value), from => from.ReadSByte())
{
    public static Converter Create() => new SByteConverter();
}

public sealed class ByteConverter() : NumberConverter<byte>(_ => 1, (to, value) => to.Write(value), from => from.ReadByte())
{
    public static Converter Create() => new ByteConverter();
}

public sealed class ShortConverter() : NumberConverter<short>(_ => 2, (to, value) => to.Write(value), from => from.ReadShort())
{
    public static Converter Create() => new ShortConverter();
}

public sealed class UShortConverter() : NumberConverter<ushort>(_ => 2, (to, value) => to.Write(value), from => from.ReadUShort())
{
    public static Converter Create() => new UShortConverter();
}

public sealed class IntConverter() : NumberConverter<int>(_ => 4, (to, value) => to.Write(value), from => from.ReadInt())
{
    public static Converter Create() => new IntConverter();
}

public sealed class UIntConverter() : NumberConverter<uint>(_ => 4, (to, value) => to.Write(value), from => from.ReadUInt())
{
    public static Converter Create() => new UIntConverter();
}

public sealed class LongConverter() : NumberConverter<long>(_ => 8, (to, value) => to.Write(value), from => from.ReadLong())
{
    public static Converter Create() => new LongConverter();
}

public sealed class ULongConverter() : NumberConverter<ulong>(_ => 8, (to, value) => to.Write(value), from => from.ReadULong())
{
    public static Converter Create() => new ULongConverter();
}

public sealed class FloatConverter() : NumberConverter<float>(_ => 4, (to, value) => to.Write(value), from => from.ReadFloat())
{
    public static Converter Create() => new FloatConverter();
}

public sealed class DoubleConverter() : NumberConverter<double>(_ => 8, (to, value) => to.Write(value), from => from.ReadDouble())
{
    public static Converter Create() => new DoubleConverter();
}

/// <summary>
/// The size is taken from the folded value because that is what SerializeShort writes: 63 folds to
/// 126 and takes one byte, 64 folds to 128 and takes two, and -32768 folds to 65535 and takes
/// three.
/// </summary>
public sealed class VarShortConverter() : NumberConverter<short>(
    value => VarInt.SizeOf(VarInt.EncodeZigZag(value)), (to, value) => VarInt.SerializeShort(value, to, out _), from => VarInt.ToShort(from, out _))
{
    public static Converter Create() => new VarShortConverter();
}

/// <summary>
/// There is no sign to fold: 127 takes one byte, 128 takes two, and 16384 and above take three.
/// </summary>
public sealed class VarUShortConverter() : NumberConverter<ushort>(
    value => VarInt.SizeOf(value), (to, value) => VarInt.SerializeUShort(value, to, out _), from => VarInt.ToUShort(from, out _))
{
    public static Converter Create() => new VarUShortConverter();
}

/// <summary>
/// Shorter than IntConverter from -1048576 to 1048575, where the folded value fits in three groups
/// of seven bits; the far ends of the range take five bytes.
/// </summary>
public sealed class VarIntConverter() : NumberConverter<int>(
    value => VarInt.SizeOf(VarInt.EncodeZigZag(value)), (to, value) => VarInt.SerializeInt(value, to, out _), from => VarInt.ToInt(from, out _))
{
    public static Converter Create() => new VarIntConverter();
}

public sealed class VarUIntConverter() : NumberConverter<uint>(
    value => VarInt.SizeOf(value), (to, value) => VarInt.SerializeUInt(value, to, out _), from => VarInt.ToUInt(from, out _))
{
    public static Converter Create() => new VarUIntConverter();
}

/// <summary>
/// long.MinValue folds to ulong.MaxValue, whose highest bit is 63, so the longest form is 63 / 7 +
/// 1 = 10 bytes.
/// </summary>
public sealed class VarLongConverter() : NumberConverter<long>(
    value => VarInt.SizeOf(VarInt.EncodeZigZag(value)), (to, value) => VarInt.SerializeLong(value, to, out _), from => VarInt.ToLong(from, out _))
{
    public static Converter Create() => new VarLongConverter();
}

public sealed class VarULongConverter() : NumberConverter<ulong>(
    value => VarInt.SizeOf(value), (to, value) => VarInt.SerializeULong(value, to, out _), from => VarInt.ToULong(from, out _))
{
    public static Converter Create() => new VarULongConverter();
}
