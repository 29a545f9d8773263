/*
 * Runs the mouse through Begin, Move and End on each frame, then lets the direction keys override
 * the result. A finger's own callbacks fire for whatever touch it makes, but only the main finger
 * is copied into the game data, where Publish also works out the joystick. The main finger is
 * claimed in Begin and given up in End.
 */
namespace Keel.Touch;

/// <summary>Turns the mouse, which is finger 0, and the direction keys into the game data's touch variables and events.</summary>
public sealed partial class TouchManager : KeelBehavior
{
    private const int NoFinger = -1;
    private const int MouseFinger = 0;

    /// <summary>A touch that begins on the interface may still become the main input.</summary>
    public bool inputThroughUI;

    private readonly TouchData[] _touches = [new(0), new(1), new(2), new(3)];
    private int _mainInputIndex = NoFinger;

    static TouchManager() => Statics.OnReset(() => Instance = null);

    public static TouchManager? Instance { get => field.OrNull(); private set; }

    public IReadOnlyList<TouchData> touches => _touches;

    // The window's size is read at each touch rather than once before the first frame: a desktop window can be resized, and a
    // size kept from the start would put the finger outside 0 to 1 and bend the stick.

    /// <summary>Turns viewport units into screen widths on both axes.</summary>
    private static Vector2 ToScreenWidths => Screen.Size / Screen.Width;

    /// <summary>
    /// Null when out of range, which is also how the main touch comes out null while no finger is
    /// main.
    /// </summary>
    public TouchData? GetTouchData(int fingerId) => _touches.IsIndexOutOfRange(fingerId) ? null : _touches[fingerId];

    public TouchData? GetMainTouchData() => GetTouchData(_mainInputIndex);

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame()
    {
        // The mouse goes first because the keyboard step asks whether a main finger is dragging,
        // and its direction must land on top of the one published here.
        MouseInputs(_touches[MouseFinger]);
        KeyboardJoystick();
    }

    protected override void OnDestroy()
    {
        gameData.touchDown.value = false;
        gameData.touchInitialPositionViewport.value = Vector2.Zero;
        gameData.touchPositionViewport.value = Vector2.Zero;
        ClearDeltas();
    }

    // Losing the focus releases the button, so a cancelled drag ends here too.
    private void MouseInputs(TouchData finger)
    {
        var (wentDown, isHeld) = (Input.WentDown(Key.MouseLeft), Input.IsHeld(Key.MouseLeft));
        // An old touch is closed before a new one opens, so a release and a press within one frame
        // make two touches. A press already released by the time it is read begins below and ends
        // in the same frame, so a quick tap is not lost.
        if (finger.touchDown && (Input.WentUp(Key.MouseLeft) || !isHeld))
            End(finger);

        if (wentDown)
            Begin(finger, Input.MousePosition);

        if (finger.touchDown && isHeld)
        {
            Move(finger, Input.MousePosition);
        }
        else if (finger.touchDown)
        {
            End(finger);
        }
    }

    private void Begin(TouchData finger, Vector2 position)
    {
        finger.blockingUIElement = HitTest.At(position, visibleOnly: true)?.Owner;
        // Decided only as the touch begins: one that starts on the interface does not become main
        // by sliding off it.
        if (_mainInputIndex == NoFinger && (inputThroughUI || !finger.isInitialTouchOverUI))
            _mainInputIndex = finger.touchIndex;

        Place(finger, position);
        finger.screenInitialPosition = finger.screenPosition;
        finger.viewportInitialPosition = finger.lastViewportPosition = finger.viewportPosition;
        finger.normalizedInitialPosition = finger.normalizedPosition;
        finger.touchDown = true;
        finger.OnTouchDown?.Invoke();
        if (IsMain(finger))
        {
            // The stick's centre has to be in place before Publish, which measures the joystick
            // direction from it.
            gameData.touchJoystickPosition.value = finger.viewportInitialPosition;
            Publish(finger);
            gameData.onTouchBegan.Dispatch();
        }
    }

    private void Move(TouchData finger, Vector2 position)
    {
        Place(finger, position);
        finger.screenDeltaPosition = finger.viewportPosition - finger.lastViewportPosition;
        finger.deltaPosition = finger.screenDeltaPosition * ToScreenWidths;
        // A resting finger raises no move event but is still published, which brings the published
        // deltas back to zero.
        var hasMoved = !finger.screenDeltaPosition.IsNear(Vector2.Zero);
        if (hasMoved)
            finger.OnTouchMoved?.Invoke();

        // Updated after the finger's own callback, which can therefore still read where the finger
        // was before.
        finger.lastViewportPosition = finger.viewportPosition;
        if (IsMain(finger))
        {
            Publish(finger);
            if (hasMoved)
                gameData.onTouchMoved.Dispatch();
        }
    }

    private void End(TouchData finger)
    {
        // Lowered first, so that Publish reports the touch as over and zeroes the joystick. The
        // positions are cleared last, which lets listeners to the end events read where the finger
        // left.
        finger.touchDown = false;
        finger.OnTouchUp?.Invoke();
        if (IsMain(finger))
        {
            Publish(finger);
            gameData.onTouchEnded.Dispatch();
            gameData.touchJoystickPosition.value = Vector2.Zero;
            _mainInputIndex = NoFinger;
        }

        finger.Clear();
    }

    private bool IsMain(TouchData finger) => finger.touchIndex == _mainInputIndex;

    /// <summary>
    /// In a 1920 by 1080 window, pixel (960, 540) is (0.5, 0.5) in the viewport and (0.5, 0.28125)
    /// normalized.
    /// </summary>
    private static void Place(TouchData finger, Vector2 position)
    {
        finger.screenPosition = position;
        finger.viewportPosition = position / Screen.Size;
        finger.normalizedPosition = finger.viewportPosition * ToScreenWidths;
    }

    private void Publish(TouchData finger)
    {
        var data = gameData;
        data.touchDown.value = finger.touchDown;
        data.touchInitialPositionScreen.value = finger.screenInitialPosition;
        data.touchPositionScreen.value = finger.screenPosition;
        data.touchInitialPositionViewport.value = finger.viewportInitialPosition;
        data.touchPositionViewport.value = finger.viewportPosition;
        data.touchInitialPositionNormalized.value = finger.normalizedInitialPosition;
        data.touchPositionNormalized.value = finger.normalizedPosition;
        data.touchDeltaPosition.value = finger.deltaPosition;
        data.touchDeltaPositionScreen.value = finger.screenDeltaPosition;
        // Comes last, as it reads the touch state and viewport position written above.
        UpdateJoystick();
    }

    /// <summary>
    /// Empties only the published deltas; the finger's own are left to its Clear.
    /// </summary>
    private void ClearDeltas()
    {
        gameData.touchDeltaPosition.value = Vector2.Zero;
        gameData.touchDeltaPositionScreen.value = Vector2.Zero;
    }
}
