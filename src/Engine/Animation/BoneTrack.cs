namespace Engine.Animation;

/// <summary>One bone's motion through a clip, sampled evenly in advance so that playing it is a look-up.</summary>
internal sealed class BoneTrack
{
    private readonly BoneSample[] _samples;

    public BoneTrack(string bone, (float Time, KeyPose Pose)[] keys, float length, bool loops)
    {
        var times = Array.ConvertAll(keys, key => key.Time);
        var shifts = Array.ConvertAll(keys, key => key.Pose[bone].Shift);
        var angles = Array.ConvertAll(keys, key => key.Pose[bone].Angles);
        IsStill = keys.All(key => key.Pose[bone] == keys[0].Pose[bone]);

        var steps = IsStill ? 1 : Math.Max(1, (int)MathF.Ceiling(length * AnimationClip.FrameRate));
        _samples = new BoneSample[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var time = length * i / steps;
            _samples[i] = new BoneSample(Smooth(times, shifts, time, loops), Quaternion.Euler(Smooth(times, angles, time, loops)));
        }
    }

    public bool IsStill { get; }

    /// <summary>The offset from rest at a <paramref name="phase"/> of the clip, from 0 to 1.</summary>
    public BoneSample Sample(float phase)
    {
        var position = phase * (_samples.Length - 1);
        var index = Math.Min((int)position, _samples.Length - 2);
        return BoneSample.Blend(_samples[index], _samples[index + 1], position - index);
    }

    private static Vector3 Smooth(float[] times, Vector3[] values, float time, bool loops)
    {
        var next = Array.FindIndex(times, keyTime => keyTime > time);
        if (next <= 0)
            return next == 0 ? values[0] : values[^1];

        var last = next - 1;
        var span = times[next] - times[last];
        var t = (time - times[last]) / span;
        var leaving = Tangent(times, values, last, loops) * span;
        var arriving = Tangent(times, values, next, loops) * span;
        return Vector3.Lerp(values[last], values[next], t * t * (3f - 2f * t)) + t * (1f - t) * (leaving * (1f - t) - arriving * t);
    }

    // The harmonic mean of the two slopes, flat at a turning point, so that no joint overshoots a key.
    private static Vector3 Tangent(float[] times, Vector3[] values, int key, bool loops)
    {
        var end = times.Length - 1;
        if (!loops && (key == 0 || key == end))
            return Vector3.Zero;

        var before = Slope(key == 0 ? end - 1 : key - 1);
        var after = Slope(key == end ? 0 : key);
        return new Vector3(Mean(before.X, after.X), Mean(before.Y, after.Y), Mean(before.Z, after.Z));

        Vector3 Slope(int from) => (values[from + 1] - values[from]) / (times[from + 1] - times[from]);
        static float Mean(float a, float b) => a * b > 0f ? 2f * a * b / (a + b) : 0f;
    }
}
