using Keel.UI.Views;
using Talonfall.Rewards;

namespace Talonfall.Shop;

/// <summary>
/// Says that the player cannot pay for a shop offer, and leads to the shop's page of the currency that is short, with the offer that
/// covers the lack pointed out.
/// </summary>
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

        // Forgotten at once, so that a second press leads nowhere twice.
        _shopItem = null;
        UIView.Hide(ViewName);
        if (Enum.TryParse<RewardType>(price.currency, ignoreCase: false, out var type) && Enum.IsDefined(type))
            KeelRoutineRunner.Start(gameData.GetManager<UIShop>(includeInactive: true)?.GoToStoreRoutine(type, price.cost));
        else
            Log.Error($"Couldn't parse: {price.currency} to a RewardType enum", this);
    }

    protected override void OnCreate() => button.Clicked.AddListener(OnClick);
}
