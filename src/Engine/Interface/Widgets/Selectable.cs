/*
 * Tracks hover and press flags from pointer events and turns them, with Interactable, into one
 * ControlState for the object's looks to display. A change of flag, of Interactable or of
 * selection ends in ShowState, which hands this control to the IControlLook components on its
 * owner. Selection is not stored here but compared with the shared Selection.Current.
 */
namespace Engine.Interface;

/// <summary>A control: it follows the pointer, can be switched off, and tells its looks.</summary>
public class Selectable : InterfaceComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _isHovered;
    private bool _isPressed;

    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ShowState();
            }
        }
    } = true;

    /// <summary>Whether the keyboard may move the selection here.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Whether it answers now: the groups above it have a say too.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public bool IsSelected => Selection.Current == Owner;

    /// <summary>
    /// The order decides: a press shows only while hovered, so pressing and sliding off gives
    /// Normal, and sliding back before release gives Pressed again.
    /// </summary>
    public ControlState State =>
        !Interactable ? ControlState.Disabled : !_isHovered ? ControlState.Normal : _isPressed ? ControlState.Pressed : ControlState.Hovered;

    public void Select() => Selection.Current = Owner;

    public void OnPointerEnter(PointerEvent pointer) => Follow(ref _isHovered, true);

    public void OnPointerExit(PointerEvent pointer) => Follow(ref _isHovered, false);

    public virtual void OnPointerDown(PointerEvent pointer) => Follow(ref _isPressed, IsInteractable);

    public virtual void OnPointerUp(PointerEvent pointer) => Follow(ref _isPressed, false);

    internal void TellSelected(bool selected)
    {
        OnSelected(selected);
        ShowState();
    }

    protected virtual void OnSelected(bool selected)
    {
    }

    protected void ShowState(bool animate = true)
    {
        // While the control is not running the list is empty, so setters do nothing visible;
        // OnActivate later shows the state without animation.
        foreach (var component in IsRunning ? Owner.Components : [])
            (component as IControlLook)?.Show(this, animate);
    }

    protected override void OnActivate() => ShowState(animate: false);

    protected override void OnDeactivate()
    {
        // Cleared so that a control switched off in mid-press does not come back looking pressed.
        _isHovered = _isPressed = false;
        if (IsSelected)
            Selection.Current = null;
    }

    private void Follow(ref bool flag, bool value)
    {
        flag = value;
        ShowState();
    }
}
