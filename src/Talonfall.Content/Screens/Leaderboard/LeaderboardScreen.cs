/*
 * Builds the leaderboard's view as a tree of kit elements and hands the parts to one
 * UILeaderboard, which works with them afterwards. Build makes eight neighbours and the player
 * through PlayerRow, sets the player fifth among the nine, and adds the continue button and an
 * avatar panel that starts hidden. The helpers fill the components' fields through out parameters
 * while they lay out the elements, so a component is created before the elements it refers to, and
 * the board joins the view last, once its fields are set. Clicks lead straight to methods of the
 * board or of the player's row.
 */
using Keel.UI.Themes;
using Keel.UI.Views;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Leaderboard;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Leaderboard;

/// <summary>The player among eight neighbours, climbing after each level.</summary>
public static class LeaderboardScreen
{
    /// <summary>
    /// Pictures named avatar-1 to avatar-8 must exist. The board's list and the buttons of the
    /// avatar panel both count up to this number, which keeps them equally long and in the same
    /// order.
    /// </summary>
    private const int Avatars = 8;
    private const float RowWidth = 640f;
    private const float RowHeight = 44f;
    private const int NameLength = 18;
    private const float NameWidth = 220f;

    // Opaque, so that the lifted row hides the rows that pass beneath it.
    private static readonly Color PlayerPlate = Color.Lerp(Palette.Ink, Palette.Teal, 0.22f) with { A = 1f };

    public static SceneObject Build()
    {
        // PlayersSheet.Load puts a new dictionary into Countries, so it has to run before this: a
        // board built earlier would keep the old, empty one.
        var board = new UILeaderboard
        {
            allAvatars = [.. Enumerable.Range(1, Avatars).Select(index => Pictures.Get($"avatar-{index}"))],
            leaderboardProgressCurve = Curve.Linear((0f, 1_800f), (3f, 900f), (10f, 240f), (30f, 40f), (80f, 12f)),
            countries = PlayersSheet.Countries,
        };

        // A text's material only tints it: the names take the colour of their look from these.
        var normal = new Material { Name = "Leaderboard Name", Color = Palette.Text };
        var distinguished = new Material { Name = "Leaderboard Name Distinguished", Color = Palette.Gold };
        // The list is needed because the rows are gone through three times below. A lazy sequence
        // would build new rows on each pass, and the board would hold other rows than the column
        // shows.
        var rows = Enumerable.Range(0, 8).Select(_ => PlayerRow(out UILeaderboardRow _, normal, distinguished)).ToList();
        var player = PlayerRow(out board.playerLeaderboardRow, normal, new Material { Name = "Leaderboard Name Player", Color = Palette.Teal }, isPlayer: true);
        board.allLeaderboardRow = [.. rows.Select(row => row.Get<UILeaderboardRow>())];
        var slot = Node("Player Slot").Size(RowWidth, RowHeight).Inactive();
        board.playerSlot = slot;
        var column = Column(Space.Tiny, [.. rows.Take(4), player, .. rows.Skip(4), slot]).Named("Rows").Pin(Anchor.Top);
        // Nine rows of 44 and eight gaps of 4 make 428 pixels. The slot is inactive and not
        // counted, so another active row would run past the end of the table.
        var table = Box(RowWidth, 9 * RowHeight + 8 * Space.Tiny, Layer(column).Named("Rows Holder")).Named("Table");

        var continueButton = PrimaryButton("leaderboard_continue", out var proceed).Named("Continue").Sounding(InterfaceSounds.Confirm);
        proceed.Clicked.Add(board.HideLeaderboard);
        board.continueButton = continueButton;

        var avatars = AvatarPanel(board, out var buttons, out var marker);
        (board.avatarPanel, board.avatarButtonsParent, board.avatarSelected) = (avatars, buttons, marker);
        player.Get<UILeaderboardRow>().avatar.Owner.Clickable(out var edit);
        // Binds to the row that the field holds now, so the player's row must have been built by
        // this point.
        edit.Clicked.Add(board.playerLeaderboardRow.OpenAvatarEditPanel);

        var panel = Panel(
                Row(Space.Small, Badge("trophy", Palette.Gold, 48f),
                    Column(0f, Caption("leaderboard_caption").Tint(Palette.Teal), Heading("leaderboard_title")).Wide()),
                table,
                Box(RowWidth, 56f, continueButton.Pin(Anchor.Center)))
            .Width(RowWidth + 2 * Space.Large);
        return View(UILeaderboard.ViewName, Backdrop.Dimmed, panel.Pin(Anchor.Center), avatars).With(board);
    }

