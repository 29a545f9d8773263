/*
 * Plays one short story for each of several small widgets: a scrolling label, a selection
 * highlight, a version number and an icon loader. The theory makes a new InterfaceHost for each
 * row, hands it to the row's delegate and disposes of it afterwards. Each story sets up the host's
 * data first, then spawns its widget, because some widgets are checked straight after the spawn
 * with no step in between.
 */
using Engine.Publishing;
using Keel.UI.Controls;
using Keel.UI.Widgets;
using static Keel.Tests.UI.InterfaceHost;

namespace Keel.Tests.UI;

public sealed class SmallWidgetTests
{
    /// <summary>
    /// In the two version rows the lambda's parameter named version is the host; the app version
    /// itself comes from the settings that the theory passes in.
    /// </summary>
    public static TheoryData<string, Action<InterfaceHost>> MainPaths => new()
    {
        { "a label too narrow for its text scrolls to the end and back once per touch", ScrollsWhenTouched },
        { "a label wide enough for its text stays put", StaysWhenItFits },
        { "a highlight lights its mark while its control has the selection, and puts it out after; each change is told once", LightsWhileSelected },
        { "the version carries the build code and the test group", version => ShowsVersion(version, code: "87", cohort: "B", "1.4.2_87_B") },
        { "a version with a blank code and no group is the version alone", version => ShowsVersion(version, code: "  ", cohort: null, "1.4.2") },
        { "the game's icon shows in its image, and an image without one hides", ShowsIcon },
    };

    [Theory]
    [MemberData(nameof(MainPaths), DisableDiscoveryEnumeration = true)]
    public void A_small_widget_does_its_one_job(string story, Action<InterfaceHost> play)
    {
        using var host = new InterfaceHost(new AppSettings { Seed = 1, Version = "1.4.2" });
        Assert.NotEmpty(story);
        play(host);
    }

    /// <summary>
    /// The box is 300 wide, so the text's width decides whether there is anything to scroll: 350
    /// overflows and 280 fits. The speed of 1 is a decoy, since overrideSettings is false and it
    /// must be ignored.
    /// </summary>
    private static UIScrollingText ShowLabel(InterfaceHost host, float textWidth)
    {
        var label = new UIScrollingText { scrollingSpeed = 1f, overrideSettings = false };
        var text = Box("Text", new Text { Value = "A label that says rather too much" });
        ((RectTransform)text.Transform).SizeDelta = new Vector2(textWidth, 100f);
        var box = Box("Label", new Image(), label).Containing(text);
        ((RectTransform)box.Transform).SizeDelta = new Vector2(300f, 100f);
        host.Show(box);
        host.Step(2);
        return label;
    }

    private static void ScrollsWhenTouched(InterfaceHost host)
    {
        var text = (RectTransform)ShowLabel(host, textWidth: 350f).FindInChildren<Text>()!.Transform;

        // 60 units at the built-in 200 a second, whatever speed was set.
        host.Click(Centre);
        host.Run(0.3f);
        Assert.Equal(-60f, text.AnchoredPosition.X, 0.5f);

        // This touch lands while the label stands at its far end and must not disturb the pass
        // under way. The label is still there 0.9 seconds later, and 0.7 seconds after that it has
        // returned to 0.
        host.Click(Centre);
        host.Run(0.9f);
        Assert.Equal(-60f, text.AnchoredPosition.X, 0.5f);

        host.Run(0.7f);
        Assert.Equal(0f, text.AnchoredPosition.X, 0.01f);

        // Once home, the label accepts a new touch. A tenth of a second at 200 a second is about
        // 20 units, well past the 10 required.
        host.Click(Centre);
        host.Run(0.1f);
        Assert.True(text.AnchoredPosition.X < -10f);
    }

    /// <summary>
    /// The text is 20 units narrower than its box, and the position is compared without tolerance:
    /// it must not move at all.
    /// </summary>
    private static void StaysWhenItFits(InterfaceHost host)
    {
        var text = (RectTransform)ShowLabel(host, textWidth: 280f).FindInChildren<Text>()!.Transform;

        host.Click(Centre);
        host.Run(1f);

        Assert.Equal(0f, text.AnchoredPosition.X);
    }

    private static void LightsWhileSelected(InterfaceHost host)
    {
        var placed = new Color(0.2f, 0.3f, 0.4f, 1f);
        var mark = new Text { Value = "Mark", Enabled = false, Color = placed };
        // Two watchers run at once to show that a change is still reported once. The first keeps
        // the selected object up to date, while the second's field stays null.
        var (watcher, second) = (host.Spawn(new EventSystemSelection()), host.Spawn(new EventSystemSelection()));
        host.Show(Box("Button", new Image(), new Button()).As(out var button).Containing(Box("Mark", mark, new UISelectionHighlight())),
            Box("Other", new Image(), new Button()).At(0f, 300f, 0f).As(out var other));
        var seen = new List<SceneObject?>();
        EventSystemSelection.OnSelectionChange += seen.Add;

        Selection.Current = button;
        host.Step();
        Assert.Equal((true, host.Data.UITheme!.GetColor("Selected")), (mark.Enabled, mark.Color));

        Selection.Current = other;
        // The extra step gives a repeated report the chance to appear, yet the list must hold just
        // the two changes. The last selected object is then the one before the current, and the
        // mark has its own colour back.
        host.Step(2);
        Assert.Equal((false, placed), (mark.Enabled, mark.Color));
        Assert.Equal([button, other], seen);
        Assert.Equal((button, other), (EventSystemSelection.LastSelectedSceneObject, watcher.selectedSceneObject));
        Assert.Null(second.selectedSceneObject);
    }

    /// <summary>
    /// Parts are joined by underscores, and a blank code or missing group drops out together with
    /// its underscore. Both values are set before the spawn, as the label is read immediately after
    /// it.
    /// </summary>
    private static void ShowsVersion(InterfaceHost host, string code, string? cohort, string expected)
    {
        (host.Data.versionCode, Publisher.Current) = (code, new OfflinePublisher(null) { Cohort = cohort });

        var label = host.Spawn(new SceneObject("Version").With(new Text(), new UIVersionNumber()));

        Assert.Equal(expected, label.Get<Text>().Value);
    }

    /// <summary>
    /// Each image starts in the opposite state to the one expected, so neither check can pass
    /// unless the loader acts. The icon is cleared between the two spawns, and the first image must
    /// keep its sprite.
    /// </summary>
    private static void ShowsIcon(InterfaceHost host)
    {
        host.Data.icon = new Sprite(new Texture(4, 4));
        var withIcon = host.Spawn(new SceneObject("Icon").With(new Image { Enabled = false }, new UIAppIconLoader()));
        host.Data.icon = null;
        var without = host.Spawn(new SceneObject("No icon").With(new Image(), new UIAppIconLoader()));

        Assert.Equal((true, false), (withIcon.Get<Image>().Enabled, without.Get<Image>().Enabled));
        Assert.NotNull(withIcon.Get<Image>().Sprite);
    }
}
