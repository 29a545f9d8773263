/*
 * Builds the scene trees of the advert break, the sponsor rooms and the consent banner, and wires
 * them to the components that run them. A builder typically creates its component first, passes
 * the component's fields as out arguments while the elements are made, then attaches it using
 * With, so the component can later reach the parts it has to change. Both rooms come from one
 * builder, which makes the side panel, connects its buttons, and then makes the cards. Dealing
 * rewards, counting breaks and buying are left to the components; no progress is kept here.
 */
using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Rewards;
using Talonfall.Shop;
using Talonfall.SponsorRoom;
using Talonfall.Tuning;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.SponsorRoom;

/// <summary>The break around an interstitial, the two sponsor rooms it may lead to, and the consent banner.</summary>
public static class SponsorScreens
{
    public const string BreakView = "SponsorBreak";

    /// <summary>
    /// Nine cards fill the three columns of Room's grid as three full rows: 3 x 184 plus two gaps
    /// of 16 is 584, within the 600 of the side panel.
    /// </summary>
    private const int Cards = 9;

    /// <summary>
    /// Slot builds one display for each of these, so a reward of another type gets no template.
    /// Amount uses the names as catalog keys, so each needs a Currency entry of the same name.
    /// </summary>
    private static readonly RewardType[] Currencies = [RewardType.Soft, RewardType.Hard, RewardType.Energy, RewardType.Tickets];

    /// <summary>Says that a sponsor pays for the next advert, and counts the breaks towards the next room.</summary>
    public static SceneObject Break()
    {
        var fade = new UISponsorBreakFade();
        var before = Body("sponsor_break_before").Tint(Palette.Muted).Centered();
        var after = Body("sponsor_break_after").Tint(Palette.Muted).Centered().Inactive();
        // Each handler sets both lines, so just one is visible after either event, and a second
        // break begins with the right line although the last one ended on the other.
        fade.OnBeforeAd.Add(() => { before.SetActive(true); after.SetActive(false); });
        fade.OnAfterAd.Add(() => { before.SetActive(false); after.SetActive(true); });

        var view = Popup(BreakView, 520f,
            Column(Space.Small, Badge("star-filled", Palette.Gold, 64f), Heading("sponsor_break_title").Centered(), before, after).Centered(),
            Divider(),
            Progression(UISponsorRoom.Kind.Classic, "sponsor_rooms_progress"));
        return view.Set<UIView>(popup => popup.hideManually = true).With(fade);
    }

