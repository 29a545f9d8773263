/*
 * Plays the leaderboard screen in a hosted game and checks what the rows show against what the
 * save store keeps. A test boots the game, saves a place, a score or a waiting score, shows the
 * view, and then runs frames until a visible sign, such as the Continue button, tells that a stage
 * is over. The saves come after Boot and before Show, so the board opens on them. A waiting score
 * sets off a climb by itself; without one the board stands still. Restart followed by Boot stands
 * for quitting and coming back, with the save store as the link between the two runs.
 */
using System.Globalization;
using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Leaderboard;

namespace Talonfall.Tests.Leaderboard;

public sealed class LeaderboardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory gets
    /// its own host, and Dispose ends it before the next.
    /// </summary>
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Enters a name as a player would, by click and keys, so the field's own handling of the edit
    /// is under test. Enter at the end commits the name.
    /// </summary>
    private void Retype(TextField field, string name)
    {
        _game.Click(field);
        // Read once, before the keys: a bound that shrank with each Backspace would stop the loop
        // about halfway. With 13 letters it would delete 7 and leave 6.
        var length = field.Value.Length;
        // The click may set the caret anywhere in the text. As many steps right as there are
        // letters reach the end from any position, so the Backspaces that follow clear the whole
        // name.
        for (var letter = 0; letter < length; letter++)
            _game.Tap(Key.Right);
        for (var letter = 0; letter < length; letter++)
            _game.Tap(Key.Backspace);
        _game.Type(name).Tap(Key.Enter);
    }

    /// <summary>
    /// Looked up anew at each use, because a restart replaces the scene. Inactive objects count
    /// too, so a test can set the curve before the view is shown.
    /// </summary>
    private static UILeaderboard Board => Scenes.Find<UILeaderboard>(includeInactive: true)!;

    // Without a curve of its own the board climbs by the shipped one, which gives 1,800 places to the first climb, 1,500 to the
    // second and 1,200 to the third, then falls straight from 900 at the fourth to 240 at the eleventh and holds 12 past the 81st.
    [Theory]
    [InlineData(null, 0, 40f, 34528)]
    [InlineData(25, 0, 30f, 10)]
    [InlineData(5_000, 0, 150f, 4_850)]
    [InlineData(null, 0, null, 32_768)]
    [InlineData(32_768, 1, null, 31_268)]
    [InlineData(31_268, 2, null, 30_068)]
    [InlineData(5_000, 4, null, 4_195)]
    [InlineData(500, 120, null, 488)]
    public void A_waiting_score_climbs_by_the_curve_no_higher_than_tenth_and_then_goes_home(int? place, int climbsBefore, float? gained, int expected)
    {
        _game.Boot();
        // A null place leaves the key unsaved, and the board then starts from 34,568. That is
        // where 34,528 (40 places on) and 32,768 (1,800 places on) come from.
        if (place is { } saved)
            SaveStore.Save(UILeaderboard.RankKey, saved);
        if (climbsBefore > 0)
            SaveStore.Save(UILeaderboard.ProgressCountKey, climbsBefore);
        SaveStore.Save(UILeaderboard.WaitingScoreKey, 120);
        // A null gain keeps the shipped curve. With four climbs done, the fall from 900 to 240
        // over seven climbs has taken off about 94.3, which leaves 805.7; whole places count, so
        // 5,000 becomes 4,195. A constant 30 from place 25 would pass the top and is held at 10.
        if (gained is { } constant)
            Board.leaderboardProgressCurve = Curve.Constant(constant);

        UIView.Show(UILeaderboard.ViewName);
        _game.Step(2);
        // Two frames in, the row still shows the place the climb sets out from.
        Assert.Equal($"#{place ?? 34568}", Board.playerLeaderboardRow.rank.Value);
        Assert.Equal((false, false), (Board.continueButton.ActiveSelf, UIView.IsVisible(CurrencyManager.ViewName)));
        // Nobody presses Continue here: the board leaves by itself after the climb, as
        // autoSkipAfterAnimation is left as shipped.
        _game.RunUntil(() => UIView.IsVisible("Main"), withinSeconds: 15f);
        Assert.Equal((false, true), (UIView.IsVisible(UILeaderboard.ViewName), UIView.IsVisible(CurrencyManager.ViewName)));

        // The waiting score has moved into the score, so it reads 0 and cannot be climbed with
        // twice, and the climb has counted itself.
        Assert.Equal((expected, 120, 0, climbsBefore + 1), (Load(UILeaderboard.RankKey), Load(UILeaderboard.ScoreKey),
            Load(UILeaderboard.WaitingScoreKey), Load(UILeaderboard.ProgressCountKey)));
        Assert.Equal(($"#{expected}", "120"), (Board.playerLeaderboardRow.rank.Value, Board.playerLeaderboardRow.score.Value));
        Assert.All(Board.allLeaderboardRow, row => Assert.NotEqual("", row.username.Value));
    }

    [Theory]
    [InlineData(0, 25, 27)]
    [InlineData(1, 17, 23)]
    [InlineData(2, 7, 15)]
    [InlineData(3, 1, 5)]
    [InlineData(4, -5, -1)]
    [InlineData(5, -15, -7)]
    [InlineData(6, -23, -17)]
    [InlineData(7, -27, -25)]
    public void Each_neighbour_scores_anywhere_in_the_gap_of_its_row_and_nowhere_else(int row, int least, int most)
    {
        // The widest gap holds nine values, so 400 draws leave next to no chance of missing one
        // that is as likely as the others.
        var gaps = Enumerable.Range(0, 400).Select(_ => UILeaderboard.NeighbourScore(1_000, row) - 1_000).Distinct().Order();
        // Comparing with the full range catches both a value outside the gap and one that never
        // comes up. Row 0 must yield exactly 25, 26 and 27.
        Assert.Equal(Enumerable.Range(least, most - least + 1), gaps);
    }

    [Fact]
    public void The_rows_pass_beneath_the_lifted_player_and_end_in_order_around_the_new_place()
    {
        // A quit in the middle of a first climb, by the shipped curve's 1,800 places: the climb has saved its place and score, but
        // counts itself only at its end. The next climb starts from the place held.
        _game.Boot();
        SaveStore.Save(UILeaderboard.ScoreKey, 145);
        SaveStore.Save(UILeaderboard.WaitingScoreKey, 120);
        UIView.Show(UILeaderboard.ViewName);
        var first = Board.playerLeaderboardRow.Transform;
        var rows = first.Parent;
        // The player's row leaves the column of rows when it is lifted, so a changed parent marks
        // the climb as under way. The later waits use the same sign.
        _game.RunUntil(() => first.Parent != rows);
        _game.Restart();
        // Load gives -1 for a missing key, so the last value shows that the broken-off climb was
        // never counted. The place is 34,568 less 1,800, and the score 145 plus 120.
        Assert.Equal((32_768, 265, 0, -1), (Load(UILeaderboard.RankKey), Load(UILeaderboard.ScoreKey), Load(UILeaderboard.WaitingScoreKey),
            Load(UILeaderboard.ProgressCountKey)));

        _game.Boot();
        // The second climb takes the score from 265 to 385 and, by the constant curve, the place
        // from 32,768 to 32,728. With the automatic exit off, the board stays open for the checks
        // on its final layout.
        SaveStore.Save(UILeaderboard.WaitingScoreKey, 120);
        (Board.leaderboardProgressCurve, Board.autoSkipAfterAnimation) = (Curve.Constant(40f), false);
        var player = Board.playerLeaderboardRow;
        var column = player.Transform.Parent!;
        UIView.Show(UILeaderboard.ViewName);

        _game.RunUntil(() => player.addedScore!.Owner.ActiveSelf);
        Assert.Equal("#32768", player.rank.Value);
        Assert.Equal(new Vector2(-303f, 5f), ((RectTransform)player.addedScore!.Transform).AnchoredPosition);
        Assert.Equal("+120XP", player.addedScore.Value);

        // The label lands on the score, which then counts up from the old score to the new in a second.
        _game.RunUntil(() => !player.addedScore.Owner.ActiveSelf);
        _game.Run(0.5f);
        // Halfway through the count the score must lie strictly between its ends, 265 and 385.
        Assert.InRange(int.Parse(player.score.Value, CultureInfo.InvariantCulture), 266, 384);

        // The place counts down from the one held to the new one while the rows pass.
        _game.RunUntil(() => player.Transform.Parent != column);
        List<int> counted = [];
        List<string> entering = [];
        UILeaderboardRow? top = null;
        // The condition doubles as a probe: each time it is asked, it notes the top row and the
        // place shown. Eighteen readings end the wait while the rows are still passing, which the
        // checks below depend on.
        _game.RunUntil(() =>
        {
            Watch();
            counted.Add(int.Parse(player.rank.Value.TrimStart('#'), CultureInfo.InvariantCulture));
            return counted.Count == 18;
        });
        // The lifted row hangs beside the column rather than in it, so the moving rows do not
        // carry it along.
        Assert.Same(column.Parent, player.Transform.Parent);
        Assert.All(counted, place => Assert.InRange(place, 32728, 32768));
        Assert.InRange(counted[^1], 32729, 32767);
        var lifted = Box(player).Center;
        Assert.All(Board.allLeaderboardRow, row => Assert.False(Box(row).Contains(lifted), $"{row.rank.Value} lies under the player"));

        _game.RunUntil(() =>
        {
            Watch();
            return Board.continueButton.ActiveSelf;
        });
        // Gives the rows time to come to rest before their order, opacity and boxes are read.
        _game.Run(1f);
        var place = SaveStore.Load(UILeaderboard.RankKey, 0);
        Assert.Equal((32_728, 1), (place, Load(UILeaderboard.ProgressCountKey)));

        // Forty places make thirteen moves. Each row that enters at the top sits around the new place by the offset of its row;
        // the five filled before the last eight take the offsets of the sixth row back to the second.
        string[] passing = ["#32730", "#32729", "#32727", "#32726", "#32725", "#32732", "#32731", "#32730", "#32729", "#32727", "#32726", "#32725", "#32724"];
        Assert.Equal(passing, entering);
        // The list of rows leaves the player out, so the player is put in fifth, with four rows
        // above and four below: places 32,724 to 32,732.
        UILeaderboardRow[] board = [.. Board.allLeaderboardRow.Take(4), player, .. Board.allLeaderboardRow.Skip(4)];
        Assert.Equal(board.Select(row => row.Transform), column.Children.Take(board.Length));
        Assert.Equal(Enumerable.Range(place - 4, 9).Select(rank => $"#{rank}"), board.Select(row => row.rank.Value));
        Assert.Equal(board.Select(row => row.currentScore).OrderDescending(), board.Select(row => row.currentScore));
        Assert.Equal("385", player.score.Value);
        Assert.All(Board.allLeaderboardRow, row => Assert.Contains(row.avatar.Sprite, Board.allAvatars));
        Assert.All(Board.allLeaderboardRow, row => Assert.Equal(1f, row.Get<CanvasGroup>().Alpha));
        // Screen heights grow upwards, so the lower edge of each row must be at or above the upper
        // edge of the next. Rows may touch.
        Assert.All(board.Zip(board.Skip(1)), pair => Assert.True(Box(pair.First).Min.Y >= Box(pair.Second).Max.Y,
            $"{pair.First.rank.Value} overlaps {pair.Second.rank.Value}"));

        // The board stays for the run: the next climb in it counts down from the place this one reached, not the one it set out from.
        _game.Click(Board.continueButton.Get<Button>()).Run(0.5f);
        SaveStore.Save(UILeaderboard.WaitingScoreKey, 120);
        UIView.Show(UILeaderboard.ViewName);
        _game.RunUntil(() => player.Transform.Parent != column);
        // Cleared only once the player is lifted again, so the readings belong to the second climb
        // alone. One that set out from the old 32,768 would exceed the upper bound of 32,728.
        counted.Clear();
        _game.RunUntil(() =>
        {
            counted.Add(int.Parse(player.rank.Value.TrimStart('#'), CultureInfo.InvariantCulture));
            return Board.continueButton.ActiveSelf;
        });
        _game.Run(1f);
        Assert.All(counted, place => Assert.InRange(place, 32688, 32728));
        Assert.Equal(("#32688", 2), (player.rank.Value, Load(UILeaderboard.ProgressCountKey)));

        void Watch()
        {
            // A row has entered when a different object heads the list. As top starts out null,
            // the first call records the row it finds there, which is the first of the thirteen.
            if (Board.allLeaderboardRow[0] != top)
                entering.Add((top = Board.allLeaderboardRow[0]).rank.Value);
        }
    }

    [Fact]
    public void Each_row_names_its_player_in_the_material_of_its_look()
    {
        _game.Boot();
        SaveStore.Save(UILeaderboard.WaitingScoreKey, 50);
        Board.autoSkipAfterAnimation = false;
        UIView.Show(UILeaderboard.ViewName);
        _game.RunUntil(() => Board.continueButton.ActiveSelf);

        var player = Board.playerLeaderboardRow;
        Assert.Same(player.distinguishedFont, player.username.Material);
        Assert.All(Board.allLeaderboardRow, row => Assert.Same(row.isDistinguished ? row.distinguishedFont : row.normalFont, row.username.Material));
        // Were both looks to share one material, the checks above would pass without proving
        // anything.
        Assert.NotSame(player.normalFont, player.distinguishedFont);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(8)]
    [InlineData(-1)]
    public void A_saved_picture_outside_the_list_falls_back_to_the_first(int saved)
    {
        _game.Boot();
        SaveStore.Save(UILeaderboard.AvatarKey, saved);
        SaveStore.Save(UILeaderboard.WaitingScoreKey, 50);

        UIView.Show(UILeaderboard.ViewName);
        _game.Step(2);
        // Opening and closing the picker while the bad index is still saved shows that the picker
        // copes with it too. Closing by the x chooses nothing.
        _game.Click(Board.playerLeaderboardRow.avatar).Run(0.3f);
        Assert.True(Board.avatarPanel!.ActiveSelf);
        _game.Press("x");
        Assert.False(Board.avatarPanel.ActiveSelf);
        _game.RunUntil(() => UIView.IsVisible("Main"), withinSeconds: 15f);

        Assert.Same(Board.allAvatars[0], Board.playerLeaderboardRow.avatar.Sprite);
    }

    [Fact]
    public void A_picture_chosen_in_the_picker_shows_in_the_players_row_and_is_kept_across_a_restart()
    {
        _game.Boot();
        UIView.Show(UILeaderboard.ViewName);
        _game.Step(2);
        _game.Click(Board.playerLeaderboardRow.avatar).Run(0.3f);
        // With no picture saved the first one is in use, and the picture in use cannot be picked
        // again. Button names count from 1 and the list from 0, so "Avatar 3" is allAvatars[2].
        Assert.False(Picker("Avatar 1").Interactable);

        _game.Press("Avatar 3");
        Assert.Same(Board.allAvatars[2], Board.playerLeaderboardRow.avatar.Sprite);
        Assert.Same(Picker("Avatar 3").Transform, Board.avatarSelected!.Parent);
        Assert.Equal((false, true, false), (Board.avatarPanel!.ActiveSelf, Picker("Avatar 1").Interactable, Picker("Avatar 3").Interactable));

        _game.Restart();
        _game.Boot();
        UIView.Show(UILeaderboard.ViewName);
        _game.Step(2);
        Assert.Same(Board.allAvatars[2], Board.playerLeaderboardRow.avatar.Sprite);
        Board.OpenAvatarPanel();
        Assert.Equal((true, false), (Picker("Avatar 1").Interactable, Picker("Avatar 3").Interactable));
        Assert.Same(Picker("Avatar 3").Transform, Board.avatarSelected!.Parent);
    }

    [Fact]
    public void The_player_renames_themself_in_their_row_as_typed_and_a_wiped_name_keeps_the_last()
    {
        _game.Boot();
        UIView.Show(UILeaderboard.ViewName);
        _game.Step(2);
        var field = Board.playerLeaderboardRow.inputField!;
        Assert.Matches("^Operator [0-9]{4}$", field.Value);
        // The generated name is saved as soon as it is shown, so it does not change from one visit
        // to the next.
        Assert.Equal(field.Value, SaveStore.Load(UILeaderboard.NameKey, ""));

        Retype(field, "<b>Kestrel</b>");
        Assert.Equal("<b>Kestrel</b>", SaveStore.Load(UILeaderboard.NameKey, ""));
        // The name is kept with its tags, so the label must show them as plain letters and not as
        // formatting.
        Assert.False(field.Label.ReadsTags);

        Retype(field, "   ");
        Assert.Equal(("<b>Kestrel</b>", "<b>Kestrel</b>"), (SaveStore.Load(UILeaderboard.NameKey, ""), field.Value));

        _game.Restart();
        _game.Boot();
        UIView.Show(UILeaderboard.ViewName);
        _game.Step(2);
        Assert.Equal("<b>Kestrel</b>", Board.playerLeaderboardRow.inputField!.Value);
    }

    [Fact]
    public void The_debug_menus_game_page_shows_the_board_and_forgets_the_climb_but_not_the_waiting_score()
    {
        App.IsDebugBuild = true;
        _game.Boot();
        SaveStore.Save(UILeaderboard.RankKey, 500);
        SaveStore.Save(UILeaderboard.ScoreKey, 900);
        SaveStore.Save(UILeaderboard.NameKey, "Kestrel");
        SaveStore.Save(UILeaderboard.AvatarKey, 3);
        SaveStore.Save(UILeaderboard.ProgressCountKey, 6);
        SaveStore.Save(UILeaderboard.WaitingScoreKey, 30);

        _game.Press("Close Console").Press("Debug Button").Press("debug_tab_game").Press("debug_leaderboard_reset");
        string[] climbed = [UILeaderboard.RankKey, UILeaderboard.ScoreKey, UILeaderboard.NameKey, UILeaderboard.AvatarKey, UILeaderboard.ProgressCountKey];
        Assert.All(climbed, key => Assert.False(SaveStore.Exists(key), key));
        Assert.True(SaveStore.Exists(UILeaderboard.WaitingScoreKey));

        // The waiting score climbs again as the first climb of all: the shipped curve's 1,800 places from the start.
        _game.Press("debug_leaderboard_show");
        Assert.True(UIView.IsVisible(UILeaderboard.ViewName));
        // The reset has deleted this key and a climb writes it only at its end, so its return
        // marks the climb as finished.
        _game.RunUntil(() => SaveStore.Exists(UILeaderboard.ProgressCountKey), withinSeconds: 15f);
        Assert.Equal((32_768, 30, 1), (Load(UILeaderboard.RankKey), Load(UILeaderboard.ScoreKey), Load(UILeaderboard.ProgressCountKey)));
    }

    [Fact]
    public void Without_a_waiting_score_the_board_waits_for_the_player_among_neighbours_around_the_saved_place_and_score()
    {
        _game.Boot();
        SaveStore.Save(UILeaderboard.RankKey, 500);
        SaveStore.Save(UILeaderboard.ScoreKey, 300);
        UIView.Show(UILeaderboard.ViewName);
        // Long enough for a climb to have begun and been counted, had one been set off.
        _game.Run(6f);
        Assert.Equal((true, false), (UIView.IsVisible(UILeaderboard.ViewName), SaveStore.Exists(UILeaderboard.ProgressCountKey)));

        var player = Board.playerLeaderboardRow;
        Assert.Equal(("#500", "300"), (player.rank.Value, player.score.Value));
        Assert.Equal(["#496", "#497", "#498", "#499", "#501", "#502", "#503", "#504"], Board.allLeaderboardRow.Select(row => row.rank.Value));
        (int Least, int Most)[] gaps = [(25, 27), (17, 23), (7, 15), (1, 5), (-5, -1), (-15, -7), (-23, -17), (-27, -25)];
        Assert.All(Board.allLeaderboardRow.Zip(gaps), pair =>
            Assert.InRange(int.Parse(pair.First.score.Value, CultureInfo.InvariantCulture), 300 + pair.Second.Least, 300 + pair.Second.Most));
        Assert.All(Board.allLeaderboardRow, row => Assert.Contains(row.avatar.Sprite, Board.allAvatars));

        _game.Press("Continue");
        _game.RunUntil(() => UIView.IsVisible("Main"), withinSeconds: 5f);
    }

    [Fact]
    public void A_climb_given_by_hand_adds_its_score_and_then_waits_for_the_player()
    {
        _game.Boot();
        SaveStore.Save(UILeaderboard.ScoreKey, 300);
        Board.leaderboardProgressCurve = Curve.Constant(40f);
        UIView.Show(UILeaderboard.ViewName);
        _game.Step(2);

        // Nothing was waiting, so the climb comes from this call alone: 300 plus 75 points, and 40
        // places up from 34,568. Unlike a climb from a waiting score, it does not leave for the
        // main screen by itself.
        Board.ManualProgressForScore(75);
        _game.Run(8f);

        Assert.Equal((34528, 375, 0, 1), (Load(UILeaderboard.RankKey), Load(UILeaderboard.ScoreKey), Load(UILeaderboard.WaitingScoreKey),
            Load(UILeaderboard.ProgressCountKey)));
        Assert.Equal((true, true), (UIView.IsVisible(UILeaderboard.ViewName), Board.continueButton.ActiveSelf));
    }

    [Fact]
    public void Every_made_up_player_flies_a_flag()
    {
        _game.Boot();
        SaveStore.Save(UILeaderboard.WaitingScoreKey, 50);
        UIView.Show(UILeaderboard.ViewName);
        _game.Step(2);

        Assert.Equal(8, Board.allLeaderboardRow.Count);
        Assert.All(Board.allLeaderboardRow, row => Assert.NotNull(row.flag!.Sprite));
        Assert.True(_game.Data.usernamesAndFlags!.userNames.Count >= 8);
    }

    [Fact]
    public void Four_in_five_made_up_players_take_a_name_from_the_list_and_the_rest_a_generated_one()
    {
        _game.Boot();
        SaveStore.Save(UILeaderboard.WaitingScoreKey, 50);
        (Board.leaderboardProgressCurve, Board.autoSkipAfterAnimation) = (Curve.Constant(150f), false);
        UIView.Show(UILeaderboard.ViewName);

        // The eight first rows, then the 32 rows that a climb of more than a hundred places fills.
        List<string> names = [];
        // Rows are reused as they pass, so a name counts as new when it differs from the last one
        // seen in the same row. A row not seen before has no entry and is counted at once.
        var shown = new Dictionary<UILeaderboardRow, string>();
        _game.RunUntil(() =>
        {
            foreach (var row in Board.allLeaderboardRow.Where(row => shown.GetValueOrDefault(row) != row.username.Value))
                names.Add(shown[row] = row.username.Value);
            return Board.continueButton.ActiveSelf;
        });

        Assert.Equal(40, names.Count);
        var listed = names.Count(_game.Data.usernamesAndFlags!.userNames.Contains);
        // Four in five of 40 is 32; the range allows six either way for chance.
        Assert.InRange(listed, 26, 38);
        Assert.All(names.Where(name => !_game.Data.usernamesAndFlags.userNames.Contains(name)), name => Assert.Matches("^Operator [0-9]{4}$", name));
    }

    /// <summary>
    /// Single fails on a missing or doubled name. Inactive buttons are included, as the panel may
    /// be closed.
    /// </summary>
    private static Button Picker(string name) => Scenes.FindAll<Button>(includeInactive: true).Single(button => button.Name == name);

    /// <summary>
    /// -1 tells a key that was never saved from one saved as 0.
    /// </summary>
    private static int Load(string key) => SaveStore.Load(key, -1);

    private static Rect Box(UILeaderboardRow row) => ((RectTransform)row.Transform).ScreenRect;
}
