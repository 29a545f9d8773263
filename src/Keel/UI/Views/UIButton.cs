using Keel.Levels;

namespace Keel.UI.Views;

/// <summary>Turns a press or a click into a change of view, and then into a game action.</summary>
public class UIButton : KeelBehavior, IPointerDownHandler, IPointerClickHandler
{
    public Activation activation;

    /// <summary>The view to show; empty or "None" for none.</summary>
    public string view = "";
    public Action action;

    private UIView? _uiView;
    private bool _isGreyedOut;

    public enum Activation { Click, Down, Manual }

    public enum Action { None, Play, Next, Retry, Skip, Back, Close, Home }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        // Asked at the press, because the click's other listeners may grey the button out before this one hears it.
        _isGreyedOut = Find<Selectable>() is { IsInteractable: false };
        ClickOn(Activation.Down);
    }

    public virtual void OnPointerClick(PointerEvent pointer) => ClickOn(Activation.Click);

    public void Click()
    {
        if (view is not ("" or "None"))
            UIView.Show(view);

        if (gameData.TryGetManager<BaseGameManager>(out var manager))
            Act(manager);
    }

    protected override void OnCreate() => _uiView = FindInParents<UIView>(includeInactive: true);

    private void Act(BaseGameManager manager)
    {
        switch (action)
        {
            case Action.Play:
                manager.StartLevel();
                break;
            case Action.Next:
                manager.MainMenu();
                break;
            case Action.Retry:
                manager.RetryLevel();
                break;
            case Action.Skip:
                manager.SkipLevel();
                break;
            case Action.Home:
                manager.Home();
                break;
            case Action.Back:
                UIView.Back();
                break;
            case Action.Close:
                _uiView?.Hide();
                break;
        }
    }

    // A greyed-out button does nothing: the pointer still reaches it, and a greyed-out play button would otherwise start the level
    // all the same.
    private void ClickOn(Activation notification)
    {
        if (activation == notification && !_isGreyedOut)
            Click();
    }
}
