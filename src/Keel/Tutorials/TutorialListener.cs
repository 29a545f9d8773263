/*
 * Reacts to one step, found by tutorial and step name, in one of two ways: State switches the
 * owner on or off, Event invokes the two event fields. Init subscribes to the static events of
 * TutorialManager and TutorialTouchFocus, and OnDestroy unsubscribes. With snapToTarget, a State
 * listener leaves the start of the step to OnTargetFocused, so it switches only once the hole is
 * open.
 */
using Keel.Tutorials.Focus;

namespace Keel.Tutorials;

/// <summary>Switches its object, or raises events, as one step of a tutorial starts and stops.</summary>
public class TutorialListener : KeelBehavior
{
    public enum ListenerType
    {
        State,
        Event,
    }

    public enum StateAction
    {
        Enable,
        Disable,
        None,
    }

    public enum EventType
    {
        Start,
        Stop,
        All,
    }

    public string tutorialName = "";
    public string stepName = "";
    public ListenerType listenerType;
    public StateAction onStepStart;
    public StateAction onStepStop = StateAction.Disable;
    public EventType eventType;
    public EventField eventField = new();
    public bool reverseBool;
    public BoolEventField boolEvent = new();

    /// <summary>Moves to the element that the touch focus opened its hole over.</summary>
    public bool snapToTarget;

    private bool _init;
    private TutorialStep? _tutorialStep;

    protected override void OnFirstFrame()
    {
        Init();
        // The start event of the running step may have gone out before Init subscribed, so the
        // step is passed in directly.
        if (TutorialManager.GetCurrentStep(tutorialName) is { } running)
            OnTutorialStep(running);
        // Until its step runs, the object is held in the opposite state: Enable starts it
        // inactive, Disable starts it active.
        if (listenerType == ListenerType.State && onStepStart != StateAction.None
            && TutorialManager.GetCurrentStep(tutorialName)?.name != stepName)
            Owner.SetActive(onStepStart != StateAction.Enable);
    }

    public virtual void Init()
    {
        // Subscribes once at most. While the step can't be found _init stays false, so a later
        // call tries again; the manager also calls this on inactive listeners.
        if (_init || TutorialManager.GetStep(tutorialName, stepName) is not { } step)
            return;
        (_init, _tutorialStep) = (true, step);
        TutorialManager.OnTutorialStep += OnTutorialStep;
        TutorialManager.OnTutorialStepStop += OnTutorialStepStop;
        TutorialTouchFocus.OnTargetFocused += OnTargetFocused;
    }

    protected override void OnDestroy()
    {
        // The events are static and would otherwise keep a reference to the destroyed listener.
        TutorialManager.OnTutorialStep -= OnTutorialStep;
        TutorialManager.OnTutorialStepStop -= OnTutorialStepStop;
        TutorialTouchFocus.OnTargetFocused -= OnTargetFocused;
    }

    public virtual void OnTutorialStep(TutorialStep step)
    {
        if (!_init || this.IsMissing())
            return;
        // Steps are compared by reference, so once the manager that owned the stored step is gone,
        // the step is looked up again by name.
        if (_tutorialStep is null || _tutorialStep.tutorialManager.IsMissing())
            _tutorialStep = TutorialManager.GetStep(tutorialName, stepName);
        if (step != _tutorialStep)
            return;

        if (listenerType == ListenerType.Event)
        {
            if (eventType is EventType.Start or EventType.All)
                Invoke();
        }
        else if (!snapToTarget && onStepStart != StateAction.None)
            Owner.SetActive(onStepStart == StateAction.Enable);
    }

    public virtual void OnTutorialStepStop(TutorialStep step)
    {
        if (this.IsMissing() || step != _tutorialStep)
            return;

        if (listenerType == ListenerType.Event)
        {
            if (eventType is EventType.Stop or EventType.All)
                Invoke();
        }
        else if (onStepStop != StateAction.None)
            Owner.SetActive(onStepStop == StateAction.Enable);
    }

    public virtual void OnTargetFocused(RectTransform rect)
    {
        if (!snapToTarget || TutorialManager.GetCurrentStep(tutorialName)?.name != stepName)
            return;
        // Moved before it is switched on, so that it doesn't appear at its old place.
        Transform.Position = rect.Position;
        if (listenerType == ListenerType.State && onStepStart != StateAction.None)
            Owner.SetActive(onStepStart == StateAction.Enable);
    }

    public virtual void Invoke()
    {
        if (listenerType != ListenerType.Event)
            return;
        eventField.Invoke();
        // The value depends on reverseBool alone: with eventType All, start and stop both send the
        // same one.
        boolEvent.Invoke(!reverseBool);
    }
}