    /// <summary>
    /// The row component comes first, since the elements of the line fill its fields as they are
    /// made. Both branches for the name set row.username, which the steps after the line rely on.
    /// </summary>
    private static SceneObject PlayerRow(out UILeaderboardRow row, Material normal, Material distinguished, bool isPlayer = false)
    {
        row = new UILeaderboardRow { normalFont = normal, distinguishedFont = distinguished };
        var line = Row(Space.Medium,
                Figure(out row.rank).Tint(isPlayer ? Palette.Teal : Palette.Muted).Width(96f),
                Picture(out row.avatar, 36f, 36f),
                Picture(out var flag, 27f, 20f),
                isPlayer ? NameField(row) : Label(out row.username).AsWritten().FontSize(20f).Wide(),
                Figure(out row.score).Tint(isPlayer ? Palette.Teal : Palette.Text))
            .Padded(16f, 0f).Height(RowHeight).With(new Image { Color = isPlayer ? PlayerPlate : Palette.Ink.Faded(0.72f), Shape = Shape.Cut(Px(8f)) },
                new CanvasGroup());
        row.flag = flag;

        // The theme sets the name; the row keeps its own size and gives the look's material.
        row.username.Color = Color.White;
        row.username.Owner.Add(row.uIFontListener = new UIFontListener { FontName = isPlayer ? "Default" : "Name", overrideSize = true });
        if (isPlayer)
        {
            // The frame copies the shape of the line's image, so it comes after that image. The
            // added score is pinned, which takes it out of the row's layout: it lies over the
            // middle and moves nothing aside when it appears.
            line.Framed(Palette.Teal, 2f).Containing(Figure(out row.addedScore).Tint(Palette.Teal).Outlined().Pin(Anchor.Center).Inactive());
            line.Named("Player");
        }
        return line.Width(RowWidth).With(row);
    }

    /// <summary>The player's own name, which the player may change; it is kept when the editing ends.</summary>
    private static SceneObject NameField(UILeaderboardRow row)
    {
        var field = Field(out row.inputField, "leaderboard_name_hint", NameWidth).Named("Player Name");
        row.inputField.CharacterLimit = NameLength;

        // Shown as typed: a name is no markup.
        row.username = row.inputField.Label;
        row.username.ReadsTags = false;
        // The field keeps its 220 pixels while this wrapper takes the spare width, so the score
        // stands at the right end as in the other rows.
        return Row(0f, field).Named("Name").Wide();
    }

    private static SceneObject AvatarPanel(UILeaderboard board, out Transform buttons, out Transform marker)
    {
        // Being filled, the mark takes no place in the panel's column and covers whatever parent
        // it has.
        var mark = Block(Color.Clear, 8f).Named("Selected").Fill().Framed(Palette.Teal, 2f);
        var choices = Grid(4, 72f, 72f, Enumerable.Range(1, Avatars).Select(index =>
        {
            var choice = Picture(Pictures.Get($"avatar-{index}"), 72f, 72f).Named($"Avatar {index}").Clickable(out var button);
            // A click hands over the picture's own transform, so the board is told the chosen
            // element and not a number.
            var self = choice.Transform;
            button.Clicked.Add(() => board.SetPlayerAvatar(self));
            return choice;
        }));
        buttons = choices.Transform;
        marker = mark.Transform;
        var closer = IconButton("x", out var close);
        close.Clicked.Add(board.CloseAvatarPanel);
        return Layer(
                Node("Dim").Fill().With(new Image { Color = Palette.Ink.Faded(0.7f) }),
                Panel(Row(Heading("leaderboard_avatar").Wide(), closer), choices, mark).Width(400f).Pin(Anchor.Center))
            .Named("Avatars")
            .Inactive();
    }
}
