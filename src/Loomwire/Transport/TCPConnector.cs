using System.Net.Sockets;

namespace Loomwire.Transport;

/// <summary>Connects to a server's port, within a time-out.</summary>
public sealed class TCPConnector(int port)
{
    public int ConnectionBufferSize { get; set; } = TCPConnection.DefaultBufferSize;

    public int ConnectTimeOutMilliSec { get; set; } = 1000;

    /// <summary>Once for each attempt, with no connection after any failure. Polling starts when it returns.</summary>
    public Action<string, TCPConnection?>? OnConnected { get; set; }

    public async Task Connect(string ip)
    {
        var client = new TcpClient(AddressFamily.InterNetwork);
        TCPConnection? connection = null;
        try
        {
            using var timeOut = new CancellationTokenSource(ConnectTimeOutMilliSec);
            await TCPConnection.Configure(client, ConnectionBufferSize).ConnectAsync(ip, port, timeOut.Token).ConfigureAwait(false);
            connection = new TCPConnection(client, ConnectionBufferSize);
        }
        catch (Exception)
        {
            // Whatever went wrong, the owner waits to hear of it.
            client.Dispose();
        }

        Global.Post(() =>
        {
            OnConnected?.Invoke(ip, connection);
            _ = connection?.Start();
        });
    }
}
