/*
 * Connects an object in the scene to one named step: the manager calls Enable when the step starts
 * and CheckFocus when it ends. In between, a pointer press, a click or an entering collider leads
 * to Validate, provided that IsValid finds this step running. Validate moves the tutorial on and
 * then applies validateAction. Focus picks the overlay by the kind of target, the touch mask for
 * interface elements and the circle for world objects.
 */
using Keel.Tutorials.Focus;

namespace Keel.Tutorials;

/// <summary>What the player touches, clicks or brings into a volume to pass a step; it can have the overlays point at it.</summary>
public class TutorialTarget : KeelBehavior, ITriggerListener, IPointerDownHandler, IPointerClickHandler
{
    public enum ValidationType
    {
        Manual,
        Touch,
        Trigger,
    }

    public enum TouchType
    {
        Down,
        Click,
    }

    public enum TriggerType
    {
        Tag,
        Layer,
        SceneObject,
        KeelSceneObject,
    }

    public enum ValidateAction
    {
        None,
        Disable,
        Destroy,
        Custom,
    }

    public enum FocusTargetType
    {
        Self,
        Custom,
        KeelVar,
    }

    public string tutorialName = "";
    public string stepName = "";
    public ValidationType validation;
    public TouchType touchType = TouchType.Click;
    public TriggerType triggerType = TriggerType.Layer;
    /// <summary>
    /// Checked for each TriggerType, not just Layer: an object outside the mask never validates.
    /// </summary>
    public LayerMask triggerLayerMask;
    public string triggerTag = "";
    public SceneObject? triggerSceneObject;
    public KeelSceneObject? triggerKeelSceneObject;
    public ValidateAction validateAction;
    public EventField validateEvent = new();
    public bool focus;
    public bool keepFocused;
    public FocusTargetType focusTargetType;
    public float focusDelay;
    public SceneObject? customTarget;
    public KeelSceneObject? keelSceneObject;
    public float focusDuration = 0.5f;

    /// <summary>Screen pixels added to the circle's size.</summary>
    public float focusMargin;

    private bool _pressedOnCollider;

    protected override void OnFirstFrame() => NewTarget();

    public virtual void NewTarget() => TutorialManager.NewTarget(tutorialName, this);

    protected override void OnLateFrame()
    {
        if (focus && keepFocused && IsValid())
            Focus();
        FollowPointerOnCollider();
    }

    public virtual void Enable()
    {
        // Comes first, since the target may have been left inactive until its step.
        Owner.SetActive(true);
        if (IsValid())
            Focus();
    }

    public virtual void Focus()
    {
        if (!focus)
            return;
        // A kept focus is renewed each frame, so the set duration and delay are replaced by zero.
        var (duration, delay) = keepFocused ? (0f, 0f) : (focusDuration, focusDelay);
        if (GetTarget() is not { } target || target.IsMissing())
            return;
        // The delay applies only to interface elements, the margin and duration only to world
        // objects.
        if (target.Transform is RectTransform rect)
            TutorialTouchFocus.Focus(rect, delay);
        else
            TutorialFocus.Focus(target, focusMargin, duration);
    }

    public virtual SceneObject? GetTarget() => focusTargetType switch
    {
        FocusTargetType.Self => Owner,
        FocusTargetType.Custom => customTarget.OrNull(),
        _ => keelSceneObject?.value.OrNull(),
    };

    /// <summary>
    /// Decides which pointer route counts, so that a press isn't handled twice: the pointer
    /// handlers for an interface element, the raycast for the rest. It goes by the focus target,
    /// which need not be the owner.
    /// </summary>
    private bool TargetIsInterface => GetTarget()?.Transform is RectTransform;

    // The engine's press on the collider and the release over it, for a target in the world.
    private void FollowPointerOnCollider()
    {
        if (TargetIsInterface)
            return;
        var isOver = IsUnderPointer();
        if (isOver && Input.WentDown(Key.MouseLeft))
        {
            _pressedOnCollider = true;
            Down();
        }

        // A click needs both ends on the collider: pressed on it and released elsewhere, the press
        // is forgotten without a click.
        if (!_pressedOnCollider || Input.IsHeld(Key.MouseLeft))
            return;
        _pressedOnCollider = false;
        if (isOver)
            Click();
    }

    /// <summary>
    /// Only the nearest hit counts, so a collider in front blocks the target. The hit may also be
    /// on a collider whose body belongs to the owner.
    /// </summary>
    private bool IsUnderPointer() =>
        Camera.Main is { } camera
        && camera.ScreenToRay(Input.MousePosition) is var ray
        && Physics.Raycast(ray.Origin, ray.Direction, out var hit, camera.FarPlane, camera.CullingMask)
        && (hit.Collider.Owner == Owner || hit.Collider.Body?.Owner == Owner);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (TargetIsInterface)
            Down();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (TargetIsInterface)
            Click();
    }

    public virtual void Down()
    {
        if (validation == ValidationType.Touch && touchType == TouchType.Down && IsValid())
            Validate();
    }

    public virtual void Click()
    {
        if (validation == ValidationType.Touch && touchType == TouchType.Click && IsValid())
            Validate();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (validation != ValidationType.Trigger || !IsValid())
            return;
        // A collider that is part of a body stands for the body's object, whose layer and tag are
        // then the ones tested.
        var entering = other.Body?.Owner ?? other.Owner;
        if (!entering.IsInLayerMask(triggerLayerMask))
            return;
        var validates = triggerType switch
        {
            TriggerType.Tag => !string.IsNullOrEmpty(triggerTag) && entering.Tag == triggerTag,
            TriggerType.Layer => true,
            TriggerType.SceneObject => entering == triggerSceneObject,
            _ => triggerKeelSceneObject?.value is { } held && held == entering,
        };
        if (validates)
            Validate();
    }

    public virtual void Validate()
    {
        // Runs the whole change of step before returning: stop events, CheckFocus on this target,
        // then the next step's start. Only then is the owner disabled or destroyed. A name that
        // isn't the running step's is ignored there, but the action below still follows, so
        // callers check IsValid first.
        TutorialManager.ValidateStep(tutorialName, stepName);
        switch (validateAction)
        {
            case ValidateAction.Disable:
                Owner.SetActive(false);
                break;
            case ValidateAction.Destroy:
                Destroy(Owner);
                break;
            case ValidateAction.Custom:
                validateEvent.Invoke();
                break;
        }
    }

    /// <summary>Leaves the overlays up when the next step focuses too, since it moves them; otherwise hides both.</summary>
    public virtual void CheckFocus()
    {
        // The manager calls this before it advances its index, so GetNextStep still means the step
        // about to start. After the last step it returns null and both overlays are hidden.
        if (focus && TutorialManager.GetNextStep(tutorialName)?.target is { focus: true } next && next.Exists())
            return;
        TutorialFocus.SetFocusVisibility(false);
        TutorialTouchFocus.SetFocusVisibility(false);
    }

    /// <summary>
    /// False when no step is running, as before the start or after the last step.
    /// </summary>
    public virtual bool IsValid() => TutorialManager.GetCurrentStep(tutorialName) is { } step && step.name == stepName;
}
