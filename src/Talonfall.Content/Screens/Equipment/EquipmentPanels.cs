/*
 * Builds the panel of worn items and the panel with the details of one item. Each method creates
 * its panel component first, fills that component's fields through out arguments while the tree of
 * elements is written, and attaches it to the finished tree. The caller gets the component through
 * the out parameter and the tree as the return value. StatLine also adds its row to the details
 * component, so that component must exist before a row is made.
 */
using Keel.TweenSequences;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Equipment;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Equipment;

/// <summary>The four panels beside the locker's grid, of which one shows at a time.</summary>
public static class EquipmentPanels
{
    /// <summary>
    /// Three columns of 172 take 516 of the panel's 608, which leaves 92 for gaps and padding. The
    /// height of 218 leaves 106 beyond the 112 of a tile for the caption row and the card's own
    /// spacing.
    /// </summary>
    private const float SlotWidth = 172f, SlotHeight = 218f;

    /// <summary>One slot for each type of item, in the order of the types.</summary>
    public static SceneObject Equipped(out UIEquipmentEquipped panel)
    {
        panel = new UIEquipmentEquipped { equipmentItem = EquipmentTile.Build() };
        var slots = new List<SceneObject>();
        // The slots follow the enum, so a new type gets a slot without a change here, but it needs
        // a text under its own key: equipment_ and the type's name in lower case.
        foreach (var type in Enum.GetValues<EquipmentType>())
        {
            var slot = new UIEquipmentEquipped.EquipmentSlot { equipmentType = type };
            slots.Add(Card(
                    Row(Space.Small,
                        Picture(null, 16f, 16f).Tint(Palette.Muted).With(new UIEquipmentTypeSprite { equipmentType = type }),
                        Caption($"equipment_{type.ToString().ToLowerInvariant()}")),
                    Node("Place").Size(EquipmentTile.Width, EquipmentTile.Height).As(out SceneObject place)
                        .Containing(Block(Palette.Line.Faded(0.35f), 8f).Fill().Framed(Palette.Line))).Centered().Named($"Slot {type}"));
            // The As call in the expression above sets place, so this has to come after it. The
            // slot's parent is the tile-sized frame and not the card, which also holds the
            // caption.
            slot.parent = place.Transform;
            panel.slots.Add(slot);
        }

        return Panel(
                Title("equipment_equipped"),
                Grid(3, SlotWidth, SlotHeight, slots).Named("Slots"))
            .Named("Equipped").Size(608f, 592f).With(panel);
    }

    public static SceneObject Details(UIEquipmentManager screen, out UIEquipmentDetails panel)
    {
        // A lambda cannot capture an out parameter, so details holds the same object for the
        // Select below.
        var details = panel = new UIEquipmentDetails { item = EquipmentTile.Build().Get<UIEquipmentItem>() };
        var shown = panel.item.Owner;
        var close = IconButton("x", out var closeButton, 36f).Named("Close Details").Sounding(InterfaceSounds.Back);
        closeButton.Clicked.Add(screen.Close);
        // One row for each rarity that at least one model has a secondary stat for, in the order
        // of the enum; other rarities get no row. ToList makes StatLine run here, once per rarity.
        // Left lazy, the query would add rows to the panel only when read, and add them again at
        // each further reading.
        var lines = Enum.GetValues<Rarity>().Where(rarity => Game.Data.equipmentData.Exists(model => model.secondaryStats.Exists(stat => stat.rarity == rarity)))
            .Select(rarity => StatLine(rarity, details)).ToList();
        // The sequence is stored in moveSequence and attached within the same argument, so the
        // component holds the very object that sits on this panel, next to the CanvasGroup for its
        // fade.
        return Panel(
                Row(Space.Small,
                    Column(0f,
                        Label(out panel.rarity, "Equipment/common").FontSize(16f).Capitals(),
                        Title(out panel.title, "Equipment/equipment_name_chronograph").AsWritten()).Wide(),
                    close),
                Body(out panel.description, "Equipment/equipment_desc_chronograph").Tint(Palette.Muted).Aligned(Anchor.TopLeft).Height(24f),
                Row(Space.Large,
                    shown.Named("Shown Item"),
                    Column(Space.Small,
                        Row(Space.Small, Label(out panel.level).Capitals().Wide()),
                        Gauge(out panel.levelSlider, Palette.Teal, 8f),
                        Gap(Space.Small),
                        Row(Space.Small,
                            Figure(out panel.mainStatName, "Stats/damage").Tint(Palette.Muted).Wide(),
                            Heading(out panel.mainStatValue).Tint(Palette.Green))).Wide()).Height(150f),
                Column(Space.Tiny, lines),
                Spacer(),
                Row(Space.Medium,
                    Row(Space.Tiny, Icon("credits", 22f), Figure(out panel.dollarCost)),
                    Row(Space.Tiny, Icon("item-parts", 20f).Tint(Palette.Muted), Caption("equipment_parts"), Figure(out panel.materialsCost)),
                    Spacer()).Height(32f),
                Row(Space.Medium,
                    SecondaryButton(out panel.equipButton, ButtonLabel("equip")).Named("Equip").Width(200f),
                    PrimaryButton(out panel.upgradeButton, Heading("equipment_upgrade").Capitals(10f)).Named("Upgrade").Sounding(InterfaceSounds.Upgrade).Wide())
                    .Height(64f))
            .Named("Details").Size(608f, 592f).With(panel, new CanvasGroup(), panel.moveSequence = SlidingIn()).Inactive();
    }

    /// <summary>The details slide in from the grid's side each time they are given an item, and rest in place when closed midway.</summary>
    private static TweenSequence SlidingIn() => new()
    {
        autoPlay = false,
        restartOnActivate = false,
        tweens = [TweenStep.Move(-48f, 0f, 0.25f).Relative().From().WithEase(Ease.OutCubic), TweenStep.Fade(0f, 0.2f).From().Linked()],
    };

    private static SceneObject StatLine(Rarity rarity, UIEquipmentDetails panel)
    {
        var line = new UIEquipmentStatLine { rarity = rarity };
        panel.equipmentStatLines.Add(line);
        var stripe = Block(Color.White, 4f).Size(3f, 34f).Pin(Anchor.Left).As(out Image background);
        // The row's background is the stripe, 3 wide at the left edge, and not the faded block
        // behind the whole row, so a colour set through this field leaves the block as it is.
        line.background = background;
        return Block(Color.White.Faded(0.06f), 4f).Named($"Stat {rarity}").Height(34f).Containing(
            stripe,
            Row(Space.Small,
                Picture(Pictures.Get($"rarity-{rarity.ToString().ToLowerInvariant()}"), 16f, 16f).With(new UIEquipmentRarityColor { rarity = rarity }),
                Figure(out line.description).FontSize(16f).Wide(),
                Icon("lock-filled", 14f).Tint(Palette.Muted).As(out line.locked),
                Icon("check", 14f).Tint(Palette.Green).As(out line.unlocked)).Padded(12f, 0f).Fill()).With(line);
    }
}
