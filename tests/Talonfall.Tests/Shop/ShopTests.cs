/*
 * Plays the shop of a fully booted game and checks which offer it points out, what a purchase
 * takes and pays, and how prices, bonuses and pages are shown. A test boots the host, sets
 * balances or tuning, presses objects by name or calls the offer directly, lets game time run, and
 * then reads labels, balances and saved keys. The helpers at the end search the scenes afresh at
 * each use, so a test can go on using them after a restart. Some tests spawn an offer or a page of
 * their own beside the shop's, to reach cases that its shelves do not hold.
 */
using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Content.Screens.Kit;
using Talonfall.Rewards;
using Talonfall.Shop;
using Talonfall.Tuning;

namespace Talonfall.Tests.Shop;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each one boots a host of its own,
    /// and Dispose ends it before the next begins.
    /// </summary>
    private readonly GameHost _game = new();

    /// <summary>
    /// Asked for by name at each use and not kept in a field, so that nothing is held over from
    /// before a restart.
    /// </summary>
    private static Currency Gold => CurrencyManager.GetCurrency("Hard")!;

    private static Currency Credits => CurrencyManager.GetCurrency("Soft")!;

    public void Dispose() => _game.Dispose();

    // The credit offers are worth 10,000, 50,000, 150,000 and 300,000, each doubled by its first-purchase bonus until that is spent.
    [Theory]
    [InlineData(1_000, 1_300, "", 1)]
    [InlineData(0, 20_000, "", 1)]
    [InlineData(0, 20_001, "", 2)]
    [InlineData(100_000, 350_000, "", 3)]
    [InlineData(0, 2_000_000, "", 4)]
    [InlineData(5_000, 1_000, "", 1)]
    [InlineData(0, 15_000, "credits_1", 2)]
    [InlineData(0, 10_000, "credits_1", 1)]
    public void The_shop_points_out_the_smallest_offer_that_covers_what_is_missing(int balance, int price, string spentBonus, int expected)
    {
        // Saved ahead of the boot, so that the shop comes up with this bonus already spent. The
        // offer's id ends the key, as in ShopItemBonusUsed_rv_credits_1.
        if (spentBonus != "")
            SaveStore.Save($"ShopItemBonusUsed_rv_{spentBonus}", true);
        _game.Boot();
        // Set after the boot, so that it replaces whatever balance the game starts with.
        Credits.value = balance;

        // What is missing is the price less the balance. For 350,000 with 100,000 in hand that is
        // 250,000: the second offer pays 100,000 with its bonus and the third 300,000, so the
        // third is expected. An exact fit of 20,000 is enough, while 20,001 moves on to the
        // second. When nothing is missing the first offer is lit, and when even 600,000 falls
        // short the last one is.
        Shop.GoToStore(RewardType.Soft, price);
        _game.Run(1f);

        Assert.True(UIView.IsVisible(UIShop.ViewName));
        // The names of the lit offers are compared as a list, so a second lit offer fails the test
        // just as a wrong one does. Offers without a shine are passed over.
        Assert.Equal([$"ShopCoinExchange {expected}"], Offers.Where(offer => offer.shine is { ActiveSelf: true }).Select(offer => offer.Owner.Name));
    }

    [Theory]
    [InlineData("Soft", RewardType.Soft)]
    [InlineData("Hard", RewardType.Hard)]
    [InlineData("Energy", RewardType.Energy)]
    [InlineData("Tickets", RewardType.Tickets)]
    public void A_currency_of_the_top_bar_opens_its_own_page(string balance, RewardType page)
    {
        // The objects of the top bar bear the names of their currencies.
        _game.Boot().Press(balance);
        _game.Run(1f);

        Assert.True(UIView.IsVisible(UIShop.ViewName));
        Assert.Equal(page, Shop.currentCategory!.rewardType);
        // No price was named on this way in, so no offer is singled out, unlike after GoToStore.
        Assert.DoesNotContain(Offers, offer => offer.shine is { ActiveSelf: true });
    }

    [Fact]
    public void A_purchase_takes_the_gold_and_its_bonus_is_paid_once_even_after_a_restart()
    {
        _game.Boot();
        Gold.value = 1_000;
        // The starting credits are kept as a base, since the expected sums below are differences
        // from them.
        var credits = Credits.value;
        _game.Press("Shop");
        Assert.Equal("+10K first time", Offer("ShopCoinExchange 1").bonusValue!.Value);
        Assert.Equal((true, "10"), (Offer("ShopCoinExchange 1").goldPrice!.Owner.ActiveInHierarchy, Offer("ShopCoinExchange 1").goldPrice!.Value));
        _game.Press("ShopCoinExchange 1").Press("shop_buy");
        _game.Run(2f);
        // 1,000 less the price of 10 leaves 990, and the offer's 10,000 is paid twice over because
        // of its bonus.
        Assert.Equal((990, credits + 20_000), (Gold.value, Credits.value));
        Assert.False(Offer("ShopCoinExchange 1").bonusGroup!.ActiveSelf);

        // The spent bonus has to come back from the save. The objects found before the restart are
        // not used again; the offer and the viewer are looked up anew.
        _game.Restart();
        _game.Boot().Press("Shop").Press("ShopCoinExchange 1");
        var viewer = Scenes.Find<UIShopItemViewer>()!;
        // With the bonus spent the confirmation holds a single figure. A second label here would
        // be the bonus repeating the reward.
        Assert.Equal(["10K"], viewer.rewardsParent.FindAllInChildren<Text>().Select(text => text.Value).Where(value => value != ""));
        Assert.Equal("10", viewer.cost.Value);
        Assert.NotEqual(Color.Red, viewer.cost.Color);
        _game.Press("shop_buy");
        _game.Run(2f);

        // The second purchase pays the plain 10,000, which makes 30,000 over both, for 20 gold.
        Assert.Equal((980, credits + 30_000), (Gold.value, Credits.value));
        Assert.True(SaveStore.Exists("ShopItemBonusUsed_rv_credits_1"));
        Assert.False(Offer("ShopCoinExchange 1").bonusGroup!.ActiveSelf);
        // Spending the bonus of one offer leaves that of the next one in place.
        Assert.Equal((true, "+50K first time"), (Offer("ShopCoinExchange 2").bonusGroup!.ActiveSelf, Offer("ShopCoinExchange 2").bonusValue!.Value));
    }

    // An offer of its own, with a plain label for its bonus, which then reads "+" and the amount. Its second reward, the same
    // credits again, is never doubled.
    [Theory]
    [InlineData(true, true, "+150K", 300_000)]
    [InlineData(true, false, "", 150_000)]
    [InlineData(false, true, "", 150_000)]
    public void The_first_time_bonus_doubles_the_first_purchase_only_where_it_is_offered_and_tuned(bool offered, bool tuned, string shown, int first)
    {
        _game.Boot();
        // The tuning field belongs to the third offer, the same number as itemIndex below. It is
        // set before Refresh, which has to take it into account.
        HarrowsetLoader.GetClass<ShopCoinExchange>()._3Bonus = tuned;
        var (figure, label) = (new Text(), new Text());
        var amount = new UIRewardsItem { value = figure };
        var offer = new UIShopItem
        {
            className = nameof(ShopCoinExchange),
            itemIndex = 3,
            bonus = offered,
            bonusValue = label,
            rewards = [new UIShopItem.ShopReward { rewardType = RewardType.Soft, UIRewardsItem = amount }, new UIShopItem.ShopReward { rewardType = RewardType.Soft }],
        };
        _game.Spawn(Elements.Node("Offer").Containing(Elements.Node("Amount").With(figure, amount), Elements.Node("Bonus").With(label)).With(offer));
        // The label's own object serves as the group, and it is known only once the label has been
        // put on a node.
        offer.bonusGroup = label.Owner;
        var credits = Credits.value;

        offer.Refresh();
        // With the bonus offered and tuned, the main reward counts as twice 150,000. If either is
        // missing, the label is empty, its group is hidden and the plain amount is given.
        Assert.Equal(("150K", shown, shown != "", first), (figure.Value, label.Value, offer.bonusGroup.ActiveSelf, offer.GetMainRewardValueAndBonus()));

        offer.Claim();
        // The first claim pays the main reward and the undoubled second one: 300,000 + 150,000
        // with the bonus, or 150,000 + 150,000 without. Claiming must also hide the group, as the
        // test does not refresh the offer in between.
        Assert.Equal((credits + first + 150_000, false, 150_000), (Credits.value, offer.bonusGroup.ActiveSelf, offer.GetMainRewardValueAndBonus()));
        offer.Claim();
        // From the second claim on, both rewards pay their plain 150,000 in each of the cases.
        Assert.Equal(credits + first + 150_000 + 300_000, Credits.value);
    }

    // The third credit offer is tuned at 15 dollars; the price's button was given 40 gold by its scene.
    [Theory]
    [InlineData(nameof(ShopCoinExchange), true, true, "150")]
    [InlineData(nameof(ShopCoinExchange), false, false, "40")]
    [InlineData("NoSuchShelf", true, false, "40")]
    public void An_offer_shows_its_tuned_dollars_in_gold_but_a_fixed_or_untuned_one_keeps_its_scene_price(string shelf, bool tunedPrice, bool shown, string price)
    {
        _game.Boot();
        var label = new Text();
        var offer = new UIShopItem { className = shelf, itemIndex = 3, dynamicPriceCurrency = tunedPrice, goldPrice = label };
        var cost = new UICurrencyButton { currency = "Hard", cost = 40, costText = label };
        _game.Spawn(Elements.Node("Offer").Containing(Elements.Node("Price").With(label)).With(cost, offer));
        // Hidden beforehand, so that a label found active at the end was switched on by Refresh.
        label.Owner.SetActive(false);

        offer.Refresh();

        // 15 dollars come to 150, ten gold to the dollar. A shelf name that matches no class must
        // leave the scene's 40 alone instead of failing, even though the offer asks for a tuned
        // price.
        Assert.Equal((shown, price), (label.Owner.ActiveSelf, label.Value));
    }

    [Fact]
    public void Short_of_gold_the_price_is_red_and_the_panel_leads_to_the_gold_page()
    {
        _game.Boot();
        // Less than the first ticket offer costs, so its price turns red and buying it leads to
        // the panel.
        Gold.value = 20;
        _game.Press("Tickets");
        _game.Run(1f);
        _game.Press("ShopTicketBooth 1");
        Assert.Equal(Color.Red, Scenes.Find<UIShopItemViewer>()!.cost.Color);

        _game.Press("shop_buy");
        Assert.True(UIView.IsVisible(UIShopInsufficientPanel.ViewName));
        // The refused purchase must not take what gold there is.
        Assert.Equal(20, Gold.value);

        // This one press has to do two things: close the panel and bring the shop to the gold
        // page.
        _game.Press(GetButton);
        _game.Run(1f);
        Assert.Equal(RewardType.Hard, Shop.currentCategory!.rewardType);
        Assert.False(UIView.IsVisible(UIShopInsufficientPanel.ViewName));
    }

    // A new player still has every first-purchase bonus, so each confirmation repeats its reward beside a plus.
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void Every_offers_confirmation_keeps_its_labels_apart_and_inside_the_popup(string language)
    {
        // Chosen before the boot, so that the game comes up in this language.
        Localisation.Language = Localisation.Find(language)!;
        _game.Boot();
        // The views are opened together, because the filter below keeps only offers that are
        // active in the scene, and two of them stand in the sponsor rooms.
        foreach (var view in (ReadOnlySpan<string>)[UIShop.ViewName, "Sponsor Room", "Executive Sponsor Room"])
            UIView.Show(view);
        _game.Run(0.5f);
        var viewer = Scenes.Find<UIShopItemViewer>(includeInactive: true)!;
        // The parent of the reward list serves as the frame that no label may leave.
        var popup = (RectTransform)viewer.rewardsParent.Parent!;

        // Eighteen on the shop's shelves, and the sponsor pass of each room.
        var offers = Offers.FindAll(offer => offer.Owner.ActiveInHierarchy);
        // Fixing the count keeps the loop from passing on too short a list. It has to be changed
        // along with the number of offers on show.
        Assert.Equal(20, offers.Count);
        foreach (var offer in offers)
        {
            viewer.Show(offer);
            _game.Run(0.5f);

            var labels = popup.FindAllInChildren<Text>().Where(text => text.Value != "").Select(text => (text.Value, Box: Drawn(text))).ToList();
            // The offer's own figure must be there exactly twice, once as the reward and once as
            // its bonus, which proves that the layout is tested at its fullest.
            Assert.Equal(2, labels.Count(label => label.Value == offer.rewards[0].UIRewardsItem!.Owner.FindInChildren<Text>(includeInactive: true)!.Value));
            Assert.All(labels, label => Assert.True(Within(label.Box, popup.ScreenRect), $"{offer.Name}: \"{label.Value}\" leaves the popup."));
            // Skipping i + 1 labels compares each pair once and no label with itself, so three
            // labels make three pairs.
            foreach (var (label, other) in labels.SelectMany((label, i) => labels.Skip(i + 1).Select(other => (label, other))))
                Assert.False(label.Box.Overlaps(other.Box), $"{offer.Name}: \"{label.Value}\" covers \"{other.Value}\".");
            UIView.Hide(UIShopItemViewer.ViewName);
        }

        // Where its letters are drawn on the screen, which may be outside its rect when they do not fit even at their least size.
        static Rect Drawn(Text text)
        {
            // Rect gives the size in the text's own units and ScreenRect the size on the screen,
            // so their quotient converts one into the other.
            var (rect, screen, shown) = (text.RectTransform.Rect, text.RectTransform.ScreenRect, text.ShownSize);
            // Halving turns the alignment values 0, 1 and 2 into shares of 0, 0.5 and 1 of the
            // spare room.
            var (scale, alignment) = (screen.Size / rect.Size, new Vector2((int)text.HorizontalAlignment / 2f, (int)text.VerticalAlignment / 2f));
            // The spare room is split by the alignment. Letters 60 wide, centred in a rect of 100,
            // start 20 units in, or 40 pixels at a scale of 2. Letters wider than the rect make it
            // negative, and the box then starts outside. The vertical share is turned round, so 0
            // puts the letters against the Max.Y edge.
            var min = screen.Min + (rect.Size - shown) * new Vector2(alignment.X, 1f - alignment.Y) * scale;
            return new Rect(min.X, min.Y, shown.X * scale.X, shown.Y * scale.Y);
        }

        // A label that just touches the edge still counts as inside.
        static bool Within(Rect box, Rect room) => box.X >= room.X && box.Y >= room.Y && box.Max.X <= room.Max.X && box.Max.Y <= room.Max.Y;
    }

    [Fact]
    public void A_second_confirmation_pays_nothing_more()
    {
        _game.Boot();
        Gold.value = 1_000;
        _game.Press("Shop").Press("ShopCoinExchange 1");
        var viewer = Scenes.Find<UIShopItemViewer>()!;

        viewer.OnClick();
        // No frame passes between the two clicks, so the first must bar the second at once and not
        // when the popup has closed.
        viewer.OnClick();
        _game.Run(1f);

        // One payment of 10 leaves 990; a second would leave 980.
        Assert.Equal(990, Gold.value);
    }

    // Built without labels for its price and its bonus: it still pays twice the first time, and its confirmation shows no price
    // rather than the last offer's.
    [Fact]
    public void An_offer_without_labels_for_its_price_and_bonus_still_pays_and_confirms_without_a_price()
    {
        _game.Boot();
        // An offer with a price is shown first, so that the viewer holds a "10" which would give
        // itself away if it were left standing.
        _game.Press("Shop").Press("ShopCoinExchange 1");
        var viewer = Scenes.Find<UIShopItemViewer>()!;
        Assert.Equal("10", viewer.cost.Value);
        UIView.Hide(UIShopItemViewer.ViewName);
        var figure = new Text();
        var amount = new UIRewardsItem { value = figure };
        var offer = new UIShopItem
        {
            className = nameof(ShopCoinExchange),
            itemIndex = 3,
            bonus = true,
            rewards = [new UIShopItem.ShopReward { rewardType = RewardType.Soft, UIRewardsItem = amount }],
        };
        _game.Spawn(Elements.Node("Offer").Containing(Elements.Node("Amount").With(figure, amount)).With(offer));
        var credits = Credits.value;

        // The fields for the price, the bonus figure and its group are null here, and neither
        // Refresh nor Show may fail on them.
        offer.Refresh();
        viewer.Show(offer);
        Assert.Equal("", viewer.cost.Value);
        offer.Claim();

        // Twice 150,000: the missing labels do not cost the player the bonus.
        Assert.Equal(credits + 300_000, Credits.value);
    }

    [Fact]
    public void A_one_time_offer_is_gone_once_bought_and_stays_gone()
    {
        _game.Boot();
        Gold.value = 1_000;
        var offer = Offer("ShopTicketBooth 1");
        // Set on an offer of the shop itself, which is then bought by way of its page and its
        // confirmation.
        offer.oneTimePurchase = true;
        _game.Press("Tickets");
        _game.Run(1f);

        // The last offer of its page: once it has gone, the page says it is empty.
        var page = offer.category!;
        page.items.FindAll(other => other != offer).ForEach(other => other.Owner.SetActive(false));
        var empty = new SceneObject("Empty", new RectTransform());
        page.scrollRectContent.Owner.Containing(empty);
        empty.SetActive(false);
        page.emptyItem = empty;
        _game.Press("ShopTicketBooth 1").Press("shop_buy");

        Assert.False(offer.Owner.ActiveSelf);
        // Nothing in the test moves the sign, so index 0 shows that the page itself has put it at
        // the front of the strip.
        Assert.Equal((true, 0), (empty.ActiveSelf, empty.Transform.SiblingIndex));
        Assert.True(SaveStore.Exists("tickets_1_Purchased"));
        // Switched on by hand, the offer must be hidden again by Refresh, which goes by the saved
        // purchase.
        offer.Owner.SetActive(true);
        offer.Refresh();
        Assert.False(offer.Owner.ActiveSelf);

        // As the next launch makes it: gone before its page is ever shown again.
        var again = new UIShopItem { className = nameof(ShopTicketBooth), itemIndex = 1, oneTimePurchase = true };
        // The test does not call Refresh here, so spawning alone has to hide the offer.
        Assert.False(_game.Spawn(Elements.Node("Again").With(again)).ActiveSelf);
    }

    [Fact]
    public void A_strip_of_one_offer_stays_where_it_is()
    {
        _game.Boot();
        var strip = new SceneObject("Strip", new RectTransform()).Containing(new SceneObject("Offer", new RectTransform()).With(new UIShopItem()));
        var page = _game.Spawn(new SceneObject("Page", new RectTransform()).Containing(strip).With(new UIShopCategory()));
        var category = page.Get<UIShopCategory>();
        category.scrollRectContent = (RectTransform)page.Transform.Children[0];
        ((RectTransform)category.items[0].Transform).AnchoredPosition = new Vector2(300f, 0f);

        // With one offer, the first and the last place are the same, so there is no span to
        // measure its place against. The strip must keep to 0, although the offer lies at 300.
        category.SelectItem(category.items[0]);
        _game.Run(0.5f);

        Assert.Equal(0f, category.scrollRectContent.AnchoredPosition.X);
    }

    // Offers at 0, 300 and 600 on a strip 900 wide seen through 400 map onto the whole strip: the middle one to 450, and the last
    // to 900, out of view, so that it stops at 500, where the strip's end meets the window's.
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, -450f)]
    [InlineData(2, -500f)]
    public void A_strip_slides_to_an_offer_but_never_past_its_end(int offer, float x)
    {
        _game.Boot();
        var offers = Enumerable.Range(0, 3).Select(index => new SceneObject($"Offer {index}", new RectTransform()).With(new UIShopItem())).ToList();
        var strip = new SceneObject("Strip", new RectTransform { SizeDelta = new Vector2(900f, 200f) }).Containing(offers);
        var window = new SceneObject("Window", new RectTransform { SizeDelta = new Vector2(400f, 200f) }).Containing(strip);
        var category = _game.Spawn(new SceneObject("Page", new RectTransform()).Containing(window).With(new UIShopCategory())).Get<UIShopCategory>();
        category.scrollRectContent = (RectTransform)strip.Transform;
        offers.ForEach(item => ((RectTransform)item.Transform).AnchoredPosition = new Vector2(300f * item.Transform.SiblingIndex, 0f));
        _game.Step();

        // The middle offer is 300 of 600 along, half of 900, which gives 450. X is negative
        // because the strip moves to the left under its window. The last would need 900, but only
        // 900 - 400 = 500 can be slid.
        category.SelectItem(category.items[offer]);
        _game.Run(0.5f);

        Assert.Equal(x, category.scrollRectContent.AnchoredPosition.X, 0.01f);
    }

    private const string GetButton = "shop_get";

    private static UIShop Shop => Scenes.Find<UIShop>(includeInactive: true)!;

    /// <summary>
    /// Hidden offers are included, and so are those outside the shop, such as the ones in the
    /// sponsor rooms.
    /// </summary>
    private static List<UIShopItem> Offers => Scenes.FindAll<UIShopItem>(includeInactive: true);

    /// <summary>
    /// Takes the first offer whose object has exactly this name. A name that is not found gives
    /// null, which fails at the first use.
    /// </summary>
    private static UIShopItem Offer(string name) => Offers.Find(offer => offer.Owner.Name == name)!;
}
