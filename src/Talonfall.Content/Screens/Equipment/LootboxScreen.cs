/*
 * Builds the stages of a loot box opening on one view, all driven by a single UILootboxManager.
 * Build creates the manager first, and Crate, Band and Recap each add one stage, store its root in
 * the manager and wire its buttons. Of the stages only the crate starts active, under the title;
 * the band, the details, the continue button and the recap wait for the manager to show them.
 * OpenLootbox and Continue are the two ways in which clicks reach it.
 */
using Keel.UI.Views;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Equipment;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Equipment;

/// <summary>The opening of a loot box: the crate, the strip that slides to each prize, the prize in detail, and the recap.</summary>
public static class LootboxScreen
{
    private const float BandHeight = 168f;

    public static SceneObject Build()
    {
        var proceed = PrimaryButton(out var proceedButton, Heading("continue").Capitals(10f)).Named("Continue").Width(320f).Height(64f);
        var opening = new UILootboxManager
        {
            equipmentItem = EquipmentTile.Build(),
            defaultLootbox = Catalog.Get<LootboxData>("supply-crate"),
        };
        proceedButton.Clicked.Add(opening.Continue);
        // The arguments run from left to right and fill the manager's fields on the way, and With
        // attaches it after the last of them, when its references are set except for detailsSlot,
        // which follows below.
        var view =
View(new UIView { viewName = UILootboxManager.ViewName, overlay = true }, Backdrop.Solid,
            Heading("lootbox_title").Capitals(10f).Pin(Anchor.Top, 0f, Space.Large),
            Crate(opening),
            Band(opening),
            Node("Details Slot").Size(EquipmentTile.Width, EquipmentTile.Height).Pin(Anchor.Center, 0f, -200f).Inactive().As(out RectTransform slot),
            Column(Space.Tiny,
                    // The name drops in on its own, so the column places a frame of its size and not the name itself.
                    Box(640f, 52f, Title(out opening.equipmentName, "Equipment/equipment_name_chronograph").AsWritten().Centered().Fill()).Named("Name"),
                    Label(out opening.equipmentRarity, "Equipment/common").Capitals(10f).Centered())
                .Pin(Anchor.Center, 0f, -56f).Inactive().As(out opening.detailsParent),
            proceed.Pin(Anchor.Bottom, 0f, Space.Margin).Inactive().As(out opening.continueButton),
            Recap(opening)).With(opening);
        opening.detailsSlot = slot;
        return view;
    }

    private static SceneObject Crate(UILootboxManager opening)
    {
        var open = PrimaryButton(out var openButton, Heading("lootbox_open").Capitals(10f)).Named("Open").Width(280f).Height(64f);
        openButton.Clicked.Add(opening.OpenLootbox);
        var crate = Picture(Pictures.Get("supply-crate"), 288f, 240f).Named("Crate").Clickable(out var crateButton);
        // The picture does the same as the button under it. Both are in the column stored as
        // chest, so hiding that takes away both ways to open the box at once.
        crateButton.Clicked.Add(opening.OpenLootbox);
        return Column(Space.Large, crate, open).Centered().Pin(Anchor.Center, 0f, 20f).As(out opening.chest);
    }

    private static SceneObject Band(UILootboxManager opening)
    {
        // Wide enough apart that the tiles grown at the centre do not overlap their neighbours.
        var strip = Row(Space.Large + Space.Small).Named("Strip").Pin(Anchor.Center);
        // The manager gets the row inside the clipped window, not the window, so the strip can
        // move while its frame stays. The cast throws during the build if the row has no
        // RectTransform.
        opening.layout = (RectTransform)strip.Transform;
        opening.cursor =
        [
            Icon("chevron-down", 34f).Tint(Palette.Amber).Named("Cursor").Pin(Anchor.Top, 0f, -30f),
            Icon("chevron-up", 34f).Tint(Palette.Amber).Named("Cursor").Pin(Anchor.Bottom, 0f, -30f),
        ];
        // The cursors are children of the bar and not of the window, since their offset of -30
        // puts them past the band's edges, where Clip would cut them off.
        return Node("Bar").Height(BandHeight).Dock(Anchor.Center).Containing(
                Block(Palette.Ink.Faded(0.85f)).Fill().Framed(Palette.Line),
                Layer(strip).Named("Window").With(new Clip()),
                Block(Palette.Amber.Faded(0.9f)).Size(2f, BandHeight).Pin(Anchor.Center),
                opening.cursor[0],
                opening.cursor[1])
            .Inactive().As(out opening.barParent);
    }

    private static SceneObject Recap(UILootboxManager opening)
    {
        var grid = Grid(5, EquipmentTile.Width, EquipmentTile.Height).Named("Recap Grid");
        opening.recapLayout = (RectTransform)grid.Transform;
        // The clear image gives the button a surface over the whole layer without hiding the
        // recap. It comes after the panel in the layer, so a click anywhere, on the prizes too,
        // continues.
        var tap = Node("Recap").Fill().With(new Image { Color = Color.Clear }).With(new Button(), out Button tapButton);
        tapButton.Clicked.Add(opening.Continue);
        return Layer(
                Panel(
                        Title("lootbox_recap").Centered(),
                        grid.Centered(),
                        Caption("lootbox_tap").Centered().Inactive().As(out opening.recapTap))
                    .Width(640f).Centered().Pin(Anchor.Center),
                tap)
            .Named("Recap Layer").Inactive().As(out opening.recap);
    }
}
