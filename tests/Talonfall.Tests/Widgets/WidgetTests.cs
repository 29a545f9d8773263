/*
 * Runs single interface widgets in a headless game and reads the outcome off the component they
 * drive, such as an image's sprite or a transform's scale. A test builds a widget, spawns it in a
 * GameHost and lets time pass with Step, Run or RunUntil. Where no such call stands between a
 * change and its assertion, the effect has to be immediate. Some widgets have a test method of
 * their own; the others are rows of SmallJobs, which A_small_widget_does_its_one_job plays on a
 * new host each.
 */
using System.Globalization;
using Keel.UI.Views;
using Talonfall.Cockpit;
using Talonfall.Content.Screens.Kit;
using Talonfall.Debriefing;
using Talonfall.Settings;
using Talonfall.Tuning;
using Talonfall.Widgets;

namespace Talonfall.Tests.Widgets;

public class WidgetTests
{
    /// <summary>
    /// The outcome is fixed although the choice is random: with two pictures, leaving out the one
    /// now shown leaves a single candidate. The image starts as star, so the second row must give
    /// x, star, x, star.
    /// </summary>
    [Theory]
    [InlineData("star", "star star star star")]
    [InlineData("star x", "x star x star")]
    public void A_random_picture_repeats_only_when_it_is_the_only_one(string pictures, string expected)
    {
        using var game = new GameHost();
        var image = Elements.Icon("star").Get<Image>();
        // Spawned inactive, so that the first activation in the loop is also the first pick.
        game.Spawn(image.Owner.With(new UIRandomSprite { image = image, sprites = [.. pictures.Split().Select(Pictures.Get)] }).Inactive());

        foreach (var name in expected.Split())
        {
            image.Owner.SetActive(true);
            Assert.Same(Pictures.Get(name), image.Sprite);
            image.Owner.SetActive(false);
        }
    }

    [Fact]
    public void A_panel_hidden_halfway_in_waits_outside_again()
    {
        using var game = new GameHost();
        var panel = game.Spawn(Elements.Node().With(new UIMoveAnimation { direction = UIMoveAnimation.Direction.Left, distance = 100f }));
        game.Run(0.1f);

        // The slide is still under way here. The panel must go to its outside position, 100 to the
        // left of its place, and not stay where the slide was cut off.
        panel.SetActive(false);
        game.Run(1f);
        Assert.Equal(new Vector2(-100f, 0f), panel.Get<RectTransform>().AnchoredPosition);

        // Ending at zero shows that the interrupted slide did not replace the panel's resting
        // place with a halfway position.
        panel.SetActive(true);
        game.Run(1f);
        Assert.Equal(Vector2.Zero, panel.Get<RectTransform>().AnchoredPosition);
    }

