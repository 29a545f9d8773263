namespace Keel.UI.Widgets;

/// <summary>A label too narrow for its text, which scrolls to the text's end and back when it is touched.</summary>
public class UIScrollingText : KeelBehavior, IPointerDownHandler
{
    private const float DefaultSpeed = 200f;
    private const float DefaultResetDuration = 0.5f;
    private const float DefaultResetDelay = 1f;
    private const float EndMargin = 10f;

    public bool overrideSettings;

    /// <summary>Canvas units per second.</summary>
    public float scrollingSpeed = DefaultSpeed;
    public float resetDuration = DefaultResetDuration;
    public float resetDelay = DefaultResetDelay;

    private RectTransform? _text;
    private Tween? _tween;
    private float _initialX;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (_tween is null)
            Scroll();
    }

    public void Scroll()
    {
        if (_text?.Size.X - ((RectTransform)Transform).Size.X is > 0f and float overflow)
        {
            _tween = _text!.AnchoredMoveXTo(_initialX - overflow - EndMargin, scrollingSpeed)
                .SpeedBased().WithEase(Ease.Linear).OnComplete(ResetScroll);
        }
    }

    public void ResetScroll() => _tween = _text?.AnchoredMoveXTo(_initialX, resetDuration).WithDelay(resetDelay).OnComplete(Kill);

    public void Kill()
    {
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>Puts the text back at its start at once, as after a change of text or font.</summary>
    public void Refresh()
    {
        Kill();
        _text?.AnchoredPosition = _text.AnchoredPosition with { X = _initialX };
    }

    protected override void OnFirstFrame()
    {
        if (!overrideSettings)
            (scrollingSpeed, resetDuration, resetDelay) = (DefaultSpeed, DefaultResetDuration, DefaultResetDelay);

        WaitFrames(1, NoteStart);
    }

    private void NoteStart()
    {
        _text = this.OrNull()?.FindInChildren<Text>()?.RectTransform;
        _initialX = _text?.AnchoredPosition.X ?? 0f;
    }
}
