using Loomwire;

namespace Keel.Lan;

/// <summary>A <see cref="Loomwire.LinkServer"/> in a scene.</summary>
public sealed class Server() : ConnectedComponent<LinkServer>(sendPort: 59902, listenPort: 59901)
{
    public LinkServer LinkServer => com;
    public int BeaconIntervalMs { get => com.BeaconIntervalMs; set => com.BeaconIntervalMs = value; }

    public void SetBeaconDataCreateFunction(Func<string> create) => com.SetBeaconDataCreateFunction(create);

    public void AddBeaconList(string ip) => com.AddBeaconList(ip);

    public void RemoveBeaconList(string ip) => com.RemoveBeaconList(ip);

    public void BeaconStart() => com.BeaconStart();

    public void BeaconStop() => com.BeaconStop();

    public bool Disconnect(Peer node) => com.Disconnect(node);

    public Task<bool> Send<T>(Peer node, short channelId, T data) => com.Send(node, channelId, data);

    public Task<bool> Broadcast<T>(PeerGroup group, short channelId, T data) => com.Broadcast(group, channelId, data);
}
