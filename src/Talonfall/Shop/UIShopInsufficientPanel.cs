using Keel.UI.Views;
using Talonfall.Rewards;

namespace Talonfall.Shop;

/// <summary>Says that the player cannot pay, and leads to the page of the currency with the offer that covers the lack.</summary>
public sealed class UIShopInsufficientPanel : GameBehavior
{
    public const string ViewName = "Shop Insufficient Funds";

    public Button button = null!;

    private UIShopItem? _shopItem;

    public void Show(UIShopItem item)
    {
        UIView.Show(ViewName);
        _shopItem = item;
    }

    public void OnClick()
    {
        if (_shopItem is not { currencyButton: { } price })
            return;

        _shopItem = null;
        UIView.Hide(ViewName);
        if (Enum.TryParse<RewardType>(price.currency, ignoreCase: false, out var type) && Enum.IsDefined(type))
            KeelRoutineRunner.Start(gameData.GetManager<UIShop>(includeInactive: true)?.GoToStoreRoutine(type, price.cost));
        else
            Log.Error($"Couldn't parse: {price.currency} to a RewardType enum", this);
    }

    protected override void OnCreate() => button.Clicked.AddListener(OnClick);
}
