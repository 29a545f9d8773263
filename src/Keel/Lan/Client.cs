using Loomwire;

namespace Keel.Lan;

/// <summary>A <see cref="Loomwire.LinkClient"/> in a scene. Its ports fit a <see cref="Server"/>'s.</summary>
public sealed class Client() : ConnectedComponent<LinkClient>(sendPort: 59901, listenPort: 59902)
{
    public string DefaultUserName = "u001";

    public LinkClient LinkClient => com;
    public bool IsConnected => com.IsConnected;
    public string UserName { get => com.UserName; set => com.UserName = DefaultUserName = value; }
    public bool AcceptBeacon { get => com.AcceptBeacon; set => com.AcceptBeacon = value; }

    public override void Open()
    {
        UserName = DefaultUserName;
        base.Open();
    }

    public void SetBeaconAcceptFunction(Func<string?, bool> accept) => com.SetBeaconAcceptFunction(accept);

    public bool Connect(string ip) => com.Connect(ip);

    public bool Disconnect() => com.Disconnect();

    public Task<bool> Send<T>(short channelId, T data) => com.Send(channelId, data);
}
