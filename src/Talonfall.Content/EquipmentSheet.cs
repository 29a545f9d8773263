using Talonfall.Content.Screens.Kit;
using Talonfall.Equipment;

namespace Talonfall.Content;

/// <summary>Reads the equipment's balance, models and loot boxes, and fills in what follows from the rarity ladder.</summary>
public static class EquipmentSheet
{
    public static void Load(GameData data)
    {
        var sheet = Yaml.Document("equipment.yaml");
        var settings = data.equipmentSettings = sheet["settings"]!.Read<EquipmentSettings>();
        settings.IndexRows();

        data.equipmentData = Yaml.ReadAssets<EquipmentData>(sheet["models"]!);
        // A model that gives one picture wears it on every row, each with its rarity's mark; one that gives none wears its type's.
        foreach (var model in data.equipmentData.Where(model => model.rarityIcons.Count != settings.raritySettings.Count))
        {
            var icon = model.GetIcon() ?? settings.equipmentTypeSettings.Find(entry => entry.type == model.equipmentType)?.icon;
            model.rarityIcons = settings.raritySettings.ConvertAll(row => new EquipmentData.RarityIcons(row.rarity, row.rarityLevel, icon, RarityMark(row.rarity)));
        }

        ReadLootboxes(sheet["lootboxes"]!.AsMap(), settings);
    }

    /// <summary>
    /// The boxes, with what the binder cannot tell wrong: a roll needs rows, indexes them by rarity and the rarity levels by their
    /// ladder, and a share is a percentage.
    /// </summary>
    public static List<LootboxData> ReadLootboxes(DataMap section, EquipmentSettings settings)
    {
        var boxes = Yaml.ReadAssets<LootboxData>(section);
        foreach (var box in boxes)
        {
            var entry = section[box.Name]!.AsMap();
            if (box.wishedProbability is < 0f or > 100f)
                throw ValueOf(entry, nameof(box.wishedProbability)).Error("'wishedProbability' is a percentage, from 0 to 100");
            if (box.maxLevel < 1)
                throw ValueOf(entry, nameof(box.maxLevel)).Error("'maxLevel' is at least 1");
            if (box.value < 0)
                throw ValueOf(entry, nameof(box.value)).Error("'value' cannot be below 0");

            // With no row the roll still names a rarity, then finds no row of rarity levels for it.
            if (box.rarities is [])
                throw ValueOf(entry, nameof(box.rarities)).Error("'rarities' has no row, so the box cannot roll an item");

            var rows = entry[nameof(box.rarities)]?.AsList() ?? [];
            foreach (var (i, row) in box.rarities.Index())
                CheckRow(row, rows[i].AsMap(), (Rarity)i, settings);
        }

        return boxes;
    }

    private static void CheckRow(LootboxData.RarityProbability row, DataMap node, Rarity expected, EquipmentSettings settings)
    {
        if (row.rarity != expected)
            throw ValueOf(node, nameof(row.rarity)).Error($"the rows go one for each rarity in order, so this one is {expected}, not {row.rarity}");
        if (row.probability < 0f)
            throw ValueOf(node, nameof(row.probability)).Error("'probability' is a weight, and cannot be below 0");
        if (row.pity < 0)
            throw ValueOf(node, nameof(row.pity)).Error("'pity' is a number of rolls, or 0 for none");

        var levels = settings.GetMaxRarityLevel(row.rarity);
        if (row.subProbabilities is [])
            row.FillSubProbabilities(settings);
        else if (row.subProbabilities.Length != levels)
            throw ValueOf(node, nameof(row.subProbabilities)).Error($"'subProbabilities' has one share for each of the {levels} rarity levels of {row.rarity}");
    }

    /// <summary>The value given to a key, or the entry itself when the key is left out.</summary>
    private static DataNode ValueOf(DataMap entry, string key) =>
        entry.Entries.FirstOrDefault(pair => pair.Key.Text.Replace("-", "").Equals(key, StringComparison.OrdinalIgnoreCase)).Value ?? entry;

    /// <summary>Each rarity has a shape of its own, with as many notches as its rank, so that it is told apart without its colour.</summary>
    public static Sprite RarityMark(Rarity rarity) => Pictures.Get($"rarity-{rarity.ToString().ToLowerInvariant()}");
}
