/*
 * Holds the equipment settings and the equipment list in shared state.
 */
using Keel.Debugging;
using Talonfall.Equipment;

namespace Talonfall.Data;

public partial class GameData
{
    [Get]
    public EquipmentSettings equipmentSettings = new();
    public List<EquipmentData> equipmentData = [];
}
