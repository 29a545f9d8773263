namespace Talonfall.Content.Screens.Kit;

/// <summary>Shows an object while the pointer is over this element.</summary>
public sealed class HoverReveal : Component, IPointerEnterHandler, IPointerExitHandler
{
    public SceneObject shown = null!;

    public void OnPointerEnter(PointerEvent pointer) => shown.SetActive(true);

    public void OnPointerExit(PointerEvent pointer) => shown.SetActive(false);
}
