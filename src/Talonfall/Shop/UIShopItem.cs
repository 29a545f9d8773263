/*
 * Shows one shop offer from values read by reflection out of a tuning object, and pays its
 * rewards. OnCreate finds the button, category and tuning object and withdraws an offer already
 * bought; each showing of the view then runs Refresh. A press goes to OnButtonClick, which opens
 * the viewer for a tuned price, and Claim runs after payment, ending in the static OnClaim event.
 * The saved keys for purchase and bonus are both built from the tuned placement, so a new
 * placement starts with neither recorded.
 */
using Keel.Debugging;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Rewards;
using Talonfall.Tuning;

namespace Talonfall.Shop;

/// <summary>
/// One offer of the shop: a gold price and rewards, read by field name from a tuning class, so that offers change without a new
/// build. Its first purchase may pay its first reward twice.
/// </summary>
public sealed class UIShopItem : GameBehavior, IUIViewListener, IPointerDownHandler
{
    public string className = "";

    /// <summary>Its fields are "_" + this + a name, such as "_2Price".</summary>
    public int itemIndex;

    /// <summary>Gone for good once bought.</summary>
    public bool oneTimePurchase;

    /// <summary>The price comes from the tuning class, and is paid in the viewer.</summary>
    public bool dynamicPriceCurrency;

    public Text? goldPrice;

    /// <summary>May carry the first-purchase bonus.</summary>
    public bool bonus;
    public SceneObject? bonusGroup;
    public Text? bonusValue;

    /// <summary>The first is the main one.</summary>
    public List<ShopReward> rewards = [];

    [Get]
    public Button? button;

    /// <summary>Shown when the shop points this offer out.</summary>
    public SceneObject? shine;

    public UICurrencyButton? currencyButton;
    public UIShopCategory? category;

    private object? _harrowsetClass;
    private LocalisedText? _bonusLocalize;
    private string? _bonusAmount;

    public static event Action<UIShopItem>? OnClick;

    public static event Action<UIShopItem>? OnClaim;

    public static event Action<UIShopItem>? OnDown;

    /// <summary>
    /// Static events hold their subscribers beyond the life of one offer, so the reset callback
    /// drops them.
    /// </summary>
    static UIShopItem() => Statics.OnReset(() => (OnClick, OnClaim, OnDown) = (null, null, null));

    /// <summary>A kind of reward and where its amount is shown.</summary>
    public sealed class ShopReward
    {
        public RewardType rewardType;
        /// <summary>
        /// A reward without a display is still paid by Claim; RefreshRewards just skips it.
        /// </summary>
        public UIRewardsItem? UIRewardsItem;
    }

    private string? TunedPlacement => GetReflectionValue("Placement") as string;

    private string PurchasedKey => $"{TunedPlacement}_Purchased";

    private string BonusKey => $"ShopItemBonusUsed_{UIMonetizationButton.Prefixed(TunedPlacement ?? "")}";

    public string GetFullFieldName(string field) => $"_{itemIndex}{field}";

    /// <summary>
    /// The tuning object is loaded on first use and kept. GetField without flags finds public
    /// fields only; a missing class or field is logged and gives null, which the callers turn into
    /// 0, false or no change.
    /// </summary>
    public object? GetReflectionValue(string field)
    {
        _harrowsetClass ??= HarrowsetLoader.GetClass(className);
        var name = GetFullFieldName(field);
        if (_harrowsetClass?.GetType().GetField(name) is { } member)
            return member.GetValue(_harrowsetClass);

        Log.Error($"No field {name} found in {className}", this);
        return null;
    }

    /// <summary>
    /// The reward type's enum name is the field name. Only an int passes the cast: a field of
    /// another type counts as 0, with nothing logged.
    /// </summary>
    public int GetRewardValue(ShopReward reward) => GetReflectionValue(reward.rewardType.ToString()) as int? ?? 0;

    public int GetDailyValue() => GetReflectionValue("DailyValue") as int? ?? 0;

    public int GetDailyDays() => GetReflectionValue("DailyDuration") as int? ?? 0;

    public int GetMainRewardValue() => rewards is [var main, ..] ? GetRewardValue(main) : 0;

    public int GetMainRewardValueAndBonus() => GetMainRewardValue() * (HasBonus() ? 2 : 1);

    /// <summary>
    /// The offer's own flag is tested first, so an offer without a bonus needs no "Bonus" field and
    /// logs no error. The bonus is over once its key exists, whatever value is saved under it.
    /// </summary>
    public bool HasBonus() => bonus && GetReflectionValue("Bonus") is true && !SaveStore.Exists(BonusKey);

    public bool IsShopItemAvailable()
    {
        _harrowsetClass ??= HarrowsetLoader.GetClass(className);
        return !oneTimePurchase || !SaveStore.Exists(PurchasedKey);
    }

