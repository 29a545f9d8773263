/*
 * Holds the optional check that decides whether a change is passed on. The kind of keelVar selects
 * the setting that counts: comparison, stringComparison, boolComparison or enumValue. Announce
 * asks HasComparison first and, if there is a check, lets IsComparisonValid judge the variable.
 * Judging also overwrites the _previous fields by which the handlers recognise repeats, so a
 * handler has to look for a repeat before it announces.
 */
namespace Keel.Listeners;

public partial class KeelVarListener
{
    public enum Comparison
    {
        Always,
        Equals,
        Different,
        Inferior,
        InferiorEquals,
        Superior,
        SuperiorEquals,
        /// <summary>
        /// This and Decrease compare with the last value seen and ignore the threshold.
        /// </summary>
        Increase,
        Decrease,
    }

    public enum BoolComparison
    {
        Always,
        True,
        False,
    }

    public enum StringComparison
    {
        Always,
        Equals,
        Different,
        Contains,
        Exclude,
    }

    /// <summary>The number of a vector that is checked. For a 2D vector, Z means Y.</summary>
    public enum Parameter
    {
        Magnitude,
        X,
        Y,
        Z,
    }

    /// <summary>The <see cref="enumValue"/> that lets every member pass.</summary>
    public const string AnyMember = "--All--";

    public Comparison comparison;
    public Parameter parameter;
    /// <summary>
    /// The threshold for a KeelInt, kept apart from floatValue so that whole numbers are compared
    /// exactly.
    /// </summary>
    public int intValue;

    /// <summary>The threshold for reals and vectors.</summary>
    public float floatValue;

    public StringComparison stringComparison;
    public string stringValue = "";
    public BoolComparison boolComparison;
    public string enumValue = AnyMember;

    public bool IsComparableType => keelVar is KeelFloat or KeelInt || HasParameters;

    public bool HasParameters => keelVar is KeelVector2 or KeelVector3;

    public bool IsKeelBool => keelVar is KeelBool;

    public bool IsKeelString => keelVar is KeelString;

    /// <summary>
    /// Goes by the value type and not by a class, which is why the switches test for it after the
    /// named kinds.
    /// </summary>
    public bool IsKeelEnum => keelVar?.GetValueType().IsEnum == true;

    public bool IsComparable() => IsComparableType || IsKeelString || IsKeelBool || IsKeelEnum;

    /// <summary>
    /// Kinds that cannot be compared, such as sprites, textures and events, end at the last line
    /// and get false.
    /// </summary>
    public bool HasComparison() =>
        IsComparableType ? comparison != Comparison.Always
        : IsKeelString ? stringComparison != StringComparison.Always
        : IsKeelBool ? boolComparison != BoolComparison.Always
        : IsKeelEnum && enumValue != AnyMember;

    /// <summary>Checks the variable's current value and, pass or fail, remembers it as the last one seen.</summary>
    public bool IsComparisonValid()
    {
        // For a flag, the right side is true only when True is chosen; with False chosen it is
        // false, so a flag that is false passes.
        var passed = keelVar switch
        {
            KeelBool flag => boolComparison == BoolComparison.Always || flag.value == (boolComparison == BoolComparison.True),
            KeelFloat real => Passes(real.value, floatValue, _previousFloat),
            KeelInt whole => Passes(whole.value, intValue, _previousInt),
            KeelString text => Passes(text.GetStringValue()),
            KeelVector2 vector => Passes(NumberOf(vector.value), floatValue, _previousFloat),
            KeelVector3 vector => Passes(NumberOf(vector.value), floatValue, _previousFloat),
            not null when IsKeelEnum => enumValue == keelVar.GetStringValue(),
            _ => true,
        };
        // Has to follow the check, as Increase and Decrease need the value before this one. With
        // Increase, going from 5 to 3 fails but is remembered, so a 4 after it passes.
        RememberCurrentValue();
        return passed;
    }

    /// <summary>
    /// Equality is exact, without tolerance. From 5 to 7, Increase passes and Decrease fails; an
    /// unchanged number passes neither.
    /// </summary>
    private bool Passes<T>(T value, T threshold, T previous) where T : INumber<T> => comparison switch
    {
        Comparison.Equals => value == threshold,
        Comparison.Different => value != threshold,
        Comparison.Inferior => value < threshold,
        Comparison.InferiorEquals => value <= threshold,
        Comparison.Superior => value > threshold,
        Comparison.SuperiorEquals => value >= threshold,
        Comparison.Increase => value > previous,
        Comparison.Decrease => value < previous,
        _ => true,
    };

    private bool Passes(string text) => stringComparison switch
    {
        StringComparison.Equals => text == stringValue,
        StringComparison.Different => text != stringValue,
        StringComparison.Contains => text.Contains(stringValue),
        StringComparison.Exclude => !text.Contains(stringValue),
        _ => true,
    };

    /// <summary>
    /// Copies Y into the third place only when Z is chosen, so that the magnitude stays that of the
    /// 2D vector: (3, 4) gives 4 for Z and 5 for Magnitude.
    /// </summary>
    private float NumberOf(Vector2 vector) => NumberOf(new Vector3(vector, parameter == Parameter.Z ? vector.Y : 0f));

    /// <summary>
    /// Subtracting X turns the choice into an index: X is 0, Y is 1, Z is 2.
    /// </summary>
    private float NumberOf(Vector3 vector) => parameter == Parameter.Magnitude ? vector.Length() : vector[parameter - Parameter.X];

    private void RememberCurrentValue()
    {
        switch (keelVar)
        {
            case KeelBool flag: _previousBool = flag.value; break;
            case KeelFloat real: _previousFloat = real.value; break;
            case KeelInt whole: _previousInt = whole.value; break;
            case KeelString text: _previousString = text.value; break;
            // Keeps the checked number as well as the vector, since Increase and Decrease compare
            // numbers.
            case KeelVector2 vector: (_previousVector2, _previousFloat) = (vector.value, NumberOf(vector.value)); break;
            case KeelVector3 vector: (_previousVector3, _previousFloat) = (vector.value, NumberOf(vector.value)); break;
        }
    }
}
