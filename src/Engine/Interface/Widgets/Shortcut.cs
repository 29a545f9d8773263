namespace Engine.Interface;

/// <summary>Lets a key click the button on its object, whenever the pointer could.</summary>
public sealed class Shortcut : Component
{
    public Key Key { get; set; }

    // Late, so that the press which brings the button on screen counts too.
    protected internal override void OnLateFrame()
    {
        if (Input.WentDown(Key) && Get<Button>() is { IsInteractable: true } button && PointerDriver.CanReach(button))
            button.Clicked.Invoke();
    }
}
