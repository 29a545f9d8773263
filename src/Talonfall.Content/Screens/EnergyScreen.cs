/*
 * Builds the energy popup as one nested expression around a single UIEnergyRVButton. That object
 * is created first, handed to the advert button, and only then given its limit text by the caption
 * below it. The figures are bound to variables in Game.Data, so that data must be there before
 * Build runs.
 */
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

    /// <summary>The refill's advert button; its daily count is saved under this name.</summary>
    public const string RefillName = "EnergyRefill";

    public static SceneObject Build()
    {
        var data = Game.Data;
        var offer = new UIEnergyRVButton { limit = true };
        return Popup(ViewName, 480f,
            Row(Heading("energy_title").Wide(), IconButton("x", out _).Does(UIButton.Action.Close)),
            Card(Row(Space.Large,
                    Icon("energy", 72f),
                    Column(0f,
                        Row(Space.Tiny, Title().With(Following(data.energy)), Label().Tint(Palette.Muted).With(Following(data.energyMax, "/"))),
                        Body("energy_description").Tint(Palette.Muted)).Wide()))
                .Padded(Space.Medium).Accent(Palette.Green),
            Column(12f,
                AdvertButton(RefillName, offer, ButtonLabel("energy_refill"), ButtonLabel().With(Following(data.energyPerRV, "+"))),
                Caption(out offer.limitText).Centered()),
            SecondaryButton("energy_shop", out var shop, "shopping-cart").Does(UIButton.Action.Close)
                .With(new UICurrencyStoreButton { rewardType = RewardType.Energy, button = shop }));
    }

    /// <summary>
    /// Binds a text to a variable and puts the prefix before its value: with 3 energy of 5, the
    /// title reads 3 and the muted label after it /5. The refill button passes + to mark a gain.
    /// </summary>
    private static UIKeelVarText Following(KeelInt variable, string prefix = "") => new() { keelVar = variable, prefix = prefix };
}