    [Fact]
    public void The_first_unlock_overrules_the_level_for_a_hidden_button()
    {
        using var game = new GameHost().Boot();
        var button = game.Spawn(new UIButtonHider { conditionIsLevelNumber = true, minLevel = 1, conditionIsWeaponUnlocked = true }).Owner;
        Assert.False(button.ActiveSelf);

        // The button is looked at only after Home(), so the test does not settle whether the new
        // level alone would already show it.
        game.Data.xpLevel.value = 50;
        Game.Manager!.Home();

        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void Several_kills_at_once_drop_as_many_skulls_which_then_go()
    {
        using var game = new GameHost().Boot().StartMission();
        var skulls = Scenes.Find<UISkullSpawner>()!.Transform;

        // One write raises the count by three, so the spawner has to work from the difference and
        // not from the number of change notices.
        game.Data.killCount.value += 3;
        Assert.Equal(3, skulls.ChildCount);

        game.RunUntil(() => skulls.ChildCount == 0, withinSeconds: 2f);

        // The next kill is one skull, not the level's count again.
        game.Data.killCount.value++;
        Assert.Equal(1, skulls.ChildCount);
    }

    /// <summary>
    /// Each row pairs a sentence, which labels the case, with the method that plays it. A new job
    /// needs both a method and a row here, since nothing else calls these methods.
    /// </summary>
    public static TheoryData<string, Action<GameHost>> SmallJobs => new()
    {
        { "a switch on a view decides whether the view hides after its time", LetsASwitchTimeTheView },
        { "a link opens in the system's browser, and what is no web or mail address is refused", OpensWebAddressesOnly },
        { "a pointer icon fades in, trails the pointer and shrinks while a touch is down", TrailsThePointer },
        { "a text follows its variable", FollowsItsVariable },
        { "a ratio scaler shrinks its object on a screen narrower than the reference", ScalesByTheScreen },
        { "a tuning value fills the tag of a translated text, again after each translation", FillsTheTag },
        { "a tuning value alone takes its prefix, its format and its suffix, less the pieces to remove", WritesTheValue },
        { "K and L leaf forward and back through the pictures, round the ends", LeafsThroughPictures },
    };

    /// <summary>
    /// The rows hold delegates, which xUnit cannot serialise, so they are enumerated when the test
    /// runs and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(SmallJobs), DisableDiscoveryEnumeration = true)]
    public void A_small_widget_does_its_one_job(string story, Action<GameHost> play)
    {
        using var game = new GameHost();
        Assert.NotEmpty(story);
        play(game);
    }

    private static void LetsASwitchTimeTheView(GameHost game)
    {
        // The second view starts with hasDuration set, so its switch, which is off, has to clear
        // the flag. The first shows that a switch that is on sets it.
        var (timed, untimed) = (new UIView { viewName = "Timed" }, new UIView { viewName = "Untimed", hasDuration = true });
        // Ahead of the view, which hides its object as it is made.
        game.Spawn(Elements.Node().With(new Canvas(), new CanvasGroup(), new UIRewardAB { view = timed, reward = new KeelBool { defaultValue = true } }, timed));
        game.Spawn(Elements.Node().With(new Canvas(), new CanvasGroup(), new UIRewardAB { view = untimed, reward = new KeelBool() }, untimed));

        Assert.Equal((true, false), (timed.hasDuration, untimed.hasDuration));
    }

    /// <summary>
    /// Open must return normally for all four links: the two refused ones show up as log entries,
    /// not as exceptions. One of them has a scheme that is neither web nor mail, the other has no
    /// scheme at all.
    /// </summary>
    private static void OpensWebAddressesOnly(GameHost game)
    {
        var links = new[] { "https://example.org/credits", "mailto:crew@example.org", "file:///bin/sh", "credits" }
            .Select(link => game.Spawn(new UIOpenURL { link = link })).ToList();

        links.ForEach(link => link.Open());

        Assert.Equal(["https://example.org/credits", "mailto:crew@example.org"], game.OpenedAddresses.Select(address => address.OriginalString));
        Assert.Equal(2, game.Logged.Count(entry => entry.Message.Contains("is no web or mail address")));
    }

    private static void TrailsThePointer(GameHost game)
    {
        // The icon starts fully transparent, otherwise the alpha of 1 asserted below would hold
        // without any fade.
        var cursor = Elements.Node("Cursor").With(new UICursorIcon()).Containing(Elements.Icon("star").Set<Image>(icon => icon.Color = icon.Color with { A = 0f }));
        game.Spawn(Elements.Node("Canvas").With(new Canvas()).Containing(cursor));
        Input.MoveMouse(new Vector2(400f, 300f));
        game.Run(0.3f);
        Assert.Equal(1f, cursor.FindInChildren<Image>()!.Color.A);

        game.Run(2f);
        // The icon closes in on the pointer over time, so the test asks for less than one unit of
        // distance and not for equality.
        Assert.True(Vector2.Distance(new Vector2(400f, 300f), cursor.Transform.Position.AsVector2()) < 1f);

        game.Data.onTouchBegan.Dispatch();
        game.Run(0.5f);
        Assert.Equal(0.7f, cursor.Transform.LocalScale.X, 0.001f);
        game.Data.onTouchEnded.Dispatch();
        game.Run(0.5f);
        Assert.Equal(1f, cursor.Transform.LocalScale.X, 0.001f);
    }

    private static void FollowsItsVariable(GameHost game)
    {
        var callSign = new KeelString { defaultValue = "Talon 1" };
        var label = game.Spawn(Elements.Node().With(new Text(), new UIKeelStringText { keelString = callSign })).Get<Text>();
        Assert.Equal("Talon 1", label.Value);

        // No frame is stepped before the next assertion, so the label must change within the
        // assignment itself.
        callSign.value = "Talon 2";

        Assert.Equal("Talon 2", label.Value);
    }

    private static void ScalesByTheScreen(GameHost game)
    {
        game.Spawn(new Camera { IsMain = true });
        var badge = game.Spawn(Elements.Node().With(new UIRatioScaler()));
        // Set before the first step, so that the scaler finds a scale other than 1 and must
        // multiply it, not overwrite it. The result is 2 × 1.778 / 2.165, about 1.642.
        badge.Transform.LocalScale = new Vector3(2f);
        game.Step();

        // 16:9 against the interface's reference of 2436 by 1125.
        Assert.Equal(2f * (1280f / 720f) / (2436f / 1125f), badge.Transform.LocalScale.X, 0.001f);
        // More frames must not shrink the badge again. Applying the ratio on each of the four
        // frames would bring it down to about 0.91.
        game.Step(3);
        Assert.Equal(2f * (1280f / 720f) / (2436f / 1125f), badge.Transform.LocalScale.X, 0.001f);
    }

    private static void FillsTheTag(GameHost game)
    {
        // The node gets its text components first, because the widget added next takes references
        // to them.
        var price = Elements.Node().With(new Text(), new LocalisedText("Shop/supply_drop_left"));
        price.With(new UIHarrowsetFieldText
        {
            harrowsetField = new HarrowsetField { className = nameof(ShopCoinExchange), fieldName = "_2Price" },
            localize = price.Get<LocalisedText>(),
            text = price.Get<Text>(),
        });
        game.Spawn(price);
        price.Get<UIHarrowsetFieldText>().Refresh();
        Assert.EndsWith("+5", price.Get<Text>().Value);

        // Refresh is not called again: the change of language has to translate the text and also
        // put the value back into its tag.
        Localisation.Language = Localisation.Find("fr")!;

        Assert.Equal("Une caisse par jour de vol. Caisses restantes : +5", price.Get<Text>().Value);
    }

    private static void WritesTheValue(GameHost game)
    {
        var label = game.Spawn(Elements.Node().With(new Text()));
        var value = game.Spawn(new UIHarrowsetFieldText
        {
            harrowsetField = new HarrowsetField { className = nameof(ShopCoinExchange), fieldName = "_2Soft" },
            prefix = "+",
            suffix = " cr",
            format = "N1",
            remove = ".0,",
            text = label.Get<Text>(),
        });

        // The N1 format takes its separators from the current culture, so the test pins one and
        // restores the old one even if Refresh throws.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        try
        {
            value.Refresh();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        // N1 writes fifty thousand as 50,000.0 in this culture. The ".0" is removed while the
        // grouping comma stays, so the comma in remove is not itself taken out of the text.
        Assert.Equal("+50,000 cr", label.Get<Text>().Value);
    }

    private static void LeafsThroughPictures(GameHost game)
    {
        Sprite[] pictures = [Pictures.Get("star"), Pictures.Get("x"), Pictures.Get("check")];
        var image = game.Spawn(Elements.Icon("star").With(new SpriteRendererScrollThrough { sprites = pictures })).Get<Image>();
        // Gives the component a frame before the first key arrives.
        game.Step();

        // The pattern "is var _" always matches; it only makes the tap, with its frame, happen
        // before the sprite is read. ToList plays the keys at once and in order. From index 0, L
        // wraps back to 2 and then gives 1; K goes on to 2, wraps to 0 and gives 1.
        var seen = new[] { Key.L, Key.L, Key.K, Key.K, Key.K }.Select(key => Array.IndexOf(pictures, game.Tap(key) is var _ ? image.Sprite : null)).ToList();

        Assert.Equal([2, 1, 2, 0, 1], seen);
    }
}
