/*
 * Presses things that belong to the page below the current one, which a tall window leaves in
 * view. An offer there is confirmed without moving the shop, whereas a balance of the top bar
 * scrolls its page into place.
 */
using Keel.UI.Views;
using Talonfall.Rewards;
using Talonfall.Shop;

namespace Talonfall.Tests.Shop;

/// <summary>In a window 1024 pixels tall, the page below the current one shows too.</summary>
public sealed class TallShopTests : IDisposable
{
    private readonly GameHost _game = new(new AppSettings { Seed = 1, ScreenSize = (1280, 1024) });

    private static UIShop Shop => Scenes.Find<UIShop>(includeInactive: true)!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_press_on_an_offer_of_the_page_below_confirms_it_where_the_shop_stands()
    {
        _game.Boot().Press("Shop");
        // The second page is gold, so energy is the one below it.
        Shop.scrollRect.pageIndex = 1;
        _game.Run(1f);
        var below = Page(RewardType.Energy);
        Assert.Equal((RewardType.Hard, true), (Shop.currentCategory!.rewardType, below.visible));
        // Noted before the press, to be compared exactly afterwards.
        var standing = Shop.scrollRect.content!.AnchoredPosition;

        _game.Press(below.items[0].Name);
        _game.Run(1f);

        Assert.True(UIView.IsVisible(UIShopItemViewer.ViewName));
        Assert.Equal((RewardType.Hard, standing), (Shop.currentCategory!.rewardType, Shop.scrollRect.content.AnchoredPosition));
    }

    [Fact]
    public void A_balance_brings_up_its_page_when_that_page_shows_below_the_current_one()
    {
        _game.Boot().Press("Shop");
        _game.Run(1f);
        var gold = Page(RewardType.Hard);
        // The gold page is already in view but not current, so being visible must not count as
        // having arrived.
        Assert.Equal((RewardType.Soft, true), (Shop.currentCategory!.rewardType, gold.visible));

        _game.Press("Hard");
        _game.Run(1f);

        Assert.Equal(gold, Shop.currentCategory);
        // The strip has to rest where the page snaps, within half a unit.
        Assert.Equal(Shop.scrollRect.GetSnapPosition((RectTransform)gold.Transform).Y, Shop.scrollRect.content!.AnchoredPosition.Y, 0.5f);
    }

    private static UIShopCategory Page(RewardType type) => Shop.categories.Find(page => page.rewardType == type)!;
}
