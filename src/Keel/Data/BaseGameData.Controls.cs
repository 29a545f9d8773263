/*
 * Holds the shared settings switches and the touch state, with the same touch kept in screen,
 * viewport and normalised form. The fields are read-only, so code shares one object per field and
 * changes only its value. VariableSheet claims each by its field name, and Apply for this class
 * throws if one is not listed.
 */
namespace Keel.Data;

public partial class BaseGameData
{
    public readonly KeelBool screenshakeEnabled = new();
    public readonly KeelBool vibrationEnabled = new();
    public readonly KeelBool soundEnabled = new();
    public readonly KeelBool touchDown = new();
    public readonly KeelVector2 touchPositionScreen = new();
    public readonly KeelVector2 touchInitialPositionScreen = new();
    public readonly KeelVector2 touchPositionViewport = new();
    public readonly KeelVector2 touchInitialPositionViewport = new();
    public readonly KeelVector2 touchPositionNormalized = new();
    public readonly KeelVector2 touchInitialPositionNormalized = new();

    /// <summary>Movement since the last frame, normalised.</summary>
    public readonly KeelVector2 touchDeltaPosition = new();

    public readonly KeelVector2 touchDeltaPositionScreen = new();

    /// <summary>The stick's centre in viewport units; zero when released.</summary>
    public readonly KeelVector2 touchJoystickPosition = new();

    public readonly KeelVector2 touchJoystickDirection = new();
    /// <summary>
    /// Events belong in the sheet's events section; one listed among the variables throws.
    /// </summary>
    public readonly KeelEvent onTouchBegan = new();
    public readonly KeelEvent onTouchMoved = new();
    public readonly KeelEvent onTouchEnded = new();
}
