using Loomwire.Channels;
using Loomwire.Ciphers;

namespace Loomwire;

public partial class LinkServer
{
    /// <summary>False when it was refused. True only says that the frame was handed to the network, or had nowhere to go.</summary>
    public Task<bool> Send<T>(Peer node, short channelId, T data) => node.IsConnected ? SendInternal(node, channelId, data) : Task.FromResult(false);

    /// <summary>Sends to one peer after the other. A plain frame is built once for all.</summary>
    /// <param name="exception">Is left out.</param>
    public async Task<bool> Broadcast<T>(PeerGroup group, short channelId, T data, Peer? exception = null)
    {
        if (!dataChannelMap.TryGetValue(channelId, out var channel))
            return false;

        var receivers = group.Where(node => node != exception).Select(Linked).OfType<TcpPeer>();
        if (channel.Encryption != Encryption.Aes)
            return await SendFrame(channel, data, null, SendToAll).ConfigureAwait(false);

        foreach (var node in receivers)
            await SendInternal(node, channelId, data);
        return true;

        async Task SendToAll(int size, byte[] frame)
        {
            foreach (var node in receivers)
                await Transmit(node, channel.Qos, node.UdpEndPoint?.Port, size, frame);
        }
    }

    public override void BuildBuffer<T>(IDataChannel channel, T data, out byte[] buffer, out int bufferSize, out bool isRent, IEncrypter? encrypter = null)
    {
        if (channel.Encryption == Encryption.Rsa)
            throw new InvalidOperationException("Server cannot send data via RSA channel.");
        base.BuildBuffer(channel, data, out buffer, out bufferSize, out isRent, encrypter);
    }

    private Task<bool> SendInternal<T>(Peer node, short channelId, T data)
    {
        if (Linked(node) is not { } peer || !dataChannelMap.TryGetValue(channelId, out var channel))
            return Task.FromResult(false);

        var encrypter = channel.Encryption == Encryption.Aes ? peer.AesEncrypter : null;
        return encrypter is null && channel.Encryption == Encryption.Aes
            ? Task.FromResult(false)
            : SendFrame(channel, data, encrypter, (size, frame) => Transmit(peer, channel.Qos, peer.UdpEndPoint?.Port, size, frame));
    }
}
