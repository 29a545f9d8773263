using Keel.Currencies;
using Keel.Levels;
using Keel.UI.Controls;
using Keel.UI.Views;

namespace Keel.Debugging;

/// <summary>
/// The view "Debug": pages side by side that slide when a tab is pressed, the switches of the stats overlay and the log console, and
/// the game actions and cheats that its buttons call. It has no build check: its opening button is what keeps players out.
/// </summary>
public class UIDebugMenu : KeelBehavior
{
    public const string ViewName = "Debug";
    public const string TweenId = "DebugCategory";
    public const float DefaultSpacing = 2000f;

    public RectTransform? categoryParent;
    public List<Category> categories = [];
    public float dragLimit = -500f;
    public KeelBool? showFPSDebug;
    public KeelBool? showFullDebug;
    public KeelBool? showLogConsoleDebug;

    private float _animationDuration = 0.3f;
    private RectTransform _rectTransform = null!;
    private float _initialPosition;
    private StatsOverlay? _statsOverlay;
    private CanvasGroup? _statsOverlayAdvancedModule;
    private IQualityReadout? _dynamicQuality;
    private LogConsole? _logConsole;
    private ColorsManager? _colorsManager;

    /// <summary>The page that a tab shows.</summary>
    [Serializable]
    public sealed class Category
    {
        public RectTransform? categoryParent;
        public Button? categoryButton;
    }

    public float AnimationDuration => _animationDuration;

    public virtual void OnFPSDebug(bool enabled)
    {
        if (!_statsOverlay.Exists())
            return;

        _statsOverlay.Owner.SetActive(enabled);
        if (!enabled && showFullDebug is { value: true })
            showFullDebug.value = false;
    }

    public virtual void OnFullDebug(bool enabled)
    {
        if (!_statsOverlay.Exists() || !_statsOverlayAdvancedModule.Exists())
            return;

        if (enabled && showFPSDebug is { value: false })
            showFPSDebug.value = true;
        _statsOverlayAdvancedModule.Alpha = enabled ? 1f : 0f;
        _dynamicQuality?.SetDebugState(enabled);
    }

    public virtual void OnLogConsoleDebug(bool enable)
    {
        if (!_logConsole.Exists())
            return;

        _logConsole.Owner.SetActive(enable);
        if (enable)
            _logConsole.OpenWindow();
    }

    public virtual void SetCategory(Category category)
    {
        Tweens.Kill(TweenId);
        var target = 0f;
        foreach (var page in categories)
        {
            var isChosen = page == category;
            if (isChosen && page.categoryParent is { } rect)
            {
                rect.Owner.SetActive(true);
                target = -rect.AnchoredPosition.X;
            }

            page.categoryButton?.Interactable = !isChosen;
        }

        Tweens.After(_animationDuration, () =>
        {
            foreach (var page in categories)
            {
                if (page != category)
                    page.categoryParent?.Owner.SetActive(false);
            }
        }).WithId(TweenId);
        categoryParent?.AnchoredMoveXTo(target, _animationDuration).Unscaled().WithId(TweenId);

        foreach (var highlight in FindAllInChildren<UIChangeHighlight>())
            highlight.Refresh();
    }

    /// <summary>Moves the panel down by a drag, in screen pixels, between <see cref="dragLimit"/> and where it started.</summary>
    public virtual void OnDrag(Vector2 delta)
    {
        var y = _rectTransform.AnchoredPosition.Y + delta.Y;
        if (y < dragLimit)
            y = dragLimit;
        else if (y > _initialPosition)
            y = _initialPosition;
        _rectTransform.AnchoredPosition = _rectTransform.AnchoredPosition with { Y = y };
    }

    public virtual void Home() => Manager()?.Home();

    public virtual void NextLevelNumber()
    {
        gameData.levelNumber.value++;
        Home();
    }

    public virtual void PreviousLevelNumber()
    {
        var level = gameData.levelNumber.value - 1;
        gameData.levelNumber.value = level <= 0 ? 1 : level;
        Home();
    }

    public virtual void LevelComplete() => Manager()?.LevelComplete(endLevel: true);

    public virtual void LevelFail() => Manager()?.LevelFail(endLevel: true);

    public virtual void LevelReload() => Manager()?.RetryLevel();

    public virtual void Poor() => SetEveryCurrency(0);

    public virtual void Rich() => SetEveryCurrency(100000);

    public virtual void DefaultColors() => _colorsManager.OrNull()?.DefaultColors();

    public virtual void RandomColors() => _colorsManager.OrNull()?.RandomColors();

    public virtual void ResetData() => Manager()?.ResetData();

    protected override void OnCreate()
    {
        _rectTransform = (RectTransform)Transform;
        _initialPosition = _rectTransform.AnchoredPosition.Y;

        showFPSDebug?.BindListener(OnFPSDebug);
        showFullDebug?.BindListener(OnFullDebug);
        showLogConsoleDebug?.BindListener(OnLogConsoleDebug);

        _statsOverlay = KeelUtilities.FindLoadedObjectOfType<StatsOverlay>();
        _dynamicQuality = KeelUtilities.FindLoadedObjectOfType<IQualityReadout>();
        _logConsole = KeelUtilities.FindLoadedObjectOfType<LogConsole>();
        _colorsManager = KeelUtilities.FindLoadedObjectOfType<ColorsManager>();

        if (_statsOverlay.Exists() && FindDetails(_statsOverlay.Transform) is { } details)
        {
            _statsOverlayAdvancedModule = details.Owner.Find<CanvasGroup>();
            _statsOverlayAdvancedModule?.Alpha = 0f;
        }

        for (var i = 0; i < categories.Count; i++)
        {
            var page = categories[i];
            page.categoryParent?.AnchoredPosition = page.categoryParent.AnchoredPosition with { X = i * DefaultSpacing };
            page.categoryButton?.Clicked.AddListener(() => SetCategory(page));
        }
    }

    /// <summary>
    /// The first node, the overlay itself first and then in the order of the tree, whose name has "Details" in it, passing over
    /// inactive ones below the overlay. The overlay may itself wait inactive until it is switched on.
    /// </summary>
    private static Transform? FindDetails(Transform node, bool isRoot = true)
    {
        if (!isRoot && !node.Owner.ActiveSelf)
            return null;
        if (node.Owner.Name.Contains("Details"))
            return node;
        foreach (var child in node.Children)
        {
            if (FindDetails(child, isRoot: false) is { } found)
                return found;
        }

        return null;
    }

    private BaseGameManager? Manager() => gameData.GetManager<BaseGameManager>();

    private void SetEveryCurrency(int amount)
    {
        foreach (var currency in gameData.currencies)
            CurrencyManager.SetCurrency(currency.Name, amount);
    }
}

/// <summary>What the debug menu's full mode turns on besides the overlay's details: the readout of the dynamic quality.</summary>
public interface IQualityReadout
{
    void SetDebugState(bool state);
}
