namespace Keel.SliceCutting;

/// <summary>A triangle of the mesh being cut, with its three edges.</summary>
public sealed class Triangle
{
    public Edge E0, E1, E2;
    public Vector3 P0, P1, P2;

    public Triangle(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        (P0, P1, P2) = (p0, p1, p2);
        (E0, E1, E2) = (new Edge(p0, p1), new Edge(p1, p2), new Edge(p2, p0));
    }

    /// <summary>Adds the segment where the plane crosses this triangle, and with <paramref name="aOnlyClipLine"/> off its edges behind the plane.</summary>
    public void Clip(Plane aPlane, HashSet<Edge> aEdges, bool aOnlyClipLine)
    {
        var code = (InFront(P0) ? 1 : 0) + (InFront(P1) ? 2 : 0) + (InFront(P2) ? 4 : 0);
        switch (code)
        {
            case 7:
                return;
            case 0:
                if (!aOnlyClipLine)
                    aEdges.UnionWith([E0, E1, E2]);
                return;
        }

        // The two edges that cross: those that meet at the corner alone on its side.
        var (first, second) = code switch
        {
            3 or 4 => (E1, E2),
            1 or 6 => (E0, E2),
            _ => (E0, E1),
        };
        var firstPart = first.Clip(aPlane, out var m1);
        var secondPart = second.Clip(aPlane, out var m2);
        var cut = new Edge(m1, m2);
        if (aOnlyClipLine)
        {
            aEdges.Add(cut);
            return;
        }

        switch (code)
        {
            case 1:
                aEdges.UnionWith([firstPart, E1, secondPart, cut]);
                break;
            case 2:
                aEdges.UnionWith([firstPart, secondPart, E2, cut]);
                break;
            case 4:
                aEdges.UnionWith([E0, firstPart, secondPart, cut]);
                break;
            default:
                aEdges.UnionWith([firstPart, secondPart, cut]);
                break;
        }

        bool InFront(Vector3 corner) => Vector3.Dot(aPlane.Normal, corner) + aPlane.D > 0f;
    }
}
