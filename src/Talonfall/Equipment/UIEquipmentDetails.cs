using Keel.Currencies;
using Keel.TweenSequences;
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Talonfall.Equipment;

/// <summary>One item in detail: its name, rarity, level and stats, and what its next level costs, with the upgrade and equip buttons.</summary>
public sealed class UIEquipmentDetails : GameBehavior
{
    private const string Soft = nameof(CurrencyType.Soft);

    public Item? equipment;
    public UIEquipmentItem? item;
    public Text? title, rarity, mainStatValue, mainStatName, description, level, dollarCost, materialsCost;
    public Slider? levelSlider;
    public TweenSequence? moveSequence;
    public Button? upgradeButton, equipButton;
    public List<UIEquipmentStatLine> equipmentStatLines = [];

    private UIEquipmentListener[] _levelSliderListeners = [];
    private LocalisedText? _equipLocalize;
    private UIEquipmentManager? _uiEquipmentManager;
    private bool _initialized;

    public void Initialize()
    {
        if (_initialized)
            return;

        _initialized = true;
        _levelSliderListeners = levelSlider is null ? [] : [.. levelSlider.FindAllInChildren<UIEquipmentListener>()];
        CurrencyManager.GetCurrency(Soft)?.keelVar?.BindListener(Refresh);
        upgradeButton?.Clicked.AddListener(Upgrade);
        equipButton?.Clicked.AddListener(Equip);
        _equipLocalize = equipButton?.FindInChildren<LocalisedText>(includeInactive: true);
        _uiEquipmentManager = FindInParents<UIEquipmentManager>(includeInactive: true);
    }

    public void SetEquipment(Item shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        shown.OnUpdate -= Refresh;
        shown.OnUpdate += Refresh;
        equipment = shown;
        Refresh();
        moveSequence?.Restart();
    }

    public void Refresh()
    {
        Initialize();
        if (equipment is not { data: { } model } || gameData.equipmentSettings is not { } settings || !this.Exists())
            return;

        item?.SetEquipment(equipment);
        title?.Find<LocalisedText>()?.Term = $"Equipment/equipment_name_{model.Name}";
        description?.Find<LocalisedText>()?.Term = $"Equipment/equipment_desc_{model.Name}";
        RefreshRarity(settings);
        RefreshLevel(settings);
        mainStatValue?.Value = $"+{Percent(equipment.GetValue())}%";
        mainStatName?.Find<LocalisedText>()?.Term = model.mainStat.GetStatName();
        // Whether the player can pay leaves out the level cap, and an item at its cap takes no upgrade: lit there, the button would
        // offer a press that does nothing.
        upgradeButton?.Interactable = equipment.IsUpgradeable() && equipment.level < equipment.GetMaxLevel();
        _equipLocalize?.Term = equipment.isEquipped ? "unequip" : "equip";
        dollarCost?.Value = Price(CurrencyManager.GetCurrency(Soft)?.value ?? 0, equipment.GetCost());
        if (gameData.TryGetManager(out EquipmentManager? inventory))
            materialsCost?.Value = Price(inventory.GetMaterialCount(model.equipmentType), equipment.GetMaterialsCost());
        dollarCost?.Color = Color.White;
        materialsCost?.Color = Color.White;
        foreach (var line in equipmentStatLines)
            line.Refresh(equipment);
        foreach (var listener in _levelSliderListeners)
            listener.Refresh(equipment);
    }

    public void Upgrade() => equipment?.Upgrade();

    public void Equip()
    {
        if (equipment is null)
            return;

        if (equipment.isEquipped)
            equipment.Unequip();
        else
            equipment.Equip();
        Refresh();
        _uiEquipmentManager?.EquipmentChange();
    }

    /// <summary>
    /// A stat's bonus in whole percent, as the player reads it. A stat's value is what it adds to a multiplier of 1, so 0.25 is 25;
    /// a halfway value goes to the even percent.
    /// </summary>
    public static int Percent(float value) => (int)MathF.Round(value * 100f, MidpointRounding.ToEven);

    /// <summary>What the player has over what it costs, in whole numbers, the balance in red when it is not enough.</summary>
    public static string Price(int balance, int cost) =>
        balance < cost ? $"<color=\"red\">{balance}</color>/{cost}" : $"{balance}/{cost}";

    /// <summary>The bar of an item whose rarity allows only one level is full.</summary>
    public static float LevelFraction(int level, int maxLevel) => maxLevel <= 1 ? 1f : Math.Clamp((level - 1f) / (maxLevel - 1f), 0f, 1f);

    protected override void OnCreate() => Initialize();

    protected override void OnDeactivate() => equipment = null;

    private void RefreshRarity(EquipmentSettings settings)
    {
        if (rarity is null)
            return;

        rarity.Value = equipment!.rarity.ToString();
        rarity.Find<LocalisedText>()?.Term = $"Equipment/{equipment.rarity.ToString().ToLowerInvariant()}";
        var color = settings.GetColor(equipment.rarity);
        rarity.Color = Color.FromHsv(color.GetHue(), color.GetSaturation(), rarity.Color.GetValue());
    }

    private void RefreshLevel(EquipmentSettings settings)
    {
        var maxLevel = settings.GetMaxLevel(equipment!.rarity, equipment.rarityLevel);
        level?.Value = $"Lvl. {equipment.level}/{maxLevel}";
        levelSlider?.Value = LevelFraction(equipment.level, maxLevel);
    }
}
