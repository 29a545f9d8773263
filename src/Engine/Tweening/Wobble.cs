/*
 * Lays out one offset for each swing when it is made, and Play wraps them in a tween that adds the
 * offset for its progress to the resting value. The first and last offsets stay zero, which brings
 * the value back to rest.
 */
namespace Engine.Tweening;

/// <summary>A path of offsets that begins and ends at zero: the shape of a punch or a shake.</summary>
internal sealed class Wobble
{
    private readonly Vector3[] _offsets;

    /// <summary>
    /// Ten swings a second for one second make 11 offsets; the minimum of two swings leaves at
    /// least one between the zero ends.
    /// </summary>
    private Wobble(float duration, int vibrato) => _offsets = new Vector3[Math.Max((int)(vibrato * duration), 2) + 1];

    private int Swings => _offsets.Length - 1;

    public static Wobble Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var wobble = new Wobble(duration, vibrato);
        for (var i = 1; i < wobble.Swings; i++)
            wobble._offsets[i] = punch * wobble.StrengthAt(i) * (i % 2 == 1 ? 1f : -Math.Clamp(elasticity, 0f, 1f));

        return wobble;
    }

    public static Wobble Shake(Vector3 strength, float duration, int vibrato, float randomness)
    {
        var wobble = new Wobble(duration, vibrato);
        var heading = Rng.Range(0f, 360f);
        for (var i = 1; i < wobble.Swings; i++)
        {
            heading += 180f + Rng.Range(-randomness, randomness);
            var direction = Quaternion.Euler(0f, Rng.Range(-randomness, randomness), heading) * Vector3.UnitX;
            // Scaling by axis keeps an axis of zero strength still, and normalizing gives the jolt
            // its full length again.
            wobble._offsets[i] = (direction * strength).Normalized * strength.Length() * wobble.StrengthAt(i);
        }

        return wobble;
    }

    public ValueTween<Vector3> Play(object? target, Func<Vector3> get, Action<Vector3> set, float duration)
    {
        // The goal is ignored, and both ends are the resting value.
        var path = Interpolators.Vectors with { Mix = (rest, _, progress) => rest + OffsetAt(progress), Approach = (rest, _) => rest };
        return new ValueTween<Vector3>(target, path, get, set, Vector3.Zero, duration).WithEase(Ease.Linear);
    }

    /// <summary>
    /// Falls evenly from 1 at the first swing: with ten swings, the ninth has 0.2.
    /// </summary>
    private float StrengthAt(int swing) => 1f - (swing - 1f) / Swings;

    private Vector3 OffsetAt(float progress)
    {
        var along = Math.Clamp(progress, 0f, 1f) * Swings;
        // At progress 1 this stays on the last swing, so the next offset still exists.
        var swing = Math.Min((int)along, Swings - 1);
        return Vector3.Lerp(_offsets[swing], _offsets[swing + 1], (swing == 0 ? Ease.OutQuad : Ease.InOutSine).Evaluate(along - swing));
    }
}
