/*
 * Plays back the experience gained since the last snapshot. Animate starts the Animating routine,
 * which drops the bar into place, runs Fill and Promote once for each rank gained, and ends with a
 * Fill to the present progress. Promote moves only the snapshot fields, since gameData already
 * holds the final rank and is just read here. Save then makes the present the next starting point.
 */
using Keel.Feedbacks;
using Keel.Feedbacks.Sounds;
using Keel.UI.Views;
using Talonfall.Debriefing;

namespace Talonfall.Ranks;

// The bar drops in and fills from the snapshot to the present, through every rank gained.
public sealed partial class UIRank
{
    public const string RankUpView = "RankUp";

    private const float DropHeight = 500f, ClickStep = 0.05f, PunchTime = 0.3f;

    /// <summary>Bars a second.</summary>
    public float speed = 1f;

    public Ease ease = Ease.OutQuad;

    private float _sliderValue;

    public void Animate()
    {
        Owner.SetActive(true);
        StartRoutine(Animating());
    }

    public void OnUpdateSlider()
    {
        if (slider.Value == _sliderValue)
            return;
        // Clicks when the rounded step rises, as from 0.05 to 0.1 when the bar goes from 0.07 to
        // 0.08. The pitch climbs from 0.9 when empty to 1.1 when full.
        if (slider.Value.RoundToNearest(ClickStep) > _sliderValue.RoundToNearest(ClickStep))
            Feedback.Execute("Rank_Click").GetFeedbackData<SoundData>().pitch = new Vector2(slider.Value.Remap(0f, 1f, 0.9f, 1.1f));
        SetFlareAlpha();
        _sliderValue = slider.Value;
    }

    public void OnRankFinish() => Feedback.Execute("Rank_Finish");

    private Routine Animating()
    {
        // The bar is lifted a frame after it appears, and must drop from there.
        yield return Wait.NextFrame;
        Get<RectTransform>().AnchoredMoveTo(_initialPosition, 0.5f).WithEase(Ease.OutBack, 1f);
        yield return Wait.Seconds(0.7f);
        // From rank 3 at 40/100 to rank 5 at 30/150, the bar fills to its end twice and then to
        // 0.2.
        var ranksGained = gameData.xpLevel.value - _xpLevel;
        for (var left = ranksGained; left > 0; left--)
        {
            yield return Wait.Seconds(Fill(1f, _xpThreshold, Ease.Linear).Duration);
            // Several ranks gained at once share one view, shown at the last of them.
            if (left == 1 && RankManager.HasRankUp())
            {
                UIView.Show(RankUpView);
                gameData.GetManager<UIRewardPanel>(debug: false)?.Hide();
            }
            Promote();
            yield return Wait.Seconds(0.5f);
            slider.Value = 0f;
            xp.Value = $"0/{_xpThreshold} XP";
            _sliderValue = slider.Value;
        }
        Fill(Progress, gameData.xp.value, ease).OnComplete(ranksGained > 0 ? OnRankFinish : null);
        // Does not wait for the last fill, which has already been given its start and end.
        Save();
    }

    private Tween Fill(float share, int experience, Ease easing)
    {
        Tweens.Kill(slider, complete: true);
        Tweens.Kill(xp, complete: true);
        _sliderValue = slider.Value;
        // Promote changes the field, so the counting text holds on to the threshold it began with.
        var threshold = _xpThreshold;
        var filling = slider.ValueTo(share, speed).SpeedBased().WithEase(easing).OnUpdate(OnUpdateSlider);
        xp.Count(_xp, experience, filling.Duration, count => $"{count:N0}/{threshold} XP").WithEase(easing);
        return filling;
    }

    private void Promote()
    {
        Feedback.Execute("RankUp");
        _xpLevel++;
        (_xp, _xpThreshold) = (0, _rankManager!.GetThreshold(_xpLevel));
        ShowRank(_xpLevel);
        level.Transform.LocalRotateTo(new Vector3(0f, 0f, -180f), PunchTime).From().WithEase(Ease.OutBack);
        icon?.Transform.PunchScale(new Vector3(0.4f), PunchTime);
        title.Transform.PunchPosition(Vector3.Up * 20f, PunchTime);
        Transform.PunchPosition(Vector3.Up * 50f, PunchTime);
    }
}
