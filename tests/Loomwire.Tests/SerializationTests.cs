/*
 * Checks the bytes that converters give to values, and how they fail on bad input. Forms pins
 * exact bytes, so a change of byte order, length prefix or null marker fails there, while the
 * round trips send generated values through the converter DataSerializer finds for the type and
 * through those named beside it. Both go through Written, which sizes its buffer with GetDataSize.
 * The remaining tests feed in false lengths, broken variable-length integers and an unsupported
 * type, and try the array pool.
 */
using System.Numerics;
using CsCheck;
using Loomwire.Buffers;
using Loomwire.Serialization;

namespace Loomwire.Tests;

public sealed class SerializationTests
{
    private enum Mood : ushort
    {
        Calm,
        /// <summary>
        /// 258 is 0x0102, whose two bytes differ, so a swapped byte order would show in the bytes
        /// of Letter.
        /// </summary>
        Cross = 258,
    }

    /// <summary>
    /// Fixed-width numbers have their high byte first, and strings a four-byte count of bytes, not
    /// characters: é takes two in UTF-8 and UTF-16 but becomes one question mark (3F) in ASCII. A
    /// null array has length -1, and a null date is a lone 00 where a value starts with 01. A
    /// variable-length integer carries seven bits a byte, low bits first: 300 gives 2C with the
    /// high bit set, AC, then 02. Signed ones are zigzagged first, so short.MinValue becomes 65535,
    /// FFFF03.
    /// </summary>
    public static TheoryData<object?, Converter, string> Forms => new()
    {
        { (short)-2, new ShortConverter(), "FFFE" },
        { 'A', new CharConverter(), "0041" },
        { 1d, new DoubleConverter(), "3FF0000000000000" },
        { "é", new StringUtf8Converter(), "00000002C3A9" },
        { "é", new StringUnicodeConverter(), "00000002E900" },
        { "é", new StringASCIIConverter(), "000000013F" },
        { null, new ByteArrayConverter(), "FFFFFFFF" },
        { null, new DateTimeConverter(), "00" },
        { new DateTime(0, DateTimeKind.Utc), new DateTimeConverter(), "014000000000000000" },
        { TimeSpan.FromSeconds(1), new TimeSpanConverter(), "010000000000989680" },
        { new Vector3(1, 2, 3), new Vector3Converter(), "013F8000004000000040400000" },
        { 300u, new VarUIntConverter(), "AC02" },
        { short.MinValue, new VarShortConverter(), "FFFF03" },
        { long.MinValue, new VarLongConverter(), "FFFFFFFFFFFFFFFFFF01" },
        { new Dictionary<int, string> { [1] = "a" }, DataSerializer.GetConverter(typeof(Dictionary<int, string>)), "00000001000000010000000161" },
        { new Letter { Mood = Mood.Cross, Text = "é", Stamps = [7] }, DataSerializer.GetConverter(typeof(Letter)), "01010200000002E9000000000107" },
    };

    [Theory]
    [MemberData(nameof(Forms), DisableDiscoveryEnumeration = true)]
    public void A_value_has_its_exact_bytes(object? value, Converter converter, string hex)
    {
        var bytes = Written(converter, value);

        Assert.Equal(hex, Convert.ToHexString(bytes));
        Assert.Equal(bytes.Length, converter.GetDataSize(new BytePacker(bytes)));
    }

    [Fact]
    public void Every_converter_reads_back_what_it_wrote()
    {
        // The characters stop below the surrogates, which cannot be encoded on their own and so
        // would not come back.
        var text = Gen.String[Gen.Char['\0', '\ud7ff']];
        var number = Gen.Float[-1e6f, 1e6f];
        RoundTrip(Gen.Bool);
        RoundTrip(Gen.Char);
        RoundTrip(Gen.SByte);
        RoundTrip(Gen.Byte);
        RoundTrip(Gen.Short, new VarShortConverter());
        RoundTrip(Gen.UShort, new VarUShortConverter());
        RoundTrip(Gen.Int, new VarIntConverter());
        RoundTrip(Gen.UInt, new VarUIntConverter());
        RoundTrip(Gen.Long, new VarLongConverter());
        RoundTrip(Gen.ULong, new VarULongConverter());
        RoundTrip(Gen.Float);
        RoundTrip(Gen.Double);
        RoundTrip(text.Null(), new StringUnicodeConverter());
        RoundTrip(Gen.String[Gen.Char['\0', '\x7f']], new StringASCIIConverter());
        RoundTrip(Gen.Byte.Array.Null());
        RoundTrip(Gen.DateTime);
        RoundTrip(Gen.TimeSpan);
        RoundTrip(number.Array[2].Select(parts => new Vector2(parts)));
        RoundTrip(number.Array[3].Select(parts => new Vector3(parts)));
        RoundTrip(number.Array[4].Select(parts => new Vector4(parts)));
        RoundTrip(number.Array[4].Select(parts => new Vector4(parts).AsQuaternion()));
        RoundTrip(Gen.Enum<Mood>().Array);
        RoundTrip(text.Null().List.Null());
        RoundTrip(Gen.Dictionary(Gen.Int, Gen.Enum<Mood>().List[0, 3]));
        // Stamps stays null here, as a record compares a list by reference and one read back would
        // differ.
        RoundTrip(Gen.Select(Gen.Enum<Mood>(), text, (mood, words) => new Letter { Mood = mood, Text = words }).Null());
    }

