using Keel.UI.Views;
using Talonfall.Equipment;

namespace Talonfall.Debugging;

/// <summary>The debug menu's equipment cheats: go home, fill or empty the inventory.</summary>
public sealed class UIEquipmentDebug : GameBehavior
{
    public void Home() => UIView.Show("Main");

    public void AddEquipment() => gameData.GetManager<EquipmentManager>(includeInactive: true)?.AddRandomEquipments();

    public void ClearEquipment() => gameData.GetManager<EquipmentManager>(includeInactive: true)?.Clear();
}
