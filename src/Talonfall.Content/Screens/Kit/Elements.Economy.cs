using Keel.Currencies;
using Keel.UI.Controls;
using Talonfall.Adverts;
using Talonfall.Rewards;

namespace Talonfall.Content.Screens.Kit;

public static partial class Elements
{
    /// <summary>A button that pays out for an advert or a ticket. Bind what it grants to the behaviour's <c>executeEvent</c>.</summary>
    /// <param name="name">Its placement, and the key that its limit and cooldown are saved under.</param>
    public static SceneObject AdvertButton(string name, UIRVButton behaviour, params IEnumerable<SceneObject> content)
    {
        behaviour.placement = name;
        behaviour.rv = AdvertMark(behaviour.useTickets);
        behaviour.loading = Icon("clock", 26f).Inactive();
        return PrimaryButton(out behaviour.button, [behaviour.rv, behaviour.loading, .. content]).Named(name).With(behaviour);
    }

    /// <summary>A film, or a ticket while the player has one to use in its place.</summary>
    public static SceneObject AdvertMark(bool takesTickets = true) => takesTickets
        ? Box(26f, 26f, Icon("movie", 26f).As(out var advert), Icon("ticket-filled", 26f).As(out var ticket).Inactive())
            .Named("Advert Mark").With(new UIAdvertMark { advert = advert, ticket = ticket })
        : Icon("movie", 26f);

    /// <summary>The picture of a currency, which a component may change for another's.</summary>
    public static SceneObject CurrencyIcon(string currency, out UICurrencySprite icon, float size = 24f) =>
        Picture(null, size, size).Named("Currency").With(new UICurrencySprite { currency = currency }, out icon);

    /// <summary>A balance that the currency's icons fly to, and that counts up as they arrive.</summary>
    public static SceneObject CurrencyCounter(CurrencyType type)
    {
        var currency = Catalog.Get<Currency>(type.ToString());
        var counter = Counter(currency.sprite!.Name, out var amount).Named(currency.Name);
        counter.Transform.FindChild(currency.sprite.Name)!.Owner.With(new UICurrencyTarget { currency = currency.Name });
        amount.Owner.Wide().Aligned(Anchor.Right).With(new UIKeelVarText
        {
            keelVar = currency.keelVar,
            callManually = true,
            formatType = UIKeelVarText.FormatType.Custom,
            format = "N0",
        });
        return counter;
    }

    /// <summary>One reward, as ready, locked or claimed.</summary>
    public static SceneObject RewardTile(out UIGenericReward tile)
    {
        tile = new UIGenericReward();
        var ready = Column(Space.Small, CurrencyIcon("", out tile.currencySprite, 56f), Label(out tile.valueText).Centered()).Centered();
        tile.lockedParent = Cover(Icon("lock-filled", 16f).Tint(Palette.Muted).Pin(Anchor.TopRight, Space.Small, Space.Small),
            Column(Space.Small, CurrencyIcon("", out tile.currencySpriteLocked, 56f), Label(out tile.valueLockedText).Tint(Palette.Muted).Centered())
                .Centered().With(new CanvasGroup { Alpha = 0.6f }));
        tile.claimedParent = Cover(Badge("check", Palette.Teal, 48f));
        var backdrop = Node("Illustration").Fill().With(tile.rewardIllustration = new Image { CatchesPointer = false });

        return Card(backdrop, ready, tile.lockedParent, tile.claimedParent).Named("Reward").Centered().Size(120f, 144f)
            .Highlight(out tile.readyParent).With(tile);

        static SceneObject Cover(params IEnumerable<SceneObject> content) => Block(Palette.Ink, CardCut).Fill(1f).Containing(content).Inactive();
    }
}
