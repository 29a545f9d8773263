/*
 * Accepts TCP clients one after another on a worker and hands each to the owner through
 * Global.Post. Start opens the port and launches AcceptAll, which loops over Accept until Stop
 * clears the flag. A failed accept becomes null, so it reaches the owner without ending the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Loomwire.Transport;

/// <summary>Accepts connections on a port of every local IPv4 address.</summary>
public sealed class TCPListener(int port)
{
    private readonly TcpListener _listener = new(IPAddress.Any, port);
    private volatile bool _isActive;

    public bool IsActive => _isActive;

    public int ConnectionBufferSize { get; set; } = TCPConnection.DefaultBufferSize;

    /// <summary>With no connection for a failed accept. Polling starts when it returns.</summary>
    public Action<TCPConnection?>? OnConnected { get; set; }

    public void SetSocketOption(SocketOptionLevel level, SocketOptionName name, bool value) => _listener.Server.SetSocketOption(level, name, value);

    public void Start()
    {
        _listener.Start();
        // Set before the worker starts, as AcceptAll would otherwise see false and leave at once.
        _isActive = true;
        _ = Task.Run(AcceptAll);
    }

    public void Stop()
    {
        _isActive = false;
        // Makes the pending accept fail; with the flag already cleared, the loop then ends.
        _listener.Stop();
    }

    private async Task AcceptAll()
    {
        while (IsActive)
        {
            var connection = await Accept();
            Global.Post(() =>
            {
                OnConnected?.Invoke(connection);
                // Only after the callback, which can set OnPoll: a connection started without one
                // disconnects immediately.
                _ = connection?.Start();
            });
        }
    }

    private async Task<TCPConnection?> Accept()
    {
        TcpClient? client = null;
        try
        {
            client = await _listener.AcceptTcpClientAsync();
            return new TCPConnection(TCPConnection.Configure(client, ConnectionBufferSize), ConnectionBufferSize);
        }
        catch (Exception error) when (error is SocketException or IOException or InvalidOperationException)
        {
            client?.Dispose();
            return null;
        }
    }
}
