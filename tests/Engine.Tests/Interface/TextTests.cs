/*
 * Checks how text is measured and how translated words reach it. The measuring tests read widths
 * from texts without a running engine, and compare them with the width of one letter. The language
 * tests show labels, some of them inactive, then switch Localisation.Language and read the values
 * again. The two private components at the end join in the rewriting of a label, one from beside
 * it and one from another object, to pin down who goes first.
 */
using static Engine.Tests.Interface.CanvasHost;

namespace Engine.Tests.Interface;

public class TextTests
{
    // The default font is monospaced, so a width is a count of letters.
    [Theory]
    [InlineData("<color=#FF0000>ab</color>", 2)]
    [InlineData("a<#00FF00>b", 2)]
    [InlineData("<size=50%>ab</size>c", 2)]
    [InlineData("a<size=40>b", 3)]
    [InlineData("+<1>", 4)]
    [InlineData("a<b", 3)]
    [InlineData("<#zz>", 5)]
    [InlineData("abc\nd", 3)]
    public void Known_tags_take_no_room_and_others_stay_as_written(string value, int letters)
    {
        var letter = new Text { Value = "a", FontSize = 20 }.PreferredWidth;

        Assert.Equal(letters * letter, new Text { Value = value, FontSize = 20 }.PreferredWidth, 0.01f);
    }

    /// <summary>
    /// Widths are counted in figures. The two points in 1.0.0 may add at most one figure together,
    /// where full cells would add two. In the third case a space follows the point, so it is not
    /// between figures and the text keeps nearly its five full cells.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", 3.3f, 4f)]
    [InlineData("59,8", 3.2f, 3.6f)]
    [InlineData("v1. 0", 4.7f, 5f)]
    [InlineData("100", 3f, 3f)]
    public void In_the_monospaced_font_a_point_between_figures_leaves_no_gap_beside_it(string value, float least, float most)
    {
        var figure = new Text { Value = "0", FontSize = 20 }.PreferredWidth;

        Assert.InRange(new Text { Value = value, FontSize = 20 }.PreferredWidth / figure, least - 0.01f, most + 0.01f);
    }

    [Fact]
    public void Auto_size_shrinks_a_word_rather_than_break_it_and_grows_back()
    {
        var text = new Text { Value = "Autocannon", Wraps = true, AutoSize = true, MinFontSize = 10, MaxFontSize = 40 };
        var rect = RectOf(Node(130, 200, text));
        // Reading the line count is enough to have the text fitted, as no frame runs in this test.
        Assert.Equal(1, text.LineCount);
        Assert.InRange(text.ShownSize.X, 115f, 130f);

        rect.SizeDelta = new Vector2(1000, 200);

        // With room to spare the word is shown at its full preferred width again.
        Assert.Equal(text.PreferredWidth, text.ShownSize.X);
    }

    /// <summary>
    /// There is no language xx, so the second case falls back to English.
    /// </summary>
    [Theory]
    [InlineData("fr", "Retour")]
    [InlineData("xx", "Back")]
    public void The_game_speaks_the_systems_language_when_it_can(string system, string back)
    {
        using var host = new TestHost(new AppSettings { SystemLanguage = system });

        Assert.Equal(back, Localisation.Translate("back"));
    }

    [Fact]
    public void Terms_are_written_at_once_and_follow_a_language_that_is_remembered()
    {
        using var folder = new TemporaryFolder();
        using var host = new CanvasHost(folder.Settings);
        var (shown, hidden) = (new Text(), new Text());
        host.Show(Node(0, 0, shown, new LocalisedText("close")), Node(0, 0, hidden, new LocalisedText()).Inactive());
        // The term is set while the object is inactive, and its words must still be there at once.
        hidden.Get<LocalisedText>().Term = "back";
        Assert.Equal(("Close", "Back"), (shown.Value, hidden.Value));

        Localisation.Language = Localisation.Find("Français")!;
        // Switched on only after the change of language, so the label has to catch up with what it
        // missed.
        hidden.Owner.SetActive(true);
        Assert.Equal(("Fermer", "Retour"), (shown.Value, hidden.Value));

        // The restarted engine uses the same settings folder, which is where the choice can
        // outlast the first run.
        host.Restart();
        Assert.Equal("fr", Localisation.Language.Code);
    }

    [Fact]
    public void Words_that_code_writes_from_terms_follow_each_language_as_do_their_copies_and_plain_words_stay()
    {
        using var host = new CanvasHost();
        var (level, stat, count) = (new Text(), new Text(), new Text());
        host.Show(Node(0, 0, level), Node(0, 0, stat).Inactive(), Node(0, 0, count));
        level.ShowTerm("bay_level_number", 7);
        // The parts of a phrase are phrases too, so each is translated before it is put into the
        // outer one.
        stat.ShowTerm(new Phrase("stat_scope", new Phrase("Stats/damage"), new Phrase("Stats/target_boats")));
        count.ShowTerm("back");
        // Plain words replace the term set just before. If the term lingered, the change to French
        // would turn 12 into Retour.
        count.ShowUntranslated("12");
        // Copied before the language changes, so the copy must carry the term and its number, not
        // just the finished words.
        var copy = EngineObject.Instantiate(level.Owner, host.Root.Transform).Get<Text>();
        Assert.Equal(("LEVEL 7", "Damage · against boats", "12", "LEVEL 7"), (level.Value, stat.Value, count.Value, copy.Value));

        Localisation.Language = Localisation.Find("fr")!;
        stat.Owner.SetActive(true);
        Assert.Equal(("NIVEAU 7", "Dégâts · contre les bateaux", "12", "NIVEAU 7"), (level.Value, stat.Value, count.Value, copy.Value));
    }

    [Fact]
    public void Code_elsewhere_fills_in_the_words_after_each_rewrite_and_after_the_labels_own_listeners()
    {
        using var host = new CanvasHost();
        var (shown, hidden) = (new Text(), new Text());
        host.Show(Node(0, 0, shown, new LocalisedText(), new Exclaimer()), Node(0, 0, hidden, new LocalisedText("back")).Inactive());
        // Spawned after the labels, whose LocalisedText these components look up when they are
        // created.
        host.Spawn(new SceneObject("Counters").With(new CountAfterWords { label = shown }, new CountAfterWords { label = hidden }));

        shown.Get<LocalisedText>().Term = "close";
        // The label is written first, the listener beside it adds the exclamation mark, and the
        // Localised event adds the count last.
        Assert.Equal("Close!: 3", shown.Value);

        Localisation.Language = Localisation.Find("fr")!;
        hidden.Owner.SetActive(true);
        // Each ending appears once, because a rewrite replaces the whole value before the endings
        // are added again.
        Assert.Equal(("Fermer!: 3", "Retour: 3"), (shown.Value, hidden.Value));
    }

    private sealed class Exclaimer : Component, ILocalisationListener
    {
        public void OnBeforeLocalise()
        {
        }

        public void OnAfterLocalise() => Get<Text>().Value += "!";
    }

    private sealed class CountAfterWords : Component
    {
        public Text label = null!;

        protected override void OnCreate() => label.Get<LocalisedText>().Localised.AddListener(Count);

        private void Count() => label.Value += ": 3";
    }
}
