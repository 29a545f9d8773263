/*
 * Assembles the locker around one UIEquipmentManager, which is created first because the other
 * parts both fill its fields and call its methods. Locker gives it the grid, the merge button with
 * its badge, and the sort text; the panel builders return their components into its fields. The
 * panels lie on top of each other in one node, and only the worn items start active. The manager
 * is attached once the whole body has been built.
 */
using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Equipment;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Equipment;

/// <summary>The equipment locker: every owned item in a grid, beside the worn items, one item's details, the merge or its animation.</summary>
public static class EquipmentScreen
{
    public const string ViewName = "Equipment";

    /// <summary>
    /// The grid's 568 and the panels' 608 make 1176, so in the box of 1200, with one pinned to each
    /// side, 24 stay free between them.
    /// </summary>
    private const float GridWidth = 568f, PanelWidth = 608f, BodyHeight = 592f;

    public static SceneObject Build()
    {
        var screen = new UIEquipmentManager { equipmentItem = EquipmentTile.Build() };
        return View(new UIView { viewName = ViewName, onShowShowUIViews = [CurrencyManager.ViewName] }, Backdrop.Dimmed,
            TopBar(
                IconButton("home", out _).Named("Home").Sounding(InterfaceSounds.Back).Does(UIButton.Action.Home),
                Gap(0f),
                Heading("home_equipment")),
            Box(1200f, BodyHeight,
                    Locker(screen).Width(GridWidth).Pin(Anchor.TopLeft),
                    Node("Panels").Size(PanelWidth, BodyHeight).Pin(Anchor.Right).Containing(
                        EquipmentPanels.Equipped(out screen.equippedPanel),
                        EquipmentPanels.Details(screen, out screen.detailsPanel),
                        MergePanels.Merge(screen, out screen.mergePanel),
                        MergePanels.Animation(out screen.mergeAnimationPanel)))
                .Pin(Anchor.Center, 0f, Space.Large).With(screen));
    }

    private static SceneObject Locker(UIEquipmentManager screen)
    {
        var merge = SecondaryButton(out screen.mergeButton, Icon("chevrons-up", 18f).Tint(Palette.Green), ButtonLabel("equipment_merge"))
            .Named("Merge").Height(40f);
        merge.Containing(Block(Palette.Green, 4f).Named("Merge Badge").Size(12f, 12f).Pin(Anchor.TopRight, -3f, -3f).Inactive().As(out screen.mergeBadge));
        var sort = SecondaryButton(out var sortButton, Icon("refresh", 16f).Tint(Palette.Muted), Caption("equipment_sort"), Figure(out screen.sortText, "rarity").FontSize(16f))
            .Named("Sort").Height(40f);
        sortButton.Clicked.Add(screen.NextSortMode);

        var grid = Grid(5, EquipmentTile.Width, EquipmentTile.Height).Named("Equipment Grid");
        // The manager gets the grid's own transform, so tiles put under it are laid out in five
        // columns. These take 520 of the locker's 568, and the gaps have to fit in the other 48.
        screen.grid = grid.Transform;

        // A click between or below the tiles lets go of what is picked; a drag scrolls instead.
        var space = ScrollList(out _, grid).Fill().With(new Button { Navigable = false }, out Button spaceButton);
        spaceButton.Clicked.Add(screen.EmptyClick);
        // The header's 40 and the list's 592 - 56 = 536 make 576, which leaves 16 of the body's
        // height for the gap between them. A change to the header's height has to be matched in
        // the 56.
        return Column(Space.Medium,
            Row(Space.Small, Section("equipment_inventory", Palette.Teal).Wide(), sort, merge).Height(40f),
            Node("Locker").Grow().Containing(
                Body("equipment_empty").Tint(Palette.Muted).Centered().Pin(Anchor.Top, 0f, 120f).With(new UIEmptyInventory()),
                space).Height(BodyHeight - 56f));
    }
}
