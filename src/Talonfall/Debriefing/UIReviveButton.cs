using Keel.Levels;
using Keel.UI.Views;

namespace Talonfall.Debriefing;

/// <summary>Plays the lost level again at once.</summary>
public sealed class UIReviveButton : GameBehavior
{
    // The level starts only when it stands again, or its enemies would never hear of the start.
    public void Revive() => LevelManager.ReloadLevel(StartAgain);

    private void StartAgain()
    {
        gameManager?.ResetLevelData();
        UIView.Show("Loadout");
        gameManager?.StartLevel();
    }
}
