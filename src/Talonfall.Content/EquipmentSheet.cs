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
        foreach (var model in data.equipmentData.Where(model => model.rarityIcons.Count != settings.raritySettings.Count))
        {
            var icon = settings.equipmentTypeSettings.Find(entry => entry.type == model.equipmentType)?.icon;
            model.rarityIcons = settings.raritySettings.ConvertAll(row => new EquipmentData.RarityIcons(row.rarity, row.rarityLevel, icon, RarityMark(row.rarity)));
        }

        var chances = Yaml.ReadAssets<LootboxData>(sheet["lootboxes"]!).SelectMany(box => box.rarities);
        foreach (var chance in chances.Where(chance => chance.subProbabilities is []))
            chance.FillSubProbabilities(settings);
    }

    /// <summary>Each rarity has a shape of its own, with as many notches as its rank, so that it is told apart without its colour.</summary>
    public static Sprite RarityMark(Rarity rarity) => Pictures.Get($"rarity-{rarity.ToString().ToLowerInvariant()}");
}
