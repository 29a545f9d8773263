using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Loomwire.Tests;

/// <summary>Nodes on free loopback ports, whose callbacks run on the test's thread as they do on a game's main thread.</summary>
internal sealed class Loopback : SynchronizationContext, IDisposable
{
    public const string Ip = "127.0.0.1";

    private readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> _posted = [];
    private readonly List<IDisposable> _owned = [];
    private readonly TextWriter _console = Console.Out;

    public Loopback()
    {
        Global.SyncContext = this;
        Console.SetOut(TextWriter.Null);
        Server = Own(new LinkServer { ListenPortNumber = FreePort(), BeaconPortNumber = FreePort(), BeaconIntervalMs = 50, MaxHealthLostCount = 1000 });
        Server.OnConnected += Peers.Add;
        Server.OnDisconnected += Peers.Remove;
    }

    public LinkServer Server { get; }

    /// <summary>Those that are connected to the server.</summary>
    public PeerGroup Peers { get; } = new("Everyone");

    public IPEndPoint ServerEndPoint => new(IPAddress.Loopback, Server.ListenPortNumber);

    /// <summary>Free for both protocols.</summary>
    public static int FreePort()
    {
        // Binding to port 0 lets the system pick a free TCP port, and the UDP bind then tries the
        // same number. If UDP has it in use, the bind throws and another port is drawn. Both
        // sockets close on return so that the caller can bind the port.
        while (true)
        {
            using var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            tcp.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            var port = ((IPEndPoint)tcp.LocalEndPoint!).Port;
            try
            {
                using var udp = new UdpClient(port);
                return port;
            }
            catch (SocketException)
            {
                continue;
            }
        }
    }

    public T Own<T>(T resource) where T : IDisposable
    {
        _owned.Add(resource);
        return resource;
    }

    public LinkClient Client(string name = "u001", int listenPort = 0)
    {
        var client = Own(new LinkClient
        {
            UserName = name,
            ListenPortNumber = listenPort,
            SendPortNumber = Server.ListenPortNumber,
            BeaconPortNumber = Server.BeaconPortNumber,
            ConnectTimeOutMilliSec = 20_000,
            MaxHealthLostCount = 1000,
        });
        client.Open();
        return client;
    }

    public LinkClient Connect(LinkClient client)
    {
        Assert.True(client.Connect(Ip));
        Until(() => client.IsConnected);
        return client;
    }

    public void Until(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Pump(waitMs: 5))
            Assert.True(clock.Elapsed.TotalSeconds < 60, "Still waiting after a minute.");
    }

    public void Pump(int waitMs = 0)
    {
        // The first take may wait; later ones take what is queued at once, including callbacks
        // posted by those just run, and an empty queue ends the loop.
        for (var wait = waitMs; _posted.TryTake(out var posted, wait); wait = 0)
            posted.Callback(posted.State);
    }

    public override void Post(SendOrPostCallback d, object? state) => _posted.Add((d, state));

    public void Dispose()
    {
        // The nodes go first, in the order they were added, and then the global state they ran
        // under.
        _owned.ForEach(resource => resource.Dispose());
        Global.Reset();
        Console.SetOut(_console);
    }
}
