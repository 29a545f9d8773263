using System.Collections.Concurrent;
using System.Net;
using Loomwire.Buffers;
using Loomwire.Channels;
using Loomwire.Ciphers;
using Loomwire.Serialization;

namespace Loomwire;

/// <summary>
/// What client, server and terminal share: channels, ports, and frames of a length, a channel's number and a payload.
/// Settings that shape a socket ignore writes while the node is open.
/// </summary>
public abstract class LinkNode : IDisposable
{
    protected readonly ConcurrentDictionary<short, IDataChannel> dataChannelMap = [];

    /// <summary>Held for every change of state, and so also while handlers and callbacks run.</summary>
    private protected readonly Lock Gate = new();

    private protected readonly ArrayPool<byte> Pool = ArrayPool<byte>.Create();

    private protected LinkNode(int listenPort, int sendPort, int bufferSize) => (ListenPortNumber, SendPortNumber, BufferSize) = (listenPort, sendPort, bufferSize);

    public bool IsOpened { get; private set; }
    public int ListenPortNumber { get; set => field = IsOpened ? field : value; }
    public int SendPortNumber { get; set => field = IsOpened ? field : value; }

    /// <summary>Of the sockets, and of the longest payload that a connection takes.</summary>
    public int BufferSize { get; set => field = IsOpened ? field : value; }

    /// <summary>When it fails, the node stays closed and holds no socket.</summary>
    public virtual void Open()
    {
        lock (Gate)
        {
            if (IsOpened)
                return;

            Global.CaptureContext();
            try
            {
                Acquire();
                IsOpened = true;
            }
            finally
            {
                if (!IsOpened)
                    Release();
            }
        }
    }

    public virtual void Close()
    {
        lock (Gate)
        {
            if (!IsOpened)
                return;

            IsOpened = false;
            Release();
        }
    }

    public virtual void Dispose() => Close();

    public virtual void AddChannel(IDataChannel channel)
    {
        if (!dataChannelMap.TryAdd(channel.ChannelID, channel))
            throw new ArgumentException($"Channel {channel.ChannelID} is already there.", nameof(channel));
    }

    public void RemoveChannel(IDataChannel channel) => dataChannelMap.TryRemove(channel.ChannelID, out _);

    /// <param name="bufferSize">The frame's length; the buffer may be longer.</param>
    /// <param name="isRent">The buffer is the node's pool's.</param>
    public virtual void BuildBuffer<T>(IDataChannel channel, T data, out byte[] buffer, out int bufferSize, out bool isRent, IEncrypter? encrypter = null)
    {
        const int longestHeader = 5, blockLength = 4, pickleFlags = 1;
        var size = Math.Max(channel.GetDataSize(data), (encrypter as RsaEncrypter)?.BlockSize ?? 0) + longestHeader + blockLength + pickleFlags;
        var rented = Pool.Rent(size);
        (buffer, isRent) = (rented ?? new byte[size], rented is not null);

        var packer = new BytePacker(buffer, sizeof(short));
        WriteChannelId(packer, channel.ChannelID);
        var payloadStart = packer.Position;
        channel.ToStream(data, packer, encrypter);
        bufferSize = packer.Position;
        if (bufferSize - payloadStart > short.MaxValue)
            throw new ArgumentException($"A payload holds at most {short.MaxValue} bytes.", nameof(data));

        packer.Position = 0;
        packer.Write((short)(bufferSize - payloadStart));
    }

    private protected abstract void Acquire();

    /// <summary>Also follows an <see cref="Acquire"/> that failed half-way.</summary>
    private protected abstract void Release();

    private protected abstract void OnUdpFrame(IPEndPoint sender, short channelId, BytePacker payload);

    private protected virtual void WriteChannelId(BytePacker packer, short id) => packer.Write(id);

    private protected virtual short ReadChannelId(BytePacker packer) => packer.ReadShort();

    /// <summary>The frame is built and queued inside this call, which is what keeps sends in the order of their calls.</summary>
    private protected async Task<bool> SendFrame<T>(IDataChannel channel, T data, IEncrypter? encrypter, Func<int, byte[], Task> transport)
    {
        BuildBuffer(channel, data, out var buffer, out var size, out var isRent, encrypter);
        await transport(size, buffer).ConfigureAwait(false);
        if (isRent)
            Pool.Return(buffer);
        return true;
    }

    /// <summary>Walks a datagram's frames, and drops the rest of it at the first header that cannot be true.</summary>
    private protected void OnUDPReceived(IPEndPoint sender, byte[] data, int size)
    {
        for (var packer = new BytePacker(data, 0, size); NextFrame(packer) is var (id, payload);)
            Handle(() => OnUdpFrame(sender, id, payload));
    }

    /// <summary>Nothing that a peer sends may raise an error beyond its own frame.</summary>
    private protected void Handle(Action frame)
    {
        try
        {
            lock (Gate)
                frame();
        }
        catch (Exception error)
        {
            Util.Log($"Received:{error.Message}");
        }
    }

    /// <summary>A payload that does not decode is logged, and its handler is not called.</summary>
    private protected static void Deliver(IDataChannel channel, Peer? node, BytePacker payload, IDecrypter? decrypter)
    {
        // Before the key exchange there is no decrypter, and the payload would be taken for plain text.
        if (channel.Encryption != Encryption.None && decrypter is null)
            return;

        object? value;
        try
        {
            value = channel.FromStream(payload, decrypter);
        }
        catch (Exception error)
        {
            Util.Log($"FromStream:{error.Message}");
            return;
        }

        channel.Received(node, value);
    }

    private (short Id, BytePacker Payload)? NextFrame(BytePacker datagram)
    {
        if (datagram.Remaining <= sizeof(short))
            return null;

        try
        {
            var (length, id) = (datagram.ReadShort(), ReadChannelId(datagram));
            var start = datagram.Position;
            datagram.TakeBlock(length);
            return (id, new BytePacker(datagram.Buffer, start, start + length));
        }
        catch (Exception error) when (error is ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
