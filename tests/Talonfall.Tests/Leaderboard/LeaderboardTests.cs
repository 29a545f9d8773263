using System.Globalization;
using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Leaderboard;

namespace Talonfall.Tests.Leaderboard;

public sealed class LeaderboardTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private void Retype(TextField field, string name)
    {
        _game.Click(field);
        var length = field.Value.Length;
        for (var letter = 0; letter < length; letter++)
            _game.Tap(Key.Right);
        for (var letter = 0; letter < length; letter++)
            _game.Tap(Key.Backspace);
        _game.Type(name).Tap(Key.Enter);
    }

    private static UILeaderboard Board => Scenes.Find<UILeaderboard>(includeInactive: true)!;

    [Theory]
    [InlineData(null, 40f, 34528)]
    [InlineData(25, 30f, 10)]
    [InlineData(5_000, 150f, 4_850)]
    public void A_waiting_score_climbs_by_the_curve_no_higher_than_tenth_and_then_goes_home(int? place, float gained, int expected)
    {
        _game.Boot();
        if (place is { } saved)
            SaveStore.Save(UILeaderboard.RankKey, saved);
        SaveStore.Save(UILeaderboard.WaitingScoreKey, 120);
        Board.leaderboardProgressCurve = Curve.Constant(gained);

        UIView.Show(UILeaderboard.ViewName);
        _game.Step(2);
        Assert.Equal($"#{place ?? 34568}", Board.playerLeaderboardRow.rank.Value);
        Assert.Equal((false, false), (Board.continueButton.ActiveSelf, UIView.IsVisible(CurrencyManager.ViewName)));
        _game.RunUntil(() => UIView.IsVisible("Main"), withinSeconds: 15f);
        Assert.Equal((false, true), (UIView.IsVisible(UILeaderboard.ViewName), UIView.IsVisible(CurrencyManager.ViewName)));

        Assert.Equal((expected, 120, 0, 1), (Load(UILeaderboard.RankKey), Load(UILeaderboard.ScoreKey), Load(UILeaderboard.WaitingScoreKey),
            Load(UILeaderboard.ProgressCountKey)));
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
        var gaps = Enumerable.Range(0, 400).Select(_ => UILeaderboard.NeighbourScore(1_000, row) - 1_000).Distinct().Order();
        Assert.Equal(Enumerable.Range(least, most - least + 1), gaps);
    }

    [Fact]
    public void The_rows_pass_beneath_the_lifted_player_and_end_in_order_around_the_new_place()
    {
        _game.Boot();
        SaveStore.Save(UILeaderboard.ScoreKey, 265);
        SaveStore.Save(UILeaderboard.WaitingScoreKey, 120);
        (Board.leaderboardProgressCurve, Board.autoSkipAfterAnimation) = (Curve.Constant(40f), false);
        var player = Board.playerLeaderboardRow;
        var column = player.Transform.Parent!;
        UIView.Show(UILeaderboard.ViewName);

        _game.RunUntil(() => player.addedScore!.Owner.ActiveSelf);
        Assert.Equal(new Vector2(-303f, 5f), ((RectTransform)player.addedScore!.Transform).AnchoredPosition);
        Assert.Equal("+120XP", player.addedScore.Value);

        // The label lands on the score, which then counts up from the old score to the new in a second.
        _game.RunUntil(() => !player.addedScore.Owner.ActiveSelf);
        _game.Run(0.5f);
        Assert.InRange(int.Parse(player.score.Value, CultureInfo.InvariantCulture), 266, 384);

        // The place counts down from the one shown before to the new one while the rows pass.
        _game.RunUntil(() => player.Transform.Parent != column);
        _game.Run(0.3f);
        Assert.Same(column.Parent, player.Transform.Parent);
        Assert.InRange(int.Parse(player.rank.Value.TrimStart('#'), CultureInfo.InvariantCulture), 34529, 34567);
        var lifted = Box(player).Center;
        Assert.All(Board.allLeaderboardRow, row => Assert.False(Box(row).Contains(lifted), $"{row.rank.Value} lies under the player"));

        _game.RunUntil(() => Board.continueButton.ActiveSelf);
        _game.Run(1f);
        var place = SaveStore.Load(UILeaderboard.RankKey, 0);
        UILeaderboardRow[] board = [.. Board.allLeaderboardRow.Take(4), player, .. Board.allLeaderboardRow.Skip(4)];
        Assert.Equal(board.Select(row => row.Transform), column.Children.Take(board.Length));
        Assert.Equal(Enumerable.Range(place - 4, 9).Select(rank => $"#{rank}"), board.Select(row => row.rank.Value));
        Assert.Equal(board.Select(row => row.currentScore).OrderDescending(), board.Select(row => row.currentScore));
        Assert.Equal("385", player.score.Value);
        Assert.All(Board.allLeaderboardRow, row => Assert.Contains(row.avatar.Sprite, Board.allAvatars));
        Assert.All(Board.allLeaderboardRow, row => Assert.Equal(1f, row.Get<CanvasGroup>().Alpha));
        Assert.All(board.Zip(board.Skip(1)), pair => Assert.True(Box(pair.First).Min.Y >= Box(pair.Second).Max.Y,
            $"{pair.First.rank.Value} overlaps {pair.Second.rank.Value}"));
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
        Assert.Equal(field.Value, SaveStore.Load(UILeaderboard.NameKey, ""));

        Retype(field, "<b>Kestrel</b>");
        Assert.Equal("<b>Kestrel</b>", SaveStore.Load(UILeaderboard.NameKey, ""));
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
        SaveStore.Save(UILeaderboard.NameKey, "Kestrel");
        SaveStore.Save(UILeaderboard.WaitingScoreKey, 30);

        _game.Press("Close Console").Press("Debug Button").Press("debug_tab_game").Press("debug_leaderboard_reset");
        Assert.Equal((false, false, true),
            (SaveStore.Exists(UILeaderboard.RankKey), SaveStore.Exists(UILeaderboard.NameKey), SaveStore.Exists(UILeaderboard.WaitingScoreKey)));

        _game.Press("debug_leaderboard_show");
        Assert.True(UIView.IsVisible(UILeaderboard.ViewName));
    }

    [Fact]
    public void Without_a_waiting_score_the_board_waits_for_the_player_among_neighbours_around_the_saved_place_and_score()
    {
        _game.Boot();
        SaveStore.Save(UILeaderboard.RankKey, 500);
        SaveStore.Save(UILeaderboard.ScoreKey, 300);
        UIView.Show(UILeaderboard.ViewName);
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
        Board.leaderboardProgressCurve = Curve.Constant(40f);
        UIView.Show(UILeaderboard.ViewName);
        _game.Step(2);

        Board.ManualProgressForScore(75);
        _game.Run(8f);

        Assert.Equal((34528, 75, 0, 1), (Load(UILeaderboard.RankKey), Load(UILeaderboard.ScoreKey), Load(UILeaderboard.WaitingScoreKey),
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
        var shown = new Dictionary<UILeaderboardRow, string>();
        _game.RunUntil(() =>
        {
            foreach (var row in Board.allLeaderboardRow.Where(row => shown.GetValueOrDefault(row) != row.username.Value))
                names.Add(shown[row] = row.username.Value);
            return Board.continueButton.ActiveSelf;
        });

        Assert.Equal(40, names.Count);
        var listed = names.Count(_game.Data.usernamesAndFlags!.userNames.Contains);
        Assert.InRange(listed, 26, 38);
        Assert.All(names.Where(name => !_game.Data.usernamesAndFlags.userNames.Contains(name)), name => Assert.Matches("^Operator [0-9]{4}$", name));
    }

    private static Button Picker(string name) => Scenes.FindAll<Button>(includeInactive: true).Single(button => button.Name == name);

    private static int Load(string key) => SaveStore.Load(key, -1);

    private static Rect Box(UILeaderboardRow row) => ((RectTransform)row.Transform).ScreenRect;
}
