using Loomwire.Serialization;
using Loomwire.Transport;

namespace Loomwire;

/// <summary>A server whose beacon was heard.</summary>
public sealed class ServerDatas(string? beacon, string ip)
{
    public string? server_beaconDatas = beacon;
    public string server_IP = ip;
    public string? server_name;
}

public partial class LinkClient
{
    /// <summary>In the order of discovery. A listed server's beacons are ignored.</summary>
    public readonly List<ServerDatas> foundServers = [];

    public Action? newServerFound;

    private Func<string?, bool> _beaconAccept = tag => tag == DefaultTag;
    private UDPReceiver? _beaconReceiver;

    /// <summary>While this is on, an idle client connects by itself to each new server whose tag it accepts.</summary>
    public bool AcceptBeacon
    {
        get => _beaconReceiver is not null;
        set
        {
            if (value == AcceptBeacon)
                return;

            _beaconReceiver?.Close();
            _beaconReceiver = value ? new UDPReceiver(BeaconPortNumber) { OnReceive = OnUDPReceived } : null;
            _beaconReceiver?.Start();
        }
    }

    public void SetBeaconAcceptFunction(Func<string?, bool> accept) => _beaconAccept = accept;

    public void ChooseServer(ServerDatas data)
    {
        if (_beaconAccept(data.server_beaconDatas))
            Connect(data.server_IP);
    }

    public bool isServerInFoundList(string newIP)
    {
        var isListed = foundServers.Exists(server => server.server_IP == newIP);
        if (!isListed)
            Util.Log($"BEACON - New server found at {newIP}");
        return isListed;
    }

    /// <summary>The last entry with the address, if there is one.</summary>
    public void RemoveServerFromList(string ip)
    {
        var last = foundServers.FindLastIndex(server => server.server_IP == ip);
        if (last >= 0)
            foundServers.RemoveAt(last);
    }

    public void ClearAllServersInList() => foundServers.Clear();

    /// <summary>Names every unnamed entry with the address, up to the first one that already has a name, which ends it with the connection kept.</summary>
    public void SetServerName(string name, string ip, bool forceDisconnect)
    {
        foreach (var server in foundServers.Where(entry => entry.server_IP == ip))
        {
            if (server.server_name is not null)
                return;
            server.server_name = name;
        }

        if (forceDisconnect)
            Disconnect();
    }

    private void OnBeacon(string ip, BytePacker payload)
    {
        if (!AcceptBeacon || _isConnecting || IsTcpConnected)
            return;

        var server = new ServerDatas(DataSerializer.Deserialize<string>(payload), ip);
        if (isServerInFoundList(ip))
            return;

        foundServers.Add(server);
        newServerFound?.Invoke();
        ChooseServer(server);
    }
}
