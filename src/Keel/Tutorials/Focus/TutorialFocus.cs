/*
 * Points one shared circle at whatever the running step wants touched. The static Focus overloads
 * turn their target into a screen point and a size, then hand both to FocusPosition on the
 * instance, which shows the circle if need be and moves or places it. ShowFocus and HideFocus fade
 * and scale it, with _focusEnabled as the state that both they and the fade's callback check.
 * Without an instance or a circle, calls do nothing.
 */
namespace Keel.Tutorials.Focus;

/// <summary>A circle that moves and grows over what a tutorial step wants touched: a world object, an interface element, bounds or a point.</summary>
public class TutorialFocus : KeelBehavior
{
    private static TutorialFocus? _instance;

    public Image? focusCircle;
    public float animationDuration = 0.5f;

    /// <summary>The focus size at which the circle's own size factor is 1.</summary>
    public float focusDefaultSize = 100f;

    public float focusSizeFactor = 1.1f;

    private bool _focusEnabled;
    private float _focusAlpha;

    static TutorialFocus() => Statics.OnReset(static () => _instance = null);

    /// <summary>
    /// Searched for again once the cached instance is gone, and inactive objects count too.
    /// </summary>
    public static TutorialFocus? Instance =>
        _instance.Exists() ? _instance : _instance = KeelUtilities.FindLoadedObjectOfType<TutorialFocus>(includeInactive: true);

    /// <summary>
    /// Turns false as soon as hiding begins, while the circle is still fading out.
    /// </summary>
    public bool IsShown => _focusEnabled;

    protected override void OnCreate()
    {
        if (focusCircle is null)
            return;
        // The alpha set on the image is kept as the level ShowFocus fades to, since HideFocus
        // takes it down to 0.
        _focusAlpha = focusCircle.Alpha;
        focusCircle.Enabled = false;
    }

    public static void Focus(SceneObject? target, float margin, float duration)
    {
        if (Instance is not { } focus || target.IsMissing() || Camera.Main is not { } camera)
            return;
        var bounds = target.GetBounds();
        var (rect, center) = (bounds.GetScreenRect(), camera.WorldToScreen(bounds.Center));
        focus.FocusPosition(center.xy(), Diagonal(rect.Width, rect.Height) + margin, duration);
    }

    public static void Focus(RectTransform? rect, float margin, float duration)
    {
        if (Instance is not { } focus || rect.IsMissing())
            return;
        // An interface element's position is used as a screen point directly, so this overload
        // needs no camera.
        focus.FocusPosition(rect.Position.xy(), Diagonal(rect.Size.X, rect.Size.Y) + margin, duration);
    }

    public static void Focus(Bounds bounds, float margin, float duration)
    {
        if (Instance is not { } focus || Camera.Main is not { } camera)
            return;
        var rect = bounds.GetScreenRect();
        focus.FocusPosition(camera.WorldToScreen(bounds.Center).xy(), Diagonal(rect.Width, rect.Height) + margin, duration);
    }

    public static void Focus(Vector3 position, float size, float duration)
    {
        // The size is used as given here, with no margin added.
        if (Instance is not { } focus || Camera.Main is not { } camera)
            return;
        focus.FocusPosition(camera.WorldToScreen(position).xy(), size, duration);
    }

    public static void SetFocusVisibility(bool visible)
    {
        if (Instance is not { } focus)
            return;
        if (visible)
            focus.ShowFocus();
        else
            focus.HideFocus();
    }

    /// <summary>
    /// The diameter of the circle through the rectangle's corners: 30 by 40 gives 50.
    /// </summary>
    private static float Diagonal(float width, float height) => MathF.Sqrt(width * width + height * height);

    public void FocusPosition(Vector2 position, float size, float duration)
    {
        if (focusCircle is null || Camera.Main is null)
            return;
        // A circle that was hidden appears in place instead of sliding over from its last target.
        if (!_focusEnabled)
        {
            ShowFocus();
            duration = 0f;
        }

        var rect = (RectTransform)focusCircle.Transform;
        Tweens.Kill(rect, complete: true);
        // With the default fields, a size of 100 gives 4096 * 1.1 = 4505.6 units a side, and a
        // size of 200 gives twice that.
        var sizeDelta = new Vector2(4096f) * focusSizeFactor * size / focusDefaultSize;
        // Zero also comes from targets that keep themselves focused: they call each frame, so the
        // circle is set outright.
        if (duration != 0f)
        {
            rect.MoveTo(new Vector3(position, 0f), duration);
            rect.SizeTo(sizeDelta, duration);
        }
        else
        {
            rect.Position = new Vector3(position, 0f);
            rect.SizeDelta = sizeDelta;
        }
    }

    public virtual void ShowFocus()
    {
        if (focusCircle is null || _focusEnabled)
            return;
        // Set before the kills: if finishing a running fade-out calls DisableWhenHidden, it then
        // leaves the circle enabled.
        _focusEnabled = true;
        focusCircle.Enabled = true;
        Tweens.Kill(focusCircle, complete: true);
        Tweens.Kill(focusCircle.Transform, complete: true);
        focusCircle.Transform.ScaleTo(1f, animationDuration);
        focusCircle.FadeTo(_focusAlpha, animationDuration);
    }

    public virtual void HideFocus()
    {
        if (focusCircle is null || !_focusEnabled)
            return;
        _focusEnabled = false;
        Tweens.Kill(focusCircle, complete: true);
        Tweens.Kill(focusCircle.Transform, complete: true);
        focusCircle.Transform.ScaleTo(Vector3.One * 2f, animationDuration).Relative();
        focusCircle.FadeTo(0f, animationDuration).OnComplete(DisableWhenHidden);
    }

    private void DisableWhenHidden()
    {
        // The circle may have been shown again or destroyed since the fade began.
        if (!_focusEnabled && focusCircle.Exists())
            focusCircle.Enabled = false;
    }
}
