using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Debriefing;

namespace Talonfall.Leaderboard;

/// <summary>
/// A leaderboard kept on the device: the player among eight made-up neighbours. After a level it adds the level's experience
/// to the player's score and plays the climb, as the rows run past the player's.
/// </summary>
public sealed class UILeaderboard : GameBehavior, IUIViewListener
{
    public const string ViewName = "Leaderboard";
    public const string RankKey = "lb_playerRank";
    public const string ScoreKey = "lb_playerScore";
    public const string WaitingScoreKey = "lb_playerWaitingScore";
    public const string NameKey = "lb_playerName";
    public const string AvatarKey = "lb_playerAvatar";
    public const string ProgressCountKey = "lb_playerProgressCount";

    private const int PlaceFloor = 10;
    private const int Neighbours = 8;
    private const int PlayerSibling = 4;
    private const float ProgressDelay = 0.6f;
    private const float ClimbDelay = 1.85f;
    private const float AutoSkipDelay = 2f;

    // The neighbours' scores less the player's, top to bottom, both ends included.
    private static readonly (int Least, int Most)[] ScoreGaps = [(25, 27), (17, 23), (7, 15), (1, 5), (-5, -1), (-15, -7), (-23, -17), (-27, -25)];

    public List<UILeaderboardRow> allLeaderboardRow = [];
    public UILeaderboardRow playerLeaderboardRow = null!;

    /// <summary>Shown when the board waits for the player.</summary>
    public SceneObject continueButton = null!;

    /// <summary>Holds the player's place among the rows while the player's row is lifted above them for the climb.</summary>
    public SceneObject playerSlot = null!;

    /// <summary>By the saved avatar index.</summary>
    public Sprite[] allAvatars = [];

    public SceneObject? avatarPanel;

    /// <summary>One button per avatar, in the order of <see cref="allAvatars"/>.</summary>
    public Transform? avatarButtonsParent;
    public Transform? avatarSelected;

    /// <summary>Places gained at the n-th climb.</summary>
    public Curve leaderboardProgressCurve = Curve.Constant(0f);

    public int startPlayerRank = 34568;
    public bool animateScaleOnLoop;
    public bool autoSkipAfterAnimation = true;
    public float delayBetweenMoves = 0.05f;

    /// <summary>The region whose flag each made-up name flies.</summary>
    public Dictionary<string, string> countries = [];

    private readonly int[] _currentScores = new int[Neighbours];
    private bool _isFilled;
    private bool _wasManualProgress;

    private Keel.UI.UsernamesAndFlags? Names => gameData.usernamesAndFlags;

    public void RefreshLeaderboard()
    {
        UIView.Hide(CurrencyManager.ViewName);
        avatarPanel?.SetActive(false);
        continueButton.SetActive(false);

        var (rank, score, waiting) = (SaveStore.Load(RankKey, startPlayerRank), SaveStore.Load(ScoreKey, 0), SaveStore.Load(WaitingScoreKey, 0));
        var name = PlayerName();
        if (waiting != 0)
            KeelRoutineRunner.WaitDelay(ProgressDelay, callback: () => ProgressToRankForScore(score));
        else
            continueButton.SetActive(true);

        if (_isFilled)
            return;

        playerLeaderboardRow.flag?.Sprite = Names?.GetUserFlag();
        playerLeaderboardRow.FillLeaderboarRow(PlayerAvatar(), rank, name, score, distinguished: true, animate: false);
        GenerateNewFakeScores(score);
        for (var index = 0; index < allLeaderboardRow.Count; index++)
            FillFakePlayerRow(allLeaderboardRow[index], index, rank, automaticRank: true, forceOrdinary: true);
        _isFilled = true;
    }

    /// <summary>Climbs by a score of the caller's, and waits for the player afterwards.</summary>
    public void ManualProgressForScore(int addToScore)
    {
        _wasManualProgress = true;
        SaveStore.Save(WaitingScoreKey, addToScore);
        ProgressToRankForScore(SaveStore.Load(ScoreKey, 0));
    }

    /// <summary>A fresh score for the neighbour in that row, 0 at the top, of a player with that score.</summary>
    public static int NeighbourScore(int score, int row) => score + Rng.Range(ScoreGaps[row].Least, ScoreGaps[row].Most + 1);

