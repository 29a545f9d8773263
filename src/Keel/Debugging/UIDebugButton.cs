/*
 * Toggles the debug menu from a button and lets a pointer drag move the menu's panel. Opening the
 * menu saves a key, and at creation the button's owner is active only in development or where that
 * key exists, so one opening keeps the button for later runs. Drags go to the enclosing menu,
 * which limits the movement.
 */
using Keel.UI.Views;

namespace Keel.Debugging;

/// <summary>Opens and closes the debug menu. It shows only where "FastDebugButton" is saved, or in the development tools.</summary>
public class UIDebugButton : KeelBehavior
{
    public const string FastDebugButtonKey = "FastDebugButton";

    protected Button? _button;

    public static bool HasFastDebugButton => SaveStore.Exists(FastDebugButtonKey);

    public virtual void Action()
    {
        if (_button is { Interactable: false })
            return;

        if (UIView.IsVisible(UIDebugMenu.ViewName))
        {
            UIView.Hide(UIDebugMenu.ViewName);
        }
        else
        {
            UIView.Show(UIDebugMenu.ViewName);
            SaveStore.Save(FastDebugButtonKey, 1);
        }
    }

    protected override void OnCreate()
    {
        _button = Find<Button>();
        _button?.Clicked.AddListener(Action);
        Owner.SetActive(DebugScan.IsDevelopment || HasFastDebugButton);
    }
}

/// <summary>Carries the debug menu's panel when the pointer drags it.</summary>
public sealed class UIDebugDragArrow : Component, IBeginDragHandler, IDragHandler
{
    private UIDebugMenu? _uiDebugMenu;
    private Vector2 _lastPosition;

    public void OnBeginDrag(PointerEvent pointer) => _lastPosition = pointer.Position;

    public void OnDrag(PointerEvent pointer)
    {
        _uiDebugMenu?.OnDrag(pointer.Position - _lastPosition);
        // Each event must leave its position here, or the next delta would count the distance
        // already moved again.
        _lastPosition = pointer.Position;
    }

    protected override void OnCreate() => _uiDebugMenu = FindInParents<UIDebugMenu>(includeInactive: true);
}
