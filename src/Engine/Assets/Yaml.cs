using System.Collections.Concurrent;

namespace Engine.Assets;

/// <summary>Reads data files into typed objects. Every mistake is a <see cref="DataException"/>.</summary>
/// <remarks>
/// Keys name constructor parameters, public fields or settable properties; case and hyphens do not matter.
/// "inherits: name" starts from a neighbouring or enclosing entry (keys merge, lists are replaced), and an entry with
/// "abstract: true" exists only for that. "kind: Sound" picks a derived type such as SoundData.
/// Vectors are [x, y, z]; rotations are Euler angles; small records and tuples may be lists of their arguments;
/// colours are "#RRGGBB" or "#RRGGBBAA"; curves are a number, [[time, value], ...] for straight lines or
/// [[time, value, inTangent, outTangent], ...]; layer masks and flags are lists of names; assets and templates are catalogue names.
/// </remarks>
public static class Yaml
{
    // Documents are immutable, so every game started in this process shares them.
    private static readonly ConcurrentDictionary<string, DataMap> Documents = [];

    /// <summary>A file of the data folder, or all files of one of its folders taken as one document.</summary>
    public static DataMap Document(string name) => Documents.GetOrAdd(name, ReadDocument);

    public static T Load<T>(string name) => Document(name).Read<T>();

    /// <summary>Makes an asset of each entry of a document, named by its key and listed in the catalogue.</summary>
    public static List<T> LoadAssets<T>(string name) where T : Asset => ReadAssets<T>(Document(name));

    /// <summary>As <see cref="LoadAssets"/>, for one section of a document. The entries may name each other in any order.</summary>
    public static List<T> ReadAssets<T>(DataNode section) where T : Asset
    {
        var assets = new List<(T Asset, DataMap Members)>();
        foreach (var (key, value) in section.AsMap().Entries)
        {
            var (created, members) = DataBinder.Construct(value.AsMap(), typeof(T));
            var asset = (T)created;
            asset.Name = key.Text;
            Catalog.Add(asset);
            assets.Add((asset, members));
        }
        foreach (var (asset, members) in assets)
            members.Populate(asset);
        return [.. assets.Select(entry => entry.Asset)];
    }

    /// <summary>Parses text that is not in the data folder; <paramref name="file"/> is what errors call it.</summary>
    public static DataNode Parse(string text, string file = "text") => Inheritance.Resolve(new YamlParser(text, file).Parse());

    private static DataMap ReadDocument(string name)
    {
        var entries = new List<(DataText Key, DataNode Value)>();
        foreach (var file in Directory.Exists(DataFiles.PathOf(name)) ? DataFiles.List(name, "*.yaml") : [name])
        {
            foreach (var entry in new YamlParser(DataFiles.ReadText(file), $"data/{file}").Parse().AsMap().Entries)
            {
                if (entries.Find(earlier => earlier.Key.Text == entry.Key.Text).Key is { } first)
                    throw entry.Key.Error($"'{first.Text}' is already given in {first.File}");
                entries.Add(entry);
            }
        }
        return Inheritance.Resolve(new DataMap($"data/{name}", 1, entries)).AsMap();
    }
}
