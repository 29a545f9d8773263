/*
 * Times 1 KB messages between two ends in this process, through a Loomwire server and client and
 * through a bare TCP socket. Measure alternates the two in rounds and reports their medians and
 * the ratio. Both clocks start once the connection stands and stop when a CountdownEvent has
 * counted the last message at the receiving end.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Loomwire;
using Loomwire.Channels;

namespace Workbench.Benching;

/// <summary>Messages of 1 KB on a plain reliable channel, against a bare socket that writes and reads the same frames one by one. All on loopback.</summary>
internal static class LanProbe
{
    private const int HeaderSize = 4, BufferSize = 81920;

    private static readonly byte[] Message = new byte[1024];
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Measure(Figures figures, bool brief)
    {
        // The rounds are odd, so rounds / 2 is the middle of the sorted times: index 4 of 9, or 0
        // of 1.
        var (count, rounds) = brief ? (2_000, 1) : (20_000, 9);
        // The list is needed: a lazy query would run all the transfers again for the second
        // median. Alternating link and socket lets a slow spell of the machine touch both.
        var pairs = Enumerable.Range(0, rounds).Select(_ => (Link: OverLink(count), Socket: OverSocket(count))).ToList();
        figures["lan_ms"] = pairs.Select(pair => pair.Link).Order().ElementAt(rounds / 2);
        figures["socket_ms"] = pairs.Select(pair => pair.Socket).Order().ElementAt(rounds / 2);
        figures["lan_vs_socket"] = figures["lan_ms"] / figures["socket_ms"];
    }

    /// <summary>
    /// Both ends use the same settings. The sender has no listener, nor has the channel in
    /// OverSocket, which only shapes a frame.
    /// </summary>
    private static DataChannel<byte[]> Channel(Action<Peer?, byte[]>? heard = null) => new(0, QosType.Reliable, Compression.None, Encryption.None, heard);

    private static double OverLink(int count)
    {
        using CountdownEvent connected = new(1), heard = new(count);
        using var server = new LinkServer { ListenPortNumber = FreePort(), BufferSize = BufferSize };
        using var client = new LinkClient { ListenPortNumber = 0, SendPortNumber = server.ListenPortNumber, BufferSize = BufferSize };
        server.AddChannel(Channel((_, _) => heard.Signal()));
        client.AddChannel(Channel());
        client.OnConnected = _ => connected.Signal();
        server.Open();
        client.Open();
        client.Connect($"{IPAddress.Loopback}");
        Await(connected);

        var clock = Stopwatch.StartNew();
        // Nothing waits for a single message; the server's channel signals each arrival, and the
        // wait below covers them all.
        for (var i = 0; i < count; i++)
            _ = client.Send(0, Message);
        Await(heard);
        return clock.Elapsed.TotalMilliseconds;
    }

    private static double OverSocket(int count)
    {
        // Takes the frame as the link would build it, so that the socket carries the same bytes
        // for each message.
        new LinkClient().BuildBuffer(Channel(), Message, out var frame, out var size, out _);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Without NoDelay, the system may hold small writes back to merge them, which would
        // distort the time.
        using var sender = new TcpClient(AddressFamily.InterNetwork) { NoDelay = true, SendBufferSize = BufferSize };
        sender.Connect((IPEndPoint)listener.LocalEndpoint);
        // Connecting before accepting works on one thread, because the listener's backlog
        // completes the connection.
        using var receiver = listener.AcceptTcpClient();
        receiver.ReceiveBufferSize = BufferSize;
        using var heard = new CountdownEvent(count);

        var clock = Stopwatch.StartNew();
        Task.Run(() =>
        {
            var (stream, buffer) = (receiver.GetStream(), new byte[size]);
            // Each frame takes two reads, the header and then the rest. Signal returns true at the
            // last frame, which ends the loop before a read that would find nothing.
            do
            {
                stream.ReadExactly(buffer, 0, HeaderSize);
                stream.ReadExactly(buffer, HeaderSize, size - HeaderSize);
            }
            while (!heard.Signal());
        });
        for (var i = 0; i < count; i++)
            sender.Client.Send(frame, size, SocketFlags.None);
        Await(heard);
        return clock.Elapsed.TotalMilliseconds;
    }

    private static int FreePort()
    {
        // Port 0 makes the system choose an unused port. The listener is disposed on return, so
        // that the server can bind it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static void Await(CountdownEvent signal)
    {
        // The limit applies to connecting and to the transfer separately. RunProbe turns the
        // exception into a failed verdict.
        if (!signal.Wait(Patience))
            throw new BenchException("The link did not deliver in time.");
    }
}
