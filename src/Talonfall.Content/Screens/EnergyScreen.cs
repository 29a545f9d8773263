using Keel.UI.Controls;
using Keel.UI.Views;
using Talonfall.Content.Screens.Kit;
using Talonfall.Energy;
using Talonfall.Rewards;
using Talonfall.Shop;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens;

/// <summary>Explains energy and offers more of it for an advert.</summary>
public static class EnergyScreen
{
    public const string ViewName = "EnergyShop";

    public static SceneObject Build()
    {
        var data = Game.Data;
        // The shop's energy ladder is the offer; the button shares its advert button's name, and so its daily count.
        var offer = new UIEnergyRVButton();
        return Popup(ViewName, 480f,
            Row(Heading("energy_title").Wide(), IconButton("x", out _).Does(UIButton.Action.Close)),
            Card(Row(Space.Large,
                    Icon("energy", 72f),
                    Column(0f,
                        Row(Space.Tiny, Title().With(Following(data.energy)), Label().Tint(Palette.Muted).With(Following(data.energyMax, "/"))),
                        Body("energy_description").Tint(Palette.Muted)).Wide()))
                .Padded(Space.Medium).Accent(Palette.Green),
            Column(12f,
                AdvertButton(UIShopRVTrack.AdvertName(offer.ladder), offer, ButtonLabel("energy_refill"), ButtonLabel(out offer.amount)),
                Caption(out offer.limitText).Centered()),
            SecondaryButton("energy_shop", out var shop, "shopping-cart").Does(UIButton.Action.Close)
                .With(new UICurrencyStoreButton { rewardType = RewardType.Energy, button = shop }));
    }

    private static UIKeelVarText Following(KeelInt variable, string prefix = "") => new() { keelVar = variable, prefix = prefix };
}
