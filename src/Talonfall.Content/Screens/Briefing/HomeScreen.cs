/*
 * Builds the "Main" view: a top bar with the rank, and a column on the left with the logo,
 * campaign card, play button and menu tiles. Controls reach their components through out
 * arguments. The tiles lead on by naming the view they open, whereas the play button calls its own
 * component. The equipment tile is switched by a listener on a game variable.
 */
using Keel.Listeners;
using Keel.UI.Views;
using Talonfall.Campaigns;
using Talonfall.Content.Screens.Debriefing;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Shop;
using Talonfall.Story;
using Talonfall.WeaponBay;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Briefing;

/// <summary>The main menu, in a column beside the next mission's battlefield.</summary>
public static class HomeScreen
{
    /// <summary>
    /// The top padding is one Space.Medium short of the bar's height, because the column's gap
    /// after the first spacer adds that much. The logo thus starts below the bar even when the
    /// spacers shrink to nothing.
    /// </summary>
    public static SceneObject Build() => View(new UIView { viewName = "Main", onShowShowUIViews = ["Currencies"] }, Backdrop.Shaded,
        TopBar(RankBars.Compact()),
        Column(Space.Medium,
                Spacer(),
                Logo(),
                Spacer(),
                CampaignCard(),
                Play(),
                Menus())
            .Width(432f).Dock(Anchor.Left, Space.Margin).Padded(new Padding(0f, Space.TopBar - Space.Medium, 0f, 0f)));

    /// <summary>Tiles with an icon over a word, so that three fit. The equipment's is there only while equipment is switched on.</summary>
    private static SceneObject Menus()
    {
        // The tile starts inactive, and its listener sits on the row instead. The row does not
        // depend on the tile's state, so the listener can switch the tile on as well as off.
        var equipment = TileButton("home_equipment", out _, "backpack").Named("Equipment").Opens("Equipment").Inactive();
        return Row(Space.Small,
                WeaponsButton(),
                equipment,
                TileButton("home_shop", out _, "shopping-cart").Named("Shop").Opens(UIShop.ViewName))
            .With(new KeelVarListener { keelVar = Game.Data.featuresEquipment, boolEvent = { equipment.SetActive } });
    }

    /// <summary>Marked while the credits would pay for several upgrades.</summary>
    private static SceneObject WeaponsButton()
    {
        // Made before the tile, because it is used twice: as the tile's child and as the container
        // that UIUpgradeAvailable is given.
        var marker = Chip(Palette.Amber, Icon("chevrons-up", 16f)).Named("Upgrades").Pin(Anchor.TopRight, Space.Small, -Space.Small).Scaled(0.8f);
        return TileButton("home_weapons", out _, "current-location").Named("Weapons").Opens("Weapons")
            .Containing(marker).With(new UIUpgradeAvailable { container = marker });
    }

    /// <summary>
    /// Two components share the card: UICampaignBar is given the gauge, percentage and title,
    /// UICampaignIllustration the picture. The track below them carries its own component, so its
    /// out argument is dropped.
    /// </summary>
    private static SceneObject CampaignCard() => Panel(
            Row(Space.Medium,
                Picture(out var picture, 96f, 54f).Framed(Palette.Line),
                Column(0f,
                    Row(Space.Small,
                        Caption("home_campaign").Wide(),
                        Gauge(out var gauge, Palette.Teal, 4f).Width(40f),
                        Caption(out var percentage).Tint(Palette.Teal)),
                    Heading(out var title).AsWritten().FontSize(28f)).Wide()),
            CampaignTrack.Build(out _, UICampaignProgress.AnimationType.None))
        .With(new UICampaignBar { slider = gauge, percentage = percentage, title = title }, new UICampaignIllustration { image = picture });

    private static SceneObject Play()
    {
        // Unlike the tiles, this button names no view to open; where it leads is left to
        // UIPlayButton.Next.
        var play = PrimaryButton(out var button, Icon("player-play-filled", 36f), Title("home_play").FontSize(44f).Capitals(12f))
            .Named("Play").Height(88f).Sounding(InterfaceSounds.Confirm).With(new UIPlayButton(), out var action);
        button.Clicked.Add(action.Next);
        return play;
    }
}
