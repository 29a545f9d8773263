namespace Keel.Tutorials.Focus;

/// <summary>
/// Darkens the screen but for a hole over one interface element, and lets touches through only in the hole. The hole is cut once the
/// element stands still.
/// </summary>
public class TutorialTouchFocus : KeelBehavior
{
    private static TutorialTouchFocus? _instance;

    public bool isEnabled;
    public bool isWaiting;

    /// <summary>Mask pixels per canvas unit.</summary>
    public float sizeFactor = 0.5f;

    public Color fillColor = new(0f, 0f, 0f, 1f);
    public float animationDuration = 0.5f;
    public RectTransform? target;

    private Canvas? _canvas;
    private Image? _image;
    private bool _focusVisible;
    private float _focusAlpha;
    private Texture? _texture;
    private Color32[] _colors = [];
    private float _delay;
    private RoutineHandle? _routine;
    private Vector2 _maskedSize;

    static TutorialTouchFocus() => Statics.OnReset(static () => (_instance, OnTargetFocused) = (null, null));

    public static event Action<RectTransform>? OnTargetFocused;

    public static TutorialTouchFocus? Instance =>
        _instance.Exists() ? _instance : _instance = KeelUtilities.FindLoadedObjectOfType<TutorialTouchFocus>(includeInactive: true);

    public bool IsVisible => _focusVisible;

    /// <summary>The mask, for looking at.</summary>
    public Texture? Mask => _texture;

    protected override void OnCreate()
    {
        _canvas = FindInParents<Canvas>();
        _image = Find<Image>();
        if (_image is null || _canvas is null)
            return;
        _image.Enabled = false;
        MakeMask();
        _image.AlphaHitThreshold = 1f;
        _focusAlpha = _image.Alpha;
    }

    // The window can take another shape at any time, and the canvas with it: the mask is made again to match, and the hole moves with
    // its element. The canvas takes its new size as the frame is drawn, so the mask follows in the next frame.
    protected override void OnLateFrame()
    {
        if (_canvas is not null && CanvasSize != _maskedSize && _focusVisible && !isWaiting)
            SetFocus();
    }

    private Vector2 CanvasSize => ((RectTransform)_canvas!.Transform).Size;

    /// <summary>A mask of the canvas's present size in <see cref="sizeFactor"/> pixels per unit, made anew only when that has changed.</summary>
    private void MakeMask()
    {
        _maskedSize = CanvasSize;
        var size = _maskedSize * sizeFactor;
        var (width, height) = (Math.Max(1, (int)MathF.Round(size.X, MidpointRounding.ToEven)), Math.Max(1, (int)MathF.Round(size.Y, MidpointRounding.ToEven)));
        if (_texture is { } made && (made.Width, made.Height) == (width, height))
            return;
        if (_texture is not null)
            EngineObject.Destroy(_texture);
        _texture = new Texture(width, height) { Smooth = false, Name = "Tutorial Mask" };
        _colors = _texture.Pixels;
        _image!.Sprite = new Sprite(_texture);
    }

    public static void Focus(RectTransform? rect, float delay) => Instance?.FocusRectTransform(rect, delay);

    public static void SetFocusVisibility(bool visible)
    {
        if (Instance is not { } focus)
            return;
        if (visible)
            focus.ShowFocus();
        else
            focus.HideFocus();
    }

    public virtual void FocusRectTransform(RectTransform? rect, float delay)
    {
        if (rect is null)
            return;
        // Asked again for what it is already on, as a target that keeps itself focused does every frame, it lets the wait run.
        if (rect == target && isEnabled && (isWaiting || _focusVisible))
            return;
        (_delay, target) = (delay, rect);
        FocusTarget();
    }

    public virtual void FocusTarget()
    {
        StopAllRoutines();
        _routine = StartRoutine(FocusRoutine());
    }

