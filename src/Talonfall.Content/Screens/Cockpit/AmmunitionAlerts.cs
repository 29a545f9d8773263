/*
 * Builds three pieces for a gun without ammunition: a countdown with an alarm, an offer at the
 * bottom of the display, and a popup that the offer can open. The offer and the popup both hold an
 * advert button from AdvertRefill, and the popup can also sell the refill for hard currency.
 * Components are made before or within the layout, which fills their fields through out arguments,
 * and events are joined up once both ends exist.
 */
using Engine.Audio;
using Keel.Currencies;
using Keel.UI.Controls;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Ammunition;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Loadouts;
using Talonfall.Rewards;
using static Talonfall.Content.Screens.Cockpit.GameScreen;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Cockpit;

/// <summary>What the display says and offers when the guns run dry.</summary>
public static class AmmunitionAlerts
{
    public static SceneObject Countdown()
    {
        var countdown = new UIOutOfAmmo();
        // The alarm and the countdown sit on the same plate; the sound is tied to countdownEvent
        // below, not to the plate's appearance.
        var plate = Instrument(Row(Space.Medium,
                Icon("alert-triangle", 36f).Tint(Palette.Red),
                Column(0f, Label("out_of_ammo").Capitals().Tint(Palette.Red), Caption("out_of_ammo_countdown")),
                UprightDivider(40f),
                Title(out countdown.countdownTextMesh).Centered().Width(48f)))
            .Named("Out Of Ammo").Padded(Space.Medium, 0f).Height(72f).Accent(Palette.Red).Pin(Anchor.Top, 0f, 144f)
            .With(new AudioSource { Clip = CabinSounds.MasterAlarm }, out var alarm).With(countdown);
        countdown.countdownEvent.Add(alarm.Play);
        return plate;
    }

    public static SceneObject RefillOffer()
    {
        var data = Game.Data;
        // Both buttons are made here, inside the toggle's fields, and the row below takes them
        // from there. The ammunition is listed as big, medium, small.
        var toggle = new UIRefillWeaponToggle
        {
            ammoInts = [data.ammoBig, data.ammoMedium, data.ammoSmall],
            weaponRefillGold = data.weaponRefillGold,
            weaponRefillIntrusivePopup = data.weaponRefillIntrusivePopup,
            refillButton = AdvertRefill(out _),
            popupButton = PrimaryButton("refill", out var open, "refresh"),
        };
        open.Clicked.Add(toggle.ShowPopup);
        toggle.parent = Row(toggle.refillButton, toggle.popupButton).With(new CanvasGroup(), new Entrance()).Pin(Anchor.Bottom, 0f, 112f);
        // The toggle sits on the outer layer, not on the row it holds as parent, so hiding that
        // row leaves the toggle's own object active.
        return Layer(Layer(toggle.parent)).Named("Refill Offer").With(toggle);
    }

    public static SceneObject RefillPopup()
    {
        var card = new UIWeaponCard();
        // The currency is set before the layout, which reads it for the icon on the buy button.
        // The cost is not a number here but the variable "weaponRefillPrice" from the catalogue.
        var purchase = new UICurrencyButton
        {
            currency = nameof(CurrencyType.Hard),
            costType = UICurrencyButton.CostType.Dynamic,
            dynamicCost = Catalog.Get<KeelFloat>("weaponRefillPrice"),
        };
        // The order of the arguments matters: the row creates the advert's component, and the
        // caption after it writes limitText into that component. With the caption first, the code
        // would not compile.
        var view = Popup(UIRefillWeaponPopup.ViewName, 560f,
            Row(Space.Small,
                Heading("refill_title").Wide(),
                Counter("gold", out var gold),
                IconButton("x", out _).Does(UIButton.Action.Close)),
            Card(Row(Space.Large,
                    Picture(out card.illustration, 160f, 96f),
                    Column(0f, Label(out card.name), Heading().Named("Ammunition").AsWritten().Tint(Palette.Teal)).Wide()))
                .Padded(Space.Medium).Accent(Palette.Teal).With(card),
            Row(
                SecondaryButton(out purchase.button, ButtonLabel("refill"), CurrencyIcon(purchase.currency, out _), ButtonLabel(out purchase.costText))
                    .Named("Buy Refill").Wide().With(purchase),
                AdvertRefill(out var advert).Wide()),
            Caption(out advert.limitText).Aligned(Anchor.Right));

        // The counter looks up its variable by the purchase's currency, so the balance shown is in
        // the currency that the refill costs.
        gold.Owner.With(new UIKeelVarText { keelVar = Catalog.Get<Currency>(purchase.currency).keelVar });
        // The purchase names both steps, the refill and then the hiding of the popup. The advert's
        // list below holds the hiding alone, since its button has a UIRVButtonRefill of its own.
        // Both need the finished view, so they are set after it.
        purchase.executeEvent = [UIRVButtonRefill.RefillChosenWeapon, view.Get<UIView>().Hide];
        advert.executeEvent = [view.Get<UIView>().Hide];
        return view.With(new UIRefillWeaponPopup { weaponCard = card });
    }

    // The two buttons have one name, and so one daily limit.
    private static SceneObject AdvertRefill(out UIRVButtonRefill refill) =>
        AdvertButton("WeaponRefill", refill = new UIRVButtonRefill { limit = true }, ButtonLabel("refill"));
}
