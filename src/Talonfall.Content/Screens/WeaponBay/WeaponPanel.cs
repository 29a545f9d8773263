/*
 * Builds the panel that shows one weapon, either for display alone or with the actions to upgrade,
 * unlock and prestige it. A single UICardViewer runs through the methods: each makes its part of
 * the panel and stores the texts, bars, images and buttons in the viewer's fields. Details lays
 * out what both uses share, and ForUpgrading adds the actions, the prestige offer and the sound.
 * Of the actions only the upgrade button starts active; the others wait, hidden, in the same
 * place. Apart from opening and cancelling the prestige offer, what happens on a click is left to
 * the viewer.
 */
using Engine.Audio;
using Keel.Currencies;
using Keel.Feedbacks.Sounds;
using Keel.UI.Themes;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Rewards;
using Talonfall.WeaponBay;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.WeaponBay;

/// <summary>One weapon in detail: its picture beside the live preview, and its level and stats as bars.</summary>
public static class WeaponPanel
{
    /// <summary>
    /// The blueprint and the preview share PictureHeight so that they stand level. PanelWidth
    /// beside the 568 of WeaponsScreen's slot column leaves 24 of its 1200 between them.
    /// </summary>
    private const float PanelWidth = 608f, PictureHeight = 184f, ActionHeight = 64f, StarSize = 22f;
    private const int StatRows = 3;

    /// <summary>With nothing to click, for a weapon that has just been won.</summary>
    public static SceneObject ForShow(out UICardViewer viewer) => Details(viewer = new UICardViewer());

    public static SceneObject ForUpgrading()
    {
        var viewer = new UICardViewer();
        // The order of the arguments matters, as they are evaluated from left to right: Actions
        // assigns viewer.prestigeButton, to which PrestigeOffer then subscribes.
        return Details(viewer).Height(592f).Containing(Spacer(), Actions(viewer), PrestigeOffer(viewer))
            .With(new AudioSource { Clip = InterfaceSounds.Upgrade }, out var source)
            .With(viewer.audioSourceHelper = new AudioSourceHelper { audioSource = source });
    }

    /// <summary>
    /// Fills only what both uses share. After ForShow, the action buttons, their price texts,
    /// prestigePanel and audioSourceHelper have not been set by this class.
    /// </summary>
    private static SceneObject Details(UICardViewer viewer)
    {
        // The rows must be stored before the panel is built, since Comparison writes its bars and
        // texts into them. No levelStat is created here, so the viewer has to bring its own.
        viewer.stats = [.. Enumerable.Range(0, StatRows).Select(_ => new UICardViewer.UIStats())];
        return Panel(
                Column(0f,
                    Row(Title(out viewer.nameText).Wide(), Stars(viewer)).Height(46f),
                    Body(out viewer.descriptionText).Tint(Palette.Muted).Aligned(Anchor.TopLeft).Height(40f)),
                Row(Space.Small, Blueprint(viewer), Preview(viewer)),
                Column(0f,
                [
                    Comparison(viewer.levelStat, Label(out viewer.levelStat.name, "bay_level").Capitals(), 12f).Height(48f),
                    Divider(),
                    Gap(6f),
                    .. viewer.stats.Select(row => Comparison(row, Figure(out row.name).Tint(Palette.Muted), 8f).Height(38f)),
                ]))
            .Named("Weapon Viewer").Spaced(Space.Small).Width(PanelWidth).With(viewer);
    }

    private static SceneObject Stars(UICardViewer viewer)
    {
        // The highest count among all weapons keeps the row equally wide whichever is chosen: if
        // it is 3, three empty stars are drawn. Max throws when weaponData is empty.
        var count = Game.Data.weaponData.Max(weapon => weapon.prestigeData.prestigeCount);
        // Empty for now, and given to the viewer as the parent for earned stars. It is pinned over
        // the empty ones with the same spacing, so that each earned star covers an empty one.
        var earned = Row(Space.Tiny).Named("Stars").Pin(Anchor.Left);
        (viewer.starsParent, viewer.starTemplate) = (earned.Transform, Icon("star-filled", StarSize).Tint(Palette.Gold));
        return Column(2f,
            Caption("bay_prestige").FontSize(13f).Aligned(Anchor.Right),
            Row(Space.Tiny, [.. Enumerable.Range(0, count).Select(_ => Icon("star", StarSize).Tint(Palette.Muted.Faded(0.45f))), earned]));
    }

    private static SceneObject Blueprint(UICardViewer viewer)
    {
        // Lines fall at multiples of 20.5: the eleventh upright at 225.5 of 248, the eighth level
        // one at 164 of 184. A ninth would be at 184.5, outside the picture.
        const float width = 248f, cell = 20.5f;
        var ruling = Palette.Line.Faded(0.45f);
        return Block(Palette.Ink.Faded(0.72f), Space.Small).Size(width, PictureHeight).Wash(Palette.Muted).Framed(Palette.Line)
            .Containing(Enumerable.Range(1, 11).Select(line => Block(ruling).Size(1f, PictureHeight).Pin(Anchor.Left, line * cell)))
            .Containing(Enumerable.Range(1, 8).Select(line => Block(ruling).Size(width, 1f).Pin(Anchor.Top, 0f, line * cell)))
            .Containing(Picture(out viewer.illustration, 224f, 140f));
    }

