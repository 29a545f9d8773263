namespace Talonfall.Campaigns;

/// <summary>Presents the campaign that has just been completed.</summary>
public sealed class UICampaignStop : GameBehavior
{
    public required Text title;
    public required Image illustration;

    protected override void OnActivate()
    {
        if (CampaignManager.Current is not { } manager)
            return;

        title.ShowTerm(manager.title);
        illustration.Sprite = manager.illustration;
    }
}
