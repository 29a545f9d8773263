/*
 * Keeps the owned items and the materials as text in the save store, one key for each list and one
 * JSON record for each entry. Load rebuilds the lists in memory, and SaveNow writes both out
 * whole, from OnFrame when a save is pending and refreshing is enabled, or on quitting. The
 * equipped list has no key of its own: it is drawn from the flag on each item.
 */
using System.Text.Json;

namespace Talonfall.Equipment;

public sealed partial class EquipmentManager
{
    public const string InventoryKey = "EquipmentInventory";
    public const string MaterialsKey = "MaterialsInventory";

    /// <summary>
    /// No record's text may contain it, since reading splits at each one.
    /// </summary>
    private const char RecordSeparator = ';';

    public void Load()
    {
        equipmentsInventory.Clear();
        equipmentsInventory.AddRange(ReadRecords<SavedItem>(InventoryKey).Select(Restore));
        equipments.Clear();
        equipments.AddRange(equipmentsInventory.Where(item => item.isEquipped));

        materials.Clear();
        materials.AddRange(ReadRecords<Material>(MaterialsKey));
        // AddMaterials and RemoveMaterials ignore a type without an entry, so each missing type
        // starts at a count of 0.
        foreach (var type in Enum.GetValues<EquipmentType>().Where(type => FindMaterial(type) is null))
            materials.Add(new Material { type = type });
    }

    /// <summary>Throws every item away. The materials stay.</summary>
    public void Clear()
    {
        SaveStore.Delete(InventoryKey);
        SaveStore.Delete(MaterialsKey);
        equipments.Clear();
        equipmentsInventory.Clear();
    }

    private void SaveNow()
    {
        _save = false;
        // An item without a model is written under its remembered name, so it finds the model
        // again if that name returns.
        WriteRecords(InventoryKey, equipmentsInventory.Select(item =>
            new SavedItem(item.data?.Name ?? item.dataName, item.rarity, item.rarityLevel, item.level, item.isEquipped)));
        WriteRecords(MaterialsKey, materials);
    }

    private Equipment Restore(SavedItem saved) =>
        new(gameData.equipmentData.Find(data => data.Name == saved.dataName), saved.rarity, saved.rarityLevel, saved.level)
        {
            dataName = saved.dataName,
            isEquipped = saved.isEquipped,
        };

    private static void WriteRecords<T>(string key, IEnumerable<T> records) =>
        SaveStore.Save(key, string.Join(RecordSeparator, records.Select(Json.Write)));

    /// <summary>A record that cannot be read is left out, so that it costs the player nothing else.</summary>
    private List<T> ReadRecords<T>(string key) where T : class
    {
        var records = new List<T>();
        foreach (var text in SaveStore.Load(key, "").Split(RecordSeparator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                // The JSON text "null" parses without an error, so the throw sends it down the
                // same path as a malformed record.
                records.Add(Json.Read<T>(text) ?? throw new JsonException("It is null."));
            }
            catch (JsonException error)
            {
                Log.Warning($"EquipmentManager - Skipped the record {text} of {key}: {error.Message}", this);
            }
        }

        return records;
    }

    private sealed record SavedItem(string dataName = "", Rarity rarity = default, int rarityLevel = 0, int level = 0, bool isEquipped = false);
}
