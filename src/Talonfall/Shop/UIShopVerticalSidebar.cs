using Keel.UI.Views;
using Keel.UI.Widgets;

namespace Talonfall.Shop;

/// <summary>
/// A narrow column of the shop's pages down its left side, one entry per page, that opens to show their titles. It closes at any
/// press on the shop, and fades away while the player has slid a strip of offers to the left.
/// </summary>
public sealed class UIShopVerticalSidebar : GameBehavior, IUIViewListener
{
    private const float HideWhenStripPast = -25f;
    private const float FadeDuration = 0.3f;

    /// <summary>Closed, then open.</summary>
    public Vector2 width = new(95f, 500f);
    public float spacing = 24f;
    public float duration = 0.2f;
    public bool closeOnItemClick = true;

    public CanvasGroup? canvasGroup;

    /// <summary>How far down the shop the player is.</summary>
    public Slider? slider;
    public UIScrollRect? scrollRect;
    public Button? expandButton;
    public RectTransform? expandIcon;

    /// <summary>Copied once per page under <see cref="layout"/>.</summary>
    public SceneObject? itemTemplate;
    public RectTransform? layout;

    /// <summary>Seen only while open.</summary>
    public List<Image> fadingElements = [];

    /// <summary>Raised with whether it opened.</summary>
    public EventField<bool> onStateChange = new();

    private bool _expanded;
    private RectTransform _rectTransform = null!;
    private float _offset;
    private UIShop? _shop;
    private bool _visible = true;

    public event Action? OnOpen;

    public event Action? OnClose;

    public bool IsExpanded => _expanded;

    public void Open() => SetState(true);

    public void Close()
    {
        if (!IsDestroyed && Owner.Exists())
            SetState(false);
    }

    public void ExpandClick()
    {
        if (_expanded)
            Close();
        else
            SetState(true);
    }

    public void SetState(bool open)
    {
        _expanded = open;
        (open ? OnOpen : OnClose)?.Invoke();
        foreach (var element in fadingElements)
        {
            Tweens.Kill(element, complete: true);
            element.FadeTo(open ? 1f : 0f, duration);
        }

        Tweens.Kill(_rectTransform, complete: true);
        _rectTransform.SizeTo(_rectTransform.SizeDelta with { X = open ? width.Y : width.X }, duration);
        if (expandIcon is { } icon)
        {
            Tweens.Kill(icon, complete: true);
            icon.LocalRotateTo(new Vector3(0f, 0f, open ? 180f : 0f), duration);
        }
        onStateChange.Invoke(open);
    }

    /// <summary>An entry for each page of the shop, and room for the column beside them.</summary>
    public void Setup()
    {
        if (layout is not null)
            layout.Owner.DestroyAllChildren();
        if (scrollRect is null)
            return;

        scrollRect.rectTransform.SetLeft(_offset);
        if (scrollRect.content is null || _shop is null || itemTemplate is null || layout is null)
            return;

        foreach (var category in _shop.categories)
        {
            Instantiate(itemTemplate, layout).Get<UIShopSidebarItem>()?.Setup(this, scrollRect, category);
            category.scrollRectTransform?.SetRight(_offset + spacing);
        }
        Close();
    }

    public void OnInitializeView(UIView view)
    {
    }

    public void OnViewState(bool state) => Enabled = state;

    public void OnShowView()
    {
    }

    public void OnHideView()
    {
    }

    protected override void OnFirstFrame()
    {
        _shop = FindInParents<UIShop>(includeInactive: true);
        UIShopItem.OnDown += CloseOnDown;
        UIShopCategory.OnDown += CloseOnDown;
        scrollRect?.OnDown += CloseOnDown;

        _rectTransform = (RectTransform)Transform;
        _rectTransform.SizeDelta = _rectTransform.SizeDelta with { X = width.X };
        _offset = spacing + width.X + _rectTransform.AnchoredPosition.X;
        if (!gameData.shopVerticalSidebar.value)
        {
            Owner.SetActive(false);
            return;
        }

        foreach (var element in fadingElements)
            element.Alpha = 0f;
        expandButton?.Clicked.AddListener(ExpandClick);
        Setup();
    }

    protected override void OnFrame()
    {
        if (slider is not null && scrollRect is not null)
            slider.Value = scrollRect.scrollValue;
        if (_shop?.currentCategory is not { } category || _expanded)
            return;

        var shown = category.scrollRectContent.AnchoredPosition.X > HideWhenStripPast;
        if (shown == _visible)
            return;

        _visible = shown;
        if (canvasGroup is { } group)
        {
            Tweens.Kill(group);
            group.FadeTo(shown ? 1f : 0f, FadeDuration);
            (group.Interactable, group.BlocksPointer) = (shown, shown);
        }
    }

    // The item and category events are never left: a destroyed sidebar ignores them.
    private void CloseOnDown(object _) => Close();
}
