/*
 * Builds the view in which the player picks a loadout before a mission. Build lays out the title
 * and the row for the cards, and gives a UILoadoutSpawner one card from Offer together with that
 * row and its canvas group. Offer creates the UILoadout first and passes it to Header, WeaponRow
 * and Footer, which store in it the texts, pictures and buttons they make. Its button can
 * therefore be wired only after the panel has been built.
 */
using Keel.UI.Views;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Loadouts;
using Talonfall.Weapons;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens;

/// <summary>The choice between two sets of weapons and ammunition before a mission.</summary>
public static class LoadoutScreen
{
    /// <summary>
    /// Two cards of 588 and a gap of 24 make 1200 pixels, the width of a 1280 window less a margin
    /// of 40 on both sides. The height of 568 and the margin below leave 112 pixels at the top for
    /// the title.
    /// </summary>
    private const float CardWidth = 588f, CardHeight = 568f, RowHeight = 116f, WashHeight = 72f;

    public static SceneObject Build() =>
        View(new UIView { viewName = UILoadoutSpawner.ViewName, onShowHideUIViews = ["Currencies"] }, Backdrop.Dimmed, Stage(
            Column(0f, Caption("loadout_caption").Tint(Palette.Teal), Title("loadout_title")).Centered().Pin(Anchor.Top, 0f, 30f),
            Row(Space.Large).Centered().Height(CardHeight).Dock(Anchor.Bottom, Space.Margin).As(out LayoutGroup row)
                .Named("Offer_New").With(new Canvas()).With(new CanvasGroup(), out var group)
                .With(new UILoadoutSpawner { loadout = Offer(), horizontalLayoutGroup = row, canvasGroup = group })));

    private static SceneObject Offer()
    {
        var card = new UILoadout();
        var plate = Panel(Header(card), Column(Enum.GetValues<WeaponType>().Select(slot => WeaponRow(slot, card))), Footer(card))
            .Named("Offer").Size(CardWidth, CardHeight).Padded(new Padding(Space.Large, 18f, Space.Large, Space.Large)).Spaced(18f)
            .Wash(Palette.Red, out card.difficultyBackground, WashHeight)
            .Highlight(out var hovered, WashHeight)
            .With(card, new HoverReveal { shown = hovered });
        // Footer has set the button by now; before the panel is built it would still be missing.
        card.button.Clicked.Add(card.PickLoadout);
        return plate;
    }

    private static SceneObject Header(UILoadout card) => Row(
        Label("loadout_standard").Capitals().As(out card.standardTitle),
        Row(
            Chip(Palette.Red, Icon("skull", 20f), Label("loadout_hard").Capitals()).Height(36f),
            Label("loadout_hard_reward").Tint(Palette.Gold)).As(out card.difficultyReward)).Height(36f);

    /// <summary>
    /// The slot's name is a key twice over, for a colour of the theme and for the term of the
    /// caption, so a new weapon type needs both. The entries of card.weapons follow the numeric
    /// order of the enum, as Offer goes through its values.
    /// </summary>
    private static SceneObject WeaponRow(WeaponType slot, UILoadout card)
    {
        var color = Palette.Theme.GetColor(slot.ToString());
        // In the text column of 160 pixels, the level takes 52 and the gap 8, which leaves 100 for
        // the gauge.
        var row = Card(Row(Space.Medium,
                Picture(out var illustration, 224f, 90f),
                Column(2f,
                    Caption($"loadout_slot_{slot}").Tint(color),
                    Label(out var name),
                    Row(Space.Small, Body(out var level).Tint(Palette.Muted).Width(52f), Gauge(out var progress, color, 4f).Wide())).Width(160f),
                UprightDivider(68f),
                Column(0f, Caption("loadout_ammo"), Heading(out var ammo).AsWritten()).Centered().Wide()))
            .Height(RowHeight).Accent(color)
            .With(new UIWeaponCard { illustration = illustration, name = name, level = level, slider = progress }, out var weaponCard);
        card.weapons.Add(new UILoadout.Weapon { weaponCard = weaponCard, ammo = ammo });
        return row;
    }

    /// <summary>
    /// The select button and the teal plate with the check fill the same node, the plate on top and
    /// inactive at first. Filled elements don't count in a layout, so the node needs a height of
    /// its own.
    /// </summary>
    private static SceneObject Footer(UILoadout card) => Row(
        Row(
            Picture(out card.blueprintTypeImage, 72f, 72f),
            Column(2f,
                Caption("loadout_blueprints"),
                Row(12f, Label().With(new LocalisedText(), out card.blueprintTypeName), Label(out card.blueprintAmount).Tint(Palette.Teal))))
            .Width(340f).As(out card.blueprintInfos),
        Node("Choice").Height(64f).Wide().Containing(
            PrimaryButton("loadout_select", out card.button).Fill().Sounding(InterfaceSounds.Confirm),
            Block(Palette.Teal, cut: 12f).Fill().Containing(Icon("check", 32f).Tint(Palette.Ink)).Inactive().As(out card.selected))).Tall();
}
