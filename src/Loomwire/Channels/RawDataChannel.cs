using Loomwire.Ciphers;
using Loomwire.Serialization;

namespace Loomwire.Channels;

/// <summary>
/// Carries bytes that already hold one encoded <typeparamref name="T"/>, as a relay needs. It neither encrypts nor compresses,
/// whatever its settings say: they only describe what the bytes already are.
/// </summary>
public sealed class RawDataChannel<T>(
    short channelId, QosType qos, Compression compression, Encryption encryption, Action<Peer?, byte[]>? onReceived, CheckMode checkMode = CheckMode.KnownPeer)
    : Channel<byte[]>(channelId, qos, compression, encryption, onReceived, checkMode)
{
    private readonly Converter _converter = DataSerializer.GetConverter(typeof(T));

    public override void ToStream(object? value, BytePacker packer, IEncrypter? encrypter)
    {
        if (Compression == Compression.LZ4)
            Bytes.Serialize(packer, value);
        else
            packer.Write((byte[])value!, 0, ((byte[])value!).Length);
    }

    public override object? FromStream(BytePacker packer, IDecrypter? decrypter)
    {
        if (Compression == Compression.LZ4)
            return Bytes.Deserialize(packer);

        var start = packer.Position;
        return packer.Buffer.AsSpan(start, _converter.GetDataSize(packer)).ToArray();
    }

    public override int GetDataSize(object? value) =>
        Compression == Compression.LZ4 ? Bytes.GetDataSize(value) : _converter.GetDataSize(new BytePacker((byte[])value!));
}
