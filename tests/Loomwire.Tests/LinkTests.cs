using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Loomwire.Channels;
using Loomwire.Ciphers;

namespace Loomwire.Tests;

public sealed class LinkTests : IDisposable
{
    private readonly Loopback _net = new();
    private TcpPeer? _link;

    public void Dispose() => _net.Dispose();

    [Fact]
    public async Task A_client_finds_the_server_by_its_beacon_and_both_talk_on_every_kind_of_channel_also_after_reopening()
    {
        var kinds = (from qos in Enum.GetValues<QosType>()
                     from compression in Enum.GetValues<Compression>()
                     from encryption in Enum.GetValues<Encryption>()
                     select (qos, compression, encryption)).ToList();
        var (client, text) = (_net.Client(), new string('x', 80));
        client.OnConnected += peer => _link = (TcpPeer)peer;
        List<string> up = [], down = [];
        foreach (var (id, (qos, compression, encryption)) in kinds.Index())
        {
            _net.Server.AddChannel(new DataChannel<string>((short)id, qos, compression, encryption, (_, got) => up.Add(got)));
            client.AddChannel(new DataChannel<string>((short)id, qos, compression, encryption, (_, got) => down.Add(got)));
        }

        _net.Server.AddBeaconList(Loopback.Ip);
        _net.Server.BeaconStart();
        for (var round = 1; round <= 2; round++)
        {
            _net.Server.Open();
            client.Open();
            client.ClearAllServersInList();
            client.AcceptBeacon = true;
            _net.Until(() => client.IsConnected && _net.Peers.Count == 1);

            Assert.All(_net.Peers.Append(_link!), peer => Assert.True(Reuses(((TcpPeer)peer).Connection.Client.Client)));
            for (short id = 0; id < kinds.Count; id++)
            {
                var expected = (up.Count + 1, down.Count + 2);
                Assert.True(await client.Send(id, text));
                if (kinds[id].encryption == Encryption.Rsa)
                {
                    await Assert.ThrowsAsync<InvalidOperationException>(() => _net.Server.Broadcast(_net.Peers, id, text));
                    _net.Until(() => up.Count == expected.Item1);
                    continue;
                }

                Assert.True(await _net.Server.Send(_net.Peers.GetNode(0), id, text) && await _net.Server.Broadcast(_net.Peers, id, text));
                _net.Until(() => (up.Count, down.Count) == expected);
            }

            client.Close();
            _net.Server.Close();
            _net.Until(() => !client.IsTcpConnected && _net.Peers.Count == 0);
        }

        Assert.All([.. up, .. down], got => Assert.Equal(text, got));
        Assert.False(await client.Send(0, text));
    }

    [Fact]
    public void A_found_server_is_named_in_every_listing_of_its_address_and_forgotten_from_its_last()
    {
        _net.Server.Open();
        var client = _net.Connect(_net.Client());
        var ended = false;
        client.OnDisconnected += _ => ended = true;
        client.ClearAllServersInList();
        client.foundServers.AddRange([new("tower", "10.0.0.1") { server_name = "Tower" }, new("hangar", "10.0.0.1")]);

        client.SetServerName("Hangar", "10.0.0.1", forceDisconnect: true);
        _net.Pump(waitMs: 50);
        Assert.Equal(["Tower", null], client.foundServers.Select(server => server.server_name));
        Assert.True(client.IsConnected && !ended);

        client.ClearAllServersInList();
        client.foundServers.AddRange([new("a", "10.0.0.1"), new("b", "10.0.0.2"), new("c", "10.0.0.1")]);
        client.SetServerName("Hangar", "10.0.0.1", forceDisconnect: true);
        Assert.Equal(["Hangar", null, "Hangar"], client.foundServers.Select(server => server.server_name));
        _net.Until(() => ended);

        client.RemoveServerFromList("10.0.0.1");
        Assert.Equal(["a", "b"], client.foundServers.Select(server => server.server_beaconDatas));
    }

    [Fact]
    public void A_silent_peer_is_dropped_by_either_side()
    {
        var dropped = false;
        (_net.Server.MaxHealthLostCount, _net.Server.OnDisconnected) = (1, _ => dropped = true);
        _net.Server.Open();
        _net.Own(new TcpClient()).Connect(_net.ServerEndPoint);
        _net.Until(() => dropped);

        _net.Server.Close();
        _net.Own(new TcpListener(_net.ServerEndPoint)).Start();
        var client = _net.Client();
        (dropped, client.MaxHealthLostCount, client.OnDisconnected) = (false, 1, _ => dropped = true);
        client.Connect(Loopback.Ip);
        _net.Until(() => dropped);
    }

