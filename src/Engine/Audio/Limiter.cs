namespace Engine.Audio;

/// <summary>Turns the mix down when it would clip, and back up slowly enough that a barrage does not distort.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;

    /// <summary>Longer than a cycle of the deepest bass, so that the gain does not ride the waveform.</summary>
    private const int HoldFrames = AudioClip.SampleRate / 25;

    private const float Recovery = 1f / (0.25f * AudioClip.SampleRate);

    private float _gain = 1f;
    private int _hold;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            if (_hold > 0)
                _hold--;
            else
                _gain += (1f - _gain) * Recovery;

            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            if (peak * _gain > Ceiling)
                (_gain, _hold) = (Ceiling / peak, HoldFrames);
            frame *= _gain;
        }
    }
}
