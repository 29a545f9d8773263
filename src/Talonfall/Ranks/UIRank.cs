/*
 * Draws the rank and experience held in gameData, and keeps a snapshot of them from which the
 * animation starts. RankManager calls Initialize on each bar, which must come before any drawing,
 * because badges, tints and thresholds come from the manager. A bar without animation redraws
 * itself a frame after each activation. One with animation is lifted out of place instead, and
 * stays there until Animate drops it back to the position that Initialize recorded.
 */
namespace Talonfall.Ranks;

/// <summary>The rank bar: badge, title and the experience toward the next rank.</summary>
public sealed partial class UIRank : GameBehavior
{
    private const int FirstRankWithoutTier = 60;

    public Image? icon;
    public Slider slider = null!;
    public Text title = null!;
    public Text xp = null!;
    public Text level = null!;
    public Text? nextLevel;

    /// <summary>A glow that appears once the bar has begun to fill.</summary>
    public Image? flare;

    /// <summary>Waits for <see cref="Animate"/>, instead of redrawing whenever it appears.</summary>
    public bool animation = true;

    private RankManager? _rankManager;
    private bool _isNewUI;
    private Vector2 _initialPosition;

    // Where the next animation starts.
    private int _xp, _xpThreshold, _xpLevel;

    /// <summary>
    /// GetThreshold gives at least 50, and RankManager sets the threshold before it initializes the
    /// bars, so this does not divide by zero.
    /// </summary>
    private float Progress => (float)gameData.xp.value / gameData.xpThreshold.value;

    // Which of its badge's tints the shown rank has, from 0.
    private int Tier => (_xpLevel - 1) % _rankManager!.colors.Length;

    public void Initialize(RankManager rankManager)
    {
        if (_rankManager is not null)
            return;
        _rankManager = rankManager;
        _initialPosition = Get<RectTransform>().AnchoredPosition;
        _isNewUI = FindInParents<Canvas>(includeInactive: true)?.Name.Contains("_New") ?? false;
        // The snapshot comes first, because the title that Refresh draws reads _xpLevel.
        Save();
        Refresh();
    }

    public void Save() => (_xp, _xpLevel, _xpThreshold) = (gameData.xp.value, gameData.xpLevel.value, gameData.xpThreshold.value);

    public void Refresh()
    {
        // An animated bar keeps its old rank here, since Animate counts the ranks gained from it.
        if (!animation)
            _xpLevel = gameData.xpLevel.value;
        ShowRank(gameData.xpLevel.value);
        xp.Value = $"{gameData.xp.value}/{gameData.xpThreshold.value} XP";
        slider.Value = Progress;
        SetFlareAlpha();
    }

    public void SetTitle()
    {
        // The part of the badge's name after its last underscore picks the phrase: a sprite named
        // badge_4 gives Ranks/rank_4.
        var rank = new Phrase($"Ranks/rank_{_rankManager!.GetIcon(_xpLevel)?.Name.Split('_')[^1]}");
        var tier = _isNewUI ? (Tier + 1).ToRomanNumerals() : $"{Tier + 1}";
        title.ShowTerm(_xpLevel < FirstRankWithoutTier ? new Phrase("rank_tier", rank, tier) : rank);
    }

    public void SetFlareAlpha() => flare?.Alpha = slider.Value.Remap(0.05f, 0.1f, 0f, 1f, clampValue: true);

    protected override void OnActivate() => StartRoutine(Appear());

    private Routine Appear()
    {
        yield return Wait.NextFrame;
        if (animation)
            Transform.Position += Vector3.Up * DropHeight;
        else
            Refresh();
    }

    private void ShowRank(int rank)
    {
        icon?.Sprite = _rankManager!.GetIcon(rank);
        // With three colors, rank 5 wears the second badge in the second tint, as (5 - 1) / 3 and
        // (5 - 1) % 3 are both 1.
        icon?.Color = _rankManager!.colors[(rank - 1) % _rankManager.colors.Length];
        level.Value = $"{rank}";
        nextLevel?.Value = $"{rank + 1}";
        SetTitle();
    }
}
