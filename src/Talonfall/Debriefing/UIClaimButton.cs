using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Campaigns;
using Talonfall.Ranks;
using Talonfall.Targets;

namespace Talonfall.Debriefing;

/// <summary>Pays the level out and then sends the player home. Every so many levels it pays double or triple.</summary>
public sealed class UIClaimButton : GameBehavior
{
    public Button button = null!;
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
        // Asked first, because going home moves on to the next campaign.
        var hasWonCampaign = gameData.featuresCampaigns.value && CampaignManager.Current?.currentCampaign?.progress == 1f;
        gameManager?.Home();
        if (hasWonCampaign || gameData.featuresSkipMainMenu.value)
            UIView.Show(gameData.featuresCampaigns.value ? "CampaignStart" : "Narration");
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
