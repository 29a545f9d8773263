/*
 * Builds an item's tile from layers on one framed block, with a UIEquipmentItem that holds the
 * parts to be changed later. Colours, shapes and pictures are left to listener components on the
 * single elements, which are gathered into the tile once the face is complete. Each call makes a
 * separate tile with its own listeners. The marks for worn, invalid and badge start inactive.
 */
using Talonfall.Content.Screens.Kit;
using Talonfall.Equipment;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Equipment;

/// <summary>The tile of one item, shared by the grid, the worn slots, the merge and the loot box.</summary>
public static class EquipmentTile
{
    public const float Width = 104f, Height = 112f;

    /// <summary>The rarity's colour and shape and the item's picture, which follow the item of the tile around them.</summary>
    public static SceneObject Build()
    {
        var tile = new UIEquipmentItem();
        // The rarity marks share one parent, and the type icon below has another, so that either
        // group can be switched without touching the other or the item's picture.
        var rarity = Layer(
            Block(Color.White).Height(3f).Dock(Anchor.Bottom).With(new UIEquipmentRarityColor()),
            Row(Space.Tiny,
                    Picture(null, 18f, 18f).With(new UIEquipmentSprite { iconType = UIEquipmentSprite.IconType.Outline }, new UIEquipmentRarityColor()),
                    Figure(out tile.rarityLevel).FontSize(14f).Tint(Palette.Text))
                .Pin(Anchor.TopLeft, Space.Small, 6f)).Named("Rarity").As(out tile.rarityParent);
        var type = Layer(Picture(null, 16f, 16f).Tint(Palette.Muted).With(new UIEquipmentTypeSprite()).Pin(Anchor.TopRight, Space.Small, 7f))
            .Named("Type").As(out tile.typeParent);

        var face = Block(Palette.Panel.Faded(1f), 8f).Named("Equipment Item").Size(Width, Height).Framed(Palette.Line).Containing(
            Picture(null, 52f, 52f).Named("Picture").With(new UIEquipmentSprite(), new UIEquipmentRarityColor()).Pin(Anchor.Center, 0f, -4f),
            rarity,
            type,
            Figure(out tile.level).FontSize(14f).Tint(Palette.Muted).Pin(Anchor.BottomRight, Space.Small, 7f),
            Block(Palette.Teal, 4f).Named("Equipped").Size(18f, 18f).Containing(Icon("check", 14f).Tint(Palette.Ink))
                .Pin(Anchor.BottomLeft, Space.Small, Space.Small).Inactive().As(out tile.equipped),
            Block(Palette.Ink.Faded(0.7f), 8f).Named("Invalid").Fill().Inactive().As(out tile.invalid),
            Block(Palette.Green, 4f).Named("Badge").Size(20f, 20f).Containing(Icon("chevrons-up", 16f).Tint(Palette.Ink))
                .Pin(Anchor.TopRight, 28f, 5f).Inactive().As(out tile.badge), // beside the type icon, which it would hide
            Block(Color.Clear, 8f).Named("Sheet").Fill().Clickable(out tile.button));
        face.Highlight(out tile.selected);
        // This has to follow the building of the face: a listener added to it later would not be
        // in the list and would miss the tile's item. Inactive children are searched too, so a
        // listener under a hidden mark is found as well.
        tile.equipmentListeners = [.. face.FindAllInChildren<UIEquipmentListener>(includeInactive: true)];
        return face.With(tile);
    }
}
