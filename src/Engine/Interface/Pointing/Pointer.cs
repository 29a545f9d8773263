/*
 * Samples the mouse into one shared PointerEvent each frame, finds the object under it, and then
 * works through drag, release, new press and wheel in that order. A press stores which objects
 * will get its click, drag and release, so later frames keep to them even when the pointer has
 * moved off. Nearest picks a receiver by climbing the parents, and Send calls its handlers. The
 * state is static, so there is one pointer with one button.
 */
namespace Engine.Interface;

/// <summary>Turns the mouse into events for every handler on the nearest object that has one, at or above what it touches.</summary>
public static class Pointer
{
    /// <summary>How many pixels a press may wander before it is a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>Screens also change under a pointer at rest, but that need not be noticed in the same frame.</summary>
    private const int FramesBetweenIdleLooks = 8;

    private static readonly List<SceneObject> Hovered = [];
    private static PointerEvent _state = new();
    private static SceneObject? _pressed;
    private static SceneObject? _clickable;
    private static SceneObject? _draggable;
    private static bool _isDown;
    private static int _idleFrames;

    static Pointer() => Statics.OnReset(Reset);

    /// <summary>Whether the pointer is over anything that catches it.</summary>
    public static bool IsOverInterface => HitTest.At(Input.MousePosition) is not null;

    /// <summary>Hands this frame's wheel to the nearest handler above the element. Tells whether there was one.</summary>
    internal static bool PassScrollUp(SceneElement element)
    {
        // The search begins at the parent, so the object that passes the wheel on is not found
        // again.
        if (Nearest<IScrollHandler>(element.Transform.Parent?.Owner) is not { } outer)
            return false;

        Send<IScrollHandler>(outer, static handler => handler.OnScroll(_state));
        return true;
    }

    /// <summary>The press under way ends without a click, as when the window loses focus.</summary>
    internal static void CancelClick() => _clickable = null;

    internal static void Update()
    {
        var (wentDown, wentUp, held) = (Input.WentDown(Key.MouseLeft), Input.WentUp(Key.MouseLeft), Input.IsHeld(Key.MouseLeft));
        (_state.Delta, _state.Position, _state.Scroll) = (Input.MousePosition - _state.Position, Input.MousePosition, Input.Wheel);
        // The count rises only when nothing else asks for a look, since || stops at the first true
        // term; at rest, seven frames are skipped and the eighth looks. A press, release or wheel
        // turn forces a look, so the steps below have a fresh target.
        if (wentDown || wentUp || _state.Delta != Vector2.Zero || _state.Scroll != 0f || ++_idleFrames >= FramesBetweenIdleLooks)
        {
            _idleFrames = 0;
            Hover(HitTest.At(_state.Position)?.Owner);
        }

        if (_isDown)
            Drag();

        // A button that went up and down again within one frame is still held, so wentDown also
        // ends the earlier press before Press overwrites its objects.
        if (_isDown && (wentDown || !held))
            Release(mayClick: wentUp);

        if (wentDown)
        {
            Press();
            // Down and up can share a frame, as in PointerDriver.Click. Left open, the press would
            // end in the next frame, where wentUp is false and the click is lost.
            if (!held)
                Release(mayClick: true);
        }

        if (_state.Scroll != 0f)
            Send<IScrollHandler>(Nearest<IScrollHandler>(_state.Target), static handler => handler.OnScroll(_state));
    }

    /// <summary>
    /// Compares the new chain of ancestors with the old one: a move between two buttons in one
    /// panel sends an exit and an enter to the buttons and nothing to the panel. Exits come before
    /// enters.
    /// </summary>
    private static void Hover(SceneObject? target)
    {
        _state.Target = target;
        for (var i = Hovered.Count - 1; i >= 0; i--)
        {
            var left = Hovered[i];
            if (target is null || left.IsMissing() || !target.Transform.IsWithin(left.Transform))
            {
                Hovered.RemoveAt(i);
                Send<IPointerExitHandler>(left, static handler => handler.OnPointerExit(_state));
            }
        }

        for (var node = target?.Transform; node is not null; node = node.Parent)
        {
            if (!Hovered.Contains(node.Owner))
            {
                Hovered.Add(node.Owner);
                Send<IPointerEnterHandler>(node.Owner, static handler => handler.OnPointerEnter(_state));
            }
        }
    }

    private static void Press()
    {
        var target = _state.Target;
        (_isDown, _state.PressPosition) = (true, _state.Position);
        _clickable = Nearest<IPointerClickHandler>(target);
        _draggable = Nearest<IDragHandler>(target);
        // An object that only handles the release is stored too, or it would not hear the press
        // end.
        _pressed = Nearest<IPointerDownHandler>(target) ?? Nearest<IPointerUpHandler>(target);
        Selection.Current = Nearest<Selectable>(target) is { } control && control.Get<Selectable>().IsInteractable ? control : null;
        Send<IPointerDownHandler>(_pressed, static handler => handler.OnPointerDown(_state));
    }

    private static void Drag()
    {
        if (_draggable is null || _state.Delta == Vector2.Zero)
            return;

        if (!_state.IsDragging && Vector2.Distance(_state.Position, _state.PressPosition) >= DragThreshold)
        {
            (_state.IsDragging, _clickable) = (true, null);
            Send<IBeginDragHandler>(_draggable, static handler => handler.OnBeginDrag(_state));
            // The dragged object takes the press over, so a pressed control inside a scroll view
            // gets its release once the pointer is 10 pixels away, and no click.
            if (_pressed != _draggable)
                LetGo();
        }

        if (_state.IsDragging)
            Send<IDragHandler>(_draggable, static handler => handler.OnDrag(_state));
    }

    private static void Release(bool mayClick)
    {
        _isDown = false;
        // A click needs the same receiver under the pointer at both ends of the press. It is
        // settled before LetGo runs any handler.
        var clicked = mayClick && _clickable == Nearest<IPointerClickHandler>(_state.Target) ? _clickable : null;
        LetGo();
        Send<IPointerClickHandler>(clicked, static handler => handler.OnPointerClick(_state));
        if (_state.IsDragging)
        {
            Send<IEndDragHandler>(_draggable, static handler => handler.OnEndDrag(_state));
            _state.IsDragging = false;
        }
    }

    private static void LetGo()
    {
        Send<IPointerUpHandler>(_pressed, static handler => handler.OnPointerUp(_state));
        // Cleared so that the Release at the end of a drag sends no second up.
        _pressed = null;
    }

    private static SceneObject? Nearest<T>(SceneObject? start) where T : class
    {
        var node = start.OrNull()?.Transform;
        while (node is not null && node.Active<T>() is null)
            node = node.Parent;

        return node?.Owner;
    }

    private static void Send<T>(SceneObject? target, Action<T> call) where T : class
    {
        // The object may have been destroyed or switched off since it was stored.
        if (target.IsMissing() || !target.ActiveInHierarchy)
            return;

        // A handler that closes its screen must not rob the handlers beside it of the event.
        foreach (var component in target.Components)
        {
            if (component is { Enabled: true } and T handler)
            {
                try
                {
                    call(handler);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, component);
                }
            }
        }
    }

    private static void Reset()
    {
        Hovered.Clear();
        (_state, _pressed, _clickable, _draggable, _isDown, _idleFrames) = (new PointerEvent(), null, null, null, false, 0);
    }
}
