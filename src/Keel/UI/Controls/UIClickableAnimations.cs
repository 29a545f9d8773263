/*
 * Pointer events and the state of a Selectable drive the same two movements, Press and Release.
 * Each frame FollowSelectable compares the Selectable with the look now worn and, on a difference,
 * calls Enable or Disable; both go through SetLook, which moves the scale, swaps the colours and
 * then calls RecordChanges. Init gathers the elements once, and again after Refresh. Subclasses
 * extend GetElements, Press and Release and should call the base versions.
 */
using Keel.Feedbacks.Vibrations;
using Keel.UI.Themes;

namespace Keel.UI.Controls;

/// <summary>A control's answer to the pointer: it shrinks while pressed, looks disabled when it is, and pulses on a click.</summary>
public class UIClickableAnimations : KeelBehavior, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    private const float DefaultDuration = 0.2f;
    private const float DefaultScale = 0.95f;

    public DisabledColors disabledColors;

    /// <summary>Uses the settings below in place of the built-in ones.</summary>
    public bool overrideSettings;
    public float duration = DefaultDuration;
    public float shrinkScale = DefaultScale;
    public float disabledScale = DefaultScale;

    /// <summary>
    /// The look now worn, which can lag behind the Selectable. It starts true, so a control that
    /// begins uninteractable gets its disabled look in the first Init.
    /// </summary>
    private bool _isEnabled = true;
    private bool _hasInit;
    private bool _wearsDisabledColors;
    private Selectable? _selectable;
    /// <summary>
    /// Zero means not yet measured. Once taken it is kept, so a Refresh during a press does not
    /// mistake the shrunken scale for the normal one.
    /// </summary>
    private Vector3 _initialScale;
    private Tween? _scaleTween;
    private List<GreyEffect> _greyEffects = [];
    private List<ShineEffect> _shineEffects = [];
    /// <summary>
    /// The colour name each child listener had before the disabled colours were put on, needed to
    /// give it back.
    /// </summary>
    private readonly Dictionary<UIColorListener, string> _ownColorNames = [];

    public enum DisabledColors
    {
        Off,

        /// <summary>The children take the theme colour "Disabled".</summary>
        UIColorListener,

        /// <summary>The children take "White", turn grey and stop shining.</summary>
        ImageEffect,
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable())
            Press();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (IsInteractable())
            Release();
    }

    /// <summary>
    /// A press that slides off the control is let go at once, without waiting for the pointer to
    /// come up.
    /// </summary>
    public virtual void OnPointerExit(PointerEvent pointer) => OnPointerUp(pointer);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable() && gameData.vibrationEnabled.value)
            VibrationManager.HapticVibrate(HapticTypes.Selection);
    }

    /// <summary>
    /// A control without a Selectable counts as interactable.
    /// </summary>
    public virtual bool IsInteractable() => _selectable?.Interactable ?? true;

    /// <summary>Gathers the control's elements again, after its children have changed.</summary>
    public virtual void Refresh()
    {
        _hasInit = false;
        Init();
    }

    public virtual void Enable() => SetLook(enabled: true);

    public virtual void Disable() => SetLook(enabled: false);

    /// <summary>Shrinks by the factor, unless the scale already stands at the bare factor.</summary>
    public virtual void Press()
    {
        // Disabling also comes through here, after SetLook has turned the Selectable off, and so
        // gets disabledScale when the settings are overridden.
        var factor = !overrideSettings ? DefaultScale : IsInteractable() ? shrinkScale : disabledScale;
        _scaleTween?.Kill();
        if (Transform.LocalScale.X != factor)
            ScaleTo(factor);
    }

    public virtual void Release() => ScaleTo(1f);

    protected override void OnCreate() => Init();

    protected override void OnFrame() => FollowSelectable();

    protected void Init()
    {
        if (!_hasInit)
        {
            // Set before the work, because FollowSelectable can reach SetLook, which calls Init
            // again; set afterwards, the two would call each other without end.
            _hasInit = true;
            GetElements();
            FollowSelectable();
        }
    }

    protected virtual void GetElements()
    {
        _selectable ??= Find<Selectable>();
        if (_initialScale.IsNear(Vector3.Zero))
            _initialScale = Transform.LocalScale;

        _greyEffects = FindAllInChildren<GreyEffect>();
        _shineEffects = FindAllInChildren<ShineEffect>();

        // While the disabled colours are worn, the listeners' names are not their own.
        if (!_wearsDisabledColors)
            _ownColorNames.Clear();

        // Listeners on the control's own object are left out. TryAdd keeps a name already
        // recorded, so a listener now showing "Disabled" does not lose its own, while a newly
        // added child is still taken in.
        foreach (var listener in FindAllInChildren<UIColorListener>().Where(listener => listener.Owner != Owner))
            _ownColorNames.TryAdd(listener, listener.ColorName);
    }

    protected virtual void EnableColors() => WearColors(disabled: false);

    protected virtual void DisableColors() => WearColors(disabled: true);

    /// <summary>Runs after each change between the enabled and the disabled look.</summary>
    protected virtual void RecordChanges()
    {
    }

    /// <summary>
    /// Acts only when the two states differ, so calling it each frame starts nothing anew. Without
    /// a Selectable neither branch matches, and the look changes only through Enable and Disable.
    /// </summary>
    private void FollowSelectable()
    {
        if (_selectable is { Interactable: true } && !_isEnabled)
        {
            Enable();
        }
        else if (_selectable is { Interactable: false } && _isEnabled)
        {
            Disable();
        }
    }

    private void SetLook(bool enabled)
    {
        // Init may itself bring the look into line with the Selectable, in which case the check
        // below ends the call and nothing is done twice.
        Init();
        if (_isEnabled == enabled)
            return;

        _isEnabled = enabled;
        // Written back so that the next FollowSelectable does not undo a direct call of Enable or
        // Disable. It must precede Press, which asks IsInteractable for its factor.
        _selectable?.Interactable = enabled;
        if (enabled)
        {
            Release();
            EnableColors();
        }
        else
        {
            Press();
            DisableColors();
        }

        RecordChanges();
    }

    /// <summary>
    /// The factor applies to the measured scale: an initial scale of 2 and a factor of 0.95 lead to
    /// 1.9. The running tween is stopped even if the target is already reached, or it would carry
    /// the scale away again.
    /// </summary>
    private void ScaleTo(float factor)
    {
        _scaleTween?.Kill();
        if (!Transform.LocalScale.IsNear(_initialScale * factor))
            _scaleTween = Transform.ScaleTo(_initialScale * factor, overrideSettings ? duration : DefaultDuration).Unscaled();
    }

    private void WearColors(bool disabled)
    {
        if (disabledColors == DisabledColors.Off)
            return;

        // Tells GetElements not to forget the recorded names while the listeners carry substitute
        // ones.
        _wearsDisabledColors = disabled;
        var usesEffects = disabledColors == DisabledColors.ImageEffect;
        foreach (var (listener, ownName) in _ownColorNames)
            listener.ColorName = !disabled ? ownName : usesEffects ? "White" : "Disabled";

        if (usesEffects)
        {
            _greyEffects.ForEach(effect => effect.Enabled = disabled);
            _shineEffects.ForEach(effect => effect.Enabled = !disabled);
        }
    }
}
