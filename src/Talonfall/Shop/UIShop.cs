using Keel.Currencies;
using Keel.UI.Views;
using Keel.UI.Widgets;
using Talonfall.Rewards;

namespace Talonfall.Shop;

/// <summary>The shop: a page per kind of reward, which the currency buttons open and which can point out the offer that covers a price.</summary>
public sealed class UIShop : GameBehavior, IUIViewListener
{
    public const string ViewName = "Shop";

    // Real seconds that a snap to another page takes to settle before the offer is pointed out.
    private const float SnapDelay = 0.4f;
    private const float PunchDuration = 0.6f;

    public UIShopCategory? currentCategory;
    public UIScrollRect scrollRect = null!;
    public UIShopCategory? goldCategory;

    /// <summary>Every page, in order.</summary>
    public List<UIShopCategory> categories = [];

    private bool _initialized;

    /// <summary>Opens the shop on the page of a reward.</summary>
    /// <param name="price">With a price, the smallest offer that covers what the player lacks is pointed out; -1 points out none.</param>
    /// <returns>What to wait on until the page is chosen, which takes a frame when the shop was hidden.</returns>
    public RoutineHandle? GoToStore(RewardType rewardType, int price = -1) => KeelRoutineRunner.Start(GoToStoreRoutine(rewardType, price));

    public Routine GoToStoreRoutine(RewardType rewardType, int price)
    {
        if (!UIView.IsVisible(ViewName))
        {
            UIView.Show(ViewName);
            yield return Wait.EndOfFrame;
        }

        if (categories.Find(category => category.rewardType == rewardType) is not { } page)
            yield break;

        SelectStoreItem(price, rewardType, page);
        page.Select();
    }

    public void SelectStoreItem(int price, RewardType rewardType, UIShopCategory category)
    {
        if (price == -1)
            return;

        var name = rewardType.ToString();
        if (CurrencyManager.GetCurrency(name) is not { } currency)
        {
            Log.Info($"Can't get currency name \"{name}\"", this);
            return;
        }

        var missing = price - currency.value;
        var ordered = category.items.OrderBy(item => item.GetMainRewardValueAndBonus()).ToList();
        if (ordered.Count == 0)
            return;

        var selection = ordered.Find(item => item.GetMainRewardValueAndBonus() >= missing) ?? ordered[^1];
        category.SelectItem(selection);
        var isCurrent = scrollRect.item == category.Transform;
        goldCategory?.SelectItem(selection);
        Tweens.After(isCurrent ? 0f : SnapDelay, () => PointOut(selection));
    }

    public void Initialize()
    {
        if (_initialized)
            return;

        _initialized = true;
        scrollRect.OnPageChange += OnPageChange;
    }

    public void OnPageChange() => currentCategory = categories.Find(category => category.Transform == scrollRect.item);

    public void Hide()
    {
    }

    public void OnInitializeView(UIView view)
    {
    }

    public void OnViewState(bool state)
    {
    }

    /// <summary>The page in view is known from the start, and not only from the first change of page.</summary>
    public void OnShowView() => OnPageChange();

    public void OnHideView()
    {
    }

    protected override void OnCreate() => Initialize();

    protected override void OnDestroy() => scrollRect.OnPageChange -= OnPageChange;

    private static void PointOut(UIShopItem item)
    {
        if (item.IsMissing())
            return;

        item.Transform.PunchScale(new Vector3(0.1f), PunchDuration, vibrato: 1);
        item.Transform.PunchPosition(new Vector3(0f, 50f, 0f), PunchDuration, vibrato: 1);
        item.shine?.SetActive(true);
    }
}
