using Talonfall.Content.Screens.Kit;

namespace Talonfall.Content.Screens.Debug;

/// <summary>A tab of the debug menu: teal and underlined while its page is the one shown, which is when it cannot be pressed.</summary>
public sealed class TabLook : Component, IControlLook
{
    public Text label = null!;
    public SceneObject underline = null!;
    public Image sheen = null!;
    public Color chosen, idle;

    public void Show(Selectable control, bool animate)
    {
        var isChosen = !control.Interactable;
        underline.SetActive(isChosen);
        label.Color = isChosen ? chosen : idle;
        sheen.Color = control.State == ControlState.Hovered ? Color.White.Faded(0.06f) : Color.Clear;
    }
}
