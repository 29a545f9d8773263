using Keel.Debugging;

namespace Talonfall.Campaigns;

/// <summary>The campaign's own picture, also in loops where another has been drawn for it.</summary>
public sealed class UICampaignIllustration : CampaignWidget
{
    public bool isPlayButton;
    [Get]
    public required Image image;

    protected override void Show(CampaignManager manager, CampaignData campaign)
    {
        if (!isPlayButton || gameData.useCampaignIllustration.value)
            image.Sprite = campaign.illustration;
    }
}