    public virtual Routine FocusRoutine()
    {
        (isEnabled, isWaiting) = (true, true);
        if (target.IsMissing())
        {
            (isEnabled, isWaiting) = (false, false);
            yield break;
        }

        yield return Wait.EndOfFrame;
        FadeOut();
        if (_delay > 0f)
        {
            InvisibleFocus();
            yield return Wait.RealSeconds(_delay);
        }

        while (true)
        {
            if (target.IsMissing())
            {
                LetGo();
                yield break;
            }

            var position = target.Position;
            yield return Wait.EndOfFrame;
            if (target.IsMissing())
            {
                LetGo();
                yield break;
            }

            if (Vector3.DistanceSquared(target.Position, position) < 1e-10f)
            {
                SetFocus();
                yield break;
            }
        }
    }

    /// <summary>Cuts the hole over the target, in the canvas's units whatever its scale.</summary>
    public virtual void SetFocus()
    {
        isWaiting = false;
        if (target.IsMissing() || _texture is null || _canvas is null)
            return;
        if (CanvasSize != _maskedSize)
            MakeMask();
        ShowFocus();
        OnTargetFocused?.Invoke(target);

        // Measured from the canvas in its own units: taken straight from screen points, the hole would drift off its element on any
        // canvas scaled away from 1, that is on every window but one size.
        var canvas = (RectTransform)_canvas.Transform;
        var k = canvas.WorldScale.X;
        var center = (target.Position - canvas.Position).xy() / k + canvas.Size * canvas.Pivot;
        var half = target.Size * target.WorldScale.xy() / k * 0.5f;
        var left = MathF.Floor(sizeFactor * (center.X - half.X));
        var right = MathF.Floor(sizeFactor * (center.X + half.X));
        var bottom = MathF.Floor(sizeFactor * (center.Y - half.Y));
        var top = MathF.Floor(sizeFactor * (center.Y + half.Y));

        var fill = (Color32)fillColor;
        for (var y = 0; y < _texture.Height; y++)
            for (var x = 0; x < _texture.Width; x++)
                _colors[y * _texture.Width + x] = x > left && x < right && y > bottom && y < top ? default : fill;
        _texture.Apply();
        _delay = 0f;
    }

    public virtual void ShowFocus()
    {
        if (_image is null || _focusVisible)
            return;
        Tweens.Kill(_image, complete: true);
        _image.AlphaHitThreshold = 1f;
        _focusVisible = true;
        _image.Enabled = true;
        _image.FadeTo(_focusAlpha, animationDuration);
    }

    /// <summary>Takes the mask away, and ends a focus that is still waiting, so that nothing is left swallowing touches.</summary>
    public virtual void HideFocus()
    {
        StopAllRoutines();
        (isEnabled, isWaiting) = (false, false);
        if (_image is { Enabled: true } && !_focusVisible)
        {
            Tweens.Kill(_image, complete: true);
            _image.AlphaHitThreshold = 1f;
            _image.Enabled = false;
        }

        FadeOut();
    }

    private void FadeOut()
    {
        if (_image is null || !_focusVisible)
            return;
        _focusVisible = false;
        Tweens.Kill(_image, complete: true);
        _image.FadeTo(0f, animationDuration).OnComplete(DisableWhenHidden);
    }

    private void DisableWhenHidden()
    {
        if (!_focusVisible && _image.Exists())
            _image.Enabled = false;
    }

    // The target went while the screen was held invisible: the screen is handed back.
    private void LetGo()
    {
        (isEnabled, isWaiting) = (false, false);
        if (_image is null || _focusVisible)
            return;
        _image.AlphaHitThreshold = 1f;
        _image.Enabled = false;
    }

    public virtual void InvisibleFocus()
    {
        if (_image is null)
            return;
        _focusVisible = false;
        Tweens.Kill(_image, complete: true);
        _image.AlphaHitThreshold = 0f;
        _image.Enabled = true;
        _image.Alpha = 0f;
    }
}
