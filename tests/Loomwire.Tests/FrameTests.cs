using System.Security.Cryptography;
using Loomwire.Channels;
using Loomwire.Ciphers;
using Loomwire.Serialization;

namespace Loomwire.Tests;

public sealed class FrameTests
{
    [Theory]
    [InlineData(false, 0, Compression.None, "abc", "0007 0000 00000003616263")]
    [InlineData(false, -2, Compression.None, "u001", "0008 FFFE 0000000475303031")]
    [InlineData(false, -1, Compression.None, "Loomwire", "000C FFFF 000000084C6F6F6D77697265")]
    [InlineData(false, -7, Compression.None, 0, "0004 FFF9 00000000")]
    [InlineData(false, 1, Compression.LZ4, new byte[] { 1, 2, 3 }, "000C 0001 00000008 00 00000003010203")]
    [InlineData(true, 0, Compression.None, "abc", "0007 00 00000003616263")]
    [InlineData(true, 64, Compression.None, "abc", "0007 8001 00000003616263")]
    public void A_frame_has_its_exact_bytes(bool terminal, short id, Compression compression, object value, string hex)
    {
        var channel = (IDataChannel)Activator.CreateInstance(
            typeof(DataChannel<>).MakeGenericType(value.GetType()), id, QosType.Unreliable, compression, Encryption.None, null, CheckMode.KnownPeer)!;

        (terminal ? new LinkTerminal() : (LinkNode)new LinkClient()).BuildBuffer(channel, value, out var buffer, out var size, out _);

        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexString(buffer, 0, size));
    }

    [Theory]
    [InlineData(Encryption.Aes, 3, 16)]
    [InlineData(Encryption.Aes, 8187, 8192)]
    [InlineData(Encryption.Rsa, 3, 256)]
    public void A_sealed_frame_has_room_for_its_whole_ciphertext(Encryption encryption, int length, int ciphertext)
    {
        var rsa = new RsaEncrypter();
        rsa.FromPublicKeyXmlString(new RsaDecrypter(RSA.Create(2048).ExportParameters(true)).ToPublicKeyXmlString());
        var channel = new DataChannel<byte[]>(0, QosType.Reliable, Compression.None, encryption, null);

        new LinkClient().BuildBuffer(channel, new byte[length], out _, out var size, out _, encryption == Encryption.Rsa ? rsa : new AesEncrypter(Aes.Create()));

        Assert.Equal(4 + 4 + ciphertext, size);
    }

    [Fact]
    public void What_would_corrupt_the_stream_exhaust_memory_or_go_out_in_the_clear_is_refused()
    {
        var plain = new DataChannel<byte[]>(0, QosType.Reliable, Compression.None, Encryption.None, null);
        var packed = new DataChannel<byte[]>(0, QosType.Unreliable, Compression.LZ4, Encryption.Aes, null);

        Assert.Throws<ArgumentException>(() => new LinkClient().BuildBuffer(plain, new byte[32764], out _, out _, out _));
        Assert.Throws<InvalidDataException>(() => packed.FromStream(new BytePacker(Convert.FromHexString("00000006C0FFFFFF3F00")), null));
        Assert.Throws<ArgumentException>(() => new LinkTerminal().AddChannel(packed));
    }
}