    public void Refresh()
    {
        if (_harrowsetClass is null)
            return;

        // Only an active offer is withdrawn, so later refreshes don't report it to the category
        // again.
        if (Owner.ActiveSelf && !IsShopItemAvailable())
        {
            Withdraw();
            return;
        }
        RefreshPrice();
        RefreshRewards();
        RefreshBonus();
    }

    public void RefreshPrice()
    {
        if (!dynamicPriceCurrency || currencyButton is null)
            return;

        // The viewer takes the payment, so the button must neither answer presses nor grey the offer.
        currencyButton.Enabled = false;
        currencyButton.button = null;
        goldPrice?.Owner.SetActive(true);
        // A price that is missing or not an int leaves the cost shown before.
        if (GetReflectionValue("Price") is int dollars)
            currencyButton.SetCost(dollars);
    }

    public void RefreshRewards()
    {
        foreach (var reward in rewards)
        {
            if (reward.UIRewardsItem is not { } display)
                continue;

            switch (display.valueType)
            {
                case UIRewardsItem.ValueType.Default:
                    display.SetValue(GetRewardValue(reward));
                    break;
                case UIRewardsItem.ValueType.DefaultDaily:
                    display.SetValue(GetRewardValue(reward));
                    display.SetDaily(GetDailyValue(), GetDailyDays());
                    break;
                case UIRewardsItem.ValueType.Days:
                    display.SetDays(GetRewardValue(reward));
                    break;
            }
        }
    }

    public void RefreshBonus()
    {
        // Hidden first, so that a bonus already used disappears on the next refresh.
        bonusGroup?.SetActive(false);
        if (!HasBonus() || rewards.Count == 0)
            return;

        bonusGroup?.SetActive(true);
        _bonusAmount = GetMainRewardValue().ToKMBFormat();
        if (bonusValue is null)
            return;

        if (_bonusLocalize is not null)
        {
            // FillBonus has overwritten the "<1>" mark in the label, so the term is translated
            // afresh to bring it back before the new amount goes in.
            bonusValue.Value = Localisation.Translate(_bonusLocalize.Term);
            FillBonus();
        }
        else
        {
            bonusValue.Value = $"+{_bonusAmount}";
        }
    }

    public void OnButtonClick()
    {
        category?.Select();
        OnClick?.Invoke(this);
        if (dynamicPriceCurrency)
            gameData.GetManager<UIShopItemViewer>(includeInactive: true)?.Show(this);
    }

    /// <summary>Pays the rewards out. The payment is taken before, by the currency button.</summary>
    public void Claim()
    {
        var position = Transform.Position.AsVector2();
        // Read once before paying, because saving the key below turns HasBonus false. With rewards
        // of 100 and 5, the first claim pays 200 and 5, later ones 100 and 5.
        var hasBonus = HasBonus();
        for (var index = 0; index < rewards.Count; index++)
        {
            var amount = GetRewardValue(rewards[index]);
            if (index == 0 && hasBonus)
            {
                SaveStore.Save(BonusKey, true);
                amount *= 2;
            }
            RewardManager.Earn(rewards[index].rewardType, amount, position);
        }

        // Runs before the purchase is saved: in the other order Refresh would withdraw the offer
        // too, and the category would be told twice.
        Refresh();
        if (oneTimePurchase)
        {
            SaveStore.Save(PurchasedKey, true);
            Withdraw();
        }
        // Raised last, so listeners find the rewards paid and the purchase saved.
        OnClaim?.Invoke(this);
    }

    public void OnPointerDown(PointerEvent pointer) => OnDown?.Invoke(this);

    public void OnInitializeView(UIView view)
    {
    }

    public void OnViewState(bool state) => Enabled = state;

    public void OnShowView() => Refresh();

    public void OnHideView()
    {
    }

    protected override void OnCreate()
    {
        currencyButton = Find<UICurrencyButton>();
        category = FindInParents<UIShopCategory>(includeInactive: true);
        button?.Clicked.AddListener(OnButtonClick);
        _bonusLocalize = bonusValue?.Find<LocalisedText>();
        _bonusLocalize?.Localised.AddListener(FillBonus);
        _harrowsetClass = HarrowsetLoader.GetClass(className);
        if (_harrowsetClass is not null && !IsShopItemAvailable())
            Withdraw();
    }

    // Also after the bonus's words are written again in another language.
    private void FillBonus()
    {
        if (_bonusAmount is not null)
            bonusValue?.Replace("<1>", _bonusAmount);
    }

    private void Withdraw()
    {
        // Deactivated before the category is told, so that a listener checking which offers are
        // still active, as UIShopDisableWithChildren does, no longer counts this one.
        Owner.SetActive(false);
        category?.ItemDisabled(this);
    }
}
