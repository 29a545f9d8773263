/*
 * Names what a step does: TweenSequence handles Event itself as a timed call, while CreateTween
 * matches the other kinds against the step's target.
 */
namespace Keel.TweenSequences;

/// <summary>What a step of a <see cref="TweenSequence"/> does.</summary>
public enum AnimationType
{
    None,
    Move,
    LocalMove,
    Rotate,
    LocalRotate,
    Scale,
    Color,
    Fade,
    Text,
    PunchPosition,
    PunchRotation,
    PunchScale,
    ShakePosition,
    ShakeRotation,
    ShakeScale,
    CameraAspect,
    CameraBackgroundColor,
    CameraFieldOfView,
    CameraOrthoSize,
    CameraPixelRect,
    CameraRect,
    UIWidthHeight,
    Event,
}
