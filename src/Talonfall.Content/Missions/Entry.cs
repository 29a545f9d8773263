using System.Reflection;

namespace Talonfall.Content.Missions;

/// <summary>One line of a mission. One of its keys says what kind it is; docs/making-content.md lists them.</summary>
public abstract partial record Entry : IFromData<Entry>
{
    // Each kind is known by its first parameter.
    private static readonly Dictionary<string, Type> Kinds = typeof(Entry).GetNestedTypes(BindingFlags.NonPublic)
        .Where(type => type.IsSubclassOf(typeof(Entry)))
        .ToDictionary(type => type.GetConstructors()[0].GetParameters()[0].Name!.ToLowerInvariant());

    private DataNode _source = null!;

    public static Entry FromData(DataNode node)
    {
        var keys = node.AsMap().Keys;
        var kind = keys.FirstOrDefault(Kinds.ContainsKey) ?? throw node.Unknown("entry", keys.FirstOrDefault() ?? "", Kinds.Keys);
        var entry = (Entry)node.Read(Kinds[kind])!;
        entry._source = node;
        return entry;
    }

    internal abstract void Lay(Layout layout);

    private DataException Error(string problem) => _source.Error(problem);

    /// <summary>A target that stays where the aim cannot go would make the mission impossible.</summary>
    private Spot InReach(Spot spot) =>
        Layout.IsInReach(spot) ? spot : throw Error($"[{spot.X:0}, {spot.Z:0}] is beyond the aim, which goes {Layout.Reach} m each way");
}
