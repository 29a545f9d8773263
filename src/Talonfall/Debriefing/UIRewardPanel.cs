using Keel.UI.Views;
using Talonfall.Loadouts;
using Talonfall.Ranks;
using Talonfall.Weapons;

namespace Talonfall.Debriefing;

/// <summary>Counts up what the finished level is worth, and then offers the claim. It pays nothing itself.</summary>
public sealed partial class UIRewardPanel : GameBehavior
{
    /// <summary>The saved experience of the last level, for a leaderboard to pick up.</summary>
    public const string WaitingScoreKey = "lb_playerWaitingScore";

    public Version version;
    public UIRank uiRank = null!;

    /// <summary>The rank bar plays at the claim, and not after the rows.</summary>
    public bool doRankAnimationOnClaim;

    private bool _hasClaimed;

    // The end step waits for the player to leave the rank-up view.
    private bool _postponedEnd;
    private bool _shouldAutoHomeAfterRankUp;
    private UIClaimButton? _targetClaimButton;

    /// <summary>The old panel counts credits alone; the new one also experience, and previews the claim's factor.</summary>
    public enum Version { Old, New }

    /// <summary>The level has been paid since the panel last showed.</summary>
    public bool HasClaimed => _hasClaimed;

    private bool IsNew => version == Version.New;

    private bool IsHardLoadout => gameData.GetManager<WeaponManager>()?.loadout?.difficulty == LoadoutManager.Difficulty.Hard;

    /// <summary>Tells the panel that the level has been paid.</summary>
    public void Claim()
    {
        _hasClaimed = true;
        homeButton.SetActive(false);
        if (doRankAnimationOnClaim)
            uiRank.Animate();
        completionRewardPanel?.SetActive(false);
    }

    public void MarkForPostLevelUpAutoNext(UIClaimButton button) => (_targetClaimButton, _shouldAutoHomeAfterRankUp) = (button, true);

    /// <summary>Goes home if the claim was only waiting for the rank-up view, and tells whether it was.</summary>
    public bool CheckForAutoHome()
    {
        if (!_shouldAutoHomeAfterRankUp)
            return false;
        _shouldAutoHomeAfterRankUp = false;
        if (_targetClaimButton.OrNull() is { } button)
            button.Home();
        else
            Log.Info($"UIRewardPanel - Cannot auto home, targetClaimButton null or shouldAutoHomeAfterRankUp should not have been set to true. {_targetClaimButton}", this);
        return true;
    }

    public void Show()
    {
        ResetView();
        Transform.PunchScale(new Vector3(0.1f), 0.15f);
        eventParent.PunchScale(new Vector3(0.1f), 0.15f);
        if (_postponedEnd)
            StartRoutine(End());
    }

    /// <summary>Out of sight but still active, so that the rank bar plays on.</summary>
    public void Hide() => Transform.LocalScale = eventParent.LocalScale = Vector3.Zero;

    public void ResetView() => Transform.LocalScale = eventParent.LocalScale = Vector3.One;

    public void ShowLoading()
    {
        UIView.GetView("Loading")?.duration = 0.5f;
        UIView.Show("Loading");
    }

    protected override void OnCreate()
    {
        if (IsNew)
            eventParent.AnchoredPosition = eventParent.AnchoredPosition with { Y = 0f };
        _eventParentInitialPosition = eventParent.AnchoredPosition;
    }

    protected override void OnActivate()
    {
        Clear();
        (_hasClaimed, _postponedEnd) = (false, false);
        foreach (var late in (ReadOnlySpan<SceneObject?>)[blueprintInfos, uiRank.Owner, claimButton, homeButton, hardLabel])
            late?.SetActive(false);
        StartRoutine(Animation());
    }

    protected override void OnDeactivate() => completionRewardPanel?.SetActive(false);
}
