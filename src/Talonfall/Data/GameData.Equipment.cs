using Talonfall.Equipment;

namespace Talonfall.Data;

public partial class GameData
{
    public EquipmentSettings equipmentSettings = new();
    public List<EquipmentData> equipmentData = [];
}
