using Keel.Debugging;
using Talonfall.Rewards;

namespace Talonfall.Shop;

/// <summary>Opens the shop on the page of one kind of reward.</summary>
public sealed class UICurrencyStoreButton : GameBehavior
{
    public RewardType rewardType;
    [Get]
    public Button? button;

    public void Click() => gameData.GetManager<UIShop>(includeInactive: true)?.GoToStore(rewardType);

    protected override void OnCreate() => button?.Clicked.AddListener(Click);
}
