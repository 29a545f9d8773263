using System.Net;
using Loomwire.Channels;
using Loomwire.Serialization;
using Loomwire.Transport;

namespace Loomwire;

/// <summary>A peer without a connection: single datagrams, no handshake and no keys. A port of 0 switches that direction off.</summary>
public class LinkTerminal() : LinkNode(listenPort: 59902, sendPort: 59901, UDPSocket.DefaultBufferSize)
{
    /// <summary>The senders that are believed, by address.</summary>
    protected readonly Dictionary<string, Peer> nodeUdpMap = [];

    private UDPSender? _sender;
    private UDPReceiver? _receiver;

    public void AddAcceptList(string ip)
    {
        lock (Gate)
            nodeUdpMap.Add(ip, new Peer(new IPEndPoint(IPAddress.Parse(ip), SendPortNumber)));
    }

    public void RemoveAcceptList(string ip)
    {
        lock (Gate)
            nodeUdpMap.Remove(ip);
    }

    public override void AddChannel(IDataChannel channel)
    {
        if (channel.Qos != QosType.Unreliable)
            throw new ArgumentException("Qos type is not valid.");
        if (channel.Encryption != Encryption.None)
            throw new ArgumentException("A terminal has no keys, so this channel would go out in the clear.");
        base.AddChannel(channel);
    }

    public Task<bool> Send<T>(Peer node, short channelId, T data) => SendPortNumber != 0 && dataChannelMap.TryGetValue(channelId, out var channel)
        ? SendFrame(channel, data, null, (size, frame) => (_sender ?? throw new InvalidOperationException("The terminal is closed.")).Send(node.Ip, size, frame))
        : Task.FromResult(false);

    private protected override void Acquire()
    {
        _sender = SendPortNumber == 0 ? null : new UDPSender(SendPortNumber, BufferSize);
        _receiver = ListenPortNumber == 0 ? null : new UDPReceiver(ListenPortNumber, BufferSize) { OnReceive = OnUDPReceived };
        _receiver?.Start();
    }

    private protected override void Release()
    {
        // Dropped without closing, each opening's sender would keep its socket until a collection happened to find it.
        _sender?.Close();
        _receiver?.Close();
        (_sender, _receiver) = (null, null);
    }

    private protected override void OnUdpFrame(IPEndPoint sender, short channelId, BytePacker payload)
    {
        if (!dataChannelMap.TryGetValue(channelId, out var channel))
            return;

        if (channel.CheckMode == CheckMode.AnySender)
            Deliver(channel, null, payload, null);
        else if (nodeUdpMap.TryGetValue(sender.Address.ToString(), out var node))
            Deliver(channel, node, payload, null);
    }

    private protected override void WriteChannelId(BytePacker packer, short id) => VarInt.SerializeShort(id, packer, out _);

    private protected override short ReadChannelId(BytePacker packer) => VarInt.ToShort(packer, out _);
}
