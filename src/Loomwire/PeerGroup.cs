using System.Collections;
using System.Net;

namespace Loomwire;

/// <summary>The peers that a broadcast goes to. It belongs to the application: no peer leaves it by disconnecting.</summary>
public class PeerGroup(string name) : IEnumerable<Peer>
{
    public string Name => name;
    public List<Peer> NodeList { get; } = [];
    public Dictionary<IPEndPoint, Peer> EndPointNodeMap { get; } = [];
    public int Count => NodeList.Count;

    /// <summary>An end point that is already there fails, and changes nothing.</summary>
    /// <remarks>
    /// Listed first and refused after, a second peer of the end point would stay in the list; removing it would then take the
    /// first peer's entry from the map while that peer is still in the group.
    /// </remarks>
    public void Add(Peer node)
    {
        EndPointNodeMap.Add(node.TcpEndPoint, node);
        NodeList.Add(node);
    }

    public void Remove(Peer node)
    {
        if (NodeList.Remove(node))
            EndPointNodeMap.Remove(node.TcpEndPoint);
    }

    public bool Contains(Peer node) => NodeList.Contains(node);

    public Peer GetNode(int index) => NodeList[index];

    public Peer? GetNodeByEndPoint(IPEndPoint endPoint) => EndPointNodeMap.GetValueOrDefault(endPoint);

    public IEnumerator<Peer> GetEnumerator() => NodeList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
