namespace Keel.UI.Controls;

/// <summary>A control that edits a variable, and knows whether the value has changed since it was bound.</summary>
public class UISubmitAnimations : UIClickableAnimations
{
    /// <summary>Raised after binding and after each change.</summary>
    public event Action? OnValueChanged;

    /// <summary>Raised after a change that the player made with the control, and not the game.</summary>
    public event Action? OnSubmitted;

    protected bool HasBound { get; set; }

    /// <summary>What the control showed when it was bound; null before that.</summary>
    protected object? InitialValue { get; private set; }

    public virtual bool HasBeenModified() => false;

    public void SetInitialValue(object? initialValue) => InitialValue = initialValue;

    protected bool DiffersFromInitial(object? value) => InitialValue is not null && value is not null && !InitialValue.Equals(value);

    protected void RaiseValueChanged() => OnValueChanged?.Invoke();

    protected void RaiseSubmitted() => OnSubmitted?.Invoke();
}
