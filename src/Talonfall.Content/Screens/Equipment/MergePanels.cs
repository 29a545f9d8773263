/*
 * Builds the merge panel, where items are picked, and the panel that animates the result. Merge
 * creates a UIEquipmentMerge with two templates, a tile and a placeholder, and lets Slots fill the
 * parents of its four places. Animation creates a UIEquipmentMergeAnimation and places its parts
 * by fixed offsets, then hands over the last references through Also. Both share Comparison for
 * their lines of old and new values. Both panels start inactive and return their component through
 * the out parameter, for the screen to keep.
 */
using Keel.TweenSequences;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Equipment;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Equipment;

/// <summary>The merge beside the locker's grid, and the animation that shows a merge made.</summary>
public static class MergePanels
{
    private const float PanelWidth = 608f, PanelHeight = 592f;

    public static SceneObject Merge(UIEquipmentManager screen, out UIEquipmentMerge panel)
    {
        // The two templates have the same size, so a place in the row can hold either an item's
        // tile or the placeholder for a missing one without moving its neighbours.
        panel = new UIEquipmentMerge { equipmentItem = EquipmentTile.Build(), equipmentMergeResource = Placeholder() };
        var close = IconButton("x", out var closeButton, 36f).Named("Close Merge").Sounding(InterfaceSounds.Back);
        closeButton.Clicked.Add(screen.Close);
        var confirm = PrimaryButton(out var confirmButton, Icon("chevrons-up", 28f), Heading("equipment_merge").Capitals(10f))
            .Named("Confirm Merge").Sounding(InterfaceSounds.Upgrade).Height(64f).As(out panel.mergeButton);
        confirmButton.Clicked.Add(panel.Merge);

        // A click on the panel outside its slots and buttons starts the merge over.
        var space = new Button { Navigable = false };
        space.Clicked.Add(panel.EmptyClick);

        // At first the panel asks for a pick: the slots, the instruction, the refusal and the
        // confirm button start inactive. The spacer takes the height that is left, which keeps the
        // refusal and the button at the bottom whatever is shown above them.
        return Panel(
                Row(Space.Small, Title("equipment_merge").Wide(), close),
                Body("equipment_merge_pick").Tint(Palette.Muted).Height(48f).As(out panel.selectParent),
                Slots(panel).As(out panel.slots),
                Row(Space.Small, Icon("info-circle", 18f).Tint(Palette.Amber), Label(out panel.instruction, "Equipment/required_identical_equipment").FontSize(18f))
                    .Height(28f).Inactive(),
                Column(Space.Small,
                        Heading(out panel.equipmentName, "Equipment/equipment_name_chronograph").AsWritten(),
                        Comparison(Figure(out panel.mainStatName, "Stats/damage").Tint(Palette.Muted), out panel.mainStatValue, out panel.mainStatNextValue),
                        Comparison(Figure("equipment_max_level").Tint(Palette.Muted), out panel.maxLevelValue, out panel.maxLevelNextValue),
                        Row(Space.Small, Figure("equipment_unlocks").Tint(Palette.Muted).Width(180f), Figure(out panel.secondaryStat).Tint(Palette.Gold).Wide())
                            .Height(30f).As(out panel.secondary))
                    .As(out panel.statsParent),
                Spacer(),
                Chip("equipment_merge_refused", Palette.Red, "alert-triangle").Inactive().As(out panel.refusal),
                confirm.Inactive())
            .Named("Merge Panel").Size(PanelWidth, PanelHeight).With(panel).With(space).Inactive();
    }