    public void HideLeaderboard()
    {
        avatarPanel?.SetActive(false);
        FindInParents<UIView>(includeInactive: true)?.Hide();
        UIView.Show(CurrencyManager.ViewName);

        // The claim handed its way home to the board, which must not skip a won campaign's poster.
        UIClaimButton.GoHome();
    }

    public void OpenAvatarPanel()
    {
        avatarPanel?.SetActive(true);
        if (AvatarButton(SaveStore.Load(AvatarKey, 0)) is { } current)
        {
            current.Interactable = false;
            MoveAvatarSelector(current.Transform);
        }
    }

    public void SetPlayerAvatar(Transform button)
    {
        MoveAvatarSelector(button);
        AvatarButton(SaveStore.Load(AvatarKey, 0))?.Interactable = true;
        button.Owner.Get<Button>().Interactable = false;
        SaveStore.Save(AvatarKey, button.SiblingIndex);
        playerLeaderboardRow.UpdateAvatar(PlayerAvatar());
        avatarPanel?.SetActive(false);
    }

    public void CloseAvatarPanel() => avatarPanel?.SetActive(false);

    public void DebugShowView() => FindInParents<UIView>(includeInactive: true)?.ShowView();

    public void DebugDeleteCurrentLeaderboardProgress()
    {
        foreach (var key in (ReadOnlySpan<string>)[ProgressCountKey, RankKey, ScoreKey, NameKey, AvatarKey])
            SaveStore.Delete(key);
    }

    public void DebugCurrentCurveMaxRankProgress()
    {
        var total = Enumerable.Range(0, 1000).Sum(time => (int)leaderboardProgressCurve.Evaluate(time));
        Log.Info($"UILeaderboard - Current curve has a total of => {total} rank progress", this);
    }

    public void OnInitializeView(UIView view)
    {
    }

    public void OnViewState(bool state)
    {
    }

    public void OnShowView() => RefreshLeaderboard();

    public void OnHideView()
    {
    }

    private static string GenerateDefaultUsername() => $"Operator {Rng.Range(1111, 9999)}";

    private static string PlayerName()
    {
        if (!SaveStore.Exists(NameKey))
            SaveStore.Save(NameKey, GenerateDefaultUsername());
        return SaveStore.Load(NameKey, "Operator 1212");
    }

    // An index saved by an older list of pictures may lie outside this one.
    private Sprite? PlayerAvatar()
    {
        var index = SaveStore.Load(AvatarKey, 0);
        return allAvatars.Length == 0 ? null : allAvatars[index >= 0 && index < allAvatars.Length ? index : 0];
    }

    private Button? AvatarButton(int index) =>
        avatarButtonsParent is { } buttons && index >= 0 && index < buttons.ChildCount ? buttons.Children[index].Owner.Find<Button>() : null;

