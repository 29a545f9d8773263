/*
 * Checks the shop's vertical sidebar, which a switch in the game's data turns on, and how page
 * groups vanish with their offers. The sidebar tests set the switch after the boot and before the
 * shop opens, then let time run so that its movements end before sizes and alphas are read. The
 * last test builds a page by hand and reports its hidden offers itself.
 */
using Keel.UI.Views;
using Talonfall.Rewards;
using Talonfall.Shop;

namespace Talonfall.Tests.Shop;

public sealed class SidebarTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Inactive objects are searched too, since the sidebar is hidden when its switch is off.
    /// </summary>
    private static UIShopVerticalSidebar Sidebar => Scenes.Find<UIShopVerticalSidebar>(includeInactive: true)!;

    /// <summary>
    /// Active entries alone are found here, unlike with Sidebar, so the list is empty while the
    /// sidebar is off.
    /// </summary>
    private static List<UIShopSidebarItem> Entries => Scenes.FindAll<UIShopSidebarItem>();

    private static RectTransform Shelves => Scenes.Find<UIShop>()!.scrollRect.rectTransform;

    [Fact]
    public void Switched_on_it_lists_the_pages_leads_to_one_and_closes_at_a_press_on_the_shop()
    {
        _game.Boot().Data.shopVerticalSidebar.value = true;
        _game.Press("Shop");
        _game.Run(1f);

        Assert.Equal(["shop_page_Soft", "shop_page_Hard", "shop_page_Energy", "shop_page_Tickets", "shop_page_SponsorPass"],
            Entries.Select(entry => entry.titleLocalize!.Term));
        var sidebar = (RectTransform)Sidebar.Transform;
        // The shelves must begin to the right of the sidebar with its spacing between them. Half a
        // unit is allowed for rounding.
        Assert.True(Shelves.OffsetMin.X >= sidebar.OffsetMax.X + Sidebar.spacing - 0.5f);
        // The icon of the current page, here the first, is enlarged to 1.3 and the others stay at
        // 1.
        Assert.Equal((1.3f, 1f), (Entries[0].icon!.Transform.LocalScale.X, Entries[1].icon!.Transform.LocalScale.X));

        _game.Press("Sidebar Expand");
        Assert.True(Sidebar.IsExpanded);
        // Of the width pair, Y is the expanded width and X the collapsed one.
        Assert.Equal(Sidebar.width.Y, sidebar.SizeDelta.X, 0.5f);
        Assert.Equal(1f, Entries[3].title!.Alpha, 0.01f);

        _game.Click(Entries[3].button!);
        _game.Run(1f);
        Assert.Equal((RewardType.Tickets, false), (Scenes.Find<UIShop>()!.currentCategory!.rewardType, Sidebar.IsExpanded));
        Assert.Equal((1.3f, 0f), (Entries[3].icon!.Transform.LocalScale.X, Entries[3].title!.Alpha));
        Assert.Equal(Sidebar.width.X, sidebar.SizeDelta.X, 0.5f);

        // A press on an offer must close the sidebar too, not just one on an entry.
        _game.Press("Sidebar Expand").Press("ShopTicketBooth 2");
        Assert.False(Sidebar.IsExpanded);
    }

    [Fact]
    public void It_fades_away_while_a_strip_of_offers_is_slid_to_the_left_and_comes_back_with_it()
    {
        _game.Boot().Data.shopVerticalSidebar.value = true;
        _game.Press("Shop");
        _game.Run(1f);
        var shop = Scenes.Find<UIShop>()!;
        Assert.Equal(RewardType.Soft, shop.currentCategory!.rewardType);

        // A strip that is wider than its window, free of the shop's own, which these offers fit.
        var page = _game.Spawn(new SceneObject("Wide Page", new RectTransform()).With(new UIShopCategory())).Get<UIShopCategory>();
        page.scrollRectContent = (RectTransform)_game.Spawn(new SceneObject("Wide Strip", new RectTransform())).Transform;
        // Put in by hand, so that the sidebar follows the strip of this page from now on.
        shop.currentCategory = page;
        var (group, strip) = (Sidebar.canvasGroup!, page.scrollRectContent);

        strip.AnchoredPosition = strip.AnchoredPosition with { X = -200f };
        _game.Run(0.5f);
        // Besides being invisible it must stop taking input, or it would catch presses meant for
        // the offers.
        Assert.Equal((0f, false), (group.Alpha, group.Interactable));

        strip.AnchoredPosition = strip.AnchoredPosition with { X = 0f };
        _game.Run(0.5f);
        Assert.Equal((1f, true), (group.Alpha, group.Interactable));
    }

    [Fact]
    public void Switched_off_it_is_hidden_and_the_shelves_keep_their_place()
    {
        _game.Boot().Press("Shop");
        _game.Run(0.5f);

        Assert.False(Sidebar.Owner.ActiveSelf);
        Assert.Empty(Entries);
        // The shelves reach into the space that the collapsed sidebar would take, so no room is
        // kept for it.
        Assert.True(Shelves.OffsetMin.X < ((RectTransform)Sidebar.Transform).AnchoredPosition.X + Sidebar.width.X);
    }

    [Fact]
    public void A_group_of_offers_goes_once_its_last_offer_has_gone()
    {
        _game.Boot();
        var page = _game.Spawn(new SceneObject("Page", new RectTransform()).With(new UIShopCategory()).Containing(
            new SceneObject("Group", new RectTransform()).With(new UIShopDisableWithChildren()).Containing(
                new SceneObject("Offer 1", new RectTransform()).With(new UIShopItem()),
                new SceneObject("Offer 2", new RectTransform()).With(new UIShopItem())),
            new SceneObject("Other", new RectTransform()).With(new UIShopItem())));
        _game.Step();
        var (category, group, offers) = (page.Get<UIShopCategory>(), page.Transform.Children[0].Owner, page.Get<UIShopCategory>().items);

        offers[0].Owner.SetActive(false);
        // The offer is switched off before the page is told, since the page has to find out which
        // offers of the group are left. Here the second is, so the group stays.
        category.ItemDisabled(offers[0]);
        Assert.True(group.ActiveSelf);

        offers[1].Owner.SetActive(false);
        category.ItemDisabled(offers[1]);
        // The offer outside the group is still active, and it must not keep the group alive.
        Assert.False(group.ActiveSelf);
    }
}
