/*
 * Ties a sidebar entry to one shop page and animates it as the sidebar or the page changes. Setup
 * has to come first: it stores the sidebar, scroll rect and page, copies the page's icon and
 * title, and subscribes to their events. Those events all lead to Refresh, which works out the
 * look from _open and the scroll rect's current item.
 */
using Keel.Debugging;
using Keel.UI.Widgets;

namespace Talonfall.Shop;

/// <summary>One page in the shop's sidebar: its icon, larger while it is the page in view, and its title while the sidebar is open.</summary>
public sealed class UIShopSidebarItem : GameBehavior
{
    private const float CurrentScale = 1.3f;
    private const float OtherAlpha = 0.5f;

    [Get]
    public Button? button;
    [Get]
    public Text? title;
    [Get]
    public LocalisedText? titleLocalize;
    [Get]
    public CanvasGroup? canvasGroup;
    public Image? icon;
    public SceneObject? selected;

    private UIScrollRect? _scrollRect;
    private UIShopVerticalSidebar? _sidebar;
    private RectTransform? _categoryRectTransform;
    private bool _open;

    public void Setup(UIShopVerticalSidebar sidebar, UIScrollRect scrollRect, UIShopCategory category)
    {
        (_sidebar, _scrollRect, _categoryRectTransform) = (sidebar, scrollRect, (RectTransform)category.Transform);
        button?.Clicked.AddListener(OnClick);
        if (icon is not null && category.icon is { } image)
            (icon.Sprite, icon.Color) = (image.Sprite, image.Color);
        // The term is copied rather than the words, leaving the translation to the entry's own
        // label.
        if (titleLocalize is not null && category.titleLocalize is { } heading)
            titleLocalize.Term = heading.Term;

        sidebar.OnOpen += OnOpen;
        sidebar.OnClose += OnClose;
        _open = false;
        Refresh();
        scrollRect.OnPageChange += OnPageChange;
        Refresh();
    }

    public void Refresh()
    {
        var duration = _sidebar?.duration ?? 0f;
        if (title is not null)
        {
            // A running tween is finished before the next begins, so two never pull at the same
            // value.
            Tweens.Kill(title, complete: true);
            title.FadeTo(_open ? 1f : 0f, duration);
        }

        var isCurrent = _scrollRect is not null && _scrollRect.item == _categoryRectTransform;
        selected?.SetActive(false);
        // Only a closed sidebar singles out the current page, at scale 1.3 and full alpha against
        // 1 and 0.5; opening brings the icon back to 1.
        var scale = 1f;
        if (!_open)
        {
            if (canvasGroup is { } group)
            {
                Tweens.Kill(group, complete: true);
                group.FadeTo(isCurrent ? 1f : OtherAlpha, duration);
            }
            scale = isCurrent ? CurrentScale : 1f;
        }

        if (icon is not null)
        {
            Tweens.Kill(icon.Transform, complete: true);
            icon.Transform.ScaleTo(scale, duration);
        }
    }

    public void SetState(bool open)
    {
        _open = open;
        Refresh();
    }

    public void OnOpen() => SetState(true);

    public void OnClose() => SetState(false);

    public void OnPageChange() => Refresh();

    public void OnClick()
    {
        if (_sidebar is { closeOnItemClick: true } sidebar)
            sidebar.Close();
        _scrollRect?.Snap(_categoryRectTransform);
    }

    protected override void OnDestroy()
    {
        // The sidebar destroys its entries whenever it is set up again, while it and the scroll
        // rect live on and would keep calling a dead entry.
        _scrollRect?.OnPageChange -= OnPageChange;
        if (_sidebar is { } sidebar)
        {
            sidebar.OnOpen -= OnOpen;
            sidebar.OnClose -= OnClose;
        }
    }
}
