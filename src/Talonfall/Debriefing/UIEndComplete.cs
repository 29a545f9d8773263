using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Campaigns;
using Talonfall.Targets;

namespace Talonfall.Debriefing;

/// <summary>Leads from the win view, which it sits on, to the end story, the campaign's poster or the rewards.</summary>
public sealed class UIEndComplete : GameBehavior
{
    private UIView _view = null!;

    // The campaign track's end and the view's own hiding can both lead on: the first of them does, once a showing.
    private bool _hasLedOn;

    // A win has already moved the level number on.
    private int WonLevel => gameData.levelNumber.value - 1;

    public void EndComplete()
    {
        if (_hasLedOn)
            return;
        _hasLedOn = true;
        if (gameData.adsAfterEndView.value && ShootEventManager.CheckForNoClaimMultiplier(WonLevel))
            KeelAdsObject.Instance.ShowInterstitial("LevelComplete", _ => EndCompletePostAd());
        else
            EndCompletePostAd();
    }

    public void EndCompletePostAd()
    {
        if (CampaignManager.Current?.currentCampaign is not { } campaign)
            return;
        UIView.Show(campaign.GetLevelData(WonLevel) switch
        {
            { narration: true, endMission: true } => "Narration",
            not null when gameData.featuresCampaigns.value && campaign.progress == 1f => "Campaign Stop",
            _ => "Rewards",
        });
    }

    protected override void OnCreate() => _view = Get<UIView>();

    protected override void OnActivate()
    {
        _hasLedOn = false;
        _view.onHideEvent.RemoveAllListeners();
        _view.hasDuration = !gameData.featuresCampaigns.value;
        if (_view.hasDuration)
            _view.onHideEvent.AddListener(EndComplete);
        else
            _view.onHideShowUIViews.Clear();
    }
}
