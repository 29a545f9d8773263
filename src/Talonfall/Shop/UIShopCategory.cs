using Keel.UI.Views;
using Keel.UI.Widgets;
using Talonfall.Rewards;

namespace Talonfall.Shop;

/// <summary>A page of the shop: a strip of offers of one kind of reward. It dims while it is out of the middle of the view.</summary>
public sealed class UIShopCategory : GameBehavior, IUIViewListener, IPointerDownHandler
{
    private const float HiddenAlpha = 0.5f;

    // Of the view's height, at top and bottom, where a page no longer counts as in view.
    private const float Margin = 0.1f;
    private const float EaseShare = 0.1f;
    private const float SelectDuration = 0.1f;
    private const float ReturnDuration = 0.3f;

    public RewardType rewardType;

    /// <summary>Lies within the middle band of the view, as of the last frame.</summary>
    public bool visible;

    /// <summary>The title, which a sidebar would copy.</summary>
    public LocalisedText? titleLocalize;
    public Image? icon;

    /// <summary>The row of offers, which moves sideways.</summary>
    public RectTransform scrollRectContent = null!;

    /// <summary>The strip's window.</summary>
    public RectTransform? scrollRectTransform;

    /// <summary>Shown while no offer is left.</summary>
    public SceneObject? emptyItem;

    /// <summary>Every offer of the page, inactive ones too, in order.</summary>
    public List<UIShopItem> items = [];

    private UIScrollRect? _scrollRect;
    private RectTransform _rectTransform = null!;
    private CanvasGroup? _canvasGroup;

    public static event Action<UIShopCategory>? OnDown;

    public static event Action<UIShopItem>? OnItemDisable;

    static UIShopCategory() => Statics.OnReset(() => (OnDown, OnItemDisable) = (null, null));

    /// <summary>Glides to this page unless it is in view or already the current one, so that a press on one of its offers stays put.</summary>
    public void Select()
    {
        if (!visible && _scrollRect is { } pages && pages.item != _rectTransform)
            pages.Snap(_rectTransform);
    }

    /// <summary>Slides the strip so that the offer comes into view.</summary>
    public void SelectItem(UIShopItem item)
    {
        if (items.Count == 0)
            return;

        var bounds = GetHorizontalBounds();
        var x = ((RectTransform)item.Transform).AnchoredPosition.X;

        // With one offer, or all at one place, there is nowhere to slide to.
        var target = bounds.X == bounds.Y ? 0f : x.Remap(bounds.X, bounds.Y, 0f, scrollRectContent.Size.X);
        // Mapped onto the strip's whole width, the last offer would slide the strip, and itself, out of view: the strip stops where
        // its end meets the end of its viewport.
        target = Math.Clamp(target, 0f, MathF.Max(0f, scrollRectContent.Size.X - StripWidth()));
        Tweens.Kill(scrollRectContent);
        scrollRectContent.AnchoredMoveXTo(-target, SelectDuration);
    }

    public Vector2 GetHorizontalBounds() => items is [var first, .., var last]
        ? new Vector2(XOf(first), XOf(last))
        : items is [var only] ? new Vector2(XOf(only)) : Vector2.Zero;

    /// <summary>The band of screen heights in which a page counts as in view.</summary>
    public Vector2 GetVerticalBounds()
    {
        if (_scrollRect is null)
            return Vector2.Zero;

        var view = _scrollRect.rectTransform.ScreenRect;
        var margin = Margin * view.Height;
        return new Vector2(view.Min.Y + margin, view.Max.Y - margin);
    }

    /// <summary>Shows the empty mark once every offer is gone.</summary>
    public void Refresh()
    {
        if (emptyItem is null)
            return;

        emptyItem.SetActive(!items.Exists(item => item.Owner.ActiveSelf));
        emptyItem.Transform.SiblingIndex = 0;
    }

    public void ItemDisabled(UIShopItem item)
    {
        OnItemDisable?.Invoke(item);
        Refresh();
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
        _canvasGroup = Find<CanvasGroup>();
        _rectTransform = (RectTransform)Transform;
        _scrollRect = FindInParents<UIScrollRect>(includeInactive: true);
        _scrollRect?.OnPageChange += OnPageChange;
        items = FindAllInChildren<UIShopItem>(includeInactive: true);
    }

    protected override void OnFirstFrame() => OnPageChange();

    protected override void OnDestroy() => _scrollRect?.OnPageChange -= OnPageChange;

    protected override void OnFrame()
    {
        var band = GetVerticalBounds();
        var y = Transform.Position.Y;
        visible = band.X < y && y < band.Y;

        // Eased by a share of each frame, not by time.
        if (_canvasGroup is { } group)
            group.Alpha += ((visible ? 1f : HiddenAlpha) - group.Alpha) * EaseShare;
    }

    private static float XOf(UIShopItem item) => ((RectTransform)item.Transform).AnchoredPosition.X;

    private float StripWidth() => (scrollRectTransform ?? scrollRectContent.Parent as RectTransform)?.Size.X ?? 0f;

    private void OnPageChange()
    {
        if (_scrollRect is { } pages && pages.item != _rectTransform)
        {
            Tweens.Kill(scrollRectContent);
            scrollRectContent.AnchoredMoveXTo(0f, ReturnDuration);
        }
    }
}
