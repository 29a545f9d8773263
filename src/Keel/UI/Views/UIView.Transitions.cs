namespace Keel.UI.Views;

// Waits and tweens count real time, so that views work while the game is paused.
public sealed partial class UIView
{
    // Counts the shows and hides begun. A routine can be overtaken from inside any call it makes, before it has a handle
    // to be stopped by, so it compares its turn after each call and wait.
    private int _turn;
    private bool _willBeHidden;
    private Tween? _hideTween;

    /// <summary>Shows this view alone: no companions, nothing else hidden, no entry on the back stack.</summary>
    public void ShowView()
    {
        Initialize();
        if (this.IsMissing())
            return;

        if (CountsAsVisible && resetOnShow && !PreviousViewIsOverlay)
        {
            SetObjectActive(false);
            DispatchListeners(false);
        }

        KeelRoutineRunner.Start(ShowEnumerator());
    }

    /// <summary>Hides this view alone, without its companions.</summary>
    public void HideView()
    {
        Initialize();
        if (this.Exists() && !_willBeHidden && CountsAsVisible)
            KeelRoutineRunner.Start(HideEnumerator());
    }

    public float GetDuration(bool show) => show
        ? (overrideShowDuration ? showDuration : DefaultAnimationDuration)
        : (overrideHideDuration ? hideDuration : DefaultAnimationDuration);

    private bool IsCurrent(int turn) => turn == _turn && this.Exists();

    /// <summary>Takes steps in order until one is answered by another show or hide; tells whether none was.</summary>
    private bool Proceed(int turn, params ReadOnlySpan<Action> steps)
    {
        foreach (var step in steps)
        {
            if (IsCurrent(turn))
                step();
        }

        return IsCurrent(turn);
    }

    private Routine ShowEnumerator()
    {
        var turn = ++_turn;
        _willBeHidden = false;
        _hideTween?.Kill();
        _canvas.Enabled = true;
        if (!Proceed(turn, () => SetObjectActive(true), () => DispatchListeners(true), AnimateIn, onShowEvent.Invoke, EnterActiveViews))
            yield break;

        if (showAnimation != AnimationType.Instant && GetDuration(show: true) > 0f)
            yield return Wait.RealSeconds(GetDuration(show: true));

        if (IsCurrent(turn))
        {
            _graphicRaycaster?.Enabled = true;
            ShowInFull();
            if (hasDuration && Owner.ActiveInHierarchy)
                StartRoutine(ShowDuration(turn));
        }
    }

    private Routine ShowDuration(int turn)
    {
        yield return Wait.RealSeconds(randomDuration ? vector2Duration.RandomValue() : duration);
        if (IsCurrent(turn))
            Hide(viewName);
    }

    private Routine HideEnumerator()
    {
        var turn = ++_turn;
        _willBeHidden = true;
        if (Proceed(turn, onHideEvent.Invoke, LeaveActiveViews) && hideDelay > 0f)
            yield return Wait.RealSeconds(hideDelay);

        if (Proceed(turn, AnimateOut) && hideAnimation != AnimationType.Instant && GetDuration(show: false) > 0f)
            yield return Wait.RealSeconds(GetDuration(show: false));

        if (Proceed(turn, () => _canvas.Enabled = false, () => SetObjectActive(false), () => DispatchListeners(false)))
            _willBeHidden = false;
    }

    private void EnterActiveViews()
    {
        if (!ActiveViews.Contains(viewName))
            ActiveViews.Add(viewName);

        ReplaceMenuView("", viewName);
    }

    private void LeaveActiveViews()
    {
        ActiveViews.Remove(viewName);
        ReplaceMenuView(viewName, "");
    }

    private static void ReplaceMenuView(string expected, string replacement)
    {
        if (Data.onViewChange.value == expected)
        {
            Data.onViewChange.value = replacement;
            Data.onMenuChange.Dispatch();
        }
    }

    private void AnimateIn()
    {
        if (Animate(showAnimation, show: true) is null)
            ShowInFull();
    }

    private void AnimateOut()
    {
        _graphicRaycaster?.Enabled = false;
        _hideTween = Animate(hideAnimation, show: false);
    }

    private void ShowInFull()
    {
        Transform.LocalScale = Vector3.One;
        _canvasGroup.Alpha = 1f;
    }

    private Tween? Animate(AnimationType animation, bool show) => animation switch
    {
        AnimationType.Fade => Fade(show),
        AnimationType.Scale => Scale(show),
        _ => null,
    };

    private Tween Fade(bool show)
    {
        Tweens.Kill(_canvasGroup, complete: true);
        _canvasGroup.Alpha = show ? 0f : 1f;
        return _canvasGroup.FadeTo(show ? 1f : 0f, GetDuration(show)).Unscaled();
    }

    private Tween Scale(bool show)
    {
        Tweens.Kill(Transform, complete: true);
        Transform.LocalScale = show ? Vector3.Zero : Vector3.One;
        return Transform.ScaleTo(show ? 1f : 0f, GetDuration(show)).Unscaled();
    }
}
