/*
 * Builds the shop, its sidebar, the purchase confirmation and the panel for missing gold. Build
 * makes a Page for each of five kinds of reward and stacks them in one scrolling column, which the
 * sidebar shares through the same scroll rect. A page holds a heading, a Ladder of advert rewards
 * and a strip of Offers, where the two class names given to Page decide which of the latter it
 * gets. Components are created first, filled through out parameters as the elements are laid out,
 * and attached at the end of each chain.
 */
using Keel.Currencies;
using Keel.UI.Views;
using Keel.UI.Widgets;
using Talonfall.Adverts;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Rewards;
using Talonfall.Shop;
using Talonfall.Tuning;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Shop;

/// <summary>The shop: a page for each kind of reward, with its offers for gold and its ladder of rewards for adverts.</summary>
public static class ShopScreen
{
    /// <summary>
    /// A window of 1280 less the margin of 40 on both sides.
    /// </summary>
    private const float PageWidth = 1200f;
    /// <summary>
    /// Has to be applied after Width, which sets the least width to the full 1200 as well and would
    /// not let the page give way to a sidebar.
    /// </summary>
    private const float MinPageWidth = 640f;
    /// <summary>
    /// The closed width is an icon of 48 with 8 pixels on either side.
    /// </summary>
    private const float SidebarWidth = 64f, SidebarOpenWidth = 340f, SidebarIcon = 48f;

    public static SceneObject Build()
    {
        var shop = new UIShop();
        // The order here is the order down the column, and the gold page is picked by its place
        // below. Gold has no shelf and the sponsor pass no ladder, hence the nulls.
        var pages = new[]
        {
            Page(RewardType.Soft, "credits", nameof(ShopCoinExchange), 4, nameof(ShopCoinExchangeRVTrack)),
            Page(RewardType.Hard, "gold", null, 0, nameof(ShopGoldMarketRVTrack)),
            Page(RewardType.Energy, "energy", nameof(ShopOilStation), 4, nameof(ShopOilStationRVTrack)),
            Page(RewardType.Tickets, "ticket", nameof(ShopTicketBooth), 5, nameof(ShopTicketBoothRVTrack)),
            Page(RewardType.SponsorPass, "star-filled", nameof(ShopSponsorPass), 5, null),
        };
        shop.categories = [.. pages.Select(page => page.Get<UIShopCategory>())];
        // Index 1 is the Hard page, so moving pages in the array above means changing this too.
        shop.goldCategory = shop.categories[1];

        // Dock spans the width of the window and leaves the height to the content, so the column
        // can grow past the window and scroll.
        var column = Column(Space.Medium, pages).Named("Pages").Aligned(Anchor.Top).Dock(Anchor.Top);
        var scroll = new UIScrollRect { orientation = UIScrollRect.Orientation.Vertical, content = (RectTransform)column.Transform };
        shop.scrollRect = scroll;
        var window = Layer(column).Named("Shelves").With(new Clip(), new Image { Color = Color.Clear }, scroll);
        // The pager measures its pages from its own position, so that lies on the top edge, where a page comes to rest.
        ((RectTransform)window.Transform).Pivot = new Vector2(0.5f, 1f);
        // Fill leaves the pivot as it was set above, whereas Pin and Dock would overwrite it. The
        // top margin of 64 + 16 = 80 keeps the pages clear of the top bar.
        window.Fill(new Padding(Space.Margin, Space.TopBar + Space.Medium, Space.Margin, 0f));

        return View(new UIView { viewName = UIShop.ViewName, onShowShowUIViews = [CurrencyManager.ViewName] }, Backdrop.Dimmed,
                window,
                Sidebar(scroll),
                TopBar(
                    IconButton("home", out _).Named("Home").Sounding(InterfaceSounds.Back).Does(UIButton.Action.Home),
                    Gap(0f),
                    Heading("shop_title")))
            .With(shop);
    }

