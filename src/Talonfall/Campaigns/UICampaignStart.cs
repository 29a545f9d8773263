using Keel.UI.Views;

namespace Talonfall.Campaigns;

/// <summary>Presents a campaign that has yet to be started, and otherwise lets the player straight through.</summary>
public sealed class UICampaignStart : GameBehavior
{
    public Text? title;
    public Image? illustration;

    public void Next() => UIView.Show("Narration");

    protected override void OnActivate()
    {
        var manager = CampaignManager.Current;
        if (!gameData.featuresCampaigns.value || manager is { IsStarted: true })
        {
            Next();
        }
        else if (manager is not null)
        {
            title?.ShowTerm(manager.title);
            illustration?.Sprite = manager.illustration;
        }
    }
}