    /// <summary>Runs on a stage of its own, without a layout, since its tiles move freely.</summary>
    public static SceneObject Animation(out UIEquipmentMergeAnimation panel)
    {
        panel = new UIEquipmentMergeAnimation { equipmentItem = EquipmentTile.Build().Shining() };
        var carry = panel;
        var proceed = PrimaryButton(out var proceedButton, Heading("continue").Capitals(10f)).Named("Continue Merge").Height(64f).Width(320f);
        proceedButton.Clicked.Add(carry.Continue);
        SceneObject secondary;
        // The effect is centred on the main slot: 76 + 300 / 2 = 226 from the top, and 170 + 112 /
        // 2 = 226 as well. Moving one means moving the other. The two resource slots start 80
        // higher and 190 to either side, so their outer edges are 190 + 52 = 242 from the middle,
        // within the panel's half width of 304.
        return Block(Palette.Panel, 16f).Named("Merge Animation").Size(PanelWidth, PanelHeight).Framed(Palette.Line).Containing(
                Title("equipment_merge").Pin(Anchor.TopLeft, Space.Large, Space.Large),
                Node("Main Slot").Size(EquipmentTile.Width, EquipmentTile.Height).Pin(Anchor.Top, 0f, 170f).As(out RectTransform main),
                Node("Slot 1").Size(EquipmentTile.Width, EquipmentTile.Height).Pin(Anchor.Top, -190f, 90f).As(out RectTransform first),
                Node("Slot 2").Size(EquipmentTile.Width, EquipmentTile.Height).Pin(Anchor.Top, 190f, 90f).As(out RectTransform second),
                Node("Effect").Size(300f, 300f).Pin(Anchor.Top, 0f, 76f).Inactive().As(out panel.fx).Containing(
                    Disc(300f, Color.White, 3f).With(new UIEquipmentRarityColor()),
                    Disc(264f, Color.White, 1f).With(new UIEquipmentRarityColor())),
                Column(Space.Small,
                        Comparison(Figure(out panel.mainStatName, "Stats/damage").Tint(Palette.Muted), out panel.mainStatValue, out panel.mainStatNextValue),
                        Comparison(Figure("equipment_max_level").Tint(Palette.Muted), out panel.maxLevelValue, out panel.maxLevelNextValue),
                        secondary = Row(Space.Small, Figure("equipment_unlocks").Tint(Palette.Muted).Width(180f), Figure(out panel.secondaryStat).Tint(Palette.Gold).Wide())
                            .Height(30f))
                    .Width(520f).Pin(Anchor.Bottom, 0f, 100f).With(new CanvasGroup(), RisingIn()).As(out panel.stats),
                Node("Continue").Size(320f, 64f).Pin(Anchor.Bottom, 0f, Space.Large).Containing(proceed.Fill()).Inactive().As(out panel.continueParent))
            .With(panel).Inactive()
            .Also(panel, main, first, second, secondary);
    }

    /// <summary>
    /// Sets the references that the tree's expression could only put into locals. As the call
    /// stands at the end of that chain, its arguments are read after the nodes have been made, when
    /// the locals are assigned. It returns the element unchanged so that the chain can end in it.
    /// </summary>
    private static SceneObject Also(this SceneObject element, UIEquipmentMergeAnimation panel, RectTransform main, RectTransform first, RectTransform second, SceneObject secondary)
    {
        (panel.mainSlot, panel.slot1, panel.slot2, panel.secondary) = (main, first, second, secondary);
        return element;
    }

    /// <summary>The stats block rises into place as its lines start to appear; the animation plays it.</summary>
    private static TweenSequence RisingIn() => new()
    {
        autoPlay = false,
        restartOnActivate = false,
        tweens = [TweenStep.Move(0f, 24f, 0.3f).Relative().From().WithEase(Ease.OutCubic), TweenStep.Fade(0f, 0.3f).From().Linked()],
    };

    /// <summary>
    /// One line of name, present value, arrow and next value. The name's 180 and the height of 30
    /// are repeated by the unlock rows of both panels, so their values start in the same column;
    /// change them together.
    /// </summary>
    private static SceneObject Comparison(SceneObject name, out Text now, out Text next) => Row(Space.Small,
        name.Width(180f),
        Figure(out now).Width(72f).Aligned(Anchor.Right),
        Figure().Showing("›").FontSize(24f).Tint(Palette.Muted),
        Figure(out next).Tint(Palette.Green).Wide()).Height(30f);

