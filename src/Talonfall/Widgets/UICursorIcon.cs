/*
 * Moves the object a part of the way to the mouse position in each frame, while touch events,
 * bound on the first frame, run a scale tween on the same transform.
 */
namespace Talonfall.Widgets;

/// <summary>An icon that trails the pointer and shrinks while it is pressed.</summary>
public sealed class UICursorIcon : GameBehavior
{
    private const float FadeInTime = 0.25f;

    public float speed = 5f;
    public float animationDuration = 0.5f;
    public float touchDownScale = 0.7f;

    protected override void OnCreate() => FindInChildren<Image>()?.FadeTo(1f, FadeInTime);

    protected override void OnFirstFrame()
    {
        gameData.onTouchBegan.BindListener(Press);
        gameData.onTouchEnded.BindListener(Release);
    }

    protected override void OnFrame() =>
        Transform.Position = Vector3.Lerp(Transform.Position, new Vector3(Input.MousePosition, 0f), Math.Clamp(Time.Delta * speed, 0f, 1f));

    private void Press() => ScaleTo(touchDownScale);

    private void Release() => ScaleTo(1f);

    private void ScaleTo(float scale)
    {
        // Finishes a running tween first: on a quick tap the press would otherwise still be
        // scaling when the release starts.
        Tweens.Kill(Transform, complete: true);
        Transform.ScaleTo(scale, animationDuration);
    }
}
