namespace Loomwire.Channels;

/// <summary>The channels of discovery, the handshake and the health watch.</summary>
public enum ReservedChannelId
{
    Beacon = -1,

    /// <summary>The user's name goes up, and the server's public key comes back.</summary>
    Login = -2,

    /// <summary>A probe goes down, and its echo comes back.</summary>
    Health = -3,

    /// <summary>The user's name again, over UDP, which shows the server where datagrams reach the client.</summary>
    UdpNotify = -4,

    UdpNotifyAck = -5,
    KeyExchange = -6,
    KeyExchangeAck = -7,
}