    [Fact]
    public void A_hundred_clients_lose_and_reorder_nothing()
    {
        const int messages = 50;
        var heard = new Dictionary<string, List<int>>();
        _net.Server.AddChannel(new DataChannel<int>(0, QosType.Reliable, Compression.None, Encryption.None, (peer, number) => heard[peer!.UserName!].Add(number)));
        _net.Server.Open();
        var clients = Enumerable.Range(0, 100).Select(number => _net.Client($"u{number}")).ToList();
        foreach (var client in clients)
        {
            heard[client.UserName] = [];
            client.AddChannel(new DataChannel<int>(0, QosType.Reliable, Compression.None, Encryption.None, null));
            client.Connect(Loopback.Ip);
        }

        _net.Until(() => clients.TrueForAll(client => client.IsConnected));
        for (var number = 0; number < messages; number++)
            clients.ForEach(client => client.Send(0, number));
        _net.Until(() => heard.Values.All(numbers => numbers.Count == messages));

        Assert.All(heard.Values, numbers => Assert.Equal(Enumerable.Range(0, messages), numbers));
    }

    [Theory]
    [InlineData("0004FFF900000000", true)]
    [InlineData("0004FFFB00000000 0004FFF900000000", true)]
    [InlineData("0007FFFE00000003616263", false)]
    public void A_server_that_skips_the_key_never_connects_and_a_bad_key_ends_the_link(string frames, bool staysLinked)
    {
        var impostor = _net.Own(new TcpListener(_net.ServerEndPoint));
        impostor.Start();
        var (client, heard, ended) = (_net.Client(), new List<string>(), false);
        client.AddChannel(new DataChannel<string>(0, QosType.Reliable, Compression.None, Encryption.Aes, (_, text) => heard.Add("sealed")));
        client.AddChannel(new DataChannel<string>(1, QosType.Reliable, Compression.None, Encryption.None, (_, text) => heard.Add("plain")));
        client.OnDisconnected += _ => ended = true;
        client.Connect(Loopback.Ip);

        _net.Own(impostor.AcceptSocket()).Send(Convert.FromHexString($"{frames} 000500000000000161 000500010000000161".Replace(" ", "")));
        _net.Until(() => ended || heard.Count > 0);

        Assert.Equal(staysLinked ? ["plain"] : [], heard);
        Assert.Equal((false, staysLinked), (client.IsConnected, client.IsTcpConnected));
    }

    [Fact]
    public void The_server_hears_the_application_only_from_peers_that_have_been_through_the_handshake()
    {
        var (heard, client) = (new List<string>(), _net.Client());
        foreach (var node in new LinkNode[] { _net.Server, client })
        {
            node.AddChannel(new DataChannel<string>(1, QosType.Reliable, Compression.None, Encryption.None, (_, text) => heard.Add(text)));
            node.AddChannel(new DataChannel<string>(2, QosType.Reliable, Compression.None, Encryption.None, (_, text) => heard.Add(text), CheckMode.AnySender));
        }

        _net.Server.Open();
        using var stranger = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        stranger.Connect(_net.ServerEndPoint);

        // Both plain channels, then a login, whose answer shows that what came before it has been handled.
        stranger.Send(Convert.FromHexString("000500010000000161" + "000500020000000161" + "0007FFFE00000003616263"));
        _net.Until(() => stranger.Available > 0);
        Assert.Empty(heard);

        _net.Connect(client);
        client.Send(1, "known");
        client.Send(2, "any");
        _net.Until(() => heard.Count == 2);
        Assert.Equal(["known", "any"], heard.Order(StringComparer.Ordinal).Reverse());
    }

