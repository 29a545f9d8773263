/*
 * Mirrors on screen the touch values held in gameData and reads no input itself. OnCreate binds to
 * the began, moved and ended events; the first two lead to Refresh, which places the object, its
 * handle and its glow. OnFirstFrame stores where the object was laid out, and ReturnToRest brings
 * it back there when a touch ends.
 */
namespace Keel.Touch;

/// <summary>Draws the floating stick where the main touch holds it. Its object carries a canvas group.</summary>
public class UIJoystick : KeelBehavior
{
    public bool alwaysHidden;
    public bool hideOnTouchEnded = true;
    public bool resetOnTouchEnded = true;
    public RectTransform? handle;

    /// <summary>Turned so that its top points along the stick.</summary>
    public RectTransform? glow;

    // As a share of the reference resolution, so that it holds at any window size.
    private Vector2 _restPosition;

    private RectTransform RectTransform => (RectTransform)Transform;

    public virtual void SetVisibility(bool visible) => Get<CanvasGroup>().Alpha = visible ? 1f : 0f;

    public virtual void Refresh()
    {
        if (TouchManager.Instance is not { } manager)
            return;

        var direction = gameData.touchJoystickDirection.value;
        // The stored position is a share of the screen: (0.25, 0.5) at 1920 by 1080 lands at (480,
        // 540).
        Transform.Position = new Vector3(gameData.touchJoystickPosition.value * Screen.Size, 0f);
        handle?.LocalPosition = new Vector3(direction * manager.inputRadius * gameData.referenceResolution.X, 0f);
        // A zero direction has no angle, so the glow is set upright; a stick pushed right, (1, 0),
        // gives -90.
        glow?.LocalEulerAngles = new Vector3(0f, 0f, direction == Vector2.Zero ? 0f : Vector2.SignedAngle(Vector2.UnitY, direction));
    }

    protected override void OnCreate()
    {
        var group = Get<CanvasGroup>();
        (group.BlocksPointer, group.Interactable) = (false, false);
        SetVisibility(!alwaysHidden && !hideOnTouchEnded);
        gameData.onTouchBegan.BindListener(OnTouchBegan);
        gameData.onTouchMoved.BindListener(OnTouchMoved);
        gameData.onTouchEnded.BindListener(OnTouchEnded);
    }

    protected override void OnFirstFrame()
    {
        // Must be read before ReturnToRest, which overwrites the same AnchoredPosition.
        _restPosition = RectTransform.AnchoredPosition / gameData.referenceResolution;
        ReturnToRest();
    }

    protected virtual void OnTouchBegan()
    {
        SetVisibility(!alwaysHidden);
        Refresh();
    }

    protected virtual void OnTouchMoved() => Refresh();

    protected virtual void OnTouchEnded()
    {
        if (hideOnTouchEnded)
            SetVisibility(false);

        ReturnToRest();
        handle?.AnchoredPosition = Vector2.Zero;
        glow?.LocalRotation = Quaternion.Identity;
    }

    private void ReturnToRest()
    {
        // Scaled by the canvas's present size: a share of 0.1 is 192 units on a canvas 1920 wide.
        if (resetOnTouchEnded && KeelUtilities.GetMasterCanvas() is { } canvas)
            RectTransform.AnchoredPosition = _restPosition * canvas.RectTransform.Size;
    }
}
