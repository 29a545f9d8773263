namespace Talonfall.Campaigns;

/// <summary>The campaign's numbered title.</summary>
public sealed class UICampaignTitle : CampaignWidget
{
    public required Text title;

    /// <summary>Blank after the tutorial, which belongs to no campaign and is the only win that leaves the player at level 1.</summary>
    public bool followsWin;

    protected override void Show(CampaignManager manager, CampaignData campaign) =>
        title.ShowTerm(followsWin && gameData.levelNumber.value == 1 ? null : manager.NumberedTitle);

    protected override void OnCreate()
    {
        base.OnCreate();

        // The tutorial's win is uncounted at the end of its frame, when the view may already be open.
        if (followsWin)
            gameData.levelNumber.BindListener(Refresh);
    }
}
