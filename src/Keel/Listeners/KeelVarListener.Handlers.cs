/*
 * Turns new values of the variable into events, whether they come from its own dispatch or from
 * Refresh. Handlers for flags, numbers, texts and vectors first drop a repeat of the last value
 * seen, then let Announce run the check and raise the events, and store the value when it passed.
 * Sprites, textures and enum members go straight to Announce, so their repeats are passed on.
 */
namespace Keel.Listeners;

public partial class KeelVarListener
{
    /// <summary>
    /// Squared to match DistanceSquared: vectors less than 0.00001 apart count as the same.
    /// </summary>
    private const float SameVectorSquaredDistance = 1e-10f;

    // Numbers start at values that no variable holds, so that the first one seen is never a repeat.
    private string? _previousString;
    private bool _previousBool;
    private int _previousInt = int.MaxValue;
    private float _previousFloat = float.PositiveInfinity;
    private Vector2 _previousVector2 = Vector2.PositiveInfinity;
    private Vector3 _previousVector3 = Vector3.PositiveInfinity;

    private void OnEventDispatch() => eventEvent.Invoke();

    private void OnValueChanged(bool value)
    {
        // With reverseBool, a change to true sends false through boolEvent but still raises
        // trueEvent.
        if (value == _previousBool || !Announce(boolEvent, value ^ reverseBool))
            return;
        (value ? trueEvent : falseEvent).Invoke();
        _previousBool = value;
    }

    private void OnValueChanged(float value)
    {
        // A value that fails is not stored here, because the check has already remembered what the
        // variable holds.
        if (value != _previousFloat && Announce(floatEvent, value))
            _previousFloat = value;
    }

    private void OnValueChanged(int value)
    {
        if (value != _previousInt && Announce(intEvent, value))
            _previousInt = value;
    }

    private void OnValueChanged(string value)
    {
        if (value != _previousString && Announce(stringEvent, value))
            _previousString = value;
    }

    private void OnValueChanged(Vector2 value)
    {
        // When a check looks at X, going from (1, 2) to (1, 5) is a repeat, as both numbers are 1.
        var isRepeat = IsRepeat(Vector2.DistanceSquared(value, _previousVector2), NumberOf(value), NumberOf(_previousVector2));
        if (!isRepeat && Announce(vector2Event, value))
            _previousVector2 = value;
    }

    private void OnValueChanged(Vector3 value)
    {
        var isRepeat = IsRepeat(Vector3.DistanceSquared(value, _previousVector3), NumberOf(value), NumberOf(_previousVector3));
        if (!isRepeat && Announce(vector3Event, value))
            _previousVector3 = value;
    }

    private void OnValueChanged(Sprite? value) => Announce(spriteEvent, value);

    private void OnValueChanged(Texture? value) => Announce(texture2DEvent, value);

    private void OnEnumChanged(string? member) => Announce(enumEvent, member);

    /// <summary>A check of one component also ignores changes of the others.</summary>
    private bool IsRepeat(float squaredDistance, float number, float previousNumber) =>
        squaredDistance < SameVectorSquaredDistance
        || (comparison != Comparison.Always && parameter != Parameter.Magnitude && number == previousNumber);

    /// <summary>Runs the check, if there is one, and raises the events when it passes.</summary>
    private bool Announce<T>(EventField<T> typedEvent, T value)
    {
        if (HasComparison())
        {
            var passed = IsComparisonValid();
            // Sent before the return, so that listeners hear of a failed check too.
            comparisonEvent.Invoke(passed);
            if (!passed)
                return false;
        }
        eventField.Invoke();
        typedEvent.Invoke(value);
        return true;
    }
}