    /// <summary>The target, its two resources and what they make, in a row.</summary>
    private static SceneObject Slots(UIEquipmentMerge panel)
    {
        // Makes an empty frame the size of a tile and returns its transform through the out
        // argument, straight into the panel's slot. Only a field or a variable can be passed that
        // way, so the slots' parent cannot become a property. The marks are children of the same
        // frame and stay there beside the tile it receives.
        SceneObject Place(string name, out Transform parent, params IEnumerable<SceneObject> marks) =>
            Node(name).Size(EquipmentTile.Width, EquipmentTile.Height).Containing(marks).As(out parent);

        var arrowDown = Icon("chevron-down", 22f).Tint(Palette.Amber).Named("Arrow").Pin(Anchor.Top, 0f, -26f);
        // The six entries take 104 + 22 + 104 + 136 + 22 + 104 = 492 of the panel's 608, which
        // leaves 116 for five gaps and the padding. The second resource and its plus form one
        // entry: its width of 104 + 32 leaves room for the sign of 22 and a gap of 10. The
        // outline's padding of -4 makes it 112 by 120, so it frames the result from outside.
        return Row(Space.Small,
                Place("Main", out panel.mainSlot.parent!),
                Sign("plus"),
                Place("Resource 1", out panel.slot1.parent!, arrowDown),
                Node("Second").Size(EquipmentTile.Width + 32f, EquipmentTile.Height).Containing(
                    Sign("plus").Pin(Anchor.Left),
                    Place("Resource 2", out panel.slot2.parent!, Icon("chevron-down", 22f).Tint(Palette.Amber).Named("Arrow").Pin(Anchor.Top, 0f, -26f)).Pin(Anchor.Right)),
                Sign("arrow-right").As(out panel.arrow),
                Place("Result", out panel.resultSlot.parent!,
                    Block(Color.Clear, 8f).Named("Outline").Fill(new Padding(-4f, -4f, -4f, -4f)).Framed(Palette.Gold, 2f).Inactive().As(out panel.mergeOutline)))
            .Height(150f).Centered().Inactive();
    }

    private static SceneObject Sign(string icon) => Icon(icon, 22f).Tint(Palette.Muted);

    /// <summary>An empty slot that shows what it wants: the very model, or any item of the row.</summary>
    private static SceneObject Placeholder()
    {
        var wanted = new UIEquipmentMergeResource();
        // The positions and sizes repeat those of EquipmentTile, so the picture, rarity, type and
        // level stay where they are when a real tile takes the place. The item's picture and the
        // plus share one spot, so only one of them should be shown at a time.
        var face = Block(Palette.Ink.Faded(0.5f), 8f).Named("Wanted").Size(EquipmentTile.Width, EquipmentTile.Height).Framed(Palette.Muted.Faded(0.6f)).Containing(
            Picture(null, 52f, 52f).With(new UIEquipmentSprite(), new UIEquipmentRarityColor()).Pin(Anchor.Center, 0f, -4f).As(out wanted.mainIcon),
            Icon("plus", 40f).Tint(Palette.Muted).Pin(Anchor.Center, 0f, -4f).As(out wanted.anyIcon),
            Layer(Row(Space.Tiny,
                    Picture(null, 18f, 18f).With(new UIEquipmentSprite { iconType = UIEquipmentSprite.IconType.Outline }, new UIEquipmentRarityColor()),
                    Figure(out wanted.rarityLevel).FontSize(14f))
                .Pin(Anchor.TopLeft, Space.Small, 6f)).As(out wanted.rarityParent),
            Layer(Picture(null, 16f, 16f).Tint(Palette.Muted).With(new UIEquipmentTypeSprite()).Pin(Anchor.TopRight, Space.Small, 7f)).As(out wanted.typeParent),
            Figure(out wanted.level).FontSize(14f).Tint(Palette.Muted).Pin(Anchor.BottomRight, Space.Small, 7f));
        face.Get<Image>().Color = Palette.Ink.Faded(0.5f);
        // Gathered after the face is complete, as in the tile, so that the picture, the rarity
        // marks and the type icon can all follow the wanted item.
        wanted.equipmentListeners = [.. face.FindAllInChildren<UIEquipmentListener>(includeInactive: true)];
        return face.With(wanted);
    }
}
