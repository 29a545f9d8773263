namespace Talonfall.Equipment;

/// <summary>Says so while the player owns no equipment at all.</summary>
public sealed class UIEmptyInventory : GameBehavior
{
    private Text? _label;

    protected override void OnFrame()
    {
        _label ??= Find<Text>();
        var isEmpty = gameData.GetManager<EquipmentManager>(debug: false) is not { equipmentsInventory.Count: > 0 };
        _label?.Enabled = isEmpty;
    }
}
