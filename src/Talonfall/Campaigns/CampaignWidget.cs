namespace Talonfall.Campaigns;

/// <summary>Shows something of the current campaign, and follows it.</summary>
public abstract class CampaignWidget : GameBehavior
{
    public void Refresh()
    {
        if (CampaignManager.Current is { } manager)
            Show(manager, manager.currentCampaign!);
    }

    protected abstract void Show(CampaignManager manager, CampaignData campaign);

    protected override void OnCreate() => CampaignManager.OnRefresh += Refresh;

    protected override void OnActivate() => Refresh();

    protected override void OnDestroy() => CampaignManager.OnRefresh -= Refresh;
}
