/*
 * Hosts a LinkTerminal as a scene component, sending on port 59901 and listening on 59902, and
 * hands every call straight on to it.
 */
using Loomwire;

namespace Keel.Lan;

/// <summary>A <see cref="Loomwire.LinkTerminal"/> in a scene.</summary>
public sealed class Terminal() : NodeComponent<LinkTerminal>(sendPort: 59901, listenPort: 59902)
{
    public LinkTerminal LinkTerminal => com;

    public void AddAcceptList(string ip) => com.AddAcceptList(ip);

    public void RemoveAcceptList(string ip) => com.RemoveAcceptList(ip);

    public Task<bool> Send<T>(Peer node, short channelId, T data) => com.Send(node, channelId, data);
}
