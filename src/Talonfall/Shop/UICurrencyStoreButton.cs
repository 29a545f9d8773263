using Keel.Debugging;
using Talonfall.Rewards;

namespace Talonfall.Shop;

/// <summary>Opens the shop on the page of one kind of reward.</summary>
public sealed class UICurrencyStoreButton : GameBehavior
{
    public RewardType rewardType;
    [Get]
    public Button? button;

    public void Click() => KeelRoutineRunner.Start(OpenPage());

    // A page shorter than the view often shows below the current one, which the shop leaves where it is, as it must for a press on one
    // of that page's offers; a balance asked for its page, so it makes it the current one.
    private Routine OpenPage()
    {
        if (gameData.GetManager<UIShop>(includeInactive: true) is not { } shop)
            yield break;

        yield return shop.GoToStore(rewardType);
        if (shop.categories.Find(page => page.rewardType == rewardType) is { } page && shop.scrollRect.item != page.Transform)
            shop.scrollRect.Snap((RectTransform)page.Transform);
    }

    protected override void OnCreate() => button?.Clicked.AddListener(Click);
}
