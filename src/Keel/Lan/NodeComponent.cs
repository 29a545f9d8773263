using Loomwire;
using Loomwire.Channels;

namespace Keel.Lan;

/// <summary>Owns a node of the link, gives it a recipe's settings when it is opened, and releases it on destruction. Nothing opens it by itself.</summary>
public abstract class NodeComponent<TNode>(int sendPort, int listenPort) : Component where TNode : LinkNode, new()
{
    public int DefaultSendPort = sendPort;
    public int DefaultListenPort = listenPort;
    public int DefaultBufferSize = 8192;

    private protected readonly TNode com = new();

    public bool IsOpened => com.IsOpened;
    public int SendPort { get => com.SendPortNumber; set => com.SendPortNumber = value; }
    public int ListenPort { get => com.ListenPortNumber; set => com.ListenPortNumber = value; }
    public int BufferSize { get => com.BufferSize; set => com.BufferSize = value; }

    public virtual void Open()
    {
        (SendPort, ListenPort, BufferSize) = (DefaultSendPort, DefaultListenPort, DefaultBufferSize);
        LinkContext.UseMainThread();
        com.Open();
    }

    public void Close() => com.Close();

    public void AddChannel(IDataChannel channel) => com.AddChannel(channel);

    public void RemoveChannel(IDataChannel channel) => com.RemoveChannel(channel);

    // More than a close: a node that was never opened may still hear beacons, and a server's beacon outlives its closing. Either
    // would hold its port and its timer after the scene is gone, and the next scene's client could not bind that port.
    protected override void OnDestroy() => com.Dispose();
}

/// <summary>The component of either end of a connection.</summary>
public abstract class ConnectedComponent<TNode>(int sendPort, int listenPort) : NodeComponent<TNode>(sendPort, listenPort) where TNode : ConnectedNode, new()
{
    public Action<Peer>? OnConnected { get => com.OnConnected; set => com.OnConnected = value; }
    public Action<Peer>? OnDisconnected { get => com.OnDisconnected; set => com.OnDisconnected = value; }
    public int MaxHealthLostCount { get => com.MaxHealthLostCount; set => com.MaxHealthLostCount = value; }
}
