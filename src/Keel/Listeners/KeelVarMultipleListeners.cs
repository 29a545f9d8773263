using System.Text.RegularExpressions;

namespace Keel.Listeners;

/// <summary>Combines the checks of the listeners on its object, and raises the result whenever one of their variables is dispatched.</summary>
public partial class KeelVarMultipleListeners : KeelBehavior
{
    public enum BindType
    {
        /// <summary>At creation.</summary>
        Init,

        /// <summary>Before the first frame.</summary>
        Start,
        OnActivate,
        Manual,
    }

    public BindType bindType = BindType.Start;
    public bool callOnBinding = true;
    public bool callOnActivate;
    public BoolEventField comparisonEvent = new();
    public EventField trueEvent = new();
    public EventField falseEvent = new();

    /// <summary>Evaluates <see cref="booleanExpression"/> instead of asking that every check passes.</summary>
    public bool useBooleanExpression;

    /// <summary>Its operands are positions in <see cref="listeners"/>, as in "0 &amp;&amp; (1 || !2)".</summary>
    public string booleanExpression = "";

    public List<KeelVarListener> listeners = [];

    private bool _isBound;
    private string? _errorExpression;

    /// <summary>Ahead of the listeners, which would otherwise bind themselves before they are taken over.</summary>
    public KeelVarMultipleListeners() => CreationOrder = -1;

    // A whole number is one operand. Replacing digit by digit would read 10 as listener 1 followed by listener 0, and every
    // expression that names an eleventh listener would fail.
    [GeneratedRegex("[0-9]+")]
    private static partial Regex Operand { get; }

    public static void SetManagedState(KeelVarListener listener, bool managed)
    {
        listener.bindType = managed ? KeelVarListener.BindType.Manual : KeelVarListener.BindType.Init;
        listener.callOnBinding = !managed;
        listener.isManaged = managed;
    }

    /// <summary>Takes over the listeners on this object that have a check.</summary>
    public void RefreshListeners()
    {
        listeners.Clear();
        foreach (var listener in FindAll<KeelVarListener>())
        {
            SetManagedState(listener, listener.HasComparison());
            if (listener.isManaged)
                listeners.Add(listener);
        }
    }

    public void Bind()
    {
        if (listeners.Count == 0 || _isBound)
            return;
        _isBound = true;
        foreach (var listener in listeners)
            listener.keelVar?.OnStringValueChanged += Refresh;
        if (callOnBinding)
            Refresh();
    }

    public void Refresh()
    {
        var result = Result();
        comparisonEvent.Invoke(result);
        (result ? trueEvent : falseEvent).Invoke();
    }

    public void Refresh(string changedValue) => Refresh();

    /// <summary>An expression that cannot be evaluated is false.</summary>
    public bool Result()
    {
        if (!useBooleanExpression)
            return listeners.TrueForAll(static listener => listener.IsComparisonValid());

        var expression = ProcessExpression();
        if (string.IsNullOrWhiteSpace(expression) || _errorExpression == booleanExpression)
            return false;
        var isValid = KeelUtilities.TryEvaluateBooleanExpression(expression, out var result, debug: false);
        _errorExpression = isValid ? null : booleanExpression;
        return isValid && result;
    }

    /// <summary>The expression with "True" or "False" for each operand. Every listener is checked exactly once.</summary>
    public string ProcessExpression()
    {
        var results = listeners.ConvertAll(static listener => listener.IsComparisonValid());
        return Operand.Replace(booleanExpression, operand =>
            int.TryParse(operand.ValueSpan, out var position) && position < results.Count ? results[position].ToString() : operand.Value);
    }

    protected override void OnCreate()
    {
        RefreshListeners();
        if (bindType == BindType.Init)
            Bind();
    }

    protected override void OnActivate()
    {
        if (bindType == BindType.OnActivate)
            Bind();
        if (callOnActivate)
            Refresh();
    }

    protected override void OnFirstFrame()
    {
        RefreshListeners();
        if (bindType == BindType.Start)
            Bind();
    }

    protected override void OnDestroy()
    {
        foreach (var listener in listeners)
        {
            SetManagedState(listener, managed: false);
            listener.keelVar?.OnStringValueChanged -= Refresh;
        }
    }
}
