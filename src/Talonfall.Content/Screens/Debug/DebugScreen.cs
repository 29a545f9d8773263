/*
 * Builds the debug menu: a panel with six tabs over a strip of pages, whose controls drive the
 * components attached to the panel and its pages. Build creates those components first, because
 * the page methods bind buttons to their methods and write controls into their fields. Each page
 * is then paired with a tab button as a category of UIDebugMenu. Every page but the last goes
 * through Locked, which collects what UIDebugMenuUIDLock hides on a device that is not listed. The
 * device id page stays open, so that the id can still be read there.
 */
using Keel.Debugging;
using Keel.UI.Controls;
using Keel.UI.Views;
using Keel.UI.Widgets;
using Talonfall.Content.Screens.Kit;
using Talonfall.Debugging;
using Talonfall.Leaderboard;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Debug;

/// <summary>The debug menu: a panel of pages for testers and designers, over the game, which they can drag down out of the way.</summary>
public static class DebugScreen
{
    public const float Width = 1120f, Height = 580f;

    /// <summary>
    /// The 196 is what the header, tabs, divider, grip, gaps and padding take from the panel, which
    /// leaves 580 - 196 = 384 for a page. A taller header or tab row has to be added to it.
    /// </summary>
    private const float PageHeight = Height - 196f;
    private const float RowHeight = 40f;

    public static SceneObject Build()
    {
        var data = Game.Data;
        // The three variables are set here because the Actions page binds its switches to them a
        // few lines further down.
        var menu = new UIDebugMenu
        {
            showFPSDebug = Catalog.Get<KeelBool>("debugStats"),
            showFullDebug = Catalog.Get<KeelBool>("debugStatsDetails"),
            showLogConsoleDebug = Catalog.Get<KeelBool>("debugLogConsole"),
        };
        // Listed from big to small. The array carries no names, so the order is all that tells the
        // values apart.
        var features = new UIDebugTalonfallFeatures
        {
            blueprintsValues = [.. new[] { "blueprintsBig", "blueprintsMedium", "blueprintsSmall" }.Select(Catalog.Get<KeelInt>)],
        };
        var populate = new UIDebugPopulate { fontSizeFactor = 0.6f };
        var equipment = new UIEquipmentDebug { disableHidden = Catalog.Get<KeelBool>("debugHideOffScreenItems") };
        // The "copied" chip stays where it is laid out, with its movement switched off.
        var uid = new UIDebugUID { yMoveCopiedToClipFeedback = 0f, doCopiedToClipFeedbackMove = false };
        // Locked fills this list while the array of pages below is being created, so it is
        // complete by the time the lock component copies it.
        var locked = new List<SceneObject>();

        (string Term, string Icon, SceneObject Content)[] pages =
        [
            ("debug_tab_actions", "bolt-filled", Locked(locked, Actions(menu, data))),
            ("debug_tab_tweaks", "adjustments-horizontal", Locked(locked, Tweaks(populate))),
            ("debug_tab_watch", "eye", Locked(locked, Watch(populate))),
            ("debug_tab_profiles", "list-details", Locked(locked, Profiles(populate))),
            ("debug_tab_game", "tool", Locked(locked, GamePanel(features, equipment))),
            ("debug_tab_infos", "id", Infos(uid)),
        ];

        // All pages fill this one strip. The page window around it clips whatever lies outside.
        var strip = Node("Pages").Fill();
        var tabs = new List<SceneObject>();
        foreach (var (term, icon, content) in pages)
        {
            // The term names the page, its tab and the tab's caption alike, so the terms have to
            // differ from page to page.
            var page = content.Named(term).Fill().As(out RectTransform pageRect);
            strip.Containing(page);
            tabs.Add(Tab(term, icon, out var button));
            // Categories are added in the order of the tabs, so an index means the same page in
            // both lists. The infos tab below is found that way.
            menu.categories.Add(new UIDebugMenu.Category { categoryParent = pageRect, categoryButton = button });
        }

        // The device id page has to stay last in the array. The lock takes the last category as
        // the one that stays open, and spares the last tab when it hides the others.
        var infosTab = menu.categories[^1].categoryButton;
        // The lock's list joins the inner controls of the five locked pages with the first five of
        // the six tabs, so ten objects are hidden in all. The menu, features and populate
        // components sit on the panel itself, outside anything the lock hides.
        var panel = Plate(Column(Space.Medium,
                    Row(Space.Small,
                        Badge("bug", Palette.Amber, 40f),
                        Heading("debug_title").Wide(),
                        Telemetry().Showing($"v{data.version}"),
                        IconButton("x", out _).Named("Close Debug").Does(UIButton.Action.Close)),
                    Row(Space.Tiny, tabs).Named("Tabs"),
                    Divider(),
                    Node("Page Window").Height(PageHeight).Containing(strip.As(out RectTransform stripRect)).With(new Clip()),
                    Grip()),
                Palette.Panel.Faded(0.97f), 16f)
            .Named("Debug Panel").Padded(Space.Large, Space.Medium).Framed(Palette.Line).Size(Width, Height).Pin(Anchor.Top, 0f, 16f)
            .With(menu, features, populate)
            .With(new UIDebugMenuUIDLock
            {
                infosCategoryButton = infosTab,
                debugDevices = Catalog.Get<WhitelistedUIDs>(DebugOverlay.DevicesName),
                remoteSwitch = data.activateDebugMenuFromHarrowset,
                objectsToHideOnNoMatchingUID = [.. locked, .. tabs.Take(tabs.Count - 1)],
            });
        // The strip's rectangle only becomes known while the panel is being put together, so the
        // menu receives it afterwards.
        menu.categoryParent = stripRect;

        // The layer puts the menu under the debug button and the console but over the stats, as
        // the orders in DebugOverlay lay down.
        return View(new UIView { viewName = UIDebugMenu.ViewName, overlay = true }, Backdrop.None, panel)
            .With(new MenuLayer { sortingOrder = DebugOverlay.MenuSortingOrder });
    }

