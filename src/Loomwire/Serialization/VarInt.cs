/*
 * Turns integers into variable-length bytes and back, over either a BytePacker or a Stream. The
 * typed Serialize methods widen to ulong, folding signed values on the way, and end in Encode; the
 * typed To methods go through ToTarget to Decode, then unfold and narrow the result. Encode and
 * Decode are generic over the target, which is passed to a static lambda as an argument so that
 * nothing is captured. SizeOf predicts the length without writing, and must stay in step with the
 * loop in Encode.
 */
namespace Loomwire.Serialization;

/// <summary>
/// Integers in groups of seven bits, lowest first, with bit 7 set on all but the last. Signed ones are folded first, so that small
/// negative numbers stay short. Each operation gives the number of bytes as <c>size</c>.
/// </summary>
public static class VarInt
{
    /// <summary>A byte at a time, so that the end of the buffer stops it as it stops any other write.</summary>
    public static void GetVarintBytes(ulong value, BytePacker packer, out int size) =>
        Encode(value, packer, static (target, next) => target.Write(next), out size);

    public static void GetVarintBytes(ulong value, Stream stream, out int size) =>
        Encode(value, stream, static (target, next) => target.WriteByte(next), out size);

    public static void SerializeShort(short value, BytePacker packer, out int size) => GetVarintBytes(EncodeZigZag(value), packer, out size);
    public static void SerializeUShort(ushort value, BytePacker packer, out int size) => GetVarintBytes(value, packer, out size);
    public static void SerializeInt(int value, BytePacker packer, out int size) => GetVarintBytes(EncodeZigZag(value), packer, out size);
    public static void SerializeUInt(uint value, BytePacker packer, out int size) => GetVarintBytes(value, packer, out size);
    public static void SerializeLong(long value, BytePacker packer, out int size) => GetVarintBytes(EncodeZigZag(value), packer, out size);
    public static void SerializeULong(ulong value, BytePacker packer, out int size) => GetVarintBytes(value, packer, out size);

    /// <summary>
    /// The 16 limits how many bytes Decode accepts. Unfolding comes before the cast, because the
    /// sign sits in bit 0 until then.
    /// </summary>
    public static short ToShort(BytePacker packer, out int size) => (short)DecodeZigZag(ToTarget(packer, 16, out size));
    public static ushort ToUShort(BytePacker packer, out int size) => (ushort)ToTarget(packer, 16, out size);
    public static int ToInt(BytePacker packer, out int size) => (int)DecodeZigZag(ToTarget(packer, 32, out size));
    public static uint ToUInt(BytePacker packer, out int size) => (uint)ToTarget(packer, 32, out size);
    public static long ToLong(BytePacker packer, out int size) => DecodeZigZag(ToTarget(packer, 64, out size));
    public static ulong ToULong(BytePacker packer, out int size) => ToTarget(packer, 64, out size);

    public static void SerializeShort(short value, Stream stream, out int size) => GetVarintBytes(EncodeZigZag(value), stream, out size);
    public static void SerializeUShort(ushort value, Stream stream, out int size) => GetVarintBytes(value, stream, out size);
    public static void SerializeInt(int value, Stream stream, out int size) => GetVarintBytes(EncodeZigZag(value), stream, out size);
    public static void SerializeUInt(uint value, Stream stream, out int size) => GetVarintBytes(value, stream, out size);
    public static void SerializeLong(long value, Stream stream, out int size) => GetVarintBytes(EncodeZigZag(value), stream, out size);
    public static void SerializeULong(ulong value, Stream stream, out int size) => GetVarintBytes(value, stream, out size);

    public static short ToShort(Stream stream, out int size) => (short)DecodeZigZag(ToTarget(stream, 16, out size));
    public static ushort ToUShort(Stream stream, out int size) => (ushort)ToTarget(stream, 16, out size);
    public static int ToInt(Stream stream, out int size) => (int)DecodeZigZag(ToTarget(stream, 32, out size));
    public static uint ToUInt(Stream stream, out int size) => (uint)ToTarget(stream, 32, out size);
    public static long ToLong(Stream stream, out int size) => DecodeZigZag(ToTarget(stream, 64, out size));
    public static ulong ToULong(Stream stream, out int size) => ToTarget(stream, 64, out size);

    /// <summary>
    /// One byte for each group of seven bits up to the highest set bit: 127 gives 6 / 7 + 1 = 1,
    /// and 128 gives 7 / 7 + 1 = 2. Log2 of 0 is 0 here, so zero counts as the one byte that Encode
    /// writes for it.
    /// </summary>
    internal static int SizeOf(ulong value) => (int)ulong.Log2(value) / 7 + 1;

    // A narrower value is sign-extended on its way here, and folds to the same number.
    internal static ulong EncodeZigZag(long value) => (ulong)(value << 1 ^ value >> 63);

    /// <summary>
    /// Bit 0 holds the sign: negating it gives all ones or zero, and the XOR then flips every bit
    /// or none. So 5 becomes 2 ^ -1 = -3, and 4 becomes 2.
    /// </summary>
    private static long DecodeZigZag(ulong value) => (long)(value >> 1) ^ -(long)(value & 1);

    /// <summary>
    /// Works from the low end: 300 leaves as 0xAC, its low seven bits with bit 7 set, then as 0x02,
    /// with a size of 2.
    /// </summary>
    private static void Encode<TTarget>(ulong value, TTarget target, Action<TTarget, byte> write, out int size)
    {
        for (size = 1; value >= 0x80; size++, value >>= 7)
            write(target, (byte)(value | 0x80));
        // What is left is below 0x80, so bit 7 is clear and marks the end. Size started at 1 to
        // count this byte.
        write(target, (byte)value);
    }

    private static ulong ToTarget(BytePacker packer, int bitLimit, out int size) =>
        Decode(packer, static source => source.ReadByte(), bitLimit, out size);

    /// <summary>
    /// Stream.ReadByte gives -1 at the end. Cast to a byte that would be 0xFF, which reads as "more
    /// follows", so it is turned into an exception first.
    /// </summary>
    private static ulong ToTarget(Stream stream, int bitLimit, out int size) =>
        Decode(stream, static source => source.ReadByte() is >= 0 and var next ? (byte)next : throw new EndOfStreamException(), bitLimit, out size);

    /// <summary>
    /// Stops at the first byte with bit 7 clear. The shift may not pass bitLimit, which allows
    /// three bytes for 16, five for 32 and ten for 64; the byte that breaks the limit has already
    /// been read when this throws.
    /// </summary>
    private static ulong Decode<TSource>(TSource stream, Func<TSource, byte> read, int bitLimit, out int size)
    {
        var result = 0UL;
        for (size = 1; ; size++)
        {
            var (next, shift) = (read(stream), (size - 1) * 7);
            if (shift > bitLimit)
                throw new ArgumentOutOfRangeException(nameof(stream), "too large.");

            // 0xAC gives 44, and 0x02 shifted by 7 gives 256, which together make 300.
            result |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
                return result;
        }
    }
}
