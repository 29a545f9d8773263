/*
 * Builds two canvases that lie over the game's views, and a separate object for debug drawing. The
 * first canvas carries the debug button and the log console, the second the stats overlay; they
 * are apart because the debug menu's sorting order, 29500, lies between theirs, 30000 and 29000.
 * The builder methods create a component, fill its fields with the texts and objects they lay out,
 * and attach it at the end. What is shown is steered by shared KeelBool variables from the
 * catalog, which the debug menu's switches use too.
 */
using Keel.Debugging;
using Talonfall.Content.Screens.Kit;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Debug;

/// <summary>What stands over every screen for testers: the debug menu's button, the stats overlay and the log console.</summary>
public static class DebugOverlay
{
    /// <summary>
    /// The catalog name of the device list. The debug button and the menu's lock both look it up,
    /// so they go by the same devices.
    /// </summary>
    public const string DevicesName = "debug-access";

    /// <summary>Within the bottom margin that every screen leaves.</summary>
    private const float StripHeight = 22f;

    /// <summary>The debug menu's place: under the button and the console.</summary>
    public const short MenuSortingOrder = 29500;

    /// <summary>Over the views, under the dropdown lists.</summary>
    private const short SortingOrder = 30000;

    /// <summary>Over the views, under the debug menu, which hides it while shown.</summary>
    private const short StatsSortingOrder = 29000;

