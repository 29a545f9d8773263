namespace Talonfall.Campaigns;

/// <summary>Presents the campaign that has just been completed.</summary>
public sealed class UICampaignStop : GameBehavior
{
    public required Text title;
    public required Image illustration;

    protected override void OnActivate()
    {
        if (CampaignManager.Current is { } manager)
            (title.Value, illustration.Sprite) = (manager.ShownTitle, manager.illustration);
    }
}
