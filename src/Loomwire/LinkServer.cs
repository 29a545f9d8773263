using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Loomwire.Channels;
using Loomwire.Ciphers;
using Loomwire.Serialization;
using Loomwire.Transport;

namespace Loomwire;

public delegate void RsaKeyGenerateFunc(out RSAParameters publicKey, out RSAParameters privateKey);

/// <summary>The server's end of the link: it announces itself, takes each client through the handshake, and drops the silent.</summary>
public partial class LinkServer() : ConnectedNode(listenPort: 32001, sendPort: 32002, bufferSize: 81920)
{
    /// <summary>Weak, but what peers expect on the wire.</summary>
    private const int RsaKeyBits = 1024;

    public RsaDecrypter? rsaDecrypter;

    protected readonly Dictionary<string, TcpPeer> userNodeMap = [];
    protected readonly ConcurrentDictionary<IPEndPoint, TcpPeer> nodeTcpMap = [];
    protected readonly ConcurrentDictionary<IPEndPoint, TcpPeer> nodeUdpMap = [];

    private RsaKeyGenerateFunc _generateRsaKey = GenerateRsaKey;
    private TCPListener? _listener;
    private Timer? _healthTimer;

    /// <summary>Made anew each time the node opens.</summary>
    public RSAParameters RsaPublicKey { get; set; }

    public RSAParameters RsaPrivateKey { get; set; }

    public void SetRsaKeyGenerateFunction(RsaKeyGenerateFunc generate) => _generateRsaKey = generate;

    public Peer? GetTcpNodeByEndPoint(IPEndPoint endPoint) => nodeTcpMap.GetValueOrDefault(endPoint);

    public Peer? GetUdpNodeByEndPoint(IPEndPoint endPoint) => nodeUdpMap.GetValueOrDefault(endPoint);

    public bool Disconnect(Peer node)
    {
        lock (Gate)
        {
            if (Linked(node) is not { IsDisconnecting: false } peer)
                return false;

            peer.IsDisconnecting = true;
            peer.Connection.Disconnect();
            return true;
        }
    }

    public override void Dispose()
    {
        BeaconStop();
        base.Dispose();
    }

    protected virtual byte[] GenerateProbe() => RandomNumberGenerator.GetBytes(4);

    protected virtual byte[]? DecodeProbe(byte[]? encrypted) => encrypted;

    private protected override void Acquire()
    {
        _generateRsaKey(out var publicKey, out var privateKey);
        (RsaPublicKey, RsaPrivateKey, rsaDecrypter) = (publicKey, privateKey, new RsaDecrypter(privateKey));

        udpTerminal = new UDPTerminal(ListenPortNumber, BufferSize) { OnReceive = OnUDPReceived };
        _listener = new TCPListener(ListenPortNumber) { ConnectionBufferSize = BufferSize, OnConnected = OnConnectedInternal };
        _listener.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        _listener.Start();
        udpTerminal.ReceiveStart();
        _healthTimer = Every(healthIntervalMs, HealthCheck);
    }

    private protected override void Release()
    {
        _healthTimer?.Dispose();
        foreach (var node in nodeTcpMap.Values)
            Disconnect(node);
        _listener?.Stop();
        udpTerminal?.Close();
        (_listener, udpTerminal) = (null, null);
    }

    // A peer keeps the name it first gave. Were a second login to rename it, the first name would stay bound to it after it is
    // gone, and the next UDP notice under that name would tie the notice's address to a dead peer for good.
    private protected override void OnLogin(TcpPeer node, string? text)
    {
        if (text is null || node.UserName is not null)
            return;

        userNodeMap[node.UserName = text] = node;
        _ = SendInternal(node, (short)ReservedChannelId.Login, rsaDecrypter!.ToPublicKeyXmlString());
    }

    /// <summary>A pair whose key or IV has no AES size fails here, and the peer stays unconnected until the health pass drops it.</summary>
    private protected override void OnKeyExchange(TcpPeer node, AesKeyPair? pair)
    {
        // A second exchange would announce the peer twice, and switch its key under the frames already sealed with the first.
        if (node.IsConnected)
            return;

        var aes = Aes.Create();
        (aes.Key, aes.IV) = (pair!.Key!, pair.IV!);
        node.UseCipher(aes);
        _ = SendInternal(node, (short)ReservedChannelId.KeyExchangeAck, 0);
        node.IsConnected = true;
        OnConnected?.Invoke(node);
    }

