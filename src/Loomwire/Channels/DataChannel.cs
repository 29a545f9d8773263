using System.Numerics;
using K4os.Compression.LZ4;
using Loomwire.Ciphers;
using Loomwire.Serialization;

namespace Loomwire.Channels;

/// <summary>Carries values of one type: encoded, then encrypted, then compressed.</summary>
public sealed class DataChannel<T>(
    short channelId, QosType qos, Compression compression, Encryption encryption, Action<Peer?, T>? onReceived, CheckMode checkMode = CheckMode.KnownPeer)
    : Channel<T>(channelId, qos, compression, encryption, onReceived, checkMode)
{
    private const int RsaBlock = 128, AesBlock = 16;

    /// <summary>No LZ4 block saves more than this many times its own length.</summary>
    private const long GreatestSaving = 255;

    private readonly Converter _converter = DataSerializer.GetConverter(typeof(T));

    public override void ToStream(object? value, BytePacker packer, IEncrypter? encrypter)
    {
        if (Compression == Compression.None && encrypter is null)
        {
            _converter.Serialize(packer, value);
            return;
        }

        var block = new byte[_converter.GetDataSize(value)];
        _converter.Serialize(new BytePacker(block), value);
        block = encrypter?.Encrypt(block) ?? block;
        Bytes.Serialize(packer, Compression == Compression.LZ4 ? LZ4Pickler.Pickle(block) : block);
    }

    public override object? FromStream(BytePacker packer, IDecrypter? decrypter)
    {
        if (Compression == Compression.None && decrypter is null)
            return _converter.Deserialize(packer);

        var block = (byte[]?)Bytes.Deserialize(packer) ?? throw new InvalidDataException("The payload is absent.");
        if (Compression == Compression.LZ4)
            block = Unpickle(block);
        return _converter.Deserialize(new BytePacker(decrypter?.Decrypt(block) ?? block));
    }

    public override int GetDataSize(object? value) => (_converter.GetDataSize(value), Encryption) switch
    {
        (var size, Encryption.Rsa) => Math.Max(size, RsaBlock),
        (var size, Encryption.Aes) => Math.Max((int)BitOperations.RoundUpToPowerOf2((uint)size + 1), AesBlock),
        (var size, _) => size,
    };

    // The header names the output's size, and a peer wrote it.
    private static byte[] Unpickle(byte[] pickle)
    {
        if (pickle.Length > 0 && (uint)LZ4Pickler.UnpickledSize(pickle) > pickle.Length * (GreatestSaving + 1))
            throw new InvalidDataException("The pickle is corrupted.");
        return LZ4Pickler.Unpickle(pickle);
    }
}
