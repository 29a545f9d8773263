using Keel.UI.Views;

namespace Talonfall.Story;

/// <summary>The home screen's way to the next mission.</summary>
public sealed class UIPlayButton : GameBehavior
{
    public void Next()
    {
        UIView.Show(gameData.featuresCampaigns.value ? "CampaignStart" : "Narration");
        gameData.onLeaveMainMenu.Dispatch();
    }
}
