namespace Keel.TweenSequences;

/// <summary>One step of a <see cref="TweenSequence"/>. Recipes make them with <see cref="TweenStep"/>.</summary>
public sealed partial class TweenSequenceData
{
    public string? title;
    public AnimationType animationType;
    public bool isActive = true;

    /// <summary>A step that is not valid is skipped with a warning.</summary>
    public bool isValid;

    /// <summary>Starts together with the step before it.</summary>
    public bool isLinked;

    public float delay;
    public float duration = 1f;
    public Ease easeType = Ease.OutQuad;

    /// <summary>Of a back ease; the number of flashes of a flash ease.</summary>
    public float overshoot = TweenSequence.OvershootDefault;

    public float amplitude = TweenSequence.AmplitudeDefault;
    public float period = TweenSequence.PeriodDefault;
    public Curve easeCurve = Curve.Eased((0f, 0f), (1f, 1f));
    public LoopType loopType = LoopType.Restart;
    public int loops = 1;
    public bool isRelative;

    /// <summary>Runs from the end value to the present one.</summary>
    public bool isFrom;

    /// <summary>Works on <see cref="targetGO"/> instead of the sequence's target object.</summary>
    public bool overrideTarget;

    public SceneObject? targetGO;

    /// <summary>The component to animate. Left unset, it is the first on the target object that suits the step.</summary>
    public Component? target;

    /// <summary>Left unset, it follows from <see cref="target"/>.</summary>
    public TargetType targetType;

    public TargetType forcedTargetType;

    /// <summary>A move goes to <see cref="endValueTransform"/>.</summary>
    public bool useTargetAsV3;

    public EventField eventField = [];
    public float endValueFloat;
    public Vector3 endValueV3;
    public Vector2 endValueV2;
    public Color endValueColor = Color.White;
    public string endValueString = "";
    public Rect endValueRect;
    public Transform? endValueTransform;

    /// <summary>Positions snap to whole units; a scale or a size takes <see cref="endValueFloat"/> for all axes; a text has tags.</summary>
    public bool optionalBool0;

    /// <summary>The elasticity of a punch or the randomness of a shake.</summary>
    public float optionalFloat0;

    /// <summary>The vibrato of a punch or a shake.</summary>
    public int optionalInt0;

    public RotationMode optionalRotationMode;
    public ScrambleMode optionalScrambleMode;

    /// <summary>The name of a material's colour, or the characters to scramble a text with.</summary>
    public string? optionalString;

    /// <summary>Made at the last build.</summary>
    [Transient] public EasedTween? tween;

    [Transient] public TweenSequenceInitialState? initialState;

    public bool IsTweeningPosition =>
        animationType is AnimationType.Move or AnimationType.LocalMove or AnimationType.PunchPosition or AnimationType.ShakePosition;

    public bool IsTweeningRotation =>
        animationType is AnimationType.Rotate or AnimationType.LocalRotate or AnimationType.PunchRotation or AnimationType.ShakeRotation;

    public bool IsTweeningScale => animationType is AnimationType.Scale or AnimationType.PunchScale or AnimationType.ShakeScale;

    public bool IsTweeningRectTransform => animationType is AnimationType.UIWidthHeight;

    public bool IsTweeningColor => animationType is AnimationType.Color or AnimationType.Fade;

    public bool IsTweeningText => animationType is AnimationType.Text;

    public bool IsTweeningCamera => animationType is >= AnimationType.CameraAspect and <= AnimationType.CameraRect;

    /// <summary>A step with the same settings, without the listeners and the saved state.</summary>
    public TweenSequenceData Copy()
    {
        var copy = (TweenSequenceData)MemberwiseClone();
        (copy.eventField, copy.initialState) = ([], null);
        return copy;
    }
}
