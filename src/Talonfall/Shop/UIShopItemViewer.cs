using Keel.UI.Views;
using Talonfall.Rewards;

namespace Talonfall.Shop;

/// <summary>Asks the player to confirm a purchase, repeating its rewards and its price, in red when the player cannot pay.</summary>
public sealed class UIShopItemViewer : GameBehavior
{
    public const string ViewName = "Shop Item Viewer";

    public float scale = 1.5f;
    public Button button = null!;
    public Transform rewardsParent = null!;
    public Text cost = null!;

    /// <summary>Stands between the rewards and the bonus.</summary>
    public SceneObject plus = null!;

    private UIShopItem? _shopItem;
    private Color _initialCostColor;

    public void Show(UIShopItem item)
    {
        UIView.Show(ViewName);
        _shopItem = item;
        rewardsParent.Owner.DestroyAllChildren();
        foreach (var reward in item.rewards)
            Repeat(reward.UIRewardsItem);

        if (item.HasBonus() && item.rewards is [var first, ..])
        {
            Instantiate(plus, rewardsParent).SetActive(true);
            Repeat(first.UIRewardsItem)?.bonus?.SetActive(true);
        }

        cost.Value = item.goldPrice?.Value ?? "";
        if (item.currencyButton is { } price)
            cost.Color = price.HasEnoughCurrency() ? _initialCostColor : Color.Red;
    }

    /// <summary>Pays, or shows what the player lacks. A second press before the view has gone does nothing.</summary>
    public void OnClick()
    {
        if (_shopItem is not { currencyButton: { } price } item)
            return;

        _shopItem = null;
        UIView.Hide(ViewName);
        if (price.HasEnoughCurrency())
        {
            price.Enabled = true;
            price.OnClick();
            price.Enabled = false;
        }
        else
        {
            gameData.GetManager<UIShopInsufficientPanel>(includeInactive: true)?.Show(item);
        }
    }

    protected override void OnCreate()
    {
        button.Clicked.AddListener(OnClick);
        _initialCostColor = cost.Color;
    }

    private UIRewardsItem? Repeat(UIRewardsItem? display)
    {
        if (display is null)
            return null;

        var copy = Instantiate(display.Owner, rewardsParent);
        copy.SetActive(true);
        copy.Transform.LocalScale *= scale;
        var repeated = copy.Get<UIRewardsItem>();
        repeated.Copy(display);
        return repeated;
    }
}
