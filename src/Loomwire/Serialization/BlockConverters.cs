using System.Text;

namespace Loomwire.Serialization;

/// <summary>A count of bytes, -1 for an absent value, and then the bytes.</summary>
public abstract class BlockConverter<T> : Converter where T : class
{
    public sealed override void Serialize(BytePacker packer, object? data)
    {
        var length = data is null ? Absent : LengthOf((T)data);
        packer.Write(length);
        if (data is not null)
            Fill(packer.TakeBlock(length), (T)data);
    }

    public sealed override object? Deserialize(BytePacker packer) => packer.ReadInt() is >= 0 and var length ? Read(packer.TakeBlock(length)) : null;

    public sealed override int GetDataSize(object? data) => sizeof(int) + (data is null ? 0 : LengthOf((T)data));

    protected sealed override void Skip(BytePacker packer) => packer.TakeBlock(Math.Max(packer.ReadInt(), 0));

    protected abstract int LengthOf(T value);

    protected abstract void Fill(Span<byte> block, T value);

    protected abstract T Read(ReadOnlySpan<byte> block);
}

public sealed class ByteArrayConverter : BlockConverter<byte[]>
{
    public static Converter Create() => new ByteArrayConverter();

    protected override int LengthOf(byte[] value) => value.Length;

    protected override void Fill(Span<byte> block, byte[] value) => value.CopyTo(block);

    protected override byte[] Read(ReadOnlySpan<byte> block) => block.ToArray();
}

public abstract class StringConverter(Encoding encoding) : BlockConverter<string>
{
    protected override int LengthOf(string value) => encoding.GetByteCount(value);

    protected override void Fill(Span<byte> block, string value) => encoding.GetBytes(value, block);

    protected override string Read(ReadOnlySpan<byte> block) => encoding.GetString(block);
}

public sealed class StringUtf8Converter() : StringConverter(Encoding.UTF8)
{
    public static Converter Create() => new StringUtf8Converter();
}

public sealed class StringUnicodeConverter() : StringConverter(Encoding.Unicode)
{
    public static Converter Create() => new StringUnicodeConverter();
}

public sealed class StringASCIIConverter() : StringConverter(Encoding.ASCII)
{
    public static Converter Create() => new StringASCIIConverter();
}
