using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using Loomwire.Serialization;

namespace Loomwire.Transport;

/// <summary>Reads what the owner expects next from the stream, and answers whether to go on.</summary>
public delegate ValueTask<bool> PollHandler(
    TCPConnection connection, NetworkStream stream, byte[] receiveBuffer, BytePacker receivePacker, CancellationToken cancelled);

/// <summary>One open TCP connection: whole writes in the order of their calls, a poll loop, and one announced end.</summary>
public sealed class TCPConnection : IDisposable
{
    public const int DefaultBufferSize = 8192;

    private const int DefaultTimeOut = 5000;

    private readonly NetworkStream _stream;
    private readonly BytePacker _receivePacker;
    private readonly Outbox _outbox;
    private readonly CancellationTokenSource _cancellation = new();
    private bool _isClosed;

    public TCPConnection(TcpClient client, int bufferSize = DefaultBufferSize)
    {
        UpdateClient(client);
        EndPoint = Peer.Plain((IPEndPoint)client.Client.RemoteEndPoint!);
        _stream = client.GetStream();
        _outbox = new Outbox(_stream);
        _receivePacker = new BytePacker(new byte[bufferSize]);
        SendTimeOut = ReceiveTimeOut = DefaultTimeOut;
    }

    public TcpClient Client { get; private set; }

    /// <summary>Where the connection was made to; <see cref="IP"/> and <see cref="Port"/> follow the current socket.</summary>
    public IPEndPoint EndPoint { get; }

    public string IP { get; private set; }
    public int Port { get; private set; }
    public int SendTimeOut { get; set => _stream.WriteTimeout = field = value; }
    public int ReceiveTimeOut { get; set => _stream.ReadTimeout = field = value; }
    public bool IsConnected => !_cancellation.IsCancellationRequested && Client.Connected;
    public PollHandler? OnPoll { get; set; }
    public Action<TCPConnection>? OnDisconnected { get; set; }

    /// <summary>Polls until the handler says no, a read fails or the connection is closed.</summary>
    public async Task Start()
    {
        // Bytes that are already there must not be handled inside the owner's own call.
        await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            while (OnPoll is { } poll && await poll(this, _stream, _receivePacker.Buffer, _receivePacker, _cancellation.Token).ConfigureAwait(false))
                continue;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or OperationCanceledException)
        {
            // A broken stream is just one way for a connection to end.
        }
        finally
        {
            Disconnect();
        }
    }

    /// <summary>Ends when the bytes are written. Writes nothing once the connection has ended.</summary>
    public Task Send(int size, byte[] data) => IsConnected ? _outbox.Send(data.AsSpan(0, size)) : Task.CompletedTask;

    /// <summary>Closes and announces once, from any thread, whatever state the socket is in.</summary>
    public void Disconnect()
    {
        if (Interlocked.Exchange(ref _isClosed, true))
            return;

        OnPoll = null;
        _cancellation.Cancel();
        Client.Close();
        Global.Post(() => OnDisconnected?.Invoke(this));
    }

    public void Dispose() => Disconnect();

    public void SetSocketOption(SocketOptionLevel level, SocketOptionName name, bool value) => Client.Client.SetSocketOption(level, name, value);

    [MemberNotNull(nameof(Client), nameof(IP))]
    internal void UpdateClient(TcpClient client)
    {
        Client = client;
        var remote = Peer.Plain((IPEndPoint)client.Client.RemoteEndPoint!);
        (IP, Port) = (remote.Address.ToString(), remote.Port);
    }

    /// <summary>Frames are small and answer one another, so none waits to be joined with the next.</summary>
    internal static TcpClient Configure(TcpClient client, int bufferSize)
    {
        (client.SendBufferSize, client.ReceiveBufferSize, client.NoDelay) = (bufferSize, bufferSize, true);
        return client;
    }
}
