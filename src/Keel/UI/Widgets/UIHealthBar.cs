/*
 * Turns amounts into a fraction of the starting amount and shows it on one slider at once and on
 * another after a delay. Bind subscribes SetValue to a character's health or to a variable, and
 * every new amount then goes through the value property, which updates visibility, the trailing
 * bar and the text. With manual binding the caller sets the initial value before the amounts.
 */
using Keel.Characters;

namespace Keel.UI.Widgets;

/// <summary>A bar for a character's health or a variable, with a second bar that trails it. The value at binding counts as full.</summary>
public class UIHealthBar : KeelBehavior
{
    public BindType bindType;
    public KeelFloat? keelFloat;
    public Slider instantFillSlider = null!;
    public bool hideWhenFull = true;
    public bool hideWhenEmpty = true;
    public bool hideOnDeath = true;

    public bool useFillSlider = true;
    public Slider? fillSlider;
    public float fillDuration = 0.5f;
    public float fillDelay = 0.3f;

    public bool useTextAnimation;
    public Text? text;
    public float textDuration = 0.5f;

    /// <summary>The number shown for a full bar.</summary>
    public float valueFactor = 1f;

    private BaseCharacterController? _character;
    private float _initialValue;
    private float _previousValue;

    public enum BindType { CharacterController, KeelFloat, Manual }

    /// <summary>The fraction shown.</summary>
    public float value
    {
        get => instantFillSlider?.Value ?? 0f;
        set
        {
            // An unchanged fraction stops here, so neither the visibility check nor the animations
            // run again.
            if (value != instantFillSlider.Value)
            {
                instantFillSlider.Value = value;
                CheckVisibility();
                AnimateValue();
                AnimateText(value);
            }
        }
    }

    public virtual void Bind()
    {
        if (bindType == BindType.KeelFloat)
        {
            BindKeelFloat(keelFloat);
        }
        else if (bindType == BindType.CharacterController && FindInParents<BaseCharacterController>() is { } character)
        {
            _character = character;
            character.OnHealthChanged += SetValue;
            StartFrom(character.health);
        }
    }

    public virtual void BindKeelFloat(KeelFloat? variable)
    {
        if (variable is not null)
        {
            // Bind passes the field's own variable, so unbinding first also keeps SetValue from
            // being bound twice to the same one.
            keelFloat?.UnbindListener(SetValue);
            keelFloat = variable;
            variable.BindListener(SetValue);
            StartFrom(variable.value);
        }
    }

    /// <summary>A bar whose full value is 0 shows as empty.</summary>
    public virtual void SetValue(float amount) => value = _initialValue == 0f ? 0f : amount / _initialValue;

    /// <summary>
    /// Changes the divisor alone; the bar moves at the next SetValue.
    /// </summary>
    public virtual void SetInitialValue(float full) => _initialValue = full;

    public virtual void SetVisibility(bool visible)
    {
        Owner.SetActive(visible);
        if (visible)
            Find<CanvasGroup>()?.Alpha = 1f;
    }

    /// <summary>A bar already hidden stays hidden when it should still hide: a full bar emptied in one blow must not reappear.</summary>
    public virtual void CheckVisibility()
    {
        // Without a bound character, or once it has been destroyed, the bar counts its owner as
        // not dead.
        var isDead = _character.OrNull() is { isDead: true };
        SetVisibility(!((value == 1f && hideWhenFull) || (value == 0f && hideWhenEmpty) || (isDead && hideOnDeath)));
    }

    protected virtual void AnimateValue()
    {
        // A trailing bar that is the instant slider itself would have its new value animated over.
        if (fillSlider is null || fillSlider == instantFillSlider)
            return;

        if (useFillSlider)
            fillSlider.ValueTo(value, fillDuration).WithDelay(fillDelay);
        else
            fillSlider.Fill?.Owner.SetActive(false);
    }

    protected virtual void AnimateText(float fraction)
    {
        if (useTextAnimation && text is not null)
        {
            Tweens.Kill(text, complete: true);
            // Both ends are cut to whole numbers: with a factor of 100, going from 0.75 to 0.5
            // counts from 75 down to 50.
            text.Count((int)(valueFactor * _previousValue), (int)(valueFactor * fraction), textDuration);
            _previousValue = fraction;
        }
    }

    protected override void OnCreate()
    {
        // Both sliders are filled before Bind, which may set another value, such as 0 for a
        // variable that starts at 0.
        instantFillSlider.Value = 1f;
        fillSlider?.Value = 1f;
        Bind();
    }

    protected override void OnDestroy()
    {
        _character?.OnHealthChanged -= SetValue;
        keelFloat?.UnbindListener(SetValue);
    }

    private void StartFrom(float full)
    {
        // The divisor comes first because SetValue divides by it: a start at 120 shows 1, and a
        // later 30 shows 0.25.
        SetInitialValue(full);
        SetValue(full);
    }
}
