/*
 * Runs the game's LAN client against a real server on the loopback address, and checks the haptic
 * receiver and the beacon port on their own. In the long test, Start opens the tool's side first
 * and then spawns the client scene; what the client sends collects in _commands, and what it
 * vibrates in _felt. Network traffic needs real time while the engine moves only when stepped, so
 * Until steps frames until a condition holds.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Keel.Lan;
using Loomwire;
using Loomwire.Channels;
using SkiaSharp;
using Talonfall.Content.Stages;

namespace Talonfall.Tests.Lan;

public sealed class LanClientTests : IDisposable, IHapticDevice
{
    private readonly GameHost _game = new();
    private readonly List<string> _commands = [];
    private readonly List<HapticTypes> _felt = [];
    private readonly Server _tool = new() { DefaultListenPort = FreePort(), BeaconIntervalMs = 50, MaxHealthLostCount = 1000 };
    /// <summary>
    /// Null until the first connection; OnConnected replaces it on each new one, so sends go to the
    /// current peer.
    /// </summary>
    private Peer? _peer;

    public void Dispose() => _game.Dispose();

    void IHapticDevice.Play(HapticTypes pattern) => _felt.Add(pattern);

    [Fact]
    public void A_tool_is_listed_by_name_gets_the_screen_and_touches_shows_an_image_vibrates_and_is_found_again_when_lost()
    {
        Haptics.Device = this;
        var client = Start();
        // The name Studio comes from the greeting that the tool sends on connecting, so the row
        // can show it before it is clicked.
        Until(() => Row()?.serverIPText.Value == "Studio");

        _game.Click(Row()!);
        Until(() => _commands.Contains("rs_1280-720"));
        Input.MoveMouse(new Vector2(540f, 203.5f));
        Input.Press(Key.MouseLeft);
        // Two frames with the button held give one Began and one Stationary; the release then
        // gives Ended.
        _game.Step(2);
        Input.Release(Key.MouseLeft);
        Until(() => _commands[^1].Contains("Ended"));
        Assert.Equal(["in_touchBegan-(540.00, 203.50)", "in_touchStationary-(540.00, 203.50)", "in_touchEnded-(540.00, 203.50)"], _commands[^3..]);

        _felt.Clear();
        // Four commands go out and one LightImpact is expected, so the others must be passed over
        // without stopping the receiver.
        foreach (var command in new[] { "vh_lightimpact", "vch_1,5-x", "vh_9", "vh_LightImpact" })
            _tool.Send(_peer!, 0, command);
        // Three stray bytes, a picture 5000 wide and one 6 wide: a texture of width 6 shows that
        // the last was displayed despite the two before it.
        foreach (var image in new[] { new byte[] { 1, 2, 3 }, Png(5000), Png(6) })
            _tool.Send(_peer!, 1, image);
        var stream = client.Get<ScreenReceiver>().screenStream!;
        Until(() => _felt.Count > 0 && stream.Texture is not null);
        Assert.Equal([HapticTypes.LightImpact], _felt);
        Assert.Equal(6, stream.Texture!.Width);

        _tool.Disconnect(_peer!);
        // The loss has to be seen first, or the next wait could pass on the old connection.
        // Nothing is clicked in between, so the client reconnects by itself.
        Until(() => !client.IsConnected);
        Until(() => client.IsConnected);
        _game.Click(client.exitButtonParent);
        Until(() => !client.IsConnected && Row() is not null);
    }

    [Fact]
    public void A_restarted_client_empties_its_list_once_a_period_counted_from_the_restart()
    {
        var scene = Scenes.Build(LanScene.Path).Single();
        var client = scene.Get<LANClient>();
        client.AutoRefreshTime = 1;
        LinkClient? link = null;
        client.createClient = () => link = new LinkClient { BeaconPortNumber = FreePort(), ListenPortNumber = 0 };
        _game.Spawn(scene);
        _game.Run(0.5f);

        client.StartClient();
        link!.foundServers.Add(new ServerDatas("Loomwire", "10.0.0.9"));
        // The period is 1 second. At this point 1.2 have passed since the spawn but 0.7 since the
        // restart, so the entry must still be there; 0.4 more makes 1.1 and empties the list.
        _game.Run(0.7f);
        Assert.Single(link.foundServers);
        _game.Run(0.4f);
        Assert.Empty(link.foundServers);
    }

    [Fact]
    public void The_numbers_of_a_continuous_haptic_read_with_a_point_whatever_the_phones_language()
    {
        var receiver = _game.Spawn(new VibrationReceiver());
        var culture = CultureInfo.CurrentCulture;
        // German uses a comma for decimals, so culture-bound code would misread 0.5 or log it as
        // 0,5.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        receiver.ReceiveContinuousHapticData("0.5-1-2-LightImpact");
        CultureInfo.CurrentCulture = culture;

        Assert.Contains(_game.Logged, entry => entry.Message == "0.5 1 2 LightImpact");
    }

    [Fact]
    public void A_client_component_that_goes_with_its_scene_leaves_its_beacon_port_to_the_next()
    {
        var port = FreePort();
        var first = _game.Spawn(new Client());
        first.LinkClient.BeaconPortNumber = port;
        first.AcceptBeacon = true;
        EngineObject.Destroy(first.Owner);
        // Gives the engine a frame after the destroy before the second client asks for the same
        // port.
        _game.Step();

        using var next = new LinkClient { BeaconPortNumber = port };
        next.AcceptBeacon = true;
        Assert.True(next.AcceptBeacon);
    }

    /// <summary>
    /// Looked up afresh on each call, because rows come and go while a test waits.
    /// </summary>
    private static ButtonServerConnect? Row() => Scenes.Find<ButtonServerConnect>();

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port; the listener closes on return so that the
        // caller can bind it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static byte[] Png(int width)
    {
        using var bitmap = new SKBitmap(width, 2);
        bitmap.Erase(SKColors.Teal);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private LANClient Start()
    {
        // One port number goes to both sides, or the client would not hear the tool's beacon.
        var beaconPort = _tool.LinkServer.BeaconPortNumber = FreePort();
        _game.Spawn(_tool).AddChannel(new DataChannel<string>(0, QosType.Reliable, Compression.None, Encryption.None, (_, text) => _commands.Add(text)));
        _tool.AddChannel(new DataChannel<byte[]>(1, QosType.Unreliable, Compression.LZ4, Encryption.None, null));
        // Channels and this handler are set before Open, so the first connection already finds
        // them.
        _tool.OnConnected = peer => _tool.Send(_peer = peer, 0, "pn_Studio_PC");
        _tool.AddBeaconList("127.0.0.1");
        _tool.Open();
        _tool.BeaconStart();

        var scene = Scenes.Build(LanScene.Path).Single();
        var client = scene.Get<LANClient>();
        // Keeps the timed emptying of the list from removing the row while a test waits for it.
        client.AutoRefreshList = false;
        client.createClient = () =>
            new LinkClient { BeaconPortNumber = beaconPort, SendPortNumber = _tool.ListenPort, ListenPortNumber = 0, MaxHealthLostCount = 1000 };
        _game.Spawn(scene);
        return client;
    }

    // Sockets take real time, however fast the frames go.
    private void Until(Func<bool> condition)
    {
        // The condition is checked before each step, so one that already holds costs no frame.
        // After 30 seconds the wait fails and lists the commands received so far.
        for (var clock = Stopwatch.StartNew(); !condition(); _game.Step())
            Assert.True(clock.Elapsed.TotalSeconds < 30, $"Still waiting after: {string.Join(", ", _commands)}");
    }
}
