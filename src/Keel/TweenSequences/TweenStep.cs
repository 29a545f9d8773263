/*
 * Turns short calls into filled-in step data and starts nothing itself. Each factory sets just the
 * end values and flags that its type of step needs, leaving the other fields at their defaults,
 * and hands the new object to Of, which stamps the type, the duration and the validity. Punches
 * and shakes pass through Wobble first, which gives them their common settings.
 */
namespace Keel.TweenSequences;

/// <summary>
/// Makes the usual steps for recipes:
/// <c>tweens = [TweenStep.Scale(0f, 0.3f).From().WithEase(Ease.OutBack), TweenStep.Fade(0f, 0.2f).From().Linked()]</c>.
/// </summary>
public static class TweenStep
{
    /// <summary>To a world position, or to the anchored position of an interface element.</summary>
    public static TweenSequenceData Move(Vector3 position, float duration) =>
        Of(AnimationType.Move, duration, new() { endValueV3 = position });

    /// <summary>
    /// The end value's Z is 0, not the Z at which the object stands.
    /// </summary>
    public static TweenSequenceData Move(float x, float y, float duration) => Move(new Vector3(x, y, 0f), duration);

    /// <summary>
    /// Keeps the transform itself, not its position at the time of this call; endValueV3 stays
    /// unset and the flag says to use the transform.
    /// </summary>
    public static TweenSequenceData Move(Transform destination, float duration) =>
        Of(AnimationType.Move, duration, new() { useTargetAsV3 = true, endValueTransform = destination });

    public static TweenSequenceData LocalMove(Vector3 position, float duration) =>
        Of(AnimationType.LocalMove, duration, new() { endValueV3 = position });

    public static TweenSequenceData Rotate(Vector3 angles, float duration, RotationMode mode = RotationMode.Shortest) =>
        Of(AnimationType.Rotate, duration, new() { endValueV3 = angles, optionalRotationMode = mode });

    public static TweenSequenceData LocalRotate(Vector3 angles, float duration, RotationMode mode = RotationMode.Shortest) =>
        Of(AnimationType.LocalRotate, duration, new() { endValueV3 = angles, optionalRotationMode = mode });

    /// <summary>
    /// The flag makes the step take endValueFloat for all axes. Without it the vector would count,
    /// which is left at zero here.
    /// </summary>
    public static TweenSequenceData Scale(float scale, float duration) =>
        Of(AnimationType.Scale, duration, new() { endValueFloat = scale, optionalBool0 = true });

    /// <summary>
    /// Leaves optionalBool0 false, so each axis goes to its own value.
    /// </summary>
    public static TweenSequenceData Scale(Vector3 scale, float duration) => Of(AnimationType.Scale, duration, new() { endValueV3 = scale });

    public static TweenSequenceData Resize(Vector2 size, float duration) =>
        Of(AnimationType.UIWidthHeight, duration, new() { endValueV2 = size });

    public static TweenSequenceData Tint(Color color, float duration) => Of(AnimationType.Color, duration, new() { endValueColor = color });

    /// <summary>The alpha of the object's group or else of its graphic or renderer; the intensity of a light.</summary>
    public static TweenSequenceData Fade(float alpha, float duration) => Of(AnimationType.Fade, duration, new() { endValueFloat = alpha });

    /// <summary>
    /// For a text, optionalBool0 means that it has tags. The linear ease replaces the default
    /// OutQuad, so the typing does not slow down towards the end.
    /// </summary>
    public static TweenSequenceData Type(string text, float duration) =>
        Of(AnimationType.Text, duration, new() { endValueString = text, optionalBool0 = true, easeType = Ease.Linear });

    public static TweenSequenceData PunchPosition(Vector3 punch, float duration) =>
        Wobble(AnimationType.PunchPosition, punch, duration, 1f);

    public static TweenSequenceData PunchRotation(Vector3 punch, float duration) =>
        Wobble(AnimationType.PunchRotation, punch, duration, 1f);

    /// <summary>
    /// One number is spread over the three axes, since a punch reads its strength from endValueV3.
    /// </summary>
    public static TweenSequenceData PunchScale(float punch, float duration) =>
        Wobble(AnimationType.PunchScale, new Vector3(punch), duration, 1f);

    public static TweenSequenceData ShakePosition(Vector3 strength, float duration) =>
        Wobble(AnimationType.ShakePosition, strength, duration, 90f);

    public static TweenSequenceData ShakeRotation(Vector3 strength, float duration) =>
        Wobble(AnimationType.ShakeRotation, strength, duration, 90f);

    public static TweenSequenceData ShakeScale(float strength, float duration) =>
        Wobble(AnimationType.ShakeScale, new Vector3(strength), duration, 90f);

    public static TweenSequenceData Call(Action callback) => Of(AnimationType.Event, 0f, new() { eventField = { callback } });

    /// <summary>
    /// An event step without listeners, whose time lies in the delay: Wait(0.5f) has a delay of 0.5
    /// and a duration of 0.
    /// </summary>
    public static TweenSequenceData Wait(float seconds) => Of(AnimationType.Event, 0f, new() { delay = seconds });

    /// <summary>
    /// The vibrato is 10 for punches and shakes alike. The last argument lands in optionalFloat0,
    /// whose meaning depends on the type: the punches pass 1 as elasticity, the shakes 90 as
    /// randomness.
    /// </summary>
    private static TweenSequenceData Wobble(AnimationType type, Vector3 strength, float duration, float character) =>
        Of(type, duration, new() { endValueV3 = strength, optionalInt0 = 10, optionalFloat0 = character, easeType = Ease.Linear });

    /// <summary>
    /// Writes over whatever the initializer set for these three fields. A new step has isValid
    /// false and would be skipped with a warning, so a factory that bypasses this must set it. The
    /// same instance comes back, ready for further changes.
    /// </summary>
    private static TweenSequenceData Of(AnimationType type, float duration, TweenSequenceData step)
    {
        (step.animationType, step.duration, step.isValid) = (type, duration, true);
        return step;
    }
}
