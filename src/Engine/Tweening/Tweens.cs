namespace Engine.Tweening;

/// <summary>Makes, finds and runs tweens. A key is a tween's id or its target.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];

    static Tweens() => Statics.OnReset(Running.Clear);

    /// <summary>Tweens a property: a float, int, Vector2, Vector3, Quaternion, Color or Rect.</summary>
    public static ValueTween<T> To<T>(object? target, Func<T> get, Action<T> set, T end, float duration) =>
        new(target, Interpolators.Of<T>(), get, set, end, duration);

    /// <summary>Hands each value between two ends to a callback. Whole-number ends make a whole-number tween.</summary>
    public static ValueTween<T> Between<T>(T start, T end, float duration, Action<T> onValue) =>
        To(null, () => start, onValue, end, duration);

    /// <summary>Calls back after a wait, by default in real time.</summary>
    public static Tween After(float seconds, Action callback, bool unscaled = true) =>
        new Countdown(seconds).Unscaled(unscaled).OnComplete(callback);

    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>Throws a vector out by <paramref name="punch"/> and lets it swing back to where it was.</summary>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
    public static ValueTween<Vector3> Punch(
        object? target, Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Wobble.Punch(punch, duration, vibrato, elasticity).Play(target, get, set, duration);

    /// <summary>Jolts a vector about, ever more weakly, and leaves it where it was.</summary>
    /// <param name="vibrato">Jolts per second.</param>
    /// <param name="randomness">By how many degrees a jolt may miss the opposite of the one before.</param>
    public static ValueTween<Vector3> Shake(
        object? target, Func<Vector3> get, Action<Vector3> set, Vector3 strength, float duration, int vibrato = 10, float randomness = 90f) =>
        Wobble.Shake(strength, duration, vibrato, randomness).Play(target, get, set, duration);

    /// <summary>Writes a text letter by letter over the old one. As a speed, the duration is in letters per second.</summary>
    /// <param name="richText">Tags take no time and never show in part.</param>
    /// <param name="scramble">Characters that stand in for the letters still to come.</param>
    public static ValueTween<string> Type(
        object? target, Func<string> get, Action<string> set, string text, float duration, bool richText = true, string? scramble = null) =>
        new(target, new Typewriter(richText, scramble).Interpolator, get, set, text, duration);

    /// <summary>Kills the tweens of a key, but not those that their completion callbacks start.</summary>
    public static void Kill(object? key, bool complete = false)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Matches(Running[i], key))
                Running[i].Kill(complete);
        }
    }

    /// <summary>Whether a tween of the key is playing or waiting out its delay.</summary>
    public static bool IsPlaying(object? key)
    {
        foreach (var tween in Running)
        {
            if (tween.IsPlaying && Matches(tween, key))
                return true;
        }

        return false;
    }

    /// <summary>The living tweens of a key, oldest first.</summary>
    public static List<Tween> Find(object? key) => Running.FindAll(tween => Matches(tween, key));

    internal static void Add(Tween tween) => Running.Add(tween);

    /// <summary>Advances the tweens of a phase. Those made on the way wait for the next turn.</summary>
    internal static void Advance(TweenPhase phase)
    {
        var realSeconds = phase == TweenPhase.Physics && Time.Scale > 0f ? Time.Delta / Time.Scale : Time.UnscaledDelta;
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            if (tween.Phase == phase && tween.IsPlaying && !tween.IsNested)
                Advance(tween, tween.IsUnscaled ? realSeconds : Time.Delta);
        }

        if (phase == TweenPhase.Frame)
            Running.RemoveAll(HasLeft);
    }

    private static void Advance(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception exception)
        {
            // A setter that throws would do so again on every frame.
            tween.Kill();
            Log.Exception(exception);
        }
    }

    private static bool HasLeft(Tween tween)
    {
        if (tween.HasLostTarget)
            tween.Kill();

        return !tween.IsAlive || tween.IsNested;
    }

    private static bool Matches(Tween tween, object? key) =>
        key is not null && tween.IsAlive && !tween.IsNested && (ReferenceEquals(key, tween.Target) || key.Equals(tween.Id));
}