    public static SceneObject Room(UISponsorRoom.Kind kind)
    {
        // The kind picks the name, accent, titles and reward block. The executive branch alone
        // fills room.executiveReward; the classic one has a progress row instead, counting towards
        // the executive room.
        var isExecutive = kind == UISponsorRoom.Kind.Executive;
        var name = isExecutive ? "Executive Sponsor Room" : "Sponsor Room";
        var room = new UISponsorRoom { sponsorRoom = kind };
        var advert = new UIRVButton();
        advert.executeEvent.Add(room.MoreOpenings);
        var accent = isExecutive ? Palette.Gold : Palette.Teal;

        var best = Card(
                Row(Space.Small, Caption("sponsor_best").Wrapped().Wide(), Badge("check", Palette.Teal, 28f).As(out room.checkMark).Inactive()),
                Spacer(),
                Slot(out room.bestReward).Height(56f))
            .Padded(16f);
        // The executive room's top reward stands beside its best one, so that its panel is no taller than the classic room's with its progress.
        SceneObject[] rewards = isExecutive
            ? [Row(Space.Small, best.Wide(), Card(Caption("sponsor_executive_top").Wrapped(), Spacer(),
                    Row(Space.Small, Icon("gold", 28f), Title(out room.executiveReward).FontSize(36f)).Height(56f)).Padded(16f).Wide()).Stretching()]
            : [best, Progression(UISponsorRoom.Kind.Executive, "sponsor_executive_progress")];
        // Building the panel also assigns passLeft, pass, passOffer and more through As, so the
        // wiring that uses them has to follow it.
        var side = Panel([
                Row(Space.Small, Badge(isExecutive ? "trophy" : "star-filled", Palette.Gold, 48f),
                    Column(0f, Caption("sponsor_room_caption").Tint(accent), Heading(isExecutive ? "sponsor_executive_title" : "sponsor_room_title")).Wide()),
                Label(out room.remainingText, "sponsor_room_left"),
                .. rewards,
                Row(Space.Small, Icon("clock", 18f).Tint(Palette.Muted), Caption("sponsor_pass_left"), Caption().Tint(Palette.Gold).As(out Text passLeft))
                    .As(out SceneObject pass),
                Spacer(),
                // The offer and the buttons stand together at the foot, as close as cards.
                Column(Space.Small,
                    PassOffer().As(out SceneObject passOffer),
                    AdvertButton($"{name} Openings", advert, ButtonLabel("sponsor_more")).As(out SceneObject more),
                    SecondaryButton("sponsor_return", out _, "arrow-left").Does(UIButton.Action.Close).As(out room.returnButton)),
            ])
            .Width(400f).Height(600f);
        room.rvButton = more.Get<Button>();
        side.With(new UISponsorPassRemaining { text = passLeft, parent = pass }, new UISponsorRoomShopBundles { sponsorPassBundle = passOffer });

        // SponsorCard also adds to room.items, so ToList runs the query here once; left lazy, a
        // second enumeration would add the cards again. The items end up in the order of the card
        // numbers, 1 to 9.
        var cards = Enumerable.Range(1, Cards).Select(index => SponsorCard(index, accent, room.items)).ToList();
        var table = Grid(3, 168f, 184f, cards).Spaced(16f).Width(536f);

        return View(new UIView { viewName = name, overlay = true, hideManually = true, onShowShowUIViews = [CurrencyManager.ViewName] }, Backdrop.Dimmed,
                Row(Space.Large, side, table).Pin(Anchor.Center, 0f, 20f))
            .With(room);
    }

    /// <summary>The shop's cheapest sponsor pass, bought here as in the shop: through its viewer, for gold.</summary>
    private static SceneObject PassOffer()
    {
        var item = new UIShopItem { className = nameof(ShopSponsorPass), itemIndex = 1, dynamicPriceCurrency = true, bonus = true };
        var days = new UIRewardsItem { valueType = UIRewardsItem.ValueType.Days };
        // The reward keeps a reference to days, whose text is assigned only when the card below is
        // made, so both places must use the same object.
        item.rewards = [new UIShopItem.ShopReward { rewardType = RewardType.SponsorPass, UIRewardsItem = days }];
        var price = new UICurrencyButton { currency = nameof(CurrencyType.Hard), costType = UICurrencyButton.CostType.Manual };
        var bonus = Chip(Palette.Gold, Figure(out item.bonusValue, "shop_bonus").FontSize(13f).Capitals()).Pin(Anchor.TopRight, Space.Small, -10f);
        item.bonusGroup = bonus;

        var card = Card(Row(Space.Small,
                    Icon("star-filled", 32f).Tint(Palette.Gold),
                    Column(0f, Caption("shop_page_SponsorPass").Tint(Palette.Gold), Label(out days.days, "shop_days").With(days)).Wide(),
                    Row(Space.Tiny, CurrencyIcon(nameof(CurrencyType.Hard), out _, 20f).Tint(Palette.Ink), Figure(out item.goldPrice).InInk())
                        .With(new Image { Color = Palette.Amber, Shape = Shape.Cut(Px(8f)) }).Padded(12f, 0f).Height(36f)))
                .Named("Sponsor Pass Offer").Padded(12f).Containing(bonus).Clickable(out var button);
        item.button = button;
        // One text serves two components, as the item's goldPrice and the button's costText. It is
        // assigned while the card is made, so this cannot move above it.
        price.costText = item.goldPrice;
        price.executeEvent.Add(item.Claim);
        // Starts hidden. Room hands it to UISponsorRoomShopBundles as its sponsorPassBundle, and
        // nothing in this class shows it.
        return card.With(price, item).Inactive();
    }

