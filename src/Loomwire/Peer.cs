using System.Net;
using System.Security.Cryptography;
using Loomwire.Ciphers;
using Loomwire.Transport;

namespace Loomwire;

/// <summary>What a node knows of the other end. A peer that connects again gets a new record.</summary>
public class Peer(IPEndPoint tcpEndPoint)
{
    public IPEndPoint TcpEndPoint { get; } = Plain(tcpEndPoint);
    public string Ip => field ??= TcpEndPoint.Address.ToString();
    public IPEndPoint? UdpEndPoint { get; internal set; }
    public string? UserName { get; internal set; }

    /// <summary>Health ticks since the last sign of life.</summary>
    public int HealthLostCount { get; internal set; }

    /// <summary>The handshake is complete.</summary>
    public bool IsConnected { get; internal set; }

    public byte[]? Probe { get; internal set; }
    public bool IsDisconnecting { get; internal set; }
    public AesEncrypter? AesEncrypter { get; private set; }
    public AesDecrypter? AesDecrypter { get; private set; }

    internal static IPEndPoint Plain(IPEndPoint endPoint) =>
        endPoint.Address.IsIPv4MappedToIPv6 ? new IPEndPoint(endPoint.Address.MapToIPv4(), endPoint.Port) : endPoint;

    internal void UseCipher(Aes aes) => (AesEncrypter, AesDecrypter) = (new AesEncrypter(aes), new AesDecrypter(aes));
}

/// <summary>A peer at the other end of a connection.</summary>
public sealed class TcpPeer(TCPConnection connection) : Peer(connection.EndPoint)
{
    public TCPConnection Connection => connection;
}
