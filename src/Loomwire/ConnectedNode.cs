using Loomwire.Channels;
using Loomwire.Ciphers;
using Loomwire.Serialization;
using Loomwire.Transport;

namespace Loomwire;

/// <summary>Either end of a link with a handshake: a TCP connection, a UDP path beside it, and a health watch over both.</summary>
public abstract class ConnectedNode : LinkNode
{
    /// <summary>What a server's beacon says, and a client looks for, unless told otherwise.</summary>
    public const string DefaultTag = "Loomwire";

    private const int HeaderSize = 4, ReadAhead = 16384;

    public Action<Peer>? OnConnected;
    public Action<Peer>? OnDisconnected;

    protected int healthIntervalMs = 500;

    private protected UDPTerminal? udpTerminal;

    private protected ConnectedNode(int listenPort, int sendPort, int bufferSize) : base(listenPort, sendPort, bufferSize)
    {
        Reserve<string?>(ReservedChannelId.Login, QosType.Reliable, OnLogin);
        Reserve<byte[]?>(ReservedChannelId.Health, QosType.Unreliable, OnHealth);
        Reserve<string?>(ReservedChannelId.UdpNotify, QosType.Unreliable, null);
        Reserve<int>(ReservedChannelId.UdpNotifyAck, QosType.Reliable, (node, _) => OnUdpNotifyAck(node));
        Reserve<AesKeyPair?>(ReservedChannelId.KeyExchange, QosType.Reliable, OnKeyExchange, Encryption.Rsa);
        Reserve<int>(ReservedChannelId.KeyExchangeAck, QosType.Reliable, (node, _) => OnKeyExchangeAck(node));
    }

    public int BeaconPortNumber { get; set => field = IsOpened ? field : value; } = 32000;

    /// <summary>A peer that misses more health ticks in a row than this is dropped.</summary>
    public int MaxHealthLostCount { get; set; } = 5;

    private protected abstract void OnLogin(TcpPeer node, string? text);

    private protected abstract void OnHealth(TcpPeer node, byte[]? probe);

    private protected virtual void OnUdpNotifyAck(TcpPeer node)
    {
    }

    private protected virtual void OnKeyExchange(TcpPeer node, AesKeyPair? pair)
    {
    }

    private protected virtual void OnKeyExchangeAck(TcpPeer node)
    {
    }

    private protected abstract void OnTcpFrame(TcpPeer node, IDataChannel channel, BytePacker payload);

    private protected abstract void OnConnectionEnded(TcpPeer node);

    /// <summary>The handshake's reliable steps count only over the connection, where the sender is certain.</summary>
    private protected IDataChannel? UdpChannel(short id) =>
        dataChannelMap.GetValueOrDefault(id) is { } channel && id != (short)ReservedChannelId.Beacon && (id >= 0 || channel.Qos == QosType.Unreliable)
            ? channel
            : null;

    private protected TcpPeer Adopt(TCPConnection connection)
    {
        var node = new TcpPeer(connection);

        // One read of the socket then brings many frames.
        BufferedStream? buffered = null;
        connection.OnPoll = (_, stream, buffer, _, cancelled) => ReadFrame(node, buffered ??= new BufferedStream(stream, ReadAhead), buffer, cancelled);
        connection.OnDisconnected = _ =>
        {
            lock (Gate)
                OnConnectionEnded(node);
        };
        return node;
    }

    private protected Task Transmit(TcpPeer node, QosType qos, int? udpPort, int size, byte[] frame) =>
        qos == QosType.Reliable ? node.Connection.Send(size, frame)
        : udpPort is { } port && udpTerminal is { } terminal ? terminal.Send(node.Ip, port, size, frame)
        : Task.CompletedTask;

    /// <summary>Ticks on a worker, under the node's lock, until it is disposed.</summary>
    private protected Timer Every(int milliseconds, Action tick) => new(_ => Handle(tick), null, milliseconds, milliseconds);

    private void Reserve<T>(ReservedChannelId id, QosType qos, Action<TcpPeer, T>? handler, Encryption encryption = Encryption.None) =>
        dataChannelMap[(short)id] = new DataChannel<T>((short)id, qos, Compression.None, encryption, (node, value) => handler?.Invoke((TcpPeer)node!, value));

    /// <summary>A payload that is empty, or longer than the receive buffer, ends the connection.</summary>
    private async ValueTask<bool> ReadFrame(TcpPeer node, Stream stream, byte[] receiveBuffer, CancellationToken cancelled)
    {
        await stream.ReadExactlyAsync(receiveBuffer.AsMemory(0, HeaderSize), CancellationToken.None).ConfigureAwait(false);
        var header = new BytePacker(receiveBuffer);
        var (length, id) = (header.ReadShort(), header.ReadShort());
        if (length <= 0 || length > receiveBuffer.Length)
            return false;

        var rented = Pool.Rent(length);
        var payload = rented ?? new byte[length];
        await stream.ReadExactlyAsync(payload.AsMemory(0, length), CancellationToken.None).ConfigureAwait(false);
        Global.Post(() =>
        {
            // What came before the peer hung up is still delivered; after our own disconnection, nothing is.
            if (!node.IsDisconnecting && id != (short)ReservedChannelId.Beacon && dataChannelMap.TryGetValue(id, out var channel))
                Handle(() => OnTcpFrame(node, channel, new BytePacker(payload, 0, length)));
            if (rented is not null)
                Pool.Return(rented);
        });
        return !cancelled.IsCancellationRequested;
    }
}
