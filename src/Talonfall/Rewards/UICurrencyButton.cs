using Keel.Currencies;

namespace Talonfall.Rewards;

/// <summary>A button with a price: it can be pressed while the balance covers it, takes it, and then acts.</summary>
public sealed class UICurrencyButton : GameBehavior
{
    public string currency = "";
    public Button? button;
    public Text? costText;

    /// <summary>How the price is meant to be set, for whoever reads the recipe; the button itself does not look.</summary>
    public CostType costType;

    /// <summary>Below zero it is not set yet, and nothing is taken: taking it would add to the balance.</summary>
    public int cost = -1;

    /// <summary>A price in dollars, which replaces <see cref="cost"/> at initialisation.</summary>
    public KeelFloat? dynamicCost;

    /// <summary>Multiplies <see cref="dynamicCost"/>.</summary>
    public float placementQuantity = 1f;

    /// <summary>After each payment.</summary>
    public EventField executeEvent = new();

    private Currency? _currency;
    private bool _initialized;

    public enum CostType
    {
        /// <summary>From <see cref="dynamicCost"/>.</summary>
        Dynamic,

        /// <summary>The <see cref="cost"/> of the recipe.</summary>
        Explicit,

        /// <summary>By <see cref="SetCost"/> or by writing <see cref="cost"/>.</summary>
        Manual,
    }

    public void SetCost(float dollars)
    {
        Initialize();
        cost = MonetizationManager.ConvertDollarToGold(dollars);
        Refresh();
    }

    public bool HasEnoughCurrency()
    {
        Initialize();
        return _currency?.value >= cost;
    }

    public void Refresh()
    {
        var isAffordable = HasEnoughCurrency();
        button?.Interactable = isAffordable;
        costText?.Value = cost.ToString();
    }

    public void RefreshSprites()
    {
        foreach (var icon in FindAllInChildren<UICurrencySprite>(includeInactive: true))
            icon.Show(currency);
    }

    public void OnClick()
    {
        if (!Enabled || !HasEnoughCurrency())
            return;

        _currency!.value -= Math.Max(cost, 0);
        executeEvent.Invoke();
        button?.Interactable = false;
        WaitFrames(1, Refresh);
    }

    protected override void OnCreate() => Initialize();

    protected override void OnActivate() => Refresh();

    private void Initialize()
    {
        if (_initialized)
            return;

        _initialized = true;
        button?.Clicked.AddListener(OnClick);
        _currency = CurrencyManager.GetCurrency(currency);
        if (_currency is null)
            return;

        _currency.keelVar?.BindListener(Refresh);
        if (dynamicCost is not null)
            cost = MonetizationManager.ConvertDollarToGold(dynamicCost.value * placementQuantity);
        RefreshSprites();
        Refresh();
    }
}
