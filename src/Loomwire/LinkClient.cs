/*
 * Runs the client side of one connection: the TCP connect, the handshake, then traffic under a
 * health watch. Open makes the UDP terminal, the connector and two timers. Connect, called by the
 * application or on a beacon, leads to OnConnectedInternal, which adopts the connection and sends
 * the user name over TCP and UDP. Once the server's RSA key and its UDP acknowledgement are both
 * in, ExchangeKeys sends an AES key, and the reply to that turns IsConnected on. Frames, ticks and
 * connection results are handled under Gate, and OnConnectionEnded clears the state for the next
 * attempt.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Loomwire.Channels;
using Loomwire.Ciphers;
using Loomwire.Serialization;
using Loomwire.Transport;

namespace Loomwire;

/// <summary>The client's end of the link: it finds servers by their beacons, and connects to one at a time.</summary>
public partial class LinkClient() : ConnectedNode(listenPort: 32002, sendPort: 32001, TCPConnection.DefaultBufferSize)
{
    private const int UdpNotifyIntervalMs = 100;

    /// <summary>With the address that could not be reached.</summary>
    public Action<string>? OnConnectError;

    /// <summary>Holds the key of the current server only.</summary>
    public RsaEncrypter? rsaEncrypter;

    private Func<string, bool> _validateRsaKey = _ => true;
    private TCPConnector? _connector;
    private TcpPeer? _server;
    private Timer? _healthTimer, _udpTimer;
    private bool _isConnecting, _isUdpAcknowledged;

    /// <summary>
    /// Read at each send, so a change during the handshake would make the UDP notices differ from
    /// the login.
    /// </summary>
    public string UserName { get; set; } = "u001";

    /// <summary>Taken when the node opens.</summary>
    public int ConnectTimeOutMilliSec { get; set; } = 1000;

    /// <summary>
    /// True only after the key exchange is acknowledged; Send refuses until then.
    /// </summary>
    public bool IsConnected => _server is { IsConnected: true };

    /// <summary>
    /// True from adoption until OnConnectionEnded, so also during the handshake and while a
    /// disconnection is still under way.
    /// </summary>
    public bool IsTcpConnected => _server is not null;

    public void SetValidateRsaKeyFunction(Func<string, bool> validate) => _validateRsaKey = validate;

    /// <summary>Starts an attempt, which ends in <see cref="ConnectedNode.OnConnected"/> or <see cref="OnConnectError"/>; false when it cannot.</summary>
    public bool Connect(string ip)
    {
        lock (Gate)
        {
            // The connector exists only while the node is open, so a closed node refuses here too.
            if (_isConnecting || IsTcpConnected || _connector is null)
                return false;

            _isConnecting = true;
            _ = _connector.Connect(ip);
            return true;
        }
    }

    public bool Disconnect()
    {
        lock (Gate)
        {
            if (_server is not { IsDisconnecting: false } server)
                return false;

            // Set before the connection is told, so that frames already read but not yet handled
            // are dropped by ReadFrame's callback.
            server.IsDisconnecting = true;
            server.Connection.Disconnect();
            return true;
        }
    }

    /// <summary>False when it was refused. True only says that the frame was handed to the network.</summary>
    public Task<bool> Send<T>(short channelId, T data) => IsConnected ? SendInternal(channelId, data) : Task.FromResult(false);

    public override void Dispose()
    {
        // The beacon receiver can run while the node is closed, and Close returns early then
        // without reaching Release.
        AcceptBeacon = false;
        base.Dispose();
    }

    protected AesKeyPair GenerateAesKey()
    {
        var aes = Aes.Create();
        var pair = new AesKeyPair { IV = aes.IV, Key = aes.Key };
        // Installed before the pair is sent. The pair itself still travels under RSA, because the
        // cipher is picked by the channel.
        _server?.UseCipher(aes);
        return pair;
    }

    /// <summary>
    /// Lets a subclass change the bytes that answer a health probe; by default they go back as they
    /// came.
    /// </summary>
    protected virtual byte[]? EncodeProbe(byte[]? decrypted) => decrypted;

    private protected override void Acquire()
    {
        udpTerminal = new UDPTerminal(ListenPortNumber, BufferSize) { OnReceive = OnUDPReceived };
        var connector = _connector = new TCPConnector(SendPortNumber) { ConnectionBufferSize = BufferSize, ConnectTimeOutMilliSec = ConnectTimeOutMilliSec };
        // The lambda keeps its own connector, so a late result can be told from one that belongs
        // to a reopened node.
        connector.OnConnected = (ip, connection) => OnConnectedInternal(connector, ip, connection);
        (_healthTimer, _udpTimer) = (Every(healthIntervalMs, HealthCheck), Every(UdpNotifyIntervalMs, UdpCheck));
    }

    private protected override void Release()
    {
        _healthTimer?.Dispose();
        _udpTimer?.Dispose();
        AcceptBeacon = false;
        Disconnect();
        udpTerminal?.Close();
        (udpTerminal, _connector, _isConnecting) = (null, null, false);
    }

    private protected override void OnLogin(TcpPeer node, string? text)
    {
        if (text is null || !_validateRsaKey(text) || Load(text) is not { } key)
        {
            Disconnect();
            return;
        }

        rsaEncrypter = key;
        ExchangeKeys(node);
    }

    private protected override void OnUdpNotifyAck(TcpPeer node)
    {
        _isUdpAcknowledged = true;
        ExchangeKeys(node);
    }

    private protected override void OnKeyExchangeAck(TcpPeer node)
    {
        // Ignores an acknowledgement that comes before a key was made, or a repeated one, so
        // OnConnected runs once per connection.
        if (node.AesEncrypter is null || node.IsConnected)
            return;

        node.IsConnected = true;
        OnConnected?.Invoke(node);
    }

    private protected override void OnHealth(TcpPeer node, byte[]? probe)
    {
        node.HealthLostCount = 0;
        _ = SendInternal((short)ReservedChannelId.Health, EncodeProbe(probe));
    }

    private protected override void OnUdpFrame(IPEndPoint sender, short channelId, BytePacker payload)
    {
        if (channelId == (short)ReservedChannelId.Beacon)
            OnBeacon(sender.Address.ToString(), payload);
        if (UdpChannel(channelId) is not { } channel)
            return;

        // The first health datagram from the server's TCP address fixes its UDP endpoint. Until
        // then, datagrams on KnownPeer channels are dropped; afterwards the address is compared,
        // not the port.
        if (channelId == (short)ReservedChannelId.Health && sender.Address.Equals(_server?.TcpEndPoint.Address))
            _server.UdpEndPoint ??= sender;
        if (channel.CheckMode == CheckMode.AnySender || sender.Address.Equals(_server?.UdpEndPoint?.Address))
            Deliver(channel, _server, payload, DecrypterOf(channel));
    }

    private protected override void OnTcpFrame(TcpPeer node, IDataChannel channel, BytePacker payload)
    {
        // Frames are posted, so one from an earlier connection may arrive after a new server was
        // adopted; it is dropped here.
        if (node == _server)
            Deliver(channel, channel is { CheckMode: CheckMode.AnySender, Encryption: Encryption.None } ? null : node, payload, DecrypterOf(channel));
    }

    private protected override void OnConnectionEnded(TcpPeer node)
    {
        node.IsConnected = false;
        (_server, rsaEncrypter, _isUdpAcknowledged) = (null, null, false);
        udpTerminal?.ReceiveStop();
        // Raised after the state is cleared, so a handler may call Connect at once. It also
        // follows a handshake that never reached OnConnected.
        OnDisconnected?.Invoke(node);
    }

    /// <summary>None for a text that is no key, or a key too small to seal the AES pair.</summary>
    private static RsaEncrypter? Load(string text)
    {
        const int pairSize = 57;
        try
        {
            var key = new RsaEncrypter();
            key.FromPublicKeyXmlString(text);
            // A trial run: PKCS#1 v1.5 padding takes 11 bytes, so a 512-bit key holds 64 - 11 = 53
            // bytes, fewer than pairSize, and throws here instead of during the exchange.
            key.Encrypt(new byte[pairSize]);
            return key;
        }
        catch (Exception error)
        {
            Util.Log($"RSA:{error.GetType().Name}");
            return null;
        }
    }

    /// <summary>
    /// The exception for an RSA channel is caught and logged by Handle, which costs only that
    /// frame; a missing AES decrypter makes Deliver drop the payload.
    /// </summary>
    private IDecrypter? DecrypterOf(IDataChannel channel) => channel.Encryption switch
    {
        Encryption.Rsa => throw new InvalidOperationException("Client cannot receive data via RSA channel."),
        Encryption.Aes => _server?.AesDecrypter,
        _ => null,
    };

    private void OnConnectedInternal(TCPConnector connector, string ip, TCPConnection? connection)
    {
        lock (Gate)
        {
            // The node was closed while the attempt ran.
            if (connector != _connector)
            {
                connection?.Disconnect();
                return;
            }

            // Cleared before OnConnectError runs, so its handler can start another attempt.
            _isConnecting = false;
            if (connection is null)
            {
                OnConnectError?.Invoke(ip);
                return;
            }

            connection.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            // SendInternal reads _server, so it must be set before the two sends below.
            _server = Adopt(connection);
            udpTerminal!.ReceiveStart();
            _ = SendInternal((short)ReservedChannelId.Login, UserName);
            _ = SendInternal((short)ReservedChannelId.UdpNotify, UserName);
        }
    }

    /// <summary>Once, when the server's key and its acknowledgement have both come, in either order.</summary>
    private void ExchangeKeys(TcpPeer node)
    {
        // UdpCheck repeats its notice, so several acknowledgements may come; the AesEncrypter test
        // keeps them from replacing a key already in use.
        if (rsaEncrypter is not null && _isUdpAcknowledged && node.AesEncrypter is null)
            _ = SendInternal((short)ReservedChannelId.KeyExchange, GenerateAesKey());
    }

    private Task<bool> SendInternal<T>(short channelId, T data)
    {
        if (_server is not { } server || !dataChannelMap.TryGetValue(channelId, out var channel))
            return Task.FromResult(false);

        IEncrypter? encrypter = channel.Encryption switch { Encryption.Rsa => rsaEncrypter, Encryption.Aes => server.AesEncrypter, _ => null };
        // Without its key, an encrypted channel refuses the data rather than sending it in plain
        // form.
        return encrypter is null && channel.Encryption != Encryption.None
            ? Task.FromResult(false)
            : SendFrame(channel, data, encrypter, (size, frame) => Transmit(server, channel.Qos, SendPortNumber, size, frame));
    }

    private void UdpCheck()
    {
        // Datagrams can be lost, so the notice is repeated every 100 ms from the arrival of the
        // server's key until the handshake completes.
        if (rsaEncrypter is not null && !IsConnected)
            _ = SendInternal((short)ReservedChannelId.UdpNotify, UserName);
    }

    private void HealthCheck()
    {
        // OnHealth resets the count. With the defaults of 500 ms and 5, the sixth tick in a row
        // without a probe disconnects, after about 3 seconds; this also ends a stalled handshake.
        if (_server is { } server && ++server.HealthLostCount > MaxHealthLostCount)
            Disconnect();
    }
}