    /// <summary>A tab that is the chosen page's when it cannot be pressed.</summary>
    private static SceneObject Tab(string term, string icon, out Button button)
    {
        var label = Caption(term).Tint(Palette.Muted).As(out Text text);
        // The underline starts inactive. TabLook gets it, the sheen and the label, together with
        // the two colours it chooses between.
        var underline = Block(Palette.Teal).Named("Underline").Height(2f).Dock(Anchor.Bottom).Inactive();
        var sheen = Block(Color.Clear).Named("Sheen").Fill().As(out Image sheenImage);
        var tab = Plate(Row(Space.Small, Icon(icon, 18f).Tint(Palette.Muted), label), Color.Clear, 0f)
            .Named(term).Padded(14f, 0f).Height(40f).Containing(sheen, underline)
            .With(new Button(), out button);
        // The plate is fully transparent, but it has to catch the pointer so that the whole tab
        // can be pressed and not just its icon and caption.
        tab.Get<Image>().CatchesPointer = true;
        tab.With(new TabLook { label = text, underline = underline, sheen = sheenImage, chosen = Palette.Teal, idle = Palette.Text });
        return tab;
    }

    /// <summary>
    /// Wraps the content twice. The lock hides the inner layer, while the outer one is the page
    /// that the menu uses as its category, so hiding the controls leaves the menu's own handling of
    /// the page alone.
    /// </summary>
    private static SceneObject Locked(List<SceneObject> locked, SceneObject content)
    {
        var inner = Layer(content).Named("Controls");
        locked.Add(inner);
        return Layer(inner);
    }

    /// <summary>The handle that carries the panel down when dragged.</summary>
    private static SceneObject Grip() =>
        Plate(Row(Icon("grip-horizontal", 22f).Tint(Palette.Muted)).Centered(), Color.Clear, 0f)
            .Named("Drag Handle").Height(20f).With(new UIDebugDragArrow()).Set<Image>(image => image.CatchesPointer = true);