    /// <summary>Asks for consent to adverts; the offline publisher never needs it.</summary>
    public static SceneObject ConsentBanner() =>
        Popup("GDPR Banner", 520f,
            Row(Badge("shield-lock", Palette.Teal, 48f), Heading("consent_title").Wide()),
            Body("consent_body").Tint(Palette.Muted),
            Row(Space.Small,
                SecondaryButton("settings_privacy", out _).Opens("Privacy").Wide(),
                PrimaryButton("consent_ok", out _).Does(UIButton.Action.Close).Wide()));

    /// <summary>
    /// The kind is that of the room counted towards, not of the one showing it: the break passes
    /// Classic, the classic room Executive.
    /// </summary>
    private static SceneObject Progression(UISponsorRoom.Kind kind, string term)
    {
        var progression = new UISponsorRoomProgression { sponsorRoom = kind, delay = 0.6f };
        // Five gold ticks lie over five track-coloured ones of the same size and spacing, so
        // switching on the first two makes two of five look filled. They are stored first because
        // the progression and the row need the same objects.
        progression.ticks = [.. Enumerable.Range(0, 5).Select(_ => Block(Palette.Gold, 4f).Size(36f, 10f).Inactive())];
        var track = Box(204f, 10f,
            Row(Space.Small, Enumerable.Range(0, 5).Select(_ => Block(Palette.Track, 4f).Size(36f, 10f))).Pin(Anchor.Left),
            Row(Space.Small, progression.ticks).Pin(Anchor.Left));
        return Column(Space.Small,
                Row(Space.Small, Caption(term).Wide(), Figure(out progression.text).Tint(Palette.Gold),
                    Icon("check", 18f).Tint(Palette.Green).As(out progression.completed).Inactive()),
                track)
            .Named($"Progression {kind}").With(progression);
    }

    private static SceneObject SponsorCard(int index, Color accent, List<UISponsorRoomItem> items)
    {
        var card = new UISponsorRoomItem();
        // Of the three faces only this one starts active. They share one place, so turning the
        // card means switching one off and another on.
        card.hidden = Back(Icon("star", 40f).Tint(accent), accent);
        card.locked = Back(Icon("lock-filled", 28f).Tint(Palette.Muted), Palette.Line).Inactive();
        card.visible = Block(Palette.Panel, 8f).Fill().Framed(Palette.Amber, 2f).Containing(
                Slot(out card.genericRewardsItem).Fill(new Padding(12f, 24f)))
            .Inactive();
        // The button is a sheet of its own, last in the box and so above the faces; it takes the
        // click whichever face is shown.
        var sheet = Block(Color.Clear, 8f).Named($"Card {index}").Fill().Clickable(out card.button);
        items.Add(card);
        return Box(168f, 184f, card.hidden, card.locked, card.visible, sheet).Named($"Sponsor Card {index}").With(card);

        // Lines cross the back as on a folded map, in the colours of the room.
        static SceneObject Back(SceneObject mark, Color edge) => Block(Palette.Ink, 8f).Fill().Framed(edge).Containing(
            Block(edge.Faded(0.18f)).Size(1f, 260f).Turned(0f, 0f, 42f).Pin(Anchor.Center),
            Block(edge.Faded(0.18f)).Size(1f, 260f).Turned(0f, 0f, -42f).Pin(Anchor.Center),
            Block(Palette.Ink).Size(84f, 84f).Pin(Anchor.Center).Framed(edge.Faded(0.5f)),
            mark.Pin(Anchor.Center));
    }

    /// <summary>Shows any one currency reward: its picture over its amount.</summary>
    private static SceneObject Slot(out UIGenericRewardsItem slot)
    {
        slot = new UIGenericRewardsItem
        {
            rewardTemplates = [.. Currencies.Select(type => new UIGenericRewardsItem.RewardTemplate(type, Amount(type)))],
        };
        return Node("Reward").Size(140f, 56f).With(slot);
    }

    private static SceneObject Amount(RewardType type)
    {
        // For RewardType.Soft the picture is the sprite of the catalog's Currency "Soft", and the
        // row is named "Soft Amount". The number is left to UIRewardsItem, which holds the text as
        // value.
        var display = new UIRewardsItem();
        return Row(Space.Small,
                Picture(Catalog.Get<Currency>(type.ToString()).sprite, 40f, 40f),
                Title(out display.value).FontSize(34f).Named("Value"))
            .Named($"{type} Amount").Centered().With(display);
    }
}
