/*
 * Flips a bool variable on a click and mirrors it in a slider, two icons and the colours.
 * SetSmartBool binds the variable, on the first frame unless a caller did so earlier, and later
 * changes arrive through FollowVariable. Both end in SetSlider, which keeps the displayed state in
 * _value and returns early when that state already stands, unless it is binding.
 */
using Keel.TweenSequences;

namespace Keel.UI.Controls;

/// <summary>A switch for a bool variable. Its track is a slider among its children.</summary>
public class UISwitchAnimations : UISubmitAnimations
{
    private const float SlideDuration = 0.25f;

    public KeelBool? smartBool;

    /// <summary>Shows on for false.</summary>
    public bool reverseBool;
    public SceneObject? enableIcon;
    public SceneObject? disableIcon;

    private Slider? _slider;
    private KeelBool? _bound;
    private bool _value;

    public override bool HasBeenModified() => DiffersFromInitial(smartBool?.value);

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        if (IsInteractable())
        {
            smartBool?.value = !smartBool.value;
            // When the write has already come back through FollowVariable, _value matches and this
            // call returns early, so the change is announced once.
            SetSlider(init: false);
            RaiseSubmitted();
        }
    }

    public void SetSmartBool(KeelBool? variable)
    {
        Init();
        if (_slider is null || variable is null)
            return;

        _bound?.UnbindListener(FollowVariable);
        _bound = smartBool = variable;
        variable.BindListener(FollowVariable);
        SetInitialValue(variable.value);
        SetSlider(init: true);
        // Completing the slide that SetSlider just started puts the slider at its end at once, so
        // binding shows no motion.
        Tweens.Kill(_slider, complete: true);
        HasBound = true;
    }

    /// <summary>Shows the variable's state; with <paramref name="init"/> also when it has not changed.</summary>
    public void SetSlider(bool init)
    {
        // On means that the two differ: a true value with reverseBool true shows off. Without a
        // variable the state counts as on.
        var isOn = smartBool is null || smartBool.value != reverseBool;
        if (this.IsMissing() || (isOn == _value && !init))
            return;

        _value = isOn;
        if (_slider is { } slider && smartBool is not null)
        {
            Tweens.Kill(slider);
            slider.ValueTo(isOn ? 1f : 0f, SlideDuration).Unscaled();
        }

        ShowIcon(enableIcon, isOn, animate: !init);
        ShowIcon(disableIcon, !isOn, animate: !init);
        RefreshColors();
        RaiseValueChanged();
    }

    /// <summary>A switch that is off wears the disabled colours.</summary>
    public void RefreshColors()
    {
        if (smartBool is not null && _value)
        {
            EnableColors();
        }
        else if (smartBool is not null)
        {
            DisableColors();
        }
    }

    protected override void GetElements()
    {
        base.GetElements();
        _slider ??= FindInChildren<Slider>(includeInactive: true);
    }

    protected override void OnFirstFrame()
    {
        if (!HasBound)
            SetSmartBool(smartBool);

        RefreshColors();
    }

    private void FollowVariable() => SetSlider(init: false);

    private static void ShowIcon(SceneObject? icon, bool shown, bool animate)
    {
        // Only the icon coming into view replays its sequence, and not while binding.
        icon?.SetActive(shown);
        if (shown && animate)
            icon?.Find<TweenSequence>()?.Restart();
    }
}
