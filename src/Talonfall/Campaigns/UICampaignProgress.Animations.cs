using Keel.Feedbacks;
using Keel.Feedbacks.Sounds;
using Keel.Levels;

namespace Talonfall.Campaigns;

// A win lights the notches up from the left; a loss puts them out from the right.
public sealed partial class UICampaignProgress
{
    private const float ShortestWait = 0.1f, PunchSize = 0.1f;

    public float initialDelay = 0.5f;
    public float delay = 0.1f;

    /// <summary>Shapes the waits between notches along the row.</summary>
    public Curve delayCurve = Curve.Linear((0f, 0.2f), (1f, 1f));

    /// <summary>Of a notch's punch.</summary>
    public float duration = 0.3f;

    public float finalDelay = 0.3f;

    private Routine WinRefresh(CampaignData campaign)
    {
        var won = Math.Max(0, campaign.GetIndex(SaveStore.Load(BaseGameManager.CompletedNumberKey, gameData.levelNumber.value)));
        ShowAt(won);

        // The level number moves on only after the win view has been shown.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(initialDelay);

        var reached = won + 1;
        for (var i = 0; i < _notches.Count; i++)
        {
            LightUp(i, reached, done: i < reached || (i == reached && campaign.progress == 1f));
            yield return Wait.Seconds(MathF.Max(ShortestWait, delayCurve.Evaluate((float)i / reached) * delay * reached));
        }

        yield return Wait.Seconds(finalDelay);
        onAnimationEnd.Invoke();
    }

    private Routine FailRefresh(CampaignData campaign)
    {
        var failed = campaign.index;
        if (version == Version.New && failNotchSprite is not null)
            _notches.ForEach(notch => notch.enabled.Find<Image>()?.Sprite = failNotchSprite);
        ShowAt(failed);
        yield return Wait.Seconds(initialDelay);

        for (var i = Math.Min(failed, _notches.Count - 1); i >= 0; i--)
        {
            _notches[i].Show(done: false, isNext: false);
            Punch(i);
            Click(i, 0.5f, 0.7f);
            yield return Wait.Seconds(delayCurve.Evaluate(1f - (float)i / Math.Max(1, failed)) * delay * failed);
        }

        yield return Wait.Seconds(finalDelay);
        onAnimationEnd.Invoke();
    }

    private void LightUp(int index, int reached, bool done)
    {
        _notches[index].Show(done, isNext: index == reached);
        if (index == reached)
            Feedback.Execute("Campaign_Progress_Select");
        if (done)
            Click(index, 1f, 1.1f);
        if (done && index == _notches.Count - 1)
            _endNotchComplete?.SetActive(true);
        if (index <= reached)
            Punch(index);
    }

    private void Punch(int index)
    {
        Tweens.Kill(_notches[index].parent, complete: true);
        _notches[index].parent.PunchScale(Transform.LocalScale * PunchSize, duration);
    }

    private void Click(int index, float firstPitch, float lastPitch)
    {
        var pitch = index.Remap(0, Math.Max(1, _notches.Count - 1), firstPitch, lastPitch);
        Feedback.Execute("Campaign_Progress_Click").GetFeedbackData<SoundData>().pitch = new Vector2(pitch);
    }
}
