using Talonfall.Ranks;

namespace Talonfall.WeaponBay;

/// <summary>Hides its object until the rank that unlocks the first weapon.</summary>
public sealed class UIWeaponButtonHide : GameBehavior
{
    public void Refresh() => Owner.SetActive(gameData.GetManager<RankManager>()?.HasReachedFirstUnlock == true);

    protected override void OnCreate()
    {
        gameData.onMainMenu.BindListener(Refresh);
        Refresh();
    }
}
