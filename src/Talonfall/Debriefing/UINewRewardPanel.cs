using Talonfall.Ranks;

namespace Talonfall.Debriefing;

/// <summary>
/// The frame of a reward panel without its content: it clears its rows and offers the claim, then home a moment later unless
/// the level was claimed. It counts and pays nothing; the scene drives it.
/// </summary>
public sealed class UINewRewardPanel : GameBehavior
{
    private const float HomeDelay = 2f;

    public RectTransform eventParent = null!;
    public SceneObject claimButton = null!;
    public SceneObject homeButton = null!;

    // The full panel's layout, kept so that a scene can swap one panel for the other; nothing here reads it.
    public Curve durationCurve = Curve.Eased((0f, 0.05f), (1f, 0.15f));
    public float punchScale = 0.3f;
    public Ease ease = Ease.Linear;
    public RectTransform? eventTarget;
    public RectTransform? fadeStartTarget, fadeEndTarget;
    public Text? soft, xp;
    public SceneObject? rewardTemplate, multiplierTemplate;
    public UIRank? uiRank;

    private bool _hasClaimed;

    public void ShowButtons()
    {
        claimButton.SetActive(true);
        WaitDelay(HomeDelay, () => homeButton.SetActive(!_hasClaimed));
    }

    public void Claim()
    {
        _hasClaimed = true;
        homeButton.SetActive(false);
    }

    public void ResetView() => Transform.LocalScale = eventParent.LocalScale = Vector3.One;

    public void Hide() => Transform.LocalScale = eventParent.LocalScale = Vector3.Zero;

    public void Show()
    {
        ResetView();
        Transform.PunchScale(new Vector3(0.1f), 0.3f);
        eventParent.PunchScale(new Vector3(0.1f), 0.3f);
    }

    protected override void OnActivate()
    {
        Clear();
        StartRoutine(Animation());
    }

    private void Clear()
    {
        foreach (var row in eventParent.Children.ToList())
            Destroy(row.Owner);
    }

    // The full panel counts its rows here and then plays its bonuses; this one has neither.
    private Routine Animation()
    {
        yield return Wait.NextFrame;
        yield return StartRoutine(End());
    }

    private static Routine End()
    {
        yield return Wait.NextFrame;
    }
}