    /// <summary>The pages down the left side, which open to show their titles. Only while the shop's sidebar is switched on.</summary>
    private static SceneObject Sidebar(UIScrollRect scroll)
    {
        // The width is a pair: X is the closed width and Y the open one.
        var sidebar = new UIShopVerticalSidebar { width = Px(SidebarWidth, SidebarOpenWidth), spacing = Px(Space.Medium), scrollRect = scroll };
        // Lets the pointer through, so that the bare plate doesn't keep it from the pages behind.
        var backdrop = Block(Palette.Panel, 0f).Named("Backdrop").Fill().Framed(Palette.Line).PassingPointer().Get<Image>();
        sidebar.fadingElements = [backdrop];
        sidebar.itemTemplate = SidebarEntry();
        var panel = Node("Shop Sidebar").With(sidebar.canvasGroup = new CanvasGroup()).With(new Clip()).Containing(
            backdrop.Owner,
            Column(Space.Small,
                    IconButton("chevron-right", out sidebar.expandButton).Named("Sidebar Expand").As(out Transform arrow),
                    Column(Space.Small).Named("Entries").As(out RectTransform entries),
                    Gauge(out sidebar.slider, Palette.Teal, 3f).Width(SidebarWidth - 2f * Space.Small))
                .Named("Sidebar Column").Pin(Anchor.TopLeft, Space.Small, Space.Small));
        // Found by the name of the picture. With another icon on the button this would quietly
        // become null, as casting a null raises no error.
        sidebar.expandIcon = (RectTransform)arrow.FindChild("chevron-right")!;
        sidebar.layout = entries;
        var rect = (RectTransform)panel.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.UnitY, new Vector2(0f, 0.5f));
        // Both anchors lie on the left edge, so these offsets alone would give a width of 0 - 40 =
        // -40. They serve for the height, 40 from the bottom and 80 from the top, and the next two
        // lines set the horizontal place and width. With the pivot on the left, the sidebar widens
        // to the right.
        rect.SetOffsets(Px(Space.Margin, Space.Margin), -Px(0f, Space.TopBar + Space.Medium));
        rect.AnchoredPosition = rect.AnchoredPosition with { X = Px(Space.Margin) };
        rect.SizeDelta = rect.SizeDelta with { X = Px(SidebarWidth) };
        return panel.With(sidebar);
    }

    /// <summary>One page in the sidebar: its icon, and its title beside it once the sidebar opens.</summary>
    private static SceneObject SidebarEntry()
    {
        var entry = new UIShopSidebarItem();
        // The column starts 8 pixels in, the icon takes 48 and the gap 8, so the title begins at
        // 64, just where the closed sidebar clips its content.
        var row = Row(Space.Small,
                Box(SidebarIcon, SidebarIcon, Picture(out Image icon, 32f, 32f).Pin(Anchor.Center)),
                Heading(out entry.title!).With(entry.titleLocalize = new LocalisedText()),
                Node("Selected").Inactive().As(out SceneObject selected))
            .Named("Sidebar Entry").Height(SidebarIcon).With(entry.canvasGroup = new CanvasGroup()).Clickable(out entry.button)
            .With(entry);
        (entry.selected, entry.icon) = (selected, icon);
        return row;
    }

    /// <summary>Confirms a purchase.</summary>
    public static SceneObject Viewer()
    {
        // The plus sign starts inactive and is added to the view itself, apart from the rewards'
        // row.
        var viewer = new UIShopItemViewer { plus = Icon("plus", 32f).Tint(Palette.Gold).Inactive() };
        var view = Popup(UIShopItemViewer.ViewName, 560f,
            Row(Heading("shop_confirm").Wide(), IconButton("x", out _).Does(UIButton.Action.Close)),
            // The viewer enlarges its copies of the rewards, so the row keeps room for them as they are drawn.
            Row(Space.Medium).Named("Rewards").Centered().Set<HorizontalLayout>(row => row.CountsScale = true).As(out Transform rewards),
            Caption("shop_price").Centered(),
            PrimaryButton(out viewer.button, CurrencyIcon(nameof(CurrencyType.Hard), out _, 28f), ButtonLabel(out viewer.cost))
                .Named("shop_buy").Sounding(InterfaceSounds.Confirm));
        // The row exists only once the popup has been built, so it is handed over afterwards.
        viewer.rewardsParent = rewards;
        return view.Containing(viewer.plus).With(viewer);
    }

    /// <summary>Says that gold is short, and leads to the gold page.</summary>
    public static SceneObject InsufficientFunds()
    {
        // The texts name Hard currency outright, so this panel suits no other currency. Its button
        // is renamed to GetButton, a public constant by which other code can look it up.
        var panel = new UIShopInsufficientPanel();
        return Popup(UIShopInsufficientPanel.ViewName, 480f,
                Row(Badge("alert-triangle", Palette.Red, 56f), Heading("shop_short_Hard").Wide(), IconButton("x", out _).Does(UIButton.Action.Close)),
                Body("shop_short_note_Hard").Tint(Palette.Muted),
                PrimaryButton("shop_get_Hard", out panel.button, "shopping-cart").Named(GetButton))
            .With(panel);
    }

    /// <summary>The insufficient-funds panel's way to the shop.</summary>
    public const string GetButton = "shop_get";

    /// <summary>
    /// The shelf and the ladder are names of classes, and null leaves that part out; items counts
    /// the offers on the shelf and has no effect without one. The ladder is added first and so
    /// stands above the strip.
    /// </summary>
    private static SceneObject Page(RewardType type, string icon, string? shelf, int items, string? ladder)
    {
        var category = new UIShopCategory { rewardType = type };
        var content = new List<SceneObject>
        {
            Row(Space.Small, Badge(icon, Palette.Amber, 40f), Heading($"shop_page_{type}").Wide()),
        };
        if (ladder is not null)
            content.Add(Ladder(type, ladder));
        if (shelf is not null)
        {
            // Offers are numbered from 1, unlike the steps of a ladder, which start at 0.
            var row = Row(Space.Small, Enumerable.Range(1, items).Select(index => Offer(type, shelf, index)));
            // The strip goes once its last offer has gone, as an offer sold once may. A drag up or down it turns the pages.
            content.Add(ScrollStrip(out var strip, row).Height(232f).With(new UIShopDisableWithChildren(), new UINestedScrollRect()));
            category.scrollRectContent = strip.Content;
        }
        else
        {
            // A page without offers still gets an empty node, so that scrollRectContent is set on
            // pages of either kind.
            category.scrollRectContent = (RectTransform)Node("No Strip").Transform;
            content.Add(category.scrollRectContent.Owner);
        }

        // The heading row must stay first in the list, since the title and the icon are looked up
        // in it.
        category.titleLocalize = content[0].FindInChildren<LocalisedText>();
        // Goes by the names of the badge and its picture. If either changes, building the page
        // fails here with a null reference.
        category.icon = content[0].Transform.FindChild("Badge")!.FindChild(icon)!.Owner.Get<Image>();
        // As wide as there is room for, up to its own width: a sidebar takes some of the room.
        return Panel(content).Named($"Page {type}").Width(PageWidth).Set<LayoutElement>(page => page.MinWidth = Px(MinPageWidth))
            .With(new CanvasGroup(), category);
    }

    private static SceneObject Offer(RewardType type, string shelf, int index)
    {
        // The class name and the index together say which offer this is.
        var item = new UIShopItem { className = shelf, itemIndex = index, dynamicPriceCurrency = true, bonus = true };
        var amount = Amount(type, out var display);
        item.rewards = [new UIShopItem.ShopReward { rewardType = type, UIRewardsItem = display }];
        var price = new UICurrencyButton { currency = nameof(CurrencyType.Hard), costType = UICurrencyButton.CostType.Manual };
        var bonus = Chip(Palette.Gold, Figure(out item.bonusValue, "shop_bonus").FontSize(15f).Capitals()).Pin(Anchor.TopRight, Space.Small, Space.Small);
        item.bonusGroup = bonus;

        var card = Card(
                Gap(Space.Large),
                amount,
                Spacer(),
                Plate(Row(Space.Tiny, CurrencyIcon(nameof(CurrencyType.Hard), out _, 22f).Tint(Palette.Ink), Figure(out item.goldPrice).InInk()).Centered(), Palette.Amber)
                    .Named("Price").Height(40f))
            .Named($"{shelf} {index}").Size(200f, 216f).Tint(Palette.Panel).Containing(bonus, Shine(out item.shine)).Clickable(out var button);
        // The card's own button serves the offer, so the whole card can be clicked and not just
        // its price plate.
        item.button = button;
        // The price and the offer share one text, which is made while the card is built, so this
        // can't move above it.
        price.costText = item.goldPrice;
        // The claim hangs on the price's event and not on the button's click, so that the price
        // component stands between a click and the reward.
        price.executeEvent.Add(item.Claim);
        return card.With(price, item);
    }

    /// <summary>The picture and number of one reward, which the viewer copies.</summary>
    private static SceneObject Amount(RewardType type, out UIRewardsItem display)
    {
        // A pass fills the days text and leaves value unset; the other kinds do the reverse. The
        // value type has to match that choice.
        display = new UIRewardsItem { valueType = type == RewardType.SponsorPass ? UIRewardsItem.ValueType.Days : UIRewardsItem.ValueType.Default };
        // A plain picture: the price's button would turn a currency icon among its children into gold.
        var picture = type == RewardType.SponsorPass
            ? Icon("star-filled", 56f).Tint(Palette.Gold)
            : Picture(Catalog.Get<Currency>(type.ToString()).sprite, 56f, 56f);
        // A pass is words, not a figure: in the confirmation, where it stands enlarged beside its bonus, the longest fits only
        // well below the usual least size.
        var number = type == RewardType.SponsorPass
            ? Title(out display.days, "shop_days").FontSize(32f).Centered().Set<Text>(text => text.MinFontSize = text.MaxFontSize / 2f)
            : Title(out display.value).FontSize(32f).Centered();
        return Column(Space.Small, picture, number).Named("Amount").Centered().With(display);
    }

    private static SceneObject Ladder(RewardType type, string ladder)
    {
        var advert = new UIRVButton();
        var track = new UIShopRVTrack { rewardType = type, className = ladder, rvButton = advert };
        // The number of steps comes from the ladder's rewards field. If that is missing or no int
        // array, the count is 0 and the row stays empty.
        var count = (HarrowsetLoader.GetField(ladder, "rewards") as int[])?.Length ?? 0;

        // The ladder counts its steps from the last in the hierarchy, so the row lays them out backwards.
        var steps = Row(16f, Enumerable.Range(0, count).Reverse().Select(step => Step(type, ladder, step)));
        // With three rewards the children are built as steps 2, 1, 0, and reversing the layout
        // shows them as 0, 1, 2 from the left.
        steps.Get<HorizontalLayout>().Reversed = true;
        // A daily count above zero picks the daily note. Zero, a negative number, a missing field
        // or another type leads to the cooldown note.
        var note = HarrowsetLoader.GetField(ladder, "countPerDay") is int and > 0 ? "shop_ladder_daily" : "shop_ladder_cooldown";
        return Card(
                Row(Space.Small, Icon("movie", 20f).Tint(Palette.Teal), Caption("shop_ladder").Tint(Palette.Teal), Caption(note).Wide()),
                Gap(Space.Tiny),
                steps,
                Gap(Space.Medium),
                Node($"{ladder} Advert").Pin(Anchor.TopLeft).With(advert))
            .Named($"{ladder}").Padded(16f).With(track);
    }

    /// <summary>
    /// Stacks the states of a step in one box, with the available face shown at first and the used
    /// and locked ones inactive, for the component to switch. The index starts at 0, while the
    /// names of the elements count from 1.
    /// </summary>
    private static SceneObject Step(RewardType type, string ladder, int index)
    {
        var step = new UIShopRVItem
        {
            rewardsItem = new UIRewardsItem(),
            lockedItem = new UIRewardsItem(),
            rv = AdvertMark().Scaled(0.7f).Pin(Anchor.TopRight, 2f, 2f),
            loading = Icon("clock", 18f).Tint(Palette.Muted).Pin(Anchor.TopRight, 4f, 4f).Inactive(),
        };
        step.available = Face(Palette.Panel, Palette.Amber).Containing(step.rv, step.loading);
        step.used = Face(Palette.Ink, Palette.Line).Containing(Icon("check", 18f).Tint(Palette.Teal).Pin(Anchor.TopRight, 4f, 4f)).Inactive();
        step.locked = Face(Palette.Ink, Palette.Line).Containing(
                Icon("lock-filled", 14f).Tint(Palette.Muted).Pin(Anchor.TopRight, 5f, 5f),
                Figure(out step.lockedItem.value).Tint(Palette.Muted).Pin(Anchor.Bottom, 0f, 8f))
            .With(step.lockedItem).Inactive();
        step.selected = Block(Color.Clear, 8f).Named("Selected").Fill().Framed(Palette.Teal, 2f).Inactive();
        // A negative offset leads outwards. The arrow is 14 wide and ends 15 pixels beyond the
        // box, so it fills the gap of 16 between two steps with a pixel to spare on either side.
        step.arrow = Icon("chevron-right", 14f).Tint(Palette.Muted).Pin(Anchor.Right, -15f);
        // Time and count share one place, 22 pixels below the box, and both start hidden. The gap
        // and the padding under the ladder's row leave room for them.
        var time = Caption(out step.remainingTime).Tint(Palette.Teal).Pin(Anchor.BottomLeft, 0f, -22f).Inactive();
        var count = Caption(out step.remainingCount).Tint(Palette.Teal).Pin(Anchor.BottomLeft, 0f, -22f).Inactive();
        // Clear and last in the box, so it lies over the faces and takes the clicks for the whole
        // step.
        var sheet = Block(Color.Clear, 8f).Named($"{ladder} {index + 1}").Fill().Clickable(out step.button);

        // The order is the order of drawing: the reward's icon and number lie over the available
        // and used faces, but the locked face covers them and shows a number of its own.
        return Box(64f, 72f,
                step.available,
                step.used,
                CurrencyIcon(type.ToString(), out _, 20f).Pin(Anchor.TopLeft, 6f, 6f),
                Figure(out step.rewardsItem.value).Pin(Anchor.Bottom, 0f, 8f).With(step.rewardsItem),
                step.locked,
                step.selected,
                step.arrow,
                time,
                count,
                sheet)
            .Named($"Step {index + 1}").With(step);

        static SceneObject Face(Color fill, Color edge) => Block(fill, 8f).Named("Face").Fill().Framed(edge);
    }

    /// <summary>
    /// Returns the same element that it puts out, so a card can take it in as a child and store it
    /// in one expression.
    /// </summary>
    private static SceneObject Shine(out SceneObject shine) =>
        shine = Block(Palette.Gold.Faded(0.12f), 8f).Named("Shine").Fill().Framed(Palette.Gold, 2f).Inactive();

    /// <summary>
    /// The content must be a row or column, because the padding is set on its layout group.
    /// </summary>
    private static SceneObject Plate(SceneObject content, Color color) =>
        content.With(new Image { Color = color, Shape = Shape.Cut(Px(8f)) }).Padded(12f, 0f);
}