    /// <summary>
    /// The left half holds the overlay switches and the colours, the right half the mission, the
    /// level and the wallet. The menu's variables must be set before this is called, which is what
    /// the null-forgiving marks rely on.
    /// </summary>
    private static SceneObject Actions(UIDebugMenu menu, GameData data)
    {
        var left = Column(Space.Small,
            Section("debug_overlay", Palette.Teal),
            SwitchRow("chart-line", "debug_stats", menu.showFPSDebug!),
            SwitchRow("gauge", "debug_stats_details", menu.showFullDebug!),
            SwitchRow("terminal-2", "debug_log_console", menu.showLogConsoleDebug!),
            SwitchRow("focus-2", "debug_drawing", Catalog.Get<KeelBool>("debugDrawing")),
            Section("debug_colours", Palette.Teal),
            Row(Space.Small,
                Action("debug_default_colours", "palette", menu.DefaultColors),
                Action("debug_random_colours", "refresh", menu.RandomColors))).Wide();

        var clear = SecondaryButton("debug_clear_field", out var clearButton, "skull").Height(44f);
        // This button calls no method of the menu. It sets a variable of the game data and leaves
        // the rest to whatever watches that variable.
        clearButton.Clicked.Add(() => data.clearLevel.value = true);
        // The level number between the two arrows is bound to the game's own variable, so it needs
        // no update from the buttons beside it.
        var right = Column(Space.Small,
            Section("debug_mission", Palette.Amber),
            Row(Space.Small,
                Action("debug_complete", "circle-check", menu.LevelComplete),
                Action("debug_fail", "circle-x", menu.LevelFail),
                Action("debug_reload", "reload", menu.LevelReload)),
            Row(Space.Small, clear, Action("debug_home", "home", menu.Home)),
            Section("debug_level", Palette.Amber),
            Row(Space.Small,
                Action("debug_previous_level", "player-skip-back", menu.PreviousLevelNumber),
                Figure().Named("Level Number").Centered().Width(96f).With(new UIKeelVarText { keelVar = data.levelNumber }),
                Action("debug_next_level", "player-skip-forward", menu.NextLevelNumber)),
            Section("debug_wallet", Palette.Amber),
            Row(Space.Small,
                Action("debug_poor", "wallet", menu.Poor),
                Action("debug_rich", "cash", menu.Rich),
                Action("debug_reset", "database-off", menu.ResetData).Tint(Palette.Red))).Wide();

        // The divider is 384 - 40 = 344 high, a little shorter than the page.
        return Row(Space.Large, left, UprightDivider(PageHeight - 40f), right).Stretching().Fill();
    }

    private static SceneObject Tweaks(UIDebugPopulate populate)
    {
        // The list starts without rows. The populate component gets its layout group to put rows
        // into, along with one template for each type of variable.
        var list = Column(Space.Tiny).Named("Tweak Rows").As(out VerticalLayout layout);
        populate.tweakLayoutGroup = layout;
        // The templates are only handed over and never placed on the page, so none of them shows
        // up as a row of its own. Each has its own control, even where two types look alike, as
        // float and int do.
        populate.templateKeelBool = TweakRow(Switch());
        populate.templateKeelFloat = TweakRow(NumberField());
        populate.templateKeelInt = TweakRow(NumberField());
        populate.templateKeelString = TweakRow(NumberField(width: 240f));
        // A vector has one field for each component, in a row that counts as a single control.
        populate.templateKeelVector2 = TweakRow(Row(Space.Small, NumberField(), NumberField()));
        populate.templateKeelVector3 = TweakRow(Row(Space.Small, NumberField(), NumberField(), NumberField()));
        populate.templateKeelEnum = TweakRow(Choice(out var choice, 200f).With(new UIDropdownAnimations { dropdown = choice }));
        populate.debugCategory = Header();
        return Column(Space.Small, Caption("debug_tweaks_note"), ScrollList(out _, list).Named("Tweak List").Tall()).Fill();
    }

    private static SceneObject Watch(UIDebugPopulate populate)
    {
        // Works like the tweak list, with a layout group to fill and a row to start from, but its
        // rows only display a value.
        var list = Column(Space.Tiny).Named("Watch Rows").As(out VerticalLayout layout);
        populate.watchLayoutGroup = layout;
        // The value has a fixed width of 320 and the name takes the rest, so values line up from
        // row to row. The background ignores the pointer.
        populate.watchedVariable = Row(Space.Medium,
                Figure().Named("Name").Wide(),
                Node("Value").Size(320f, RowHeight).Containing(Telemetry().Named("Text").FontSize(18f).Aligned(Anchor.Right).Fill()))
            .Named("Watched").Padded(12f, 0f).Height(RowHeight).With(new Image { Color = Palette.Ink.Faded(0.5f), CatchesPointer = false });
        return Column(Space.Small, Caption("debug_watch_note"), ScrollList(out _, list).Named("Watch List").Tall()).Fill();
    }

