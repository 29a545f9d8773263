using Loomwire;
using Loomwire.Channels;

namespace Keel.Lan;

/// <summary>Finds desktop tools on the local network, lists them by name, and keeps the connection to the chosen one.</summary>
public sealed partial class LANClient : KeelBehavior
{
    private const short CommandChannel = 0, ImageChannel = 1;

    public bool AutoStart = true;
    public bool AutoReconnectOnLost = true;
    public bool ReceiveStream = true;

    /// <summary>While off, a connected client ignores every command.</summary>
    public bool ReceiveVibrations = true;

    public bool SendInputs = true;
    public bool AutoRefreshList = true;

    /// <summary>Real seconds.</summary>
    public int AutoRefreshTime = 10;

    /// <summary>Makes the node, and so decides its ports.</summary>
    public Func<LinkClient> createClient = () => new LinkClient();

    /// <summary>Holds the rows; its parent is the list's panel.</summary>
    public Transform serverListParent = null!;

    public ButtonServerConnect serverButtonTemplate = null!;
    public SceneObject exitButtonParent = null!;

    private LinkClient? _client;
    private ScreenReceiver? _screen;
    private VibrationReceiver? _vibration;
    private RoutineHandle? _refreshing;
    private string _lastIp = "", _fetchingNamesCurrentIP = "";
    private bool _wasAutoConnected;

    /// <summary>The list is on screen, and a connection only serves to learn a server's name.</summary>
    private bool _fetchingNames;

    /// <summary>To a chosen server.</summary>
    public bool IsConnected { get; private set; }

    public void StartClient()
    {
        // Were each start to add a routine of its own, the list would be emptied ever more often.
        _refreshing?.Stop();
        _refreshing = AutoRefreshList ? StartRoutine(Refreshing()) : null;

        // The old node's last report must not be taken for the new one's.
        _client?.OnDisconnected = null;
        StopClient();

        LinkContext.UseMainThread();
        _client = createClient();
        (_client.newServerFound, _client.OnConnected, _client.OnDisconnected) = (ServerListUpdate, OnConnected, OnDisconnected);
        _client.AddChannel(new DataChannel<string?>(CommandChannel, QosType.Reliable, Compression.None, Encryption.None, OnCommand));
        _client.AddChannel(new DataChannel<byte[]?>(ImageChannel, QosType.Unreliable, Compression.LZ4, Encryption.None, OnImage));
        _client.AcceptBeacon = true;
        _client.Open();
    }

    public void StopClient()
    {
        IsConnected = false;
        _client?.Dispose();
    }

    public void ServerListUpdate()
    {
        _fetchingNames = true;
        serverListParent.Owner.DestroyAllChildren();
        foreach (var server in _client?.foundServers ?? [])
        {
            var row = Instantiate(serverButtonTemplate, serverListParent);
            row.InitServerButton(_client!, server, this);
            if (server.server_IP != _lastIp || !AutoReconnectOnLost)
                continue;

            (_wasAutoConnected, _fetchingNamesCurrentIP) = (true, server.server_IP);
            row.ButtonClicked();
        }
    }

    /// <summary>Forgets every server until its next beacon.</summary>
    public void RefreshServerList()
    {
        _client?.ClearAllServersInList();
        ServerListUpdate();
    }

    /// <summary>Leaves the current server, and does not return to it unasked.</summary>
    public void ShowServerList()
    {
        _client?.Disconnect();
        _lastIp = "";
        ReturnToList();
    }

    public void ToggleAutoReconnect(bool isOn) => AutoReconnectOnLost = isOn;

    public void ToggleReceiveStream(bool isOn) => ReceiveStream = isOn;

    public void ToggleReceiveVibrations(bool isOn) => ReceiveVibrations = isOn;

    public void ToggleSendInputs(bool isOn) => SendInputs = isOn;

    internal void LeaveList()
    {
        _fetchingNames = false;
        ShowList(false);
    }

    protected override void OnFirstFrame()
    {
        (_screen, _vibration) = (Find<ScreenReceiver>(), Find<VibrationReceiver>());
        if (AutoStart)
            StartClient();
    }

    protected override void OnDestroy() => StopClient();

    private Routine Refreshing()
    {
        while (true)
        {
            yield return Wait.RealSeconds(AutoRefreshTime);
            if (!IsConnected)
                RefreshServerList();
        }
    }

    private void OnConnected(Peer server)
    {
        if (_fetchingNames)
        {
            _fetchingNamesCurrentIP = server.Ip;
            return;
        }

        Log.Info("Client Connected", this);
        (IsConnected, _lastIp) = (true, server.Ip);
        SendScreenSize();
    }

    private void OnDisconnected(Peer server)
    {
        IsConnected = false;
        if (this.IsMissing())
            return;

        if (_fetchingNames)
        {
            ServerListUpdate();
            return;
        }

        // Listed anew by its next beacon, which is what reconnects to it.
        _client!.RemoveServerFromList(_lastIp);
        ReturnToList();
        Log.Info("Client Disconnected", this);
    }

    private void ReturnToList()
    {
        _screen?.ClearRawImage();
        ShowList(true);
        ServerListUpdate();
    }

    private void ShowList(bool shown)
    {
        serverListParent.Parent!.Owner.SetActive(shown);
        exitButtonParent.SetActive(!shown);
    }
}
