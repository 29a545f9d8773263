namespace Engine.Interface;

/// <summary>Lets a key click the button on its object, whenever the pointer could.</summary>
public sealed class Shortcut : Component
{
    public Key Key { get; set; }

    protected internal override void OnFrame()
    {
        if (Input.WentDown(Key) && Get<Button>() is { IsInteractable: true } button && PointerDriver.CanReach(button))
            button.Clicked.Invoke();
    }
}