    /// <summary>The debug button and the log console, and apart from them the stats overlay, which the debug menu hides.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        // An iterator builds nothing until it is enumerated, and enumerating it twice would build
        // two sets of canvases.
        yield return Sorted(ScreenCanvas("Debug Overlay", Button(), Console()), SortingOrder);
        yield return Sorted(ScreenCanvas("Debug Stats", Stats()), StatsSortingOrder);
    }

    /// <summary>
    /// Expects an object that already has a Canvas, and returns that same object. The override lets
    /// the canvas keep its own order wherever it is placed.
    /// </summary>
    private static SceneObject Sorted(SceneObject canvas, short order)
    {
        canvas.Get<Canvas>().OverrideSorting = true;
        canvas.Get<Canvas>().SortingOrder = order;
        return canvas;
    }

    /// <summary>The debug drawer of a debug build, which the menu's switch wakes. A release build has none.</summary>
    public static SceneObject Drawer()
    {
        var drawer = new KeelRuntimeDebug();
        var drawing = new SceneObject(KeelRuntimeDebug.ObjectName).With(drawer).Inactive();
        // The switch sits on the parent, which stays active. On the drawing object it would be
        // inactive together with the drawer it has to wake.
        return new SceneObject("Debug Drawing")
            .With(new KeelDebugSwitch { showDebugDrawing = Catalog.Get<KeelBool>("debugDrawing"), drawer = drawer })
            .Containing(drawing);
    }

    /// <summary>
    /// Pinned to the corner opposite the stats overlay, at the same height, so the two do not meet.
    /// </summary>
    private static SceneObject Button() => IconButton("bug", out _, 40f).Named("Debug Button").Pin(Anchor.TopRight, 12f, 76f)
        .With(new UIDebugButtonWithUID
        {
            debugDevices = Catalog.Get<WhitelistedUIDs>(DevicesName),
            showLogConsole = Catalog.Get<KeelBool>("debugLogConsole"),
            remoteSwitch = Game.Data.activateDebugMenuFromHarrowset,
        });

    private static SceneObject Stats()
    {
        var overlay = new StatsOverlay { goodColor = Palette.Teal, fairColor = Palette.Gold, poorColor = Palette.Red };
        var main = Row(Space.Medium,
            Reading("debug_fps", out overlay.fpsText),
            Reading("debug_frame_ms", out overlay.frameTimeText),
            Reading("debug_memory_mb", out overlay.memoryText));
        // The details are hidden by an alpha of 0 and not made inactive, and they let the pointer
        // through, so the invisible part blocks no control beneath it.
        var details = Column(Space.Tiny,
                Divider(),
                Row(Space.Medium,
                    Reading("debug_worst_ms", out overlay.worstFrameText),
                    Reading("debug_draws", out overlay.drawCallsText),
                    Reading("debug_triangles", out overlay.trianglesText)),
                Reading("debug_collections", out overlay.collectionsText))
            .Named("Details").With(new CanvasGroup { Alpha = 0f, BlocksPointer = false });
        return Plate(Column(Space.Tiny, main, details), Palette.Ink.Faded(0.82f), 8f)
            .Named("Stats Overlay").Padded(12f, 8f).Framed(Palette.Line).Pin(Anchor.TopLeft, 12f, 76f)
            .With(overlay).PassingPointer().Inactive();
    }

    /// <summary>
    /// Shows "-" until the overlay writes a first value. The text goes out to the caller, and the
    /// returned row is only for the layout.
    /// </summary>
    private static SceneObject Reading(string term, out Text? value)
    {
        var reading = Row(Space.Tiny, Telemetry().Named("Value").FontSize(18f).Tint(Palette.Text).Showing("-").As(out Text shown),
            Caption(term).FontSize(12f));
        value = shown;
        return reading;
    }

    private static SceneObject Console()
    {
        var console = new LogConsole();
        var output = Telemetry().Named("Lines").FontSize(14f).Tint(Palette.Text).Wrapped().Fill().As(out Text lines);
        // Aligned to the bottom, text that is taller than the window runs out at the top, where
        // the clip cuts it, and its last lines stay in sight.
        lines.VerticalAlignment = VerticalAlignment.Bottom;
        console.output = lines;

        var levels = Row(Space.Tiny,
            Level("debug_console_all", LogLevel.Detail, console),
            Level("debug_console_info", LogLevel.Info, console),
            Level("debug_console_warnings", LogLevel.Warning, console),
            Level("debug_console_errors", LogLevel.Error, console));
        var filter = Field(out var field, "debug_console_filter", 220f).Named("Filter");
        field.ValueChanged.Add(console.SetFilter);
        var toggle = Catalog.Get<KeelBool>("debugLogConsole");
        var close = IconButton("x", out var closeButton, 32f).Named("Close Console");
        // Closing only clears the shared variable. LogConsoleToggle is given the same one, and so
        // is the menu's switch, so the switch does not go on saying that the console is open.
        // Hiding the window directly would break that.
        closeButton.Clicked.Add(() => toggle.value = false);
        var shrink = IconButton("chevron-down", out var shrinkButton, 32f).Named("Shrink Console");
        shrinkButton.Clicked.Add(console.Shrink);

        var window = Plate(Column(Space.Small,
                    Row(Space.Small, Icon("terminal-2", 20f).Tint(Palette.Teal), Caption("debug_console").Tint(Palette.Teal),
                        Telemetry().Named("Count").As(out Text count), Spacer(), levels, filter, shrink, close),
                    Node("Output").Tall().Containing(output).With(new Clip())),
                Palette.Ink.Faded(0.9f), 8f)
            .Named("Console Window").Padded(14f, 10f).Framed(Palette.Line).Height(300f).Dock(Anchor.Bottom, 12f).Inactive();
        console.window = window;
        console.countText = count;
        // The window was made inactive above and the strip is not, so the console opens small.
        // Expand and Shrink move between the two, which is why the console needs a reference to
        // both.
        var strip = Strip(console, toggle);
        console.strip = strip;

        return Layer(window, strip).Named("Log Console").With(console, new LogConsoleToggle { showLogConsole = toggle });
    }

    /// <summary>
    /// The console as it opens: one line high along the bottom edge, inside the screens' margin, so that it covers no control.
    /// </summary>
    private static SceneObject Strip(LogConsole console, KeelBool toggle)
    {
        var line = Telemetry().Named("Last Line").FontSize(13f).Tint(Palette.Text).As(out Text last);
        last.VerticalAlignment = VerticalAlignment.Middle;
        console.stripLine = last;
        var grow = IconButton("chevron-up", out var growButton, 20f).Named("Open Console");
        growButton.Clicked.Add(console.Expand);
        var close = IconButton("x", out var closeButton, 20f).Named("Close Console");
        closeButton.Clicked.Add(() => toggle.value = false);
        // The line lies in a clipped node that takes the width left over by the buttons, so a long
        // message is cut off and does not push them out of the strip.
        return Plate(Row(Space.Small, Icon("terminal-2", 14f).Tint(Palette.Teal), Node("Line").Wide().Height(StripHeight).Containing(line.Fill()).With(new Clip()),
                    grow, close).Aligned(Anchor.Center),
                Palette.Ink.Faded(0.9f), 0f)
            .Named("Console Strip").Padded(12f, 0f).Height(StripHeight).Dock(Anchor.Bottom);
    }

    /// <summary>
    /// The level arrives as a parameter, so each button's handler keeps its own value.
    /// </summary>
    private static SceneObject Level(string term, LogLevel level, LogConsole console)
    {
        var button = SecondaryButton(out var click, Caption(term).Tint(Palette.Text)).Padded(12f, 0f).Height(32f).Named(term);
        click.Clicked.Add(() => console.SetLevel(level));
        return button;
    }

    /// <summary>
    /// Puts the background on the element itself and returns that element, so no wrapper comes
    /// between it and its parent's layout.
    /// </summary>
    private static SceneObject Plate(SceneObject element, Color color, float cut) =>
        element.With(new Image { Color = color, Shape = Shape.Cut(Px(cut)) });
}
