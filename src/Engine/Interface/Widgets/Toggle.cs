/*
 * Holds a bool that clicks flip, shown through Mark and the control's looks. IsOn raises
 * ValueChanged only on a real change, after the mark is updated; SetSilently updates without the
 * event.
 */
namespace Engine.Interface;

/// <summary>A control that a click turns on and off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public EventField<bool> ValueChanged = new();

    [Authored] private bool _isOn;

    /// <summary>Shown only while the toggle is on.</summary>
    public Graphic? Mark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                SetSilently(value);
                ValueChanged.Invoke(value);
            }
        }
    }

    public void SetSilently(bool value)
    {
        _isOn = value;
        Mark?.Enabled = value;
        ShowState();
    }

    /// <summary>
    /// Xor with true flips the value and with false keeps it, so clicks count only while
    /// interactable.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer) => IsOn ^= IsInteractable;

    protected override void OnActivate()
    {
        Mark?.Enabled = _isOn;
        base.OnActivate();
    }
}
