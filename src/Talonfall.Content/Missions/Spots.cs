namespace Talonfall.Content.Missions;

/// <summary>One spot, or a list of them.</summary>
public sealed record Spots(Spot[] All) : IFromData<Spots>
{
    public static Spots FromData(DataNode node) => new(node.AsList() is [DataList, ..] ? node.Read<Spot[]>() : [node.Read<Spot>()]);
}
