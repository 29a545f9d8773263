using System.Globalization;

namespace Keel.UI.Controls;

/// <summary>A text field for a number, a text, or one component of a vector.</summary>
public class UIInputFieldAnimations : UISubmitAnimations
{
    public UpdateType updateType;
    public KeelAsset? keelVar;
    public AxisField axis;

    /// <summary>Invoked after each edit.</summary>
    public EventField onValueChanged = new();

    private TextField? _inputField;
    private IKeelVar? _bound;
    private bool _ignoreKeelVar;

    /// <summary>When the variable takes the text.</summary>
    public enum UpdateType { OnValueChanged, OnEndEdit }

    public enum AxisField { x, y, z }

    /// <summary>Null when the variable has nothing that a field could show.</summary>
    private string? VariableText => keelVar switch
    {
        KeelFloat number => number.value.ToString(),
        KeelInt number => number.value.ToString(),
        KeelString text => text.value ?? "",
        KeelVector2 vector when axis != AxisField.z => vector.value[(int)axis].ToString(),
        KeelVector3 vector => vector.value[(int)axis].ToString(),
        _ => null,
    };

    public override bool HasBeenModified() => DiffersFromInitial(_inputField?.Value);

    public virtual void SetKeelVar(KeelAsset? variable)
    {
        Init();
        if (variable is null || _inputField is null)
            return;

        // Bound again, the field lets go of its earlier listener, or every edit would be written and announced twice.
        _inputField.ValueChanged.RemoveListener(OnInputFieldChanged);
        _inputField.EditEnded.RemoveListener(OnInputFieldChanged);
        keelVar = variable;
        BindKeelVar();
        (updateType == UpdateType.OnEndEdit ? _inputField.EditEnded : _inputField.ValueChanged).AddListener(OnInputFieldChanged);
        RaiseValueChanged();
        HasBound = true;
    }

    protected override void GetElements()
    {
        base.GetElements();
        _inputField ??= FindInChildren<TextField>(includeInactive: true);
    }

    protected override void OnFirstFrame()
    {
        if (!HasBound)
            SetKeelVar(keelVar);
    }

    protected virtual void BindKeelVar()
    {
        _bound?.UnbindListener(OnKeelVarChanged);
        _bound = VariableText is null ? null : keelVar as IKeelVar;
        if (_bound is not null)
        {
            _bound.BindListener(OnKeelVarChanged);
            _inputField?.SetSilently(VariableText);
            SetInitialValue(_inputField?.Value);
        }
    }

    protected virtual void OnKeelVarChanged()
    {
        if (!_ignoreKeelVar && _inputField is { IsFocused: false })
            _inputField.SetSilently(VariableText);
    }

    protected virtual void OnInputFieldChanged(string text)
    {
        // The echo of "1.50" is "1.5", and what was typed should stand. The flag ends with the write: left standing after an
        // edit that brought no echo, it would swallow the next change that comes from elsewhere.
        _ignoreKeelVar = true;
        try
        {
            Write(text);
        }
        finally
        {
            _ignoreKeelVar = false;
        }

        RaiseValueChanged();
        RaiseSubmitted();
        onValueChanged.Invoke();
    }

    private void Write(string text)
    {
        switch (keelVar)
        {
            case KeelString variable:
                variable.value = text;
                break;
            case KeelInt variable when TryParse(text, out int number):
                variable.value = number;
                break;
            case KeelFloat variable when TryParse(text, out float number):
                variable.value = number;
                break;
            case KeelVector2 variable when axis != AxisField.z && TryParse(text, out float number):
                variable.value = variable.value.WithElement((int)axis, number);
                break;
            case KeelVector3 variable when TryParse(text, out float number):
                variable.value = variable.value.WithElement((int)axis, number);
                break;
        }
    }

    private static bool TryParse<T>(string text, out T number) where T : struct, INumberBase<T> =>
        T.TryParse(text.ReplaceDotByComma().Replace(" ", ""), NumberStyles.Any, CultureInfo.InvariantCulture, out number) && T.IsFinite(number);
}