    private static SceneObject Preview(UICardViewer viewer)
    {
        (viewer.renderTexture, viewer.renderTextureResolution) = (new RenderTexture(512, 512), 0.8f);
        // The viewer and the image share one texture, so what is rendered into it appears here
        // without a copy.
        viewer.renderTextureImage = new Image { Texture = viewer.renderTexture, CatchesPointer = false };
        var tag = Row(6f, Disc(7f, Palette.Red), Caption("bay_preview").FontSize(13f).Tint(Palette.Text))
            .With(new Image { Color = Palette.Ink.Faded(0.85f), CatchesPointer = false }).Padded(Space.Small, 3f);
        return Block(Palette.Line).Named("Preview").Size(304f, PictureHeight)
            .Containing(Node("Picture").Fill(1f).With(viewer.renderTextureImage), tag.Pin(Anchor.TopLeft, Space.Small, Space.Small));
    }

    /// <summary>
    /// The bars lie over one another, so their order matters: next in pale green, current in green
    /// above it, initial on top. Filled to 0.7, 0.5 and 0.3, they show the text colour up to 0.3,
    /// green up to 0.5 and pale green up to 0.7. The fixed widths around them keep the columns of
    /// all rows in line.
    /// </summary>
    private static SceneObject Comparison(UICardViewer.UIStats row, SceneObject name, float barHeight) => Row(Space.Small,
        name.Width(140f),
        Bar(out row.nextBar, Palette.Green.Faded(0.4f), barHeight).Wide().Containing(
            Block(Palette.Green).Fill().As<Image>(out row.currentBar).With(new UIColorListener { ColorName = "Success" }),
            Block(Palette.Text).Fill().As<Image>(out row.initialBar)),
        Figure(out row.currentValue).Aligned(Anchor.Right).Width(72f),
        Box(88f, 28f,
            Figure(out row.arrow).Showing("›").FontSize(28f).Tint(Palette.Muted).Pin(Anchor.Left, Space.Tiny),
            Figure(out row.nextValue).With(new UIColorListener { ColorName = "Success" }).Pin(Anchor.Right)));

    /// <summary>One place, in which later actions cover earlier ones.</summary>
    private static SceneObject Actions(UICardViewer viewer) => Node("Actions").Height(ActionHeight).Containing(
        UpgradeButton(viewer).Fill(),
        viewer.blueprintMode = BlueprintPrice(viewer).Pin(Anchor.Right, 10f).Inactive(),
        PrimaryButton(out viewer.prestigeButton, Icon("star-filled", 28f), Heading("bay_prestige")).Named("Prestige").Fill().Inactive(),
        GoldButton(viewer).Fill().Inactive(),
        viewer.maxState = Card(Label("bay_max_level").Capitals().Tint(Palette.Gold)).Tint(Palette.Ink).Centered().Fill().Inactive());

    // The coin hangs on the price, so that it is hidden with it.
    private static SceneObject UpgradeButton(UICardViewer viewer) => PrimaryButton(out viewer.button,
            Heading("bay_upgrade").Capitals(10f).Wide(),
            Heading(out viewer.costText).Containing(Icon("credits", 26f).Pin(Anchor.Left, -34f)))
        .Named("Upgrade").With(viewer.shineEffect = new ShineEffect());

    /// <summary>No part of the button, which would grey out the red of whatever is lacking.</summary>
    private static SceneObject BlueprintPrice(UICardViewer viewer) => Row(Space.Small,
            Icon("credits", 22f), Figure(out viewer.costCoinBlueprintText),
            Gap(0f),
            Picture(out viewer.blueprintTypeImage, 24f, 24f), Figure(out viewer.costBlueprintText))
        .With(new Image { Color = Palette.Ink, Shape = Shape.Cut(Px(Space.Small)), CatchesPointer = false }).Padded(12f, 0f).Height(44f);

    private static SceneObject GoldButton(UICardViewer viewer)
    {
        // The initializer adds UnlockHardWeapon to the executeEvent that the new button already
        // has; it does not replace the event.
        var gold = viewer.hardUnclockCurrencyButton = new UICurrencyButton
        {
            currency = nameof(CurrencyType.Hard),
            costType = UICurrencyButton.CostType.Manual,
            executeEvent = { viewer.UnlockHardWeapon },
        };
        return PrimaryButton(out gold.button, Heading("bay_unlock").Capitals(10f).Wide(), Icon("gold", 28f), Heading(out gold.costText))
            .Named("Unlock").With(gold);
    }

    private static SceneObject PrestigeOffer(UICardViewer viewer)
    {
        // Starts hidden and, once shown, fills the whole panel. Cancel is handled below, while
        // confirm is only handed to the viewer, as prestigePopupButton.
        var offer = viewer.prestigePanel = Panel(
                Badge("star-filled", Palette.Gold, 64f),
                Title("bay_prestige").Centered(),
                Body("bay_prestige_offer").Tint(Palette.Muted).Centered().Width(440f),
                RewardTile(out viewer.prestigeReward).Inactive(),
                Gap(0f),
                Row(
                    SecondaryButton("cancel", out var cancel).Sounding(InterfaceSounds.Back),
                    PrimaryButton("confirm", out viewer.prestigePopupButton).Sounding(InterfaceSounds.Upgrade)))
            .Named("Prestige Offer").Tint(Palette.Panel.Faded(1f)).Wash(Palette.Gold, 200f).Centered().Fill()
            .With(new CanvasGroup(), new Entrance()).Inactive();
        viewer.prestigeButton!.Clicked.Add(() => offer.SetActive(true));
        cancel.Clicked.Add(() => offer.SetActive(false));
        return offer;
    }
}
