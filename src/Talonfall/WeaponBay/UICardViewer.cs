using Keel.Currencies;
using Keel.Feedbacks.Sounds;
using Keel.UI.Views;
using Talonfall.Analytics;
using Talonfall.Bundles;
using Talonfall.Loadouts;
using Talonfall.Rewards;
using Talonfall.Weapons;

namespace Talonfall.WeaponBay;

/// <summary>One weapon in detail, with its upgrade and its prestige. While it is active, the firing range takes the level's place.</summary>
public sealed partial class UICardViewer : GameBehavior
{
    private const string Soft = nameof(CurrencyType.Soft);
    private const int IdleTextureSize = 512;

    public WeaponData? data;
    public string currencyName = Soft;
    public Text? costText, levelText, nameText, descriptionText;
    public Image? levelFill, illustration, icon;

    /// <summary>Upgrades. A viewer without one only shows the weapon.</summary>
    public Button? button;

    public ShineEffect? shineEffect;
    public AudioSourceHelper? audioSourceHelper;
    public SceneObject? rvState, softState, maxState, loadingState;
    public Transform? starsParent;
    public SceneObject? starTemplate;

    /// <summary>Replaces <see cref="costText"/> when an upgrade takes blueprints too.</summary>
    public SceneObject? blueprintMode;

    public Text? costCoinBlueprintText, costBlueprintText;
    public Image? blueprintTypeImage;
    public SceneObject? prestigeVisual;
    public Text? prestigeLevelText;

    /// <summary>The first opens <see cref="prestigePanel"/>, and the second accepts its offer.</summary>
    public Button? prestigeButton, prestigePopupButton;

    public SceneObject? prestigePanel;
    public UIGenericReward? prestigeReward;
    public UICurrencyButton? hardUnclockCurrencyButton;

    /// <summary>Pixels of the preview for each canvas unit.</summary>
    public float renderTextureResolution = 1f;

    public Image renderTextureImage = null!;
    public RenderTexture renderTexture = null!;
    public UIStats levelStat = new();
    public List<UIStats> stats = [];

    /// <summary>The colours of a stat's next value in a viewer without a level row.</summary>
    public Color baseUpgradeTextColor = Color.White, prestigeTextColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public List<UIWeaponCard> cards = [];
    public float animationDuration = 0.5f;

    /// <summary>Set while an upgrade is paid, so that the change of balance does not draw the old level.</summary>
    public bool dontRefresh;

    public UIView? uiView;

    private bool HasLevelRow => levelStat.name is not null;

    /// <param name="fromUnlockScreen">The weapon has just been won, and is shown without its next level.</param>
    public void SetData(WeaponData weapon, bool fromUnlockScreen)
    {
        data = weapon;
        foreach (var (row, stat) in stats.Zip(weapon.stats))
            row.SetBars(stat.viewerValueOffset);

        Refresh(instant: false, fromUnlockScreen);
        Scenes.Find<FieldTestManager>()?.SetField(weapon);
        RefreshCards();
    }

    public void OnClick()
    {
        if (data is null || data.IsAtMaxLevel || !CanAfford(data))
            return;

        dontRefresh = true;
        KeelAnalyticsObject.Instance.OnSpendVirtualCurrency?.Invoke(new(Soft, data.NextUpgradeCost, "Weapon Upgrade", data.name, "organic"));
        CurrencyManager.RemoveCurrency(Soft, data.NextUpgradeCost);
        dontRefresh = false;
        Upgrade(success: true);
    }

    public void Upgrade(bool success)
    {
        if (!success || data is null)
            return;

        audioSourceHelper?.Play();
        data.DoUpgrade();
        KeelAnalyticsObject.Instance.OnWeaponUpgrade?.Invoke(
            new($"{data.weaponType}", data.name, data.level, rewarded: false, gameData.totalPlaytime.value, gameData.levelNumber.value));
        gameData.numberOfUpgrades.value++;
        Refresh(instant: false, fromUnlockScreen: false);
    }

    public void OnClickPrestige()
    {
        prestigeButton?.Owner.SetActive(false);
        data?.DoPrestige();
        RefreshAtOnce();
    }

    public void PopulatePrestigePopup()
    {
        if (prestigeReward is null || data?.prestigeData.prestigeRewards is not { } track)
            return;

        prestigeReward.Owner.SetActive(true);
        prestigeReward.SetupReward(track.GetRewardTrackItem(data.prestigeLevel).earnedReward, locked: false, claimed: false, new BundleInfos());
    }

    /// <summary>Completes the purchase that the gold button has been paid for.</summary>
    public void UnlockHardWeapon()
    {
        data?.isHardUnlocked = true;
        gameData.GetManager<LoadoutManager>()?.RemoveCurrentWeaponTrial();
        RefreshAtOnce();
    }

    public void ResetStats(UIStats row) => row.SetBars(0f);

    protected override void OnCreate()
    {
        button?.Clicked.AddListener(OnClick);
        prestigePopupButton?.Clicked.AddListener(OnClickPrestige);
        if (gameData.featuresNewUI.value && gameData.weaponUpgradePrestigeRewarded.value)
            prestigeButton?.Clicked.AddListener(PopulatePrestigePopup);
        CurrencyManager.GetCurrency(currencyName)?.keelVar?.BindListener(RefreshAtOnce);

        uiView = FindInParents<UIView>(includeInactive: true);
        if (uiView is null)
            return;

        cards = [.. uiView.FindAllInChildren<UIWeaponCard>(includeInactive: true)];
        ResetStats(levelStat);
        stats.ForEach(ResetStats);
        CurrencyManager.GetCurrency(nameof(CurrencyType.Tickets))?.keelVar?.BindListener(RefreshAtOnce);
    }

    protected override void OnActivate()
    {
        StartRoutine(FitRenderTexture());
        StartRoutine(SwapLevelForRange());
    }

    protected override void OnDeactivate() => Scenes.Unload(FieldTestManager.SceneName);

    protected override void OnDestroy() => renderTexture.Resize(IdleTextureSize, IdleTextureSize);

    private Routine SwapLevelForRange()
    {
        while (gameData.isLoadingLevel.value)
            yield return Wait.NextFrame;

        // Going home must load the level again, even before its unloading is through.
        gameData.IsLevelDirty = true;
        if (gameData.levelCurrentScene.value is { } current && Scenes.FindLoaded(current.scenePath) is { } level)
            Scenes.Unload(level);
        Scenes.Load(FieldTestManager.SceneName);
    }

    private Routine FitRenderTexture()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        var size = renderTextureImage.RectTransform.Rect.Size * renderTextureResolution;
        renderTexture.Resize((int)size.X, (int)size.Y);
    }

    private bool CanAfford(WeaponData weapon) => CurrencyManager.GetCurrency(currencyName)?.value >= weapon.NextUpgradeCost;
}
