using Keel.Feedbacks;
using Talonfall.Ranks;
using Talonfall.Targets;

namespace Talonfall.Debriefing;

// The kill log scrolls past a line, row by row, while the counters run.
public sealed partial class UIRewardPanel
{
    // The counters run on for the time of so many rows after the last.
    private const int TrailingRows = 5;

    /// <summary>Holds the rows, and is what scrolls.</summary>
    public RectTransform eventParent = null!;

    /// <summary>The line that each row is brought to.</summary>
    public RectTransform eventTarget = null!;

    /// <summary>The heights at which a row is opaque, and gone.</summary>
    public RectTransform fadeStartTarget = null!, fadeEndTarget = null!;

    /// <summary>Carries a text. In the new version also a canvas group, and a text for the points on its first child.</summary>
    public SceneObject eventTemplate = null!;

    /// <summary>Seconds that a row takes, by its place in the list from 0 to 1.</summary>
    public Curve durationCurve = Curve.Eased((0f, 0.2f), (1f, 0.5f));

    public Ease ease = Ease.Linear;
    public Text levelCurrency = null!;
    public Text? xp;

    /// <summary>The old version's "+points" labels, and their parent.</summary>
    public SceneObject? addedCurrencyTemplate;

    public RectTransform? addedCurrenciesParent;

    /// <summary>Of the old version's current row.</summary>
    public float punchScale = 1f;

    private readonly List<Text> _eventTexts = [];
    private readonly List<Text> _addedCurrencyTexts = [];
    private readonly List<CanvasGroup> _canvasGroups = [];
    private Vector2 _eventParentInitialPosition;
    private int _totalSoft;

    protected override void OnFrame()
    {
        if (IsNew)
        {
            foreach (var group in _canvasGroups)
                group.Alpha = FadeOf(group);
            return;
        }
        foreach (var text in _eventTexts)
            text.Alpha = FadeOf(text);
        foreach (var label in _addedCurrencyTexts)
        {
            var (origin, rect) = (addedCurrenciesParent!.Position.X, addedCurrenciesParent.Rect);
            label.Alpha = label.Transform.Position.X.Remap(origin + rect.Min.X, origin + rect.Max.X, 1f, 0f, clampValue: true);
        }
    }

    private static void Nudge(Text counter, float height)
    {
        Tweens.Kill(counter.Transform, complete: true);
        counter.Transform.PunchPosition(Vector3.Up * height, 0.2f);
    }

    private float FadeOf(Component row) => row.Transform.Position.Y.Remap(fadeStartTarget.Position.Y, fadeEndTarget.Position.Y, 1f, 0f);

    private void Clear()
    {
        foreach (var parent in (ReadOnlySpan<Transform?>)[eventParent, addedCurrenciesParent, xpMultipliersParent, softMultipliersParent])
            parent?.Owner.DestroyAllChildren();
        _eventTexts.Clear();
        _addedCurrencyTexts.Clear();
        _canvasGroups.Clear();
        eventParent.AnchoredPosition = _eventParentInitialPosition;
        _totalSoft = 0;
        levelCurrency.Value = "0";
        xp?.Value = "0";
    }

    private Routine Animation()
    {
        ShootEventManager.CloseLog();
        gameData.GetManager<RankManager>()?.CountLevelXP();
        if (ShootEventManager.GetEvents().Count > 0)
        {
            // The last showing's rows hold their places until the frame has ended.
            yield return Wait.NextFrame;
            yield return StartRoutine(Tally([.. ShootEventManager.GetEvents()]));
            if (IsNew)
            {
                yield return StartRoutine(Multipliers());
                ApplyClaimMultiplierToRewardPanelVisual(claimButton.Get<UIClaimButton>().factor, doFeedback: false);
            }
            if (!IsNew || !doRankAnimationOnClaim)
            {
                uiRank.Animate();
                _postponedEnd = RankManager.HasRankUp();
            }
            if (_postponedEnd)
                yield break;
            yield return Wait.Seconds(1f);
        }
        StartRoutine(End());
    }

    private Routine Tally(List<ShootEventManager.LevelEvent> events)
    {
        events.ForEach(AddRow);
        Layout.Rebuild(eventParent);
        // The claim pays each event by its whole part, so the counters add them up the same way: the whole part of the sum of the
        // fractions would show a credit more than is paid (10.5 and 20.7 make 31, but pay 30).
        StartCounters(events.Sum(scored => (int)scored.points), Enumerable.Range(0, events.Count + TrailingRows).Sum(SecondsFor));
        for (var i = 0; i < events.Count; i++)
        {
            var row = _eventTexts[i].Transform;
            if (IsNew)
                row.LocalScale = new Vector3(1.2f);
            yield return eventParent.MoveTo(Vector3.Up * (eventTarget.Position.Y - row.Position.Y), SecondsFor(i)).Relative().WithEase(ease);
            Feedback.Execute("Reward");
            if (IsNew)
                Settle(row);
            else
                yield return StartRoutine(AddPointsLabel(row, events[i].points));
        }

        float SecondsFor(int place) => durationCurve.Evaluate((float)place / events.Count);
    }

    private void AddRow(ShootEventManager.LevelEvent scored)
    {
        var row = Instantiate(eventTemplate, eventParent).Named(scored.description);
        _eventTexts.Add(row.Get<Text>());
        _eventTexts[^1].ShowTerm($"Rewards/reward_desc_{scored.description}");
        if (!IsNew)
            return;
        row.Transform.Children[0].Get<Text>().Value = $"+{scored.points}";
        _canvasGroups.Add(row.Get<CanvasGroup>());
    }

    private void StartCounters(int points, float seconds)
    {
        _totalSoft = points;
        levelCurrency.Count(0, _totalSoft, seconds);
        if (!IsNew)
            return;
        var totalXP = Maths.RoundToInt(_totalSoft * (gameData.GetManager<RankManager>()?.rewardFactor ?? 1f));
        xp!.Count(0, totalXP, seconds);
        SaveStore.Save(WaitingScoreKey, totalXP);
    }

    private void Settle(Transform row)
    {
        row.ScaleTo(1f, 0.1f);
        Nudge(levelCurrency, 10f);
        Nudge(xp!, 10f);
    }

    private Routine AddPointsLabel(Transform row, float points)
    {
        var label = Instantiate(addedCurrencyTemplate!, addedCurrenciesParent).Get<Text>();
        label.Owner.Name = label.Value = $"+{points}";
        label.RectTransform.AnchoredPosition = Vector2.Zero;
        yield return Wait.EndOfFrame;

        var halfStep = Vector3.Right * (label.RectTransform.Rect.Size.X / 2f + 100f) / 2f;
        foreach (var earlier in _addedCurrencyTexts)
        {
            Tweens.Kill(earlier.Transform, complete: true);
            earlier.Transform.Position += halfStep;
            earlier.Transform.MoveTo(halfStep, 0.1f).Relative();
        }
        _addedCurrencyTexts.Add(label);
        label.Transform.PunchScale(new Vector3(0.1f), 0.3f);
        row.PunchScale(new Vector3(punchScale), 0.2f);
        Nudge(levelCurrency, 80f);
    }
}
