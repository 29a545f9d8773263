using Keel.UI.Views;
using Talonfall.Equipment;

namespace Talonfall.Debugging;

/// <summary>The debug menu's equipment cheats: jump between home and the locker, fill or empty it, open loot boxes.</summary>
public sealed class UIEquipmentDebug : GameBehavior
{
    public const string EquipmentView = "Equipment";

    /// <summary>The switch of <see cref="SetDisableHidden"/>.</summary>
    public KeelBool? disableHidden;

    public void Home() => UIView.Show("Main");

    public void Equipment() => UIView.Show(EquipmentView);

    public void AddEquipment() => Manager<EquipmentManager>()?.AddRandomEquipments();

    public void ClearEquipment() => Manager<EquipmentManager>()?.Clear();

    public void TenLootbox() => Manager<UILootboxManager>()?.TenLootbox();

    public void OneLootbox() => Manager<UILootboxManager>()?.OneLootbox();

    /// <summary>With the flag off, the locker and the loot-box screen keep their off-screen items active.</summary>
    public void SetDisableHidden(bool value)
    {
        Manager<UIEquipmentManager>()?.SetDisableHidden(value);
        Manager<UILootboxManager>()?.SetDisableHidden(value);
    }

    protected override void OnCreate() => disableHidden?.BindListener(SetDisableHidden);

    private T? Manager<T>() where T : Component => gameData.GetManager<T>(includeInactive: true);
}