    [Fact]
    public void A_name_stays_with_the_peer_that_logged_in_last_while_it_lasts()
    {
        var ended = 0;
        _net.Server.OnDisconnected += _ => ended++;
        _net.Server.Open();
        var (earlier, later) = (LoggedIn("twin"), LoggedIn("twin"));
        earlier.Dispose();
        _net.Until(() => ended == 1);

        Notify("twin", new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)));
        _net.Until(() => later.Available > 0);
        var acknowledgement = new byte[4];
        later.Receive(acknowledgement);
        Assert.Equal("FFFB", Convert.ToHexString(acknowledgement, 2, 2));
    }

    [Fact]
    public void A_peer_that_logs_in_twice_and_leaves_ties_up_no_address()
    {
        var ended = 0;
        _net.Server.OnDisconnected += _ => ended++;
        _net.Server.Open();
        LoggedIn("ghost", "other").Dispose();
        _net.Until(() => ended == 1);

        // Under either name, a notice from the port that the newcomer binds next.
        var port = Loopback.FreePort();
        using (var notices = new UdpClient(new IPEndPoint(IPAddress.Loopback, port)))
        {
            Notify("ghost", notices);
            Notify("other", notices);
            for (var wait = 0; wait < 20; wait++)
                _net.Pump(waitMs: 10);
        }

        _net.Connect(_net.Client("newcomer", port));
    }

    [Fact]
    public void A_client_that_comes_back_on_the_port_of_a_record_still_alive_binds_once_that_record_is_gone()
    {
        _net.Server.Open();
        var port = Loopback.FreePort();
        var old = LoggedIn("old");
        using (var notices = new UdpClient(new IPEndPoint(IPAddress.Loopback, port)))
        {
            Notify("old", notices);
            _net.Until(() => old.Available > 0);
        }

        var client = _net.Client("new", port);
        Assert.True(client.Connect(Loopback.Ip));
        _net.Until(() => client.IsTcpConnected);
        for (var wait = 0; wait < 20; wait++)
            _net.Pump(waitMs: 10);
        old.Dispose();

        _net.Until(() => client.IsConnected);
    }

    [Fact]
    public void A_second_key_exchange_from_a_connected_client_changes_neither_the_key_nor_the_count_of_connections()
    {
        var (client, heard, connected) = (_net.Client(), new List<string>(), 0);
        _net.Server.OnConnected += _ => connected++;
        foreach (var node in new LinkNode[] { _net.Server, client })
        {
            node.AddChannel(new DataChannel<string>(5, QosType.Reliable, Compression.None, Encryption.Aes, (_, text) => heard.Add(text)));
            node.AddChannel(new DataChannel<string>(6, QosType.Reliable, Compression.None, Encryption.None, (_, text) => heard.Add(text)));
        }

        client.OnConnected += peer => _link = (TcpPeer)peer;
        _net.Server.Open();
        _net.Connect(client);
        var exchange = new DataChannel<AesKeyPair?>((short)ReservedChannelId.KeyExchange, QosType.Reliable, Compression.None, Encryption.Rsa, null);
        var pair = new AesKeyPair { Key = RandomNumberGenerator.GetBytes(32), IV = RandomNumberGenerator.GetBytes(16) };
        client.BuildBuffer(exchange, pair, out var frame, out var size, out _, client.rsaEncrypter);
        _link!.Connection.Send(size, frame);
        client.Send(6, "after the exchange");
        _net.Until(() => heard.Count == 1);

        _net.Server.Send(_net.Peers.GetNode(0), 5, "sealed");
        _net.Until(() => heard.Count == 2);
        Assert.Equal(["after the exchange", "sealed"], heard);
        Assert.Equal(1, connected);
    }

    [Fact]
    public void A_failed_connection_is_reported_and_a_failed_opening_holds_no_port()
    {
        var (client, failures) = (_net.Client(), 0);
        client.OnConnectError += _ => failures++;
        foreach (var (attempt, address) in new[] { Loopback.Ip, "::1" }.Index())
        {
            Assert.True(client.Connect(address));
            _net.Until(() => failures > attempt);
        }

        using (var squatter = new TcpListener(IPAddress.Any, _net.Server.ListenPortNumber))
        {
            squatter.Start();
            Assert.Throws<SocketException>(_net.Server.Open);
        }

        _net.Server.Open();
        _net.Connect(client);
    }

    [Fact]
    public void A_group_refuses_a_second_peer_of_an_end_point_and_keeps_the_first_whole()
    {
        var endPoint = new IPEndPoint(IPAddress.Loopback, 5000);
        var (first, second, group) = (new Peer(endPoint), new Peer(endPoint), new PeerGroup("Pilots"));
        group.Add(first);

        Assert.Throws<ArgumentException>(() => group.Add(second));
        group.Remove(second);
        Assert.Equal([first], group);
        Assert.Same(first, group.GetNodeByEndPoint(endPoint));
    }

    private static bool Reuses(Socket socket) => socket.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress) is not 0;

    /// <summary>A bare connection that has sent its logins and heard the server's key.</summary>
    private Socket LoggedIn(params string[] names)
    {
        var socket = _net.Own(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp));
        socket.Connect(_net.ServerEndPoint);
        foreach (var name in names)
            socket.Send(Frame(ReservedChannelId.Login, name));
        _net.Until(() => socket.Available > 0);
        socket.Receive(new byte[socket.Available]);
        return socket;
    }

    private void Notify(string name, UdpClient from) => from.Send(Frame(ReservedChannelId.UdpNotify, name), _net.ServerEndPoint);

    private byte[] Frame(ReservedChannelId id, string text)
    {
        _net.Server.BuildBuffer(new DataChannel<string>((short)id, QosType.Reliable, Compression.None, Encryption.None, null), text, out var buffer, out var size, out _);
        return buffer[..size];
    }

    [Fact]
    public void A_terminal_hears_only_listed_senders_unless_the_channel_takes_any()
    {
        var (port, heard) = (Loopback.FreePort(), new List<string>());
        var terminal = _net.Own(new LinkTerminal { ListenPortNumber = port, SendPortNumber = port });
        var self = new Peer(new IPEndPoint(IPAddress.Loopback, port));
        terminal.AddChannel(new DataChannel<string>(0, QosType.Unreliable, Compression.None, Encryption.None, (_, text) => heard.Add(text)));
        terminal.AddChannel(new DataChannel<string>(100, QosType.Unreliable, Compression.LZ4, Encryption.None, (_, text) => heard.Add(text), CheckMode.AnySender));
        terminal.Open();

        terminal.Send(self, 0, "stranger");
        terminal.Send(self, 100, "anyone");
        _net.Until(() => heard.Count == 1);
        terminal.AddAcceptList(Loopback.Ip);
        terminal.Send(self, 0, "friend");
        _net.Until(() => heard.Count == 2);

        Assert.Equal(["anyone", "friend"], heard);
    }
}