    private protected override void OnHealth(TcpPeer node, byte[]? probe)
    {
        if (node.Probe is { } sent && DecodeProbe(probe) is { } echo && echo.SequenceEqual(sent))
            node.HealthLostCount = 0;
        else
            node.Probe = null;
    }

    private protected override void OnUdpFrame(IPEndPoint sender, short channelId, BytePacker payload)
    {
        if (UdpChannel(channelId) is not { } channel)
            return;

        if (channelId == (short)ReservedChannelId.UdpNotify)
            BindUdp(sender, (string?)channel.FromStream(payload, null));
        else if (channel is { CheckMode: CheckMode.AnySender, Encryption: not Encryption.Aes })
            Deliver(channel, null, payload, DecrypterOf(channel, null));
        else if (nodeUdpMap.TryGetValue(sender, out var node))
            Deliver(channel, node, payload, DecrypterOf(channel, node));
    }

    // The link's own channels carry the handshake; the application hears only peers that have been through it.
    private protected override void OnTcpFrame(TcpPeer node, IDataChannel channel, BytePacker payload)
    {
        if (channel.ChannelID == (short)ReservedChannelId.Health || Linked(node) is null)
            return;

        if (channel.ChannelID >= 0 && !node.IsConnected)
            return;

        Deliver(channel, node, payload, DecrypterOf(channel, node));
    }

    // Another peer may hold the name by now, so each entry goes only while it is still this peer's: taking the name from a later
    // peer that has yet to bind its UDP path would leave it never bound.
    private protected override void OnConnectionEnded(TcpPeer node)
    {
        nodeTcpMap.TryRemove(KeyValuePair.Create(node.TcpEndPoint, node));
        if (node.UserName is { } name && userNodeMap.GetValueOrDefault(name) == node)
            userNodeMap.Remove(name);
        if (node.UdpEndPoint is { } endPoint)
            nodeUdpMap.TryRemove(KeyValuePair.Create(endPoint, node));

        (node.UdpEndPoint, node.IsDisconnecting, node.IsConnected) = (null, false, false);
        OnDisconnected?.Invoke(node);
    }

    private static void GenerateRsaKey(out RSAParameters publicKey, out RSAParameters privateKey)
    {
        using var rsa = RSA.Create(RsaKeyBits);
        (publicKey, privateKey) = (rsa.ExportParameters(false), rsa.ExportParameters(true));
    }

    /// <summary>The peer, for as long as its connection lasts.</summary>
    private TcpPeer? Linked(Peer? node) => node is not null && nodeTcpMap.TryGetValue(node.TcpEndPoint, out var peer) && peer == node ? peer : null;

    private IDecrypter? DecrypterOf(IDataChannel channel, Peer? node) =>
        channel.Encryption switch { Encryption.Rsa => rsaDecrypter, Encryption.Aes => node?.AesDecrypter, _ => null };

    private void OnConnectedInternal(TCPConnection? connection)
    {
        lock (Gate)
        {
            if (!IsOpened)
                connection?.Disconnect();
            else if (connection is not null)
            {
                connection.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
                nodeTcpMap[connection.EndPoint] = Adopt(connection);
            }
        }
    }

    // A peer whose UDP end point another record still holds stays unbound, so that a later notice binds it once that record is
    // gone: a client that reconnects from its fixed port meets its old record until the health pass drops it.
    private void BindUdp(IPEndPoint sender, string? userName)
    {
        if (userName is null
            || userNodeMap.GetValueOrDefault(userName) is not { UdpEndPoint: null } node
            || !sender.Address.Equals(node.TcpEndPoint.Address)
            || !nodeUdpMap.TryAdd(sender, node))
            return;

        node.UdpEndPoint = sender;
        _ = SendInternal(node, (short)ReservedChannelId.UdpNotifyAck, sender.Port);
        SendProbe(node);
    }

    private void SendProbe(TcpPeer node) => _ = SendInternal(node, (short)ReservedChannelId.Health, node.Probe = GenerateProbe());

    private void HealthCheck()
    {
        foreach (var node in nodeTcpMap.Values)
        {
            SendProbe(node);
            if (++node.HealthLostCount > MaxHealthLostCount)
                Disconnect(node);
        }
    }
}
