using Keel.UI;
using Keel.UI.Themes;

namespace Keel.Data;

public partial class BaseGameData
{
    /// <summary>The root canvas; the game manager fills it in at its creation.</summary>
    public Canvas? masterCanvas;
    public UITheme? UITheme;
    public UsernamesAndFlags? usernamesAndFlags;
    public List<Material> UIGradients = [];
}
