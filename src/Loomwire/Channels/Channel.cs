using Loomwire.Ciphers;
using Loomwire.Serialization;

namespace Loomwire.Channels;

/// <summary>A channel's settings and its handler. It keeps nothing between messages, so threads may share it.</summary>
public abstract class Channel<TReceived>(
    short channelId, QosType qos, Compression compression, Encryption encryption, Action<Peer?, TReceived>? onReceived, CheckMode checkMode) : IDataChannel
{
    private protected static readonly Converter Bytes = new ByteArrayConverter();

    public short ChannelID => channelId;
    public QosType Qos => qos;
    public Compression Compression => compression;
    public Encryption Encryption => encryption;
    public CheckMode CheckMode => checkMode;
    public Action<Peer?, TReceived>? OnReceived => onReceived;

    public void Received(Peer? node, object? value) => onReceived?.Invoke(node, (TReceived)value!);

    public abstract object? FromStream(BytePacker packer, IDecrypter? decrypter);

    public abstract void ToStream(object? value, BytePacker packer, IEncrypter? encrypter);

    public abstract int GetDataSize(object? value);
}
