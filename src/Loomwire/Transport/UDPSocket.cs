using System.Net;
using System.Net.Sockets;

namespace Loomwire.Transport;

/// <summary>A UDP socket with at most one receive loop. It is not used again once closed.</summary>
public abstract class UDPSocket : IDisposable
{
    public const int DefaultBufferSize = 8192;

    private readonly SemaphoreSlim _sendLock = new(1, 1);
    private volatile bool _isActive, _isClosed;
    private bool _hasLoop;

    /// <param name="localPort">0 lets the system choose.</param>
    private protected UDPSocket(int localPort, int bufferSize) : this(new UdpClient(localPort), bufferSize)
    {
    }

    private protected UDPSocket(UdpClient client, int bufferSize)
    {
        Client = client;
        (Client.Client.SendBufferSize, Client.Client.ReceiveBufferSize) = (bufferSize, bufferSize);
    }

    public UdpClient Client { get; }

    /// <summary>Datagrams that arrive while this is off are dropped.</summary>
    public bool IsActive => _isActive;

    /// <summary>The sender, the datagram and its length.</summary>
    public Action<IPEndPoint, byte[], int>? OnReceive { get; set; }

    public void SetSocketOption(SocketOptionLevel level, SocketOptionName name, bool value) => Client.Client.SetSocketOption(level, name, value);

    public void Close()
    {
        (_isActive, _isClosed, OnReceive) = (false, true, null);
        Client.Close();
    }

    public void Dispose() => Close();

    /// <summary>One datagram at a time leaves the socket.</summary>
    private protected async Task SendTo(string ip, int port, int size, byte[] data)
    {
        await _sendLock.WaitAsync().ConfigureAwait(false);
        try
        {
            await Client.SendAsync(data.AsMemory(0, size), ip, port).ConfigureAwait(false);
        }
        finally
        {
            _sendLock.Release();
        }
    }

    private protected void Listen(bool active)
    {
        _isActive = active && !_isClosed;
        if (_isActive && !Interlocked.Exchange(ref _hasLoop, true))
            _ = Task.Run(ReceiveAll);
    }

    private static bool ConcernsOneDatagram(SocketError error) =>
        error is SocketError.ConnectionReset or SocketError.ConnectionRefused or SocketError.NetworkReset
            or SocketError.HostUnreachable or SocketError.NetworkUnreachable or SocketError.MessageSize;

    private async Task ReceiveAll()
    {
        while (!_isClosed)
        {
            try
            {
                var datagram = await Client.ReceiveAsync();
                if (_isActive)
                    Global.Post(() => OnReceive?.Invoke(datagram.RemoteEndPoint, datagram.Buffer, datagram.Buffer.Length));
            }
            catch (SocketException error) when (ConcernsOneDatagram(error.SocketErrorCode))
            {
                // One peer's "port unreachable" must not silence the others.
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }
}

/// <summary>Sends datagrams to one port of any address.</summary>
public sealed class UDPSender(int port, int bufferSize = UDPSocket.DefaultBufferSize) : UDPSocket(localPort: 0, bufferSize)
{
    public Task Send(string ip, int size, byte[] data) => SendTo(ip, port, size, data);
}

/// <summary>Receives on a port.</summary>
public sealed class UDPReceiver : UDPSocket
{
    public UDPReceiver(int port, int bufferSize = DefaultBufferSize) : base(port, bufferSize) => Port = port;

    /// <param name="client">Connected already: the port is its remote one.</param>
    public UDPReceiver(UdpClient client, int bufferSize = DefaultBufferSize) : base(client, bufferSize) =>
        Port = ((IPEndPoint)client.Client.RemoteEndPoint!).Port;

    public int Port { get; }

    public void Start() => Listen(true);

    public void Stop() => Listen(false);
}

/// <summary>Sends and receives on one port, which another socket may share once it is bound.</summary>
public sealed class UDPTerminal : UDPSocket
{
    public UDPTerminal(int localPort = 0, int bufferSize = DefaultBufferSize) : base(localPort, bufferSize) =>
        SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);

    public Task Send(string ip, int port, int size, byte[] data) => SendTo(ip, port, size, data);

    /// <summary>Sets where datagrams go by default.</summary>
    public void Connect(string ip, int port) => Client.Connect(ip, port);

    public void ReceiveStart() => Listen(true);

    public void ReceiveStop() => Listen(false);
}
