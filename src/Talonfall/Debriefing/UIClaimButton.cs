using Keel.Debugging;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Campaigns;
using Talonfall.Leaderboard;
using Talonfall.Ranks;
using Talonfall.Targets;

namespace Talonfall.Debriefing;

/// <summary>Pays the level out and then sends the player home. Every so many levels it pays double or triple.</summary>
public sealed class UIClaimButton : GameBehavior
{
    [Get]
    public Button button = null!;

    /// <summary>Kept hidden: the panel itself shows what the factor makes of the count. It still reads the factor above 1.</summary>
    public Text? textMeshRv;
    public SceneObject? rvState;
    public SceneObject? loadingState;
    public float homeDelay = 2f;

    /// <summary>As of the last refresh.</summary>
    public int factor = 1;

    public bool shouldTripleClaim => IsDue(AdsMonetization.GetConfig().gamesBetweenRewardedTripleClaim);

    public bool shouldDoubleClaim => IsDue(AdsMonetization.GetConfig().gamesBetweenRewardedDoubleClaim);

    private int LevelFactor => shouldTripleClaim ? 3 : shouldDoubleClaim ? 2 : 1;

    private UIRewardPanel? Panel => gameData.GetManager<UIRewardPanel>(debug: false);

    public void ButtonClaim() => Claim(0f);

    /// <param name="forcedFactor">0 leaves the factor to the level's number.</param>
    public void Claim(float forcedFactor) => KeelRoutineRunner.Start(Claiming(forcedFactor));

    public void Refresh()
    {
        button.Interactable = true;
        rvState?.SetActive(false);
        loadingState?.SetActive(false);
        textMeshRv?.Owner.SetActive(false);
        factor = LevelFactor;
        if (factor > 1)
            textMeshRv?.Value = $"x{factor}";
        Panel?.ApplyClaimMultiplierToRewardPanelVisual(factor, doFeedback: false);
    }

    public void Home()
    {
        // The board goes home itself once it has shown the climb.
        if (gameData.mpLeaderboardEnabled.value && SaveStore.Load(UIRewardPanel.WaitingScoreKey, 0) != 0)
        {
            UIView.Show(UILeaderboard.ViewName);
            return;
        }
        GoHome();
    }

    /// <summary>Home, or on to the next campaign's poster once one is won, or straight to the next mission when the menu is skipped.</summary>
    public static void GoHome()
    {
        var data = Game.Data;

        // Asked first, because going home moves on to the next campaign.
        var hasWonCampaign = data.featuresCampaigns.value && CampaignManager.Current?.currentCampaign?.progress == 1f;
        data.GetManager<Talonfall.Missions.GameManager>()?.Home();
        if (hasWonCampaign || data.featuresSkipMainMenu.value)
            UIView.Show(data.featuresCampaigns.value ? "CampaignStart" : "Narration");
    }

    protected override void OnActivate() => Refresh();

    private bool IsDue(int period) => gameData.adsEnabled.value && period > 0 && (gameData.levelNumber.value - 1) % period == 0;

    // Runs on the shared runner, since the button hides itself.
    private Routine Claiming(float forcedFactor)
    {
        ShootEventManager.Claim(Transform.Position.AsVector2(), forcedFactor != 0f ? forcedFactor : LevelFactor);
        var panel = Panel;
        panel?.Claim();
        Owner.SetActive(false);
        if (panel is { doRankAnimationOnClaim: true } && RankManager.HasRankUp())
        {
            panel.MarkForPostLevelUpAutoNext(this);
            yield break;
        }
        yield return Wait.Seconds(homeDelay);
        Home();
    }
}
