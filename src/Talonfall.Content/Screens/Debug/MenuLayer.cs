using Keel.Debugging;
using Keel.UI.Views;

namespace Talonfall.Content.Screens.Debug;

/// <summary>
/// Puts the debug menu under the debug button and the log console, which stand over the game's views, and hides the stats overlay
/// while the menu is shown: the overlay's readings would cover the menu's tabs, and the menu would cut them in half.
/// </summary>
public sealed class MenuLayer : Component, IUIViewListener
{
    public short sortingOrder;

    private Canvas? _stats;

    public void OnInitializeView(UIView view)
    {
        view.Get<Canvas>().SortingOrder = sortingOrder;
        _stats = KeelUtilities.FindLoadedObjectOfType<StatsOverlay>()?.FindInParents<Canvas>(includeInactive: true);
    }

    public void OnViewState(bool state) => _stats?.Enabled = !state;

    public void OnShowView()
    {
    }

    public void OnHideView()
    {
    }
}