    private static SceneObject Profiles(UIDebugPopulate populate)
    {
        // The populate component takes the animations wrapper, not the dropdown itself, and
        // reaches the dropdown through it.
        var choice = Choice(out var dropdown, 360f).Named("Tweak Profile").With(new UIDropdownAnimations { dropdown = dropdown }, out var animations);
        populate.tweakProfileUIDropdown = animations;
        var copy = SecondaryButton("debug_copy_profile", out var copyButton, "copy").Height(44f);
        copyButton.Clicked.Add(populate.CopyProfile);
        var size = Fader(out var slider).Named("Text Size").Width(360f);
        // The component accepts several sliders for the text size. This page supplies one.
        populate.fontSizeSliders = [slider];
        return Column(Space.Medium,
            Section("debug_profile", Palette.Teal),
            Row(Space.Medium, Badge("list-details", Palette.Teal), choice, copy),
            Body("debug_profile_note").Tint(Palette.Muted),
            Section("debug_font_size", Palette.Teal),
            Row(Space.Medium, Badge("adjustments-horizontal", Palette.Teal), size)).Fill();
    }

    /// <summary>
    /// Two components share this page: features handles the weapon, rank and blueprints on the
    /// left, equipment the gear and lootboxes on the right. The leaderboard buttons belong to
    /// neither and look up their target themselves.
    /// </summary>
    private static SceneObject GamePanel(UIDebugTalonfallFeatures features, UIEquipmentDebug equipment)
    {
        var weapon = Choice(out var dropdown, 260f).Named("Weapon Choice");
        // Set so that EquipSelectedWeapon, on the button beside the dropdown, can find which
        // weapon is chosen.
        features.weaponSelectDropdown = dropdown;
        // The rich and poor buttons reuse the terms of the wallet buttons on the Actions page, so
        // they are given names of their own to tell them apart.
        var left = Column(Space.Small,
            Section("debug_weapon", Palette.Amber),
            Row(Space.Small, weapon, Action("debug_equip", "check", features.EquipSelectedWeapon)),
            Telemetry().Named("Current Weapon").As(out Text current),
            Row(Space.Small,
                Action("debug_max_level", "chevrons-up", features.MaxLevelCurrentWeapon),
                Action("debug_reset_weapon", "arrow-back-up", features.ResetCurrentWeapon),
                Action("debug_max_ammo", "flame", features.MaxAmmo)),
            Section("debug_rank", Palette.Amber),
            Row(Space.Small,
                Action("debug_max_rank", "star-filled", features.GetMaxXP),
                Action("debug_reset_rank", "star", features.ResetXP)),
            Section("debug_blueprints", Palette.Amber),
            Row(Space.Small,
                Action("debug_rich", "cash", features.GetBlueprintRich).Named("Blueprints Rich"),
                Action("debug_poor", "wallet", features.GetBlueprintPoor).Named("Blueprints Poor"))).Wide();
        // The text exists only once the column above has been built, so it is assigned here.
        features.currentWeaponText = current;

        // The off-screen switch is bound to the same variable that the equipment component holds,
        // so no handler is needed between them.
        var right = Column(Space.Small,
            Section("debug_equipment", Palette.Teal),
            Row(Space.Small,
                Action("debug_equipment_screen", "backpack", equipment.Equipment),
                Action("debug_home", "home", equipment.Home).Named("Equipment Home")),
            Row(Space.Small,
                Action("debug_add_equipment", "plus", equipment.AddEquipment),
                Action("debug_clear_equipment", "minus", equipment.ClearEquipment)),
            Section("debug_lootboxes", Palette.Teal),
            Row(Space.Small,
                Action("debug_ten_lootboxes", "package", equipment.TenLootbox),
                Action("debug_one_lootbox", "box", equipment.OneLootbox)),
            Row(Figure("debug_hide_off_screen").Named("Label").Wide(), Switch(equipment.disableHidden).Named("debug_hide_off_screen"))
                .Height(RowHeight),
            Section("debug_leaderboard", Palette.Teal),
            Row(Space.Small,
                Action("debug_leaderboard_show", "trophy", () => Board()?.DebugShowView()),
                Action("debug_leaderboard_reset", "arrow-back-up", () => Board()?.DebugDeleteCurrentLeaderboardProgress())),
            Row(Space.Small, Action("debug_leaderboard_curve", "chart-line", () => Board()?.DebugCurrentCurveMaxRankProgress()))).Wide();

        // Unlike features, which sits on the panel, the equipment component is attached to this
        // page, inside the part that the lock can hide.
        return Row(Space.Large, left, UprightDivider(PageHeight - 40f), right).Stretching().Fill().With(equipment);
    }

