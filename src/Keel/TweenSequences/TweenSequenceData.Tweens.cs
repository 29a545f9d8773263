/*
 * Turns one authored step into a configured tween. CreateTween first settles the component, its
 * kind and, for a move to an object, the end value, because the factories choose by these fields.
 * It then asks the pose, look and camera factories in turn, and the first tween made gets the
 * step's settings. The results are written back to the step, so a later build finds the target and
 * kind already chosen. Values are read and written through small accessor pairs, which let one
 * tween type serve many properties.
 */
namespace Keel.TweenSequences;

public sealed partial class TweenSequenceData
{
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Digits = "0123456789";

    /// <summary>
    /// All gives 62 characters: 26 capitals, 26 small letters and 10 digits. None gives null, and
    /// Custom passes the step's own string on as it stands.
    /// </summary>
    private string? ScrambleCharacters => optionalScrambleMode switch
    {
        ScrambleMode.All => Letters + Letters.ToLowerInvariant() + Digits,
        ScrambleMode.Uppercase => Letters,
        ScrambleMode.Lowercase => Letters.ToLowerInvariant(),
        ScrambleMode.Numerals => Digits,
        ScrambleMode.Custom => optionalString,
        _ => null,
    };

    /// <summary>Makes the step's tween with all its settings; none when the step cannot animate its kind of target.</summary>
    internal EasedTween? CreateTween(SceneObject targetObject, string sequenceName)
    {
        // A component that was assigned or found before is kept while it exists; the search runs
        // only when there is none.
        target = target.OrNull() ?? FindTarget(targetObject);
        // A forced kind beats a stored one, and the component's type is consulted only when both
        // are Unset. A step with neither, whose search found a plain Transform, becomes
        // TargetType.Transform and keeps that kind for later builds.
        targetType = forcedTargetType != TargetType.Unset ? forcedTargetType
            : targetType != TargetType.Unset ? targetType
            : TweenSequence.TypeToTargetType(target?.GetType());
        // Needs target and targetType from above. The destination is an absolute position, so a
        // relative flag left on would add the start position to it. It is read once per build, so
        // the tween does not follow a destination that moves afterwards.
        if (animationType == AnimationType.Move && useTargetAsV3)
            (isRelative, endValueV3) = (false, Destination(sequenceName));

        isRelative &= !IsTweeningColor;
        // Each factory returns null for a combination it does not know, which passes the step on
        // to the next. If all three do, AddStep adds nothing to the sequence.
        tween = CreatePoseTween(targetObject.Transform) ?? CreateLookTween() ?? CreateCameraTween();
        if (tween is not null)
            SetTweenSettings(tween);

        return tween;
    }

    /// <summary>The colour that this step animates on a component, if it has one.</summary>
    internal (Func<Color> Get, Action<Color> Set)? ColorOf(Component? component) => component switch
    {
        Graphic graphic => (() => graphic.Color, color => graphic.Color = color),
        Light light => (() => light.Color, color => light.Color = color),
        SpriteRenderer sprite => (() => sprite.Color, color => sprite.Color = color),
        Renderer renderer when animationType == AnimationType.Color && !optionalString.IsNullOrEmpty() =>
            (() => renderer.Material.GetColor(optionalString), color => renderer.Material.SetColor(optionalString, color)),
        Renderer renderer => (() => renderer.Material.Color, color => renderer.Material.Color = color),
        _ => null,
    };

    /// <summary>
    /// The order of the arms matters: a fade prefers a CanvasGroup, and without one falls through
    /// to the arms below. For colour steps the first component for which ColorOf has accessors is
    /// taken, and whatever matches no special case animates the transform.
    /// </summary>
    private Component? FindTarget(SceneObject targetObject) => animationType switch
    {
        AnimationType.Fade when targetObject.Find<CanvasGroup>() is { } group => group,
        _ when IsTweeningColor => targetObject.FindAll<Component>().Find(component => ColorOf(component) is not null),
        _ when IsTweeningText => targetObject.Find<Text>(),
        _ when IsTweeningCamera => targetObject.Find<Camera>(),
        _ => targetObject.Transform,
    };

