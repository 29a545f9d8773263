using System.Globalization;

namespace Talonfall.Campaigns;

/// <summary>The campaign's numbered title, and its progress as a bar and a percentage.</summary>
public sealed class UICampaignBar : CampaignWidget
{
    public required Slider slider;
    public required Text percentage;
    public required Text title;

    protected override void Show(CampaignManager manager, CampaignData campaign)
    {
        slider.Value = campaign.progress;
        percentage.Value = (campaign.progress * 100f).ToString("G7", CultureInfo.CurrentCulture) + "%";
        title.ShowTerm(manager.NumberedTitle);
    }
}
