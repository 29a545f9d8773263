using Loomwire.Channels;
using Loomwire.Transport;

namespace Loomwire;

public partial class LinkServer
{
    private static readonly DataChannel<string> Beacon = new((short)ReservedChannelId.Beacon, QosType.Unreliable, Compression.None, Encryption.None, null);

    private readonly List<string> _beaconList = [];
    private Func<string> _createBeaconData = () => DefaultTag;
    private UDPSender? _beaconSender;
    private Timer? _beaconTimer;

    public int BeaconIntervalMs { get; set => field = IsOpened ? field : value; } = 1000;

    public void SetBeaconDataCreateFunction(Func<string> create) => _createBeaconData = create;

    /// <summary>Beacons go to the listed addresses only.</summary>
    public void AddBeaconList(string ip)
    {
        lock (Gate)
            _beaconList.Add(ip);
    }

    public void RemoveBeaconList(string ip)
    {
        lock (Gate)
            _beaconList.Remove(ip);
    }

    /// <summary>The beacon runs until it is stopped, but is silent while the server is closed.</summary>
    public void BeaconStart()
    {
        lock (Gate)
        {
            _beaconSender ??= new UDPSender(BeaconPortNumber);
            _beaconTimer ??= Every(BeaconIntervalMs, OnBeaconTimer);
        }
    }

    public void BeaconStop()
    {
        lock (Gate)
        {
            _beaconTimer?.Dispose();
            _beaconSender?.Close();
            (_beaconTimer, _beaconSender) = (null, null);
        }
    }

    /// <summary>One beacon, while the beacon runs.</summary>
    public void SendConnectBeacon(string ip)
    {
        if (_beaconSender is { } sender)
            _ = SendFrame(Beacon, _createBeaconData(), null, (size, frame) => sender.Send(ip, size, frame));
    }

    private void OnBeaconTimer()
    {
        if (IsOpened)
            _beaconList.ForEach(SendConnectBeacon);
    }
}
