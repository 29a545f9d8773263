using Keel.UI.Views;

namespace Talonfall.Settings;

/// <summary>Gets the debug view out of the way of the publisher's tools.</summary>
public sealed class UIManualSorrelOpener : Component
{
    public void OpenSorrelkit() => UIView.Hide("Debug");
}
