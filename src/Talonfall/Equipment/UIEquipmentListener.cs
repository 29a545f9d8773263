namespace Talonfall.Equipment;

/// <summary>A widget that follows an item, refreshed by the tile or panel that shows it.</summary>
public abstract class UIEquipmentListener : GameBehavior
{
    public virtual void Refresh(EquipmentManager.Equipment equipment)
    {
    }

    public virtual void Refresh()
    {
    }
}