    private void MoveAvatarSelector(Transform target)
    {
        if (avatarSelected is null)
            return;

        avatarSelected.SetParent(target, keepWorldPose: false);
        (avatarSelected.LocalPosition, avatarSelected.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    private void GenerateNewFakeScores(int score)
    {
        for (var row = 0; row < Neighbours; row++)
            _currentScores[row] = NeighbourScore(score, row);
    }

    private void FillFakePlayerRow(UILeaderboardRow row, int index, int playerRank, bool automaticRank, bool forceOrdinary)
    {
        var picture = allAvatars.Length == 0 ? null : allAvatars[Rng.Range(0, Math.Min(allLeaderboardRow.Count, allAvatars.Length))];

        // Rows filled in the climb past the eighth repeat the neighbours' offsets.
        var slot = index < Neighbours ? index : index % 7;
        var rank = automaticRank ? playerRank + slot - (slot < 4 ? 4 : 3) : row.currentRank;
        var name = Rng.Value() > 0.2f && Names is { } names ? names.GetRandomUsername() : GenerateDefaultUsername();
        row.flag?.Sprite = countries.TryGetValue(name, out var country) ? Names?.GetFlag(country) : Names?.GetUserFlag();
        var distinguished = !forceOrdinary && Rng.Value() < 0.2f;
        row.FillLeaderboarRow(picture, rank, name, _currentScores[slot], distinguished, animate: false);
    }

    private void ProgressToRankForScore(int score)
    {
        var add = SaveStore.Load(WaitingScoreKey, 0);
        GenerateNewFakeScores(score + add);
        var places = (int)leaderboardProgressCurve.Evaluate(SaveStore.Load(ProgressCountKey, 0));
        var old = SaveStore.Load(RankKey, startPlayerRank);
        SaveStore.Save(RankKey, old - places <= PlaceFloor ? PlaceFloor : old - places);
        playerLeaderboardRow.AnimateScore(add, score, score + add);
        StartRoutine(LeaderboardProgressAnimation(places));
        SaveStore.Save(ScoreKey, score + add);
        SaveStore.Save(WaitingScoreKey, 0);
    }

    private void FillPlayerRow(float duration)
    {
        playerLeaderboardRow.currentAnimationDuration = duration;
        playerLeaderboardRow.FillLeaderboarRow(PlayerAvatar(), SaveStore.Load(RankKey, startPlayerRank), PlayerName(), SaveStore.Load(ScoreKey, 0),
            distinguished: true, animate: true);
    }

    // Out of the way at the column's end while the player's row is in its place.
    private void HoldPlayerSlot(bool held)
    {
        playerSlot.SetActive(held);
        playerSlot.Transform.SiblingIndex = held ? PlayerSibling : playerSlot.Transform.Parent!.ChildCount - 1;
    }

    private Routine LeaderboardProgressAnimation(int places)
    {
        var current = SaveStore.Load(RankKey, startPlayerRank);
        yield return Wait.Seconds(ClimbDelay);

        // The column lays the rows out; the player's row leaves it to be drawn over them, and its slot keeps the gap that the rows pass.
        var player = playerLeaderboardRow.Transform;
        var column = player.Parent!;
        var holder = column.Parent ?? column;
        player.SetParent(holder);
        player.SiblingIndex = holder.ChildCount - 1;
        HoldPlayerSlot(true);
        player.ScaleTo(new Vector3(1.2f), 0.3f);

        var moves = places > 100 ? 32 : (int)places.Remap(10f, 100f, 8f, 24f);
        FillPlayerRow(delayBetweenMoves * moves + 0.5f);
        for (var step = moves - 1; step >= 0; step--)
        {
            var (last, first) = (allLeaderboardRow[^1], allLeaderboardRow[0]);
            last.Find<CanvasGroup>()?.Alpha = 0f;
            first.Find<CanvasGroup>()?.Alpha = 1f;
            last.Transform.SiblingIndex = 0;
            playerSlot.Transform.SiblingIndex = PlayerSibling;
            if (animateScaleOnLoop)
            {
                last.Transform.LocalScale = new Vector3(0.8f, 1f, 1f);
                last.Transform.ScaleTo(Vector3.One, 0.55f);
            }
            allLeaderboardRow.RemoveAt(allLeaderboardRow.Count - 1);
            allLeaderboardRow.Insert(0, last);
            FillFakePlayerRow(last, step, current, automaticRank: true, forceOrdinary: false);
            yield return Wait.Seconds(delayBetweenMoves);
        }

        // Each move hides the row that wraps to the top until the next move shows it, so the last one would stay hidden.
        foreach (var row in allLeaderboardRow)
            row.Find<CanvasGroup>()?.Alpha = 1f;

        HoldPlayerSlot(false);
        player.SetParent(column);
        player.SiblingIndex = PlayerSibling;
        player.ScaleTo(Vector3.One, 0.25f).WithEase(Ease.OutBack)
            .OnComplete(() => holder.PunchScale(new Vector3(-0.01f), 0.15f, vibrato: 1, elasticity: 0f).WithEase(Ease.OutBack));

        if (!autoSkipAfterAnimation || _wasManualProgress)
        {
            continueButton.SetActive(true);
            _wasManualProgress = false;
            SaveStore.Save(ProgressCountKey, SaveStore.Load(ProgressCountKey, 0) + 1);
            yield break;
        }

        yield return Wait.Seconds(AutoSkipDelay);
        HideLeaderboard();
        _wasManualProgress = false;
        SaveStore.Save(ProgressCountKey, SaveStore.Load(ProgressCountKey, 0) + 1);
    }
}
