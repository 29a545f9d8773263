/*
 * On creation the rect's position is stored as the end of the slide and the rect is moved out to
 * wait. Activation tweens it in, and deactivation puts it back out for the next time.
 */
using Keel.UI.Widgets;

namespace Talonfall.Widgets;

/// <summary>Slides its rect in from one side whenever it becomes active.</summary>
public sealed class UIMoveAnimation : GameBehavior
{
    public Direction direction;
    public float distance;
    public float duration = 0.3f;
    public float delay;
    public Ease ease = Ease.OutQuad;

    private Vector2 _initialPosition;
    private SafeArea? _safeArea;
    private Tween? _slide;

    public enum Direction { Top, Bottom, Left, Right }

    /// <summary>Puts the rect where it waits.</summary>
    public void SetTargetPosition()
    {
        var (outwards, inset) = direction switch
        {
            Direction.Top => (Vector2.UnitY, SafeArea.TopOffset),
            Direction.Bottom => (-Vector2.UnitY, SafeArea.BottomOffset),
            Direction.Left => (-Vector2.UnitX, SafeArea.LeftOffset),
            _ => (Vector2.UnitX, SafeArea.RightOffset),
        };
        // Under a SafeArea, a distance of 300 to the left with an inset of 40 waits 260 left of
        // the resting position.
        Get<RectTransform>().AnchoredPosition = _initialPosition + outwards * (_safeArea is null ? distance : distance - inset);
    }

    protected override void OnCreate()
    {
        _safeArea = FindInParents<SafeArea>(includeInactive: true);
        // Must be read before SetTargetPosition moves the rect.
        _initialPosition = Get<RectTransform>().AnchoredPosition;
        SetTargetPosition();
    }

    protected override void OnActivate() => _slide = Get<RectTransform>().AnchoredMoveTo(_initialPosition, duration).WithDelay(delay).WithEase(ease);

    protected override void OnDeactivate()
    {
        // A tween still running would pull the rect in again after the reset.
        _slide?.Kill();
        SetTargetPosition();
    }
}
