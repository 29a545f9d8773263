namespace Keel.UI.Views;

/// <summary>Relays the state of the view above it to events that a recipe can wire.</summary>
public class UIViewListener : KeelBehavior, IUIViewListener
{
    public BoolEventField OnState = new();
    public EventField OnShow = new();
    public EventField OnHide = new();

    public virtual void OnInitializeView(UIView view)
    {
    }

    public virtual void OnViewState(bool state) => OnState.Invoke(state);

    public virtual void OnShowView() => OnShow.Invoke();

    public virtual void OnHideView() => OnHide.Invoke();
}
