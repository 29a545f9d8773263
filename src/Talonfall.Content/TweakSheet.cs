/*
 * Turns tweaks.yaml into the debug menu's categories and profiles, both stored on GameData. Every
 * variable named in the file is resolved through Tweakable against data.tweakKeelVar, so that list
 * must be filled before Load runs. A missing section counts as empty, but an unknown variable
 * stops the load.
 */
using Keel.Debugging;
using Keel.Tweaks;

namespace Talonfall.Content;

/// <summary>Reads the groups of the debug menu's tweak page and the shipped tweak profiles.</summary>
public static class TweakSheet
{
    public const string RemoteTextName = "tweakProfileName";

    public static void Load(GameData data)
    {
        var sheet = Yaml.Document("tweaks.yaml");
        foreach (var (name, list) in sheet["categories"]?.AsMap().Entries ?? [])
        {
            data.tweakCategories.Add(new UIDebugPopulate.Category
            {
                name = name.Text,
                keelVar = [.. list.AsList().Select(item => Tweakable(data, item))],
            });
        }

        foreach (var (name, values) in sheet["profiles"]?.AsMap().Entries ?? [])
        {
            var profile = Catalog.Add(new TweakProfile { Name = name.Text, gameData = data }, name.Text);
            // Must come before the loop, because First throws if the profile has no entry for the
            // variable.
            profile.GetKeelVariables();
            foreach (var (variableName, value) in values.AsMap().Entries)
            {
                var variable = Tweakable(data, variableName);
                profile.Entries.First(entry => entry.keelVar == variable).value = value.AsText();
            }

            data.tweakProfiles.Add(profile);
        }

        // Ordinal order keeps the list the same whatever the file's order or the machine's
        // culture.
        data.tweakProfiles.Sort((one, other) => string.CompareOrdinal(one.Name, other.Name));
    }

    private static KeelAsset Tweakable(GameData data, DataNode item)
    {
        var name = item.AsText();
        // The name must lead to an asset in the catalog that is also in the tweakable list;
        // otherwise the error offers the last part of each listed name.
        return data.tweakKeelVar.Find(variable => Catalog.TryGet<KeelAsset>(name, out var found) && found == variable)
            ?? throw item.Unknown("tweakable variable", name, data.tweakKeelVar.Select(variable => variable.Name.Split('.')[^1]));
    }
}
