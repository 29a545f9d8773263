using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Campaigns;

namespace Talonfall.Debriefing;

/// <summary>Accepts a loss: goes home, with the campaign back at its first level.</summary>
public sealed class UIRetryButton : GameBehavior
{
    /// <summary>Empty or "None" for none.</summary>
    public string view = "Main";

    public void Fail()
    {
        if (gameData.adsAfterEndView.value)
            KeelAdsObject.Instance.ShowInterstitial("LevelComplete", _ => FailPostAd());
        else
            FailPostAd();
    }

    public void FailPostAd()
    {
        if (gameData.featuresCampaigns.value)
            gameData.GetManager<CampaignManager>()?.CampaignFailed();
        if (view is not ("" or "None"))
            UIView.Show(view);
        gameManager?.MainMenu();
    }
}
