using Keel.Debugging;
using Keel.UI.Views;

namespace Talonfall.Settings;

/// <summary>Closes the debug menu, for a button inside it that hands over to the publisher's own tools.</summary>
public sealed class UIManualSorrelOpener : Component
{
    public void OpenSorrelkit() => UIView.Hide(UIDebugMenu.ViewName);
}