    /// <summary>
    /// Looked up anew on each press, inactive boards included, because the leaderboard's view may
    /// well be hidden while the debug menu is open. When there is no board the result is null, and
    /// the buttons' null checks make the press do nothing.
    /// </summary>
    private static UILeaderboard? Board() => Game.Data.GetManager<UILeaderboard>(includeInactive: true);

    /// <summary>
    /// Fills the fields of the given component and attaches it to the page. This is the one page
    /// that does not go through Locked.
    /// </summary>
    private static SceneObject Infos(UIDebugUID uid)
    {
        var copy = SecondaryButton("debug_copy", out var copyButton, "copy").Height(44f);
        copyButton.Clicked.Add(uid.CopyToClipBoard);
        // The chip starts inactive and is handed to the component, which has it ready as feedback
        // when the id is copied.
        var copied = Chip("debug_copied", Palette.Teal, "check").Named("Copied").Inactive();
        uid.copiedToClipFeedback = copied;
        var column = Column(Space.Medium,
            Section("debug_device_id", Palette.Teal),
            Row(Space.Medium,
                Badge("id", Palette.Teal),
                Telemetry().Named("Device Id").FontSize(20f).Tint(Palette.Text).As(out Text id),
                copy,
                copied),
            Body("debug_device_note").Tint(Palette.Muted)).Fill().With(uid);
        uid.UIDText = id;
        return column;
    }

    private static SceneObject Plate(SceneObject element, Color color, float cut) =>
        element.With(new Image { Color = color, Shape = Shape.Cut(Px(cut)) });

    /// <summary>
    /// The switch carries the term as its name, so each row's switch can be found by it, while the
    /// labels all share one name.
    /// </summary>
    private static SceneObject SwitchRow(string icon, string term, KeelBool variable) =>
        Row(Badge(icon, Palette.Teal), Figure(term).Named("Label").Wide(), Switch(variable).Named(term)).Height(RowHeight);

    /// <summary>
    /// The shared button for a single command. It returns the button's object, so a caller can
    /// still rename or tint it, as the reset button does with red.
    /// </summary>
    private static SceneObject Action(string term, string icon, Action action)
    {
        var button = SecondaryButton(term, out var click, icon).Padded(18f, 0f).Height(44f);
        click.Clicked.Add(action);
        return button;
    }

    /// <summary>
    /// Every template gets the same frame and the same child names, "Label" and "Control", whatever
    /// its control is, at a height of 40 + 8 = 48. The background lets the pointer through.
    /// </summary>
    private static SceneObject TweakRow(SceneObject control) =>
        Row(Space.Medium, Figure().Named("Label").Wide(), control.Named("Control"))
            .Named("Tweak").Padded(12f, 0f).Height(RowHeight + 8f).With(new Image { Color = Palette.Ink.Faded(0.5f), CatchesPointer = false });

    /// <summary>
    /// The value is taken over when editing ends and not at each key, so a half-typed entry such as
    /// "-" or "1." is not applied. Nothing here restricts the input to digits, which is why the
    /// string template can use this field too, at a width of 240.
    /// </summary>
    private static SceneObject NumberField(float width = 120f) =>
        Field(out _, width: width).With(new UIInputFieldAnimations { updateType = UIInputFieldAnimations.UpdateType.OnEndEdit });

    /// <summary>A group's header, which folds its rows away when pressed.</summary>
    private static SceneObject Header()
    {
        // The component comes first, because the header's button calls its ToggleVisibility. It is
        // attached to the outer column, which holds the title and the separator.
        var category = new UIDebugCategory();
        var title = Plate(Row(Space.Small, Icon("chevron-down", 18f).Tint(Palette.Teal), Caption().Named("Title").Tint(Palette.Teal).As(out Text text)),
                Color.Clear, 0f)
            .Named("Header").Height(36f).Responsive().With(new Button(), out var toggle);
        toggle.Clicked.Add(category.ToggleVisibility);
        category.title = text;
        // Assigned before the column is built, since the column takes the separator from this
        // field.
        category.separator = Divider().Named("Separator");
        return Column(Space.Tiny, title, category.separator).Named("Category").With(category);
    }
}
