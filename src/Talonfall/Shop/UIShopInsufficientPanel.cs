using Keel.UI.Views;
using Talonfall.Rewards;

namespace Talonfall.Shop;

/// <summary>
/// Says that the player cannot pay, and leads to the shop's page of the currency that is short, with the offer that covers the lack
/// pointed out. A shop offer is short of gold; a weapon's upgrade is short of credits.
/// </summary>
public sealed class UIShopInsufficientPanel : GameBehavior
{
    public const string ViewName = "Shop Insufficient Funds";

    public Button button = null!;

    /// <summary>Told in the words of the currency that is short, by terms ending in its name, such as "shop_short_Soft".</summary>
    public LocalisedText? title, note, buttonLabel;

    private UIShopItem? _shopItem;
    private (string currency, int cost)? _shortfall;

    /// <summary>Short of the price of a shop offer.</summary>
    public void Show(UIShopItem item)
    {
        UIView.Show(ViewName);
        _shopItem = item;
        _shortfall = null;
        Tell(item.currencyButton?.currency);
    }

    /// <summary>Short of a price outside the shop.</summary>
    public void Show(string currency, int cost)
    {
        UIView.Show(ViewName);
        _shopItem = null;
        _shortfall = (currency, cost);
        Tell(currency);
    }

    public void OnClick()
    {
        // Forgotten at once, so that a second press leads nowhere twice.
        var shortfall = _shortfall ?? (_shopItem is { currencyButton: { } price } ? (price.currency, price.cost) : null);
        (_shopItem, _shortfall) = (null, null);
        if (shortfall is not var (currency, cost))
            return;

        UIView.Hide(ViewName);
        if (Enum.TryParse<RewardType>(currency, ignoreCase: false, out var type) && Enum.IsDefined(type))
            KeelRoutineRunner.Start(gameData.GetManager<UIShop>(includeInactive: true)?.GoToStoreRoutine(type, cost));
        else
            Log.Error($"Couldn't parse: {currency} to a RewardType enum", this);
    }

    protected override void OnCreate() => button.Clicked.AddListener(OnClick);

    private void Tell(string? currency)
    {
        if (string.IsNullOrEmpty(currency))
            return;

        title?.Term = $"shop_short_{currency}";
        note?.Term = $"shop_short_note_{currency}";
        buttonLabel?.Term = $"shop_get_{currency}";
    }
}