    [Theory]
    [InlineData(typeof(string))]
    [InlineData(typeof(byte[]))]
    [InlineData(typeof(long[]))]
    [InlineData(typeof(Dictionary<int, int>))]
    public void A_length_that_lies_fails_before_it_allocates_or_reads_the_next_message(Type type)
    {
        var converter = DataSerializer.GetConverter(type);
        foreach (var length in new[] { "7FFFFFFF", "00000005" })
        {
            // The packer ends at byte 8, four bytes after the length, so a count of 5 runs past
            // the message although the pooled array goes on for another 96 bytes.
            byte[] pooled = [.. Convert.FromHexString(length), .. new byte[100]];
            var before = GC.GetAllocatedBytesForCurrentThread();

            Assert.Throws<ArgumentException>(() => converter.Deserialize(new BytePacker(pooled, 0, end: 8)));
            Assert.Throws<ArgumentException>(() => converter.GetDataSize(new BytePacker(pooled, 0, end: 8)));
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        }
    }

    [Fact]
    public void A_var_int_that_is_too_long_or_cut_off_fails()
    {
        // Three groups of seven bits hold a short, and this input goes on to a fourth. Further
        // down, 0x80 promises a byte that is not there, and 300 needs two bytes where there is
        // one.
        Assert.Throws<ArgumentOutOfRangeException>(() => VarInt.ToShort(new BytePacker([0x80, 0x80, 0x80, 1]), out _));
        Assert.Throws<EndOfStreamException>(() => VarInt.ToInt(new MemoryStream([0x80]), out _));
        Assert.Throws<IndexOutOfRangeException>(() => VarInt.ToUInt(new BytePacker([0x80]), out _));
        Assert.Throws<IndexOutOfRangeException>(() => VarInt.SerializeUInt(300, new BytePacker(new byte[1]), out _));
    }

    [Fact]
    public void An_unsupported_type_fails_when_its_converter_is_built() => Assert.Equal(
        "The class Object is not supported.", Assert.Throws<InvalidDataException>(() => DataSerializer.GetConverter(typeof(List<object>))).Message);

    [Fact]
    public void The_pool_rounds_up_hands_back_in_order_and_refuses_what_is_too_large()
    {
        var pool = ArrayPool<byte>.Create();
        var (first, second) = (pool.Rent(9)!, pool.Rent(16)!);
        pool.Return(first);
        pool.Return(second);

        // The array rented for 9 bytes also serves a request for 10, and it comes back before the
        // one returned after it.
        Assert.Same(first, pool.Rent(10));
        Assert.Equal(4104, pool.Rent(4098)!.Length);
        Assert.Null(pool.Rent(4099));
    }

    private static byte[] Written(Converter converter, object? value)
    {
        // GetDataSize has to cover the whole value, as the buffer is no longer than that; the
        // slice then drops what was not written.
        var packer = new BytePacker(new byte[converter.GetDataSize(value)]);
        converter.Serialize(packer, value);
        return packer.Buffer[..packer.Position];
    }

    private static void RoundTrip<T>(Gen<T> values, params Converter[] others) => values.Sample(value =>
    {
        foreach (var converter in others.Append(DataSerializer.GetConverter(typeof(T))))
            Assert.Equal(value, (T?)converter.Deserialize(new BytePacker(Written(converter, value))));
    });

    /// <summary>
    /// Members are written in the order of their Data numbers, 1, 3, 5, and not as declared: Mood,
    /// Text, Stamps.
    /// </summary>
    [Transferable]
    private sealed record Letter
    {
        [Data(5)] public List<byte>? Stamps { get; set; }
        [Data(1)] public Mood Mood { get; set; }
        [Data(3, typeof(StringUnicodeConverter))] public string? Text { get; set; }
    }
}
