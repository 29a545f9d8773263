using static System.Buffers.Binary.BinaryPrimitives;

namespace Loomwire.Serialization;

/// <summary>A cursor over a stretch of a buffer that it neither owns nor grows. Numbers go high byte first.</summary>
/// <param name="end">Where the stretch stops. Pooled buffers are longer than their message, and hold older ones behind it.</param>
public sealed class BytePacker(byte[] buffer, int offset = 0, int end = int.MaxValue)
{
    public byte[] Buffer => buffer;

    /// <summary>Of the next byte; a failed access leaves it where it was.</summary>
    public int Position { get; set; } = offset;

    public int End { get; } = Math.Min(end, buffer.Length);

    public int Remaining => End - Position;

    public void Write(bool value) => Write(value ? (byte)1 : (byte)0);

    public void Write(sbyte value) => Write((byte)value);

    public void Write(byte value) => Take(1)[0] = value;

    public void Write(char value) => Write((ushort)value);

    public void Write(short value) => WriteInt16BigEndian(Take(2), value);

    public void Write(ushort value) => WriteUInt16BigEndian(Take(2), value);

    public void Write(int value) => WriteInt32BigEndian(Take(4), value);

    public void Write(uint value) => WriteUInt32BigEndian(Take(4), value);

    public void Write(long value) => WriteInt64BigEndian(Take(8), value);

    public void Write(ulong value) => WriteUInt64BigEndian(Take(8), value);

    public void Write(float value) => WriteSingleBigEndian(Take(4), value);

    public void Write(double value) => WriteDoubleBigEndian(Take(8), value);

    public void Write(byte[] data, int offset, int size) => data.AsSpan(offset, size).CopyTo(TakeBlock(size));

    /// <summary>Only 1 is true.</summary>
    public bool ReadBool() => ReadByte() == 1;

    public sbyte ReadSByte() => (sbyte)ReadByte();

    public byte ReadByte() => Take(1)[0];

    public char ReadChar() => (char)ReadUShort();

    public short ReadShort() => ReadInt16BigEndian(Take(2));

    public ushort ReadUShort() => ReadUInt16BigEndian(Take(2));

    public int ReadInt() => ReadInt32BigEndian(Take(4));

    public uint ReadUInt() => ReadUInt32BigEndian(Take(4));

    public long ReadLong() => ReadInt64BigEndian(Take(8));

    public ulong ReadULong() => ReadUInt64BigEndian(Take(8));

    public float ReadFloat() => ReadSingleBigEndian(Take(4));

    public double ReadDouble() => ReadDoubleBigEndian(Take(8));

    /// <param name="offset">Into the new array, which is exactly <paramref name="size"/> long, so only 0 fits.</param>
    public void ReadByteArray(out byte[] data, int offset, int size)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(offset, 0);
        data = TakeBlock(size).ToArray();
    }

    /// <summary>Moves past the next bytes and gives them, to read or to fill. A size from a peer is safe here.</summary>
    public Span<byte> TakeBlock(int size) => size >= 0 && size <= Remaining
        ? Take(size)
        : throw new ArgumentException($"{size} bytes do not fit into the {Remaining} that are left.", nameof(size));

    private Span<byte> Take(int size)
    {
        if (Position < 0 || size > Remaining)
            throw new IndexOutOfRangeException("The value lies outside the packer's bytes.");

        Position += size;
        return buffer.AsSpan(Position - size, size);
    }
}