    /// <summary>
    /// The result must be in the space that the move tween writes: world position for most kinds,
    /// anchored position for a RectTransform.
    /// </summary>
    private Vector3 Destination(string sequenceName)
    {
        if (endValueTransform.IsMissing())
            return Warn("{0} :: The tween's destination is missing, so the zero vector is used", Vector3.Zero);

        if (targetType != TargetType.RectTransform)
            return endValueTransform.Position;

        if (endValueTransform is not RectTransform)
            return Warn("{0} :: The tween's destination should be a rect transform, so the zero vector is used", Vector3.Zero);

        // Unlike the two cases above, this one keeps the step's own end value.
        if (target is not RectTransform rect)
            return Warn("{0} :: This tween's target and TO target are not of the same type. Please reassign the values", endValueV3);

        // The destination is brought into the parent's space, and the distance from the rect's
        // local position is added to its anchored position. With an anchored position of (10, 20),
        // a local position of (100, 50) and a destination at (130, 90), the distance is (30, 40)
        // and the result (40, 60, 0).
        var local = rect.Parent?.InverseTransformPoint(endValueTransform.Position) ?? endValueTransform.Position;
        return (rect.AnchoredPosition + (local - rect.LocalPosition).xy()).xy0();

        Vector3 Warn(string format, Vector3 fallback)
        {
            Log.Warning(string.Format(format, sequenceName), target);
            return fallback;
        }
    }

    /// <summary>
    /// Arms that name a target kind animate the component in target, and yield null when kind and
    /// component disagree. Those with two discards use the transform of the object passed in,
    /// whatever target is. For Scale and UIWidthHeight, optionalBool0 means that endValueFloat
    /// serves for all axes; in MoveBy the same flag means rounding.
    /// </summary>
    private EasedTween? CreatePoseTween(Transform transform) => (animationType, targetType, target) switch
    {
        (AnimationType.Move, TargetType.RectTransform, RectTransform rect) =>
            MoveBy(rect, () => new Vector3(rect.AnchoredPosition, rect.LocalPosition.Z), value =>
            {
                // Only the depth goes in through the local position, with X and Y left as they
                // are; the anchored position then sets those two.
                rect.LocalPosition = rect.LocalPosition with { Z = value.Z };
                rect.AnchoredPosition = value.xy();
            }),
        (AnimationType.Move, TargetType.Transform or TargetType.Rigidbody, { Transform: var moved }) =>
            MoveBy(moved, () => moved.Position, value => moved.Position = value),
        (AnimationType.PunchPosition or AnimationType.ShakePosition, TargetType.RectTransform, RectTransform rect) =>
            MoveBy(rect, () => rect.AnchoredPosition.xy0(), value => rect.AnchoredPosition = value.xy()),
        (AnimationType.PunchPosition or AnimationType.ShakePosition, TargetType.Transform, { Transform: var moved }) =>
            MoveBy(moved, () => moved.LocalPosition, value => moved.LocalPosition = value),
        (AnimationType.LocalMove, _, _) => MoveBy(transform, () => transform.LocalPosition, value => transform.LocalPosition = value),
        (AnimationType.Rotate, TargetType.Transform or TargetType.Rigidbody, { Transform: var turned }) =>
            turned.RotateTo(endValueV3, duration, optionalRotationMode),
        (AnimationType.LocalRotate, _, _) => transform.LocalRotateTo(endValueV3, duration, optionalRotationMode),
        (AnimationType.PunchRotation, _, _) => transform.PunchRotation(endValueV3, duration, optionalInt0, optionalFloat0),
        (AnimationType.ShakeRotation, _, _) => transform.ShakeRotation(endValueV3, duration, optionalInt0, optionalFloat0),
        (AnimationType.Scale, _, _) => transform.ScaleTo(optionalBool0 ? new Vector3(endValueFloat) : endValueV3, duration),
        (AnimationType.PunchScale, _, _) => transform.PunchScale(endValueV3, duration, optionalInt0, optionalFloat0),
        (AnimationType.ShakeScale, _, _) => transform.ShakeScale(endValueV3, duration, optionalInt0, optionalFloat0),
        (AnimationType.UIWidthHeight, TargetType.RectTransform, RectTransform rect) =>
            To(() => rect.SizeDelta, value => rect.SizeDelta = value, optionalBool0 ? new Vector2(endValueFloat) : endValueV2),
        _ => null,
    };

