namespace Talonfall.Campaigns;

/// <summary>The campaign's numbered title.</summary>
public sealed class UICampaignTitle : CampaignWidget
{
    public required Text title;

    protected override void Show(CampaignManager manager, CampaignData campaign) => title.Value = manager.NumberedTitle;
}
