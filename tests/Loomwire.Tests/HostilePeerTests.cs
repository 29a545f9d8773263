using System.Net;
using System.Net.Sockets;
using Loomwire.Channels;
using Loomwire.Serialization;

namespace Loomwire.Tests;

public sealed class HostilePeerTests : IDisposable
{
    private const int Rounds = 25_000;

    // A round makes four messages of a few hundred bytes and decodes some of them: about 5 KB in all. A receive buffer that was
    // rented and never given back would cost 80 KB.
    private const long BytesPerRound = 16 * 1024;

    private readonly Loopback _net = new();
    private readonly Random _random = new(1);
    private readonly List<byte[]> _samples = [];
    private TcpPeer? _rogueLink;

    public void Dispose() => _net.Dispose();

    // Each round feeds a datagram to the server, the client and a terminal, and a frame to a stream.
    [Fact]
    public void A_hundred_thousand_random_and_mutated_messages_harm_no_node()
    {
        var (clientPort, terminalPort, heard) = (Loopback.FreePort(), Loopback.FreePort(), 0);
        var terminal = _net.Own(new LinkTerminal { ListenPortNumber = terminalPort });
        var (victim, rogue) = (_net.Client("victim", clientPort), _net.Client("rogue"));
        AddChannels(_net.Server, victim, rogue, terminal);
        foreach (var node in new LinkNode[] { _net.Server, victim })
            node.AddChannel(new DataChannel<int>(99, QosType.Reliable, Compression.LZ4, Encryption.Aes, (_, number) => heard = number));
        _net.Server.Open();
        terminal.Open();

        using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var allocated = GC.GetTotalAllocatedBytes();
        Socket? stranger = null;
        for (var round = 0; round < Rounds; round++)
        {
            if (round == Rounds / 2)
                _net.Connect(victim);
            if (round % 50 == 0)
            {
                stranger?.Dispose();
                stranger = round < Rounds / 2 ? Stranger() : null;
            }

            foreach (var port in new[] { _net.Server.ListenPortNumber, clientPort, terminalPort })
                udp.Send(Mutant(), new IPEndPoint(IPAddress.Loopback, port));

            // A stream ends at its first false length, so most of its frames keep a true one.
            if (stranger is not null)
                stranger.Send(round % 50 == 49 ? Mutant() : WithTrueLength(Mutant()), SocketFlags.None, out _);
            else
                SendAfterHandshake(rogue, WithTrueLength(Mutant()));
            _net.Pump();
        }

        Assert.InRange(GC.GetTotalAllocatedBytes() - allocated, 0, Rounds * BytesPerRound);
        victim.Send(99, 42);
        _net.Until(() => heard == 42);
        _net.Connect(_net.Client("newcomer"));
    }

    private static byte[] WithTrueLength(byte[] frame)
    {
        frame = [.. frame, .. new byte[5]];
        new BytePacker(frame).Write((short)(frame.Length - 4));
        return frame;
    }

    private Socket Stranger()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { SendTimeout = 20_000 };
        socket.Connect(_net.ServerEndPoint);
        return socket;
    }

    private void SendAfterHandshake(LinkClient rogue, byte[] frame)
    {
        if (!rogue.IsConnected)
            _net.Connect(rogue);
        var server = (TcpPeer)_net.Peers.Single(peer => peer.UserName == rogue.UserName);

        // Down the connection to the client, and up it to the server.
        server.Connection.Send(frame.Length, frame);
        _rogueLink!.Connection.Send(frame.Length, frame);
    }

    private void AddChannels(LinkServer server, LinkClient victim, LinkClient rogue, LinkTerminal terminal)
    {
        rogue.OnConnected += peer => _rogueLink = (TcpPeer)peer;
        var value = new Dictionary<string, int[]> { ["key"] = new int[40] };
        short id = 0;
        foreach (var (compression, encryption) in Enum.GetValues<Compression>().SelectMany(packed => Enum.GetValues<Encryption>().Select(cipher => (packed, cipher))))
        {
            var channel = new DataChannel<Dictionary<string, int[]>>(id++, QosType.Unreliable, compression, encryption, null, CheckMode.AnySender);
            foreach (var node in encryption == Encryption.None ? [server, victim, rogue, terminal] : new LinkNode[] { server, victim, rogue })
                node.AddChannel(channel);
            Sample(victim, channel, value);
            Sample(terminal, channel, value);
        }

        for (id = -7; id < 0; id++)
            Sample(victim, new DataChannel<string>(id, QosType.Reliable, Compression.None, Encryption.None, null), "stranger");
    }

    private void Sample(LinkNode node, IDataChannel channel, object value)
    {
        node.BuildBuffer(channel, value, out var buffer, out var size, out _);
        _samples.Add(buffer[..size]);
    }

    private byte[] Mutant()
    {
        byte[] bytes = [.. _samples[_random.Next(_samples.Count)]];
        if (_random.Next(8) == 0)
            _random.NextBytes(bytes);
        for (var edits = _random.Next(4); edits > 0; edits--)
            bytes[_random.Next(Math.Min(bytes.Length, 16))] = _random.GetItems<byte>([0, 1, 0x7F, 0x80, 0xC0, 0xFC, 0xFF], 1)[0];
        return _random.Next(6) == 0 ? bytes[.._random.Next(1, bytes.Length)] : bytes;
    }
}