    /// <summary>
    /// CanvasGroup and Light must stay above the general fade: ColorOf also knows lights, and would
    /// fade a light's colour alpha instead of its intensity. The general fade reads the colour
    /// afresh for each write and replaces only A, so red, green and blue changed meanwhile by
    /// something else survive. A component without a colour gives null, which the var pattern does
    /// not match.
    /// </summary>
    private EasedTween? CreateLookTween() => (animationType, target) switch
    {
        (AnimationType.Fade, CanvasGroup group) => To(() => group.Alpha, value => group.Alpha = value, endValueFloat),
        (AnimationType.Fade, Light light) => To(() => light.Intensity, value => light.Intensity = value, endValueFloat),
        (AnimationType.Fade, _) when ColorOf(target) is var (get, set) => To(() => get().A, alpha => set(get() with { A = alpha }), endValueFloat),
        (AnimationType.Color, _) when ColorOf(target) is var (get, set) => To(get, set, endValueColor),
        (AnimationType.Text, Text text) when targetType == TargetType.Text =>
            Tweens.Type(text, () => text.Value, value => text.Value = value, endValueString, duration, optionalBool0, ScrambleCharacters),
        _ => null,
    };

    private EasedTween? CreateCameraTween() => target is not Camera camera ? null : animationType switch
    {
        AnimationType.CameraAspect => To(() => camera.Aspect, value => camera.Aspect = value, endValueFloat),
        AnimationType.CameraBackgroundColor => To(() => camera.BackgroundColor, value => camera.BackgroundColor = value, endValueColor),
        AnimationType.CameraFieldOfView => To(() => camera.FieldOfView, value => camera.FieldOfView = value, endValueFloat),
        AnimationType.CameraOrthoSize => To(() => camera.OrthographicSize, value => camera.OrthographicSize = value, endValueFloat),
        AnimationType.CameraPixelRect => To(() => camera.PixelRect, value => camera.PixelRect = value, endValueRect),
        AnimationType.CameraRect => To(() => camera.Viewport, value => camera.Viewport = value, endValueRect),
        _ => null,
    };

    /// <summary>
    /// The tween is tied to the step's component, so target has to be settled before this is
    /// called.
    /// </summary>
    private ValueTween<T> To<T>(Func<T> get, Action<T> set, T end) => Tweens.To(target, get, set, end, duration);

    /// <summary>Moves, punches or shakes a position, whichever space its accessors work in.</summary>
    private ValueTween<Vector3> MoveBy(Transform moved, Func<Vector3> get, Action<Vector3> exactSet)
    {
        // Rounds what is written on each update and not just the end value, so a position passing
        // (1.2, 3.7, 0) is set to (1, 4, 0). The getter stays exact.
        var set = optionalBool0 ? value => exactSet(Vector3.Round(value)) : exactSet;
        // For punches and shakes endValueV3 is handed over as their strength and not as a place to
        // arrive at.
        return animationType switch
        {
            AnimationType.PunchPosition => Tweens.Punch(moved, get, set, endValueV3, duration, optionalInt0, optionalFloat0),
            AnimationType.ShakePosition => Tweens.Shake(moved, get, set, endValueV3, duration, optionalInt0, optionalFloat0),
            _ => Tweens.To(moved, get, set, endValueV3, duration),
        };
    }

    /// <summary>
    /// Elastic eases take amplitude and all others overshoot, through the same parameter.
    /// WithEase(Ease.Flash) without a strength stores an overshoot of 1, and that is what arrives
    /// here. A curve brings its own shape, so strength and period are not passed with it.
    /// </summary>
    private void SetTweenSettings(EasedTween made)
    {
        made.Relative(isRelative).WithDelay(delay).WithLoops(loops, loopType);
        if (easeType == Ease.Curve)
            made.WithEase(easeCurve);
        else
            made.WithEase(easeType, TweenSequence.IsElasticEase(easeType) ? amplitude : overshoot, period);

        if (isFrom)
            made.From();
    }
}
