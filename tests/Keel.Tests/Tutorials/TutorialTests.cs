/*
 * Plays whole tutorials with real clicks and checks how steps advance, how focus effects guide the
 * player and when the screen is given back. Tour builds the common scene: a camera, a crate, a
 * canvas with a button, a dark overlay and a focus circle, and a manager for the tutorial "Tour".
 * Targets belong to a step by tutorial and step name, so a test chooses the behaviour through the
 * steps it passes in. Clicks, elapsed time or ValidateStep then move the manager on, and
 * _completions counts how often it finished.
 */
using Keel.Tutorials;
using Keel.Tutorials.Focus;

namespace Keel.Tests.Tutorials;

public sealed class TutorialTests : IDisposable
{
    private readonly KeelHost _host = new();
    /// <summary>
    /// Raised by the callback that Tour registers. xUnit creates a new instance per test, so it
    /// starts at zero each time.
    /// </summary>
    private int _completions;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Three window shapes, 4:3, 16:9 and 21:9, each at two sizes.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1600, 1200)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1680, 720)]
    [InlineData(2520, 1080)]
    public void A_tour_of_a_button_a_crate_and_a_corner_completes_once_and_its_hole_lets_through_only_the_button(int width, int height)
    {
        Screen.Resize(width, height);
        // One step of each kind: passed by touching its target, by time, and, with no validation
        // set, by a call to ValidateStep.
        var (button, crate, manager) = Tour(
            new TutorialStep { name = "Press", validation = TutorialManager.ValidationType.Target },
            new TutorialStep { name = "Look", validation = TutorialManager.ValidationType.Duration, duration = 0.5f },
            new TutorialStep { name = "Corner" });
        var rect = (RectTransform)button.Transform;

        Assert.True(_host.Data.isTutorialPlaying.value);
        Assert.Equal("Press", _host.Data.onTutorialStep.value);
        // Gives the overlay a few frames to open its hole before anything is hit-tested.
        _host.Step(3);
        var middle = PointerDriver.CenterOf(button);
        // The button's edge is 0.5 of its width from the middle, so 0.6 lands just outside it, on
        // the overlay.
        var beside = middle + new Vector2(rect.ScreenRect.Width * 0.6f, 0f);
        Assert.Same(button.Get<Image>(), HitTest.At(middle));
        Assert.Same(Overlay.Get<Image>(), HitTest.At(beside));

        // The overlay swallows this click, so the step must not change.
        _host.Click(beside);
        Assert.Equal("Press", _host.Data.onTutorialStep.value);
        _host.Click(middle);
        Assert.Equal("Look", _host.Data.onTutorialStep.value);
        _host.Step(2);
        Assert.True(TutorialFocus.Instance!.IsShown);
        var circle = (RectTransform)TutorialFocus.Instance!.focusCircle!.Transform;
        // The crate is a world object: its circle has to sit, within one pixel, where the main
        // camera projects it.
        Assert.Equal(Camera.Main!.WorldToScreen(crate.Transform.Position).xy(), circle.Position.xy(), new Vector2Comparer(1f));

        _host.Run(0.6f);
        Assert.Equal("Corner", _host.Data.onTutorialStep.value);
        TutorialFocus.Focus(new Vector3(-3f, 2f, 0f), 120f, 0f);
        TutorialManager.ValidateStep("Tour", "Corner");
        // The repeated call must be ignored; otherwise the tour would complete twice.
        TutorialManager.ValidateStep("Tour", "Corner");

        Assert.Equal(1, _completions);
        Assert.False(_host.Data.isTutorialPlaying.value);
        Assert.Null(manager.CurrentStep);
    }

    // The button sits off the middle by a fixed offset, as controls do, so that a mask stretched to the new shape would miss it.
    [Theory]
    [InlineData(2520, 1080, 800, 600)]
    [InlineData(800, 600, 2520, 1080)]
    public void The_hole_follows_its_button_when_the_window_takes_another_shape(int width, int height, int newWidth, int newHeight)
    {
        Screen.Resize(width, height);
        var (button, _, _) = Tour(new TutorialStep { name = "Press", validation = TutorialManager.ValidationType.Target });
        var rect = (RectTransform)button.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (new(0.5f, 0.5f), new(0.5f, 0.5f), new(500f, 250f));
        // Lets the hole settle around the button in the first shape, so that the resize really has
        // to move it.
        _host.Step(3);

        Screen.Resize(newWidth, newHeight);
        _host.Step(2);
        var middle = PointerDriver.CenterOf(button);
        // Both sides are tested after the resize: the overlay still blocks beside the button,
        // while the click on its middle gets through and completes the one-step tour.
        _host.Click(middle + new Vector2(rect.ScreenRect.Width * 0.6f, 0f));
        Assert.Equal("Press", _host.Data.onTutorialStep.value);
        _host.Click(middle);

        Assert.Equal(1, _completions);
    }

    [Theory]
    [InlineData(TutorialTarget.TouchType.Click, TutorialTarget.ValidateAction.None)]
    [InlineData(TutorialTarget.TouchType.Down, TutorialTarget.ValidateAction.Disable)]
    [InlineData(TutorialTarget.TouchType.Click, TutorialTarget.ValidateAction.Destroy)]
    [InlineData(TutorialTarget.TouchType.Down, TutorialTarget.ValidateAction.Custom)]
    public void A_touched_target_passes_its_step_once_and_then_does_what_it_is_set_to(TutorialTarget.TouchType touch, TutorialTarget.ValidateAction action)
    {
        // The second step keeps the tutorial running after the touch, and shows that one click
        // passes only one step.
        var (button, _, _) = Tour(
            new TutorialStep { name = "Press", validation = TutorialManager.ValidationType.Target },
            new TutorialStep { name = "Next" });
        var (target, heard) = (button.Get<TutorialTarget>()!, 0);
        (target.touchType, target.validateAction) = (touch, action);
        target.validateEvent.AddListener(() => heard++);
        _host.Step(3);

        // The extra Step lets a destroyed button really go before it is examined.
        _host.Click(PointerDriver.CenterOf(button)).Step();

        Assert.Equal("Next", _host.Data.onTutorialStep.value);
        var kept = action is not (TutorialTarget.ValidateAction.Disable or TutorialTarget.ValidateAction.Destroy);
        // None and Custom keep the button, Disable only deactivates it, Destroy removes it, and
        // Custom alone raises the event, once. IsMissing is asked first so that ActiveSelf is not
        // read from a destroyed object.
        Assert.Equal((kept, action == TutorialTarget.ValidateAction.Destroy, action == TutorialTarget.ValidateAction.Custom ? 1 : 0),
            (!button.IsMissing() && button.ActiveSelf, button.IsMissing(), heard));
    }

    [Fact]
    public void A_tutorial_that_ends_on_a_timed_step_hands_the_screen_back()
    {
        // The step ends by time, yet the button's target still focuses during it because the
        // step's name matches. The overlay therefore has to close without any touch.
        var (button, _, _) = Tour(new TutorialStep { name = "Press", validation = TutorialManager.ValidationType.Duration, duration = 0.5f });
        var beside = PointerDriver.CenterOf(button) + new Vector2(((RectTransform)button.Transform).ScreenRect.Width * 0.6f, 0f);
        _host.Step(3);
        Assert.Same(Overlay.Get<Image>(), HitTest.At(beside));

        // Covers the half-second step and leaves time for the overlay to go.
        _host.Run(1.2f);

        Assert.Equal(1, _completions);
        Assert.NotSame(Overlay.Get<Image>(), HitTest.At(beside));
    }

    [Fact]
    public void A_timed_step_left_early_does_not_end_the_step_after_it()
    {
        var (_, _, manager) = Tour(
            new TutorialStep { name = "Wait", validation = TutorialManager.ValidationType.Duration, duration = 1f },
            new TutorialStep { name = "Last" });

        _host.Run(0.2f);
        // Passed by hand at 0.2 of its 1 second. The run that follows goes beyond the moment its
        // timer would have fired, which must not pass "Last".
        TutorialManager.ValidateStep("Tour", "Wait");
        _host.Run(1.5f);
        Assert.Equal("Last", manager.CurrentStep?.name);
        Assert.Equal(0, _completions);

        // The same race after a restart, with both steps passed at once: the leftover timer must
        // not cause a second completion. The callback registered in Tour still holds.
        manager.Restart();
        TutorialManager.ValidateStep("Tour", "Wait");
        TutorialManager.ValidateStep("Tour", "Last");
        _host.Run(1.5f);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_destroyed_duplicate_leaves_the_live_manager_of_its_name_registered()
    {
        var (_, _, manager) = Tour(new TutorialStep { name = "Only" });
        // Managers are registered by name, and this one shares "Tour" with the live one. It starts
        // manually, so it does not play.
        var duplicate = _host.Spawn(new SceneObject("Tour").With(new TutorialManager { startType = TutorialManager.StartType.Manual }));
        _host.Step();

        EngineObject.Destroy(duplicate);
        _host.Step();
        TutorialManager.ValidateStep("Tour", "Only");

        // Removing the duplicate must not take the name's entry with it, or ValidateStep would no
        // longer reach the live manager.
        Assert.Same(manager, TutorialManager.TutorialManagers["Tour"]);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_target_that_keeps_itself_focused_still_gets_its_hole()
    {
        var (button, _, _) = Tour(new TutorialStep { name = "Press", validation = TutorialManager.ValidationType.Target }, keepFocused: true);

        _host.Step(4);

        Assert.True(TutorialTouchFocus.Instance!.IsVisible);
        // Finding the button rather than the overlay at its middle proves that the hole is open.
        Assert.Same(button.Get<Image>(), HitTest.At(PointerDriver.CenterOf(button)));
    }

    [Fact]
    public void Hiding_or_losing_the_target_during_the_delay_hands_the_screen_back()
    {
        var (button, _, _) = Tour(new TutorialStep { name = "Press", validation = TutorialManager.ValidationType.Target }, delay: 1f);
        var focus = TutorialTouchFocus.Instance!;
        _host.Step(2);
        // During the one-second delay the overlay covers even the button, since no hole is open
        // yet.
        Assert.Same(Overlay.Get<Image>(), HitTest.At(PointerDriver.CenterOf(button)));

        TutorialTouchFocus.SetFocusVisibility(false);
        // Runs past the end of the delay, to show that a hidden focus does not come back when its
        // wait is over.
        _host.Run(1.5f);
        Assert.False(focus.isEnabled || focus.IsVisible || Overlay.Get<Image>()!.Enabled);

        TutorialTouchFocus.Focus((RectTransform)button.Transform, 1f);
        _host.Step(2);
        // The target goes during a new delay. With nothing left to focus, the overlay must switch
        // off instead of blocking the whole screen.
        EngineObject.Destroy(button);
        _host.Run(1.5f);
        Assert.False(focus.isEnabled || Overlay.Get<Image>()!.Enabled);
    }

    [Fact]
    public void A_listener_shows_its_object_only_while_its_step_runs_and_an_event_listener_hears_both_ends()
    {
        List<string> heard = [];
        // EventType.All reports both the start and the end of step B. With reverseBool set, the
        // value passed is False both times.
        var ears = new TutorialListener
        {
            tutorialName = "Tour",
            stepName = "B",
            listenerType = TutorialListener.ListenerType.Event,
            eventType = TutorialListener.EventType.All,
            reverseBool = true,
        };
        ears.eventField.AddListener(() => heard.Add("heard"));
        ears.boolEvent.AddListener(value => heard.Add($"{value}"));
        // This listener keeps the default type, which switches its own object on and off. Both
        // listeners are spawned before the manager, so they exist when the tutorial starts.
        var hint = _host.Spawn(new SceneObject("Hint").With(new TutorialListener { tutorialName = "Tour", stepName = "B" }));
        _host.Spawn(new SceneObject("Ears").With(ears));
        _host.Spawn(new SceneObject("Tour").With(new TutorialManager { tutorial = [new() { name = "A" }, new() { name = "B" }, new() { name = "C" }] }));
        _host.Step();

        Assert.False(hint.ActiveSelf);
        TutorialManager.ValidateStep("Tour", "A");
        Assert.True(hint.ActiveSelf);
        TutorialManager.ValidateStep("Tour", "B");
        Assert.False(hint.ActiveSelf);
        Assert.Equal(["heard", "False", "heard", "False"], heard);
    }

    /// <summary>
    /// Looked up afresh on each use, so it belongs to the current test's scene.
    /// </summary>
    private static SceneObject Overlay => Scenes.Find<TutorialTouchFocus>()!.Owner;

    /// <summary>
    /// Spawns the targets and focus effects before the manager, so they are there when the first
    /// step starts, and runs one Step before returning. Omitted steps are left out of the tutorial.
    /// keepFocused and delay apply to the button's target only.
    /// </summary>
    private (SceneObject Button, SceneObject Crate, TutorialManager Manager) Tour(
        TutorialStep first, TutorialStep? second = null, TutorialStep? third = null, bool keepFocused = false, float delay = 0f)
    {
        _host.Spawn(new SceneObject("Camera").At(0f, 0f, -10f).With(new Camera { IsMain = true }));
        var crate = _host.Spawn(new SceneObject("Crate").With(new BoxCollider(), new TutorialTarget
        {
            tutorialName = "Tour",
            stepName = "Look",
            focus = true,
            focusDuration = 0f,
        }));
        // The reference resolution differs from the window sizes in the tests, so canvas units are
        // not screen pixels. Overlay follows Button among the children and so lies over it: a
        // click reaches the button only through the hole.
        var canvas = _host.Spawn(new SceneObject("Canvas", RectTransform.Filling())
            .With(new Canvas(), new CanvasScaler { ReferenceResolution = new Vector2(2436f, 1125f) }, new PointerRaycaster())
            .Containing(
                new SceneObject("Button", new RectTransform { AnchorMin = new(0.7f, 0.3f), AnchorMax = new(0.7f, 0.3f), SizeDelta = new(300f, 150f) })
                    .With(new Image(), new TutorialTarget
                    {
                        tutorialName = "Tour",
                        stepName = "Press",
                        validation = TutorialTarget.ValidationType.Touch,
                        focus = true,
                        keepFocused = keepFocused,
                        focusDelay = delay,
                    }),
                new SceneObject("Overlay", RectTransform.Filling()).With(new Image { Color = new Color(0f, 0f, 0f, 0.7f) }, new TutorialTouchFocus()),
                new SceneObject("Circle", new RectTransform()).With(new Image { Color = new Color(1f, 1f, 1f, 0.5f) }, new TutorialFocus())));
        canvas.FindInChildren<TutorialFocus>()!.focusCircle = canvas.FindInChildren<TutorialFocus>()!.Get<Image>();

        // OfType drops the null steps, leaving one to three in order.
        var manager = new TutorialManager { tutorial = [first, .. new[] { second, third }.OfType<TutorialStep>()] };
        _host.Spawn(new SceneObject("Tour").With(manager));
        TutorialManager.AddCompleteCallback("Tour", () => _completions++);
        _host.Step();
        // The crate is outside the canvas, so the target found here is the button's.
        return (canvas.FindInChildren<TutorialTarget>()!.Owner, crate, manager);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
