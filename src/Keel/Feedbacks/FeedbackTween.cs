namespace Keel.Feedbacks;

/// <summary>The shape of an effect over time, and its player: wait, move to a target, hold, and move back to rest.</summary>
public sealed class FeedbackTween(string name = "Settings")
{
    public string name = name;

    /// <summary>Keeps these settings even when the feedback has global ones.</summary>
    public bool overrideGlobalSettings;
    public bool useGlobalSettings;

    /// <summary>Moves to the rest value instead of the target, and stops there.</summary>
    public bool resetValues;

    /// <summary>Each run begins from the rest value, not from wherever the last one had got to.</summary>
    public bool resetOnPlay = true;

    public bool instantStart = true;
    public float startDelay;
    public float startDuration = 0.5f;
    public Ease startEase = Ease.OutQuad;
    public Curve startEaseCurve = Curve.Linear((0f, 0f), (1f, 1f));
    public bool useStartCurve;

    /// <summary>Holds the target for <see cref="duration"/> seconds.</summary>
    public bool hasDuration;
    public float duration = 0.5f;

    public bool hasEnd = true;
    public bool instantEnd;
    public float endDuration = 0.5f;
    public Ease endEase = Ease.OutQuad;
    public Curve endEaseCurve = Curve.Linear((0f, 0f), (1f, 1f));
    public bool useEndCurve;

    public bool timeScaleIndependent = true;

    private readonly Dictionary<string, (object? Owner, RoutineHandle? Handle)> _routines = [];

    public bool isOverriden => useGlobalSettings && !overrideGlobalSettings;

    /// <summary>Plays the shape on one value, ending the last run that had the same id and owner.</summary>
    /// <param name="initial">The rest value.</param>
    /// <param name="id">Names the value; the tweens carry it too.</param>
    public void Execute<T>(T initial, Func<T> current, T to, Action<T> onUpdate, string id, object? owner)
    {
        if (_routines.TryGetValue(id, out var last) && last.Owner == owner)
        {
            Tweens.Kill(id, complete: resetOnPlay);
            KeelRoutineRunner.Stop(last.Handle);
        }

        if (resetOnPlay && !resetValues)
            onUpdate(initial);
        _routines[id] = (owner, KeelRoutineRunner.Start(ExecuteRoutine(initial, current, resetValues ? initial : to, onUpdate, id)));
    }

    public Tween StartTween<T>(Func<T> current, T to, Action<T> onUpdate, string id) =>
        Shape(Tweens.Between(current(), to, startDuration, onUpdate), id, useStartCurve ? startEaseCurve : null, startEase);

    public Tween EndTween<T>(Func<T> current, T initial, Action<T> onUpdate, string id) =>
        Shape(Tweens.Between(current(), initial, endDuration, onUpdate), id, useEndCurve ? endEaseCurve : null, endEase);

    private Routine ExecuteRoutine<T>(T initial, Func<T> current, T to, Action<T> onUpdate, string id)
    {
        if (instantStart)
        {
            onUpdate(to);
        }
        else
        {
            yield return Wait.Seconds(startDelay, timeScaleIndependent);
            yield return StartTween(current, to, onUpdate, id);
        }

        if (resetValues || !hasEnd)
            yield break;
        if (hasDuration)
            yield return Wait.Seconds(duration, timeScaleIndependent);

        if (instantEnd)
            onUpdate(initial);
        else if (!EqualityComparer<T>.Default.Equals(current(), initial))
            EndTween(current, initial, onUpdate, id);
    }

    private Tween Shape(EasedTween tween, string id, Curve? curve, Ease ease) =>
        (curve is null ? tween.WithEase(ease) : tween.WithEase(curve)).WithId(id).Unscaled(timeScaleIndependent);
}
