/*
 * Rewrites a node tree so that each map with "inherits" holds its parent's entries under its own,
 * and abstract entries are gone. Resolve walks down the tree while Scope links each map to those
 * around it, still unresolved. ResolveParent searches these scopes from the inside out, and Merge
 * joins the two maps.
 */
namespace Engine.Assets;

/// <summary>Works "inherits:" and "abstract:" out of a document.</summary>
internal static class Inheritance
{
    private const string Inherits = "inherits", Abstract = "abstract";

    public static DataNode Resolve(DataNode root) => Resolve(root, scope: null, underWay: []);

    private static DataNode Resolve(DataNode node, Scope? scope, List<DataMap> underWay) => node switch
    {
        DataList list => list with { Items = [.. list.Items.Select(item => Resolve(item, scope, underWay))] },
        DataMap map => ResolveMap(map, scope, underWay),
        _ => node,
    };

    private static DataMap ResolveMap(DataMap map, Scope? scope, List<DataMap> underWay)
    {
        // Holds the maps being resolved, so that a parent found among them reveals a cycle. The
        // entries query is lazy and runs at the spread below, before this map is removed again.
        underWay.Add(map);
        var inner = new Scope(map, scope);
        // Abstract entries are left out of the result but stay in the scope's map, where children
        // can still find them. Removing both keys here also keeps a child from inheriting them.
        var entries = map.Without(Inherits, Abstract).Entries
            .Where(entry => (entry.Value as DataMap)?[Abstract]?.Read<bool>() != true)
            .Select(entry => (entry.Key, Resolve(entry.Value, inner, underWay)));
        var own = map with { Entries = [.. entries] };
        // The search starts in the outer scope, so a map can inherit from its neighbours but not
        // from its own entries.
        var whole = map[Inherits] is { } name ? Merge(ResolveParent(name, scope, underWay), own) : own;
        underWay.RemoveAt(underWay.Count - 1);
        return whole;
    }

    private static DataMap ResolveParent(DataNode name, Scope? scope, List<DataMap> underWay)
    {
        var names = new List<string>();
        for (; scope is not null; scope = scope.Outer)
        {
            if (scope.Map[name.AsText()] is DataMap parent)
            {
                // The parent is resolved in the scope where it was found, so its own "inherits" is
                // looked up from there. Instances are compared, not record contents.
                return underWay.Contains(parent, ReferenceEqualityComparer.Instance)
                    ? throw name.Error($"'{name.AsText()}' inherits from itself")
                    : ResolveMap(parent, scope, underWay);
            }
            names.AddRange(scope.Map.Entries.Where(entry => entry.Value is DataMap).Select(entry => entry.Key.Text));
        }
        throw name.Unknown("entry", name.AsText(), names);
    }

    /// <summary>
    /// Parent {hp: 10, gun: {range: 5, ammo: 2}} with child {gun: {range: 9}} gives hp 10 and a gun
    /// with range 9, ammo 2. Replaced entries keep the parent's position but take the child's key,
    /// so errors point at the child's line.
    /// </summary>
    private static DataMap Merge(DataMap parent, DataMap child)
    {
        var entries = parent.Entries.ToList();
        foreach (var (key, value) in child.Entries)
        {
            var index = entries.FindIndex(entry => entry.Key.Text == key.Text);
            if (index < 0)
                entries.Add((key, value));
            else
                entries[index] = (key, entries[index].Value is DataMap inherited && value is DataMap own ? Merge(inherited, own) : value);
        }
        return child with { Entries = entries };
    }

    private sealed record Scope(DataMap Map, Scope? Outer);
}
