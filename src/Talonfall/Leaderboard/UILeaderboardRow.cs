using Keel.UI.Themes;

namespace Talonfall.Leaderboard;

/// <summary>One player of the leaderboard: place, picture, flag, name and score, in the ordinary or the distinguished look.</summary>
public sealed class UILeaderboardRow : GameBehavior
{
    private const float LabelDelay = 0.5f;
    private const float LabelFlight = 0.25f;
    private const float ScoreCount = 1f;

    public int currentScore;
    public int currentRank;
    public bool isDistinguished;
    public Image avatar = null!;
    public Image? flag;
    public Text rank = null!;
    public Text username = null!;
    public Text score = null!;

    /// <summary>Where the player edits the name, on the player's row.</summary>
    public TextField? inputField;

    /// <summary>Flies from the row to its score with what was added.</summary>
    public Text? addedScore;

    /// <summary>Takes the material of the row's look.</summary>
    public UIFontListener uIFontListener = null!;

    public Material? normalFont;
    public Material? distinguishedFont;

    /// <summary>Seconds that the place counts for.</summary>
    public float currentAnimationDuration;

    private int _previousRank = -1;
    private Vector2 _defaultAddedScorePos = new(-303f, 5f);

    public void FillLeaderboarRow(Sprite? picture, int place, string name, int points, bool distinguished, bool animate)
    {
        if (_previousRank == -1)
            _previousRank = SaveStore.Load(UILeaderboard.RankKey, FindInParents<UILeaderboard>(includeInactive: true)?.startPlayerRank ?? 0);

        points = Math.Max(points, 0);
        (currentScore, currentRank) = (points, place);
        avatar.Sprite = picture;
        if (inputField is not null)
            inputField.SetSilently(name);
        else
            username.Value = name;

        if (animate)
        {
            Tweens.Kill(rank);
            rank.Count(_previousRank, place, currentAnimationDuration, value => $"#{value}").WithEase(Ease.Linear)
                .OnComplete(() => _previousRank = place);
        }
        else
        {
            rank.Value = $"#{place}";
        }

        score.Value = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        isDistinguished = distinguished;
        uIFontListener.material = distinguished ? distinguishedFont : normalFont;
    }

    /// <summary>Sends "+120XP" to the score, which then counts up to its new value.</summary>
    public void AnimateScore(int add, int from, int to)
    {
        if (addedScore is null)
            return;

        var label = (RectTransform)addedScore.Transform;
        label.AnchoredPosition = _defaultAddedScorePos;
        label.LocalScale = Vector3.One;
        addedScore.Owner.SetActive(true);
        addedScore.Value = $"+{add}XP";
        Tweens.Sequence(label)
            .Wait(LabelDelay)
            .Append(label.MoveTo(score.Transform.Position, LabelFlight).WithEase(Ease.OutBack))
            .Call(() =>
            {
                score.Transform.PunchScale(new Vector3(0.05f), 0.25f).WithEase(Ease.OutBack);
                score.Count(from, to, ScoreCount, value => value.ToString(System.Globalization.CultureInfo.InvariantCulture)).WithEase(Ease.Linear);
                addedScore.Owner.SetActive(false);
            })
            .Unscaled();
    }

    public void SaveUserName()
    {
        if (inputField is null)
            return;

        // A name wiped out would leave the player nameless: the last one stays.
        if (string.IsNullOrWhiteSpace(inputField.Value))
        {
            inputField.SetSilently(SaveStore.Load(UILeaderboard.NameKey, ""));
            return;
        }

        Log.Info($"UILeaderboardRow - Saved new username: {inputField.Value}", this);
        SaveStore.Save(UILeaderboard.NameKey, inputField.Value);
    }

    public void OpenAvatarEditPanel()
    {
        Log.Info("UILeaderboardRow - OpenAvatarEditPanel", this);
        FindInParents<UILeaderboard>(includeInactive: true)?.OpenAvatarPanel();
    }

    public void UpdateAvatar(Sprite? picture) => avatar.Sprite = picture;

    protected override void OnCreate() => inputField?.EditEnded.AddListener(OnNameEdited);

    private void OnNameEdited(string name) => SaveUserName();
}
