/*
 * Keeps parameters of every type as floats, in the controller's order of declaration. Access by
 * name goes through IndexOfValue, which first adopts a newly assigned controller and thereby
 * resets the values. Transition checks use indices instead, after the same preparation.
 */
namespace Engine.Animation;

public sealed partial class Animator
{
    private float[] _values = [];

    public IReadOnlyList<AnimatorParameter> Parameters => Controller?.Parameters ?? [];

    public bool HasParameter(string name) => Controller?.IndexOfParameter(name) >= 0;

    /// <summary>A parameter that the controller lacks reads as 0.</summary>
    public float GetFloat(string name) => IndexOfValue(name) is >= 0 and var index ? _values[index] : 0f;

    public int GetInt(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    /// <summary>A parameter that the controller lacks is ignored, so one component can drive different bodies.</summary>
    public void SetFloat(string name, float value)
    {
        if (IndexOfValue(name) is >= 0 and var index)
            _values[index] = value;
    }

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public void SetTrigger(string name) => SetBool(name, true);

    private int IndexOfValue(string name) => Prepare() ? Controller.IndexOfParameter(name) : -1;

    private bool AllHold(AnimatorState.Condition[] conditions)
    {
        foreach (var (parameter, min, max) in conditions)
        {
            // Negated as a whole, so that a NaN value fails the condition. An empty list holds,
            // which lets an exit depend on the clip's end alone.
            if (!(_values[parameter] >= min && _values[parameter] <= max))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Runs only when an exit is taken, so a trigger tested by an exit that fails stays set for
    /// later steps.
    /// </summary>
    private void UseUpTriggers(AnimatorState.Condition[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (Parameters[condition.Parameter].Type == AnimatorParameterType.Trigger)
                _values[condition.Parameter] = 0f;
        }
    }
}
