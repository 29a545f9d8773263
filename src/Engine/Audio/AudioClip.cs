namespace Engine.Audio;

/// <summary>A stereo sound whose length is known at once and whose samples are made only if someone will hear them.</summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44100;

    private readonly Lazy<short[]> _samples;

    /// <param name="render">Makes the samples, left and right in turn. It runs at most once, usually on a worker thread.</param>
    public AudioClip(string name, float length, Func<short[]> render)
    {
        Name = name;
        Length = length;
        _samples = new Lazy<short[]>(render);
        ClipWorkshop.Order(this);
    }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Reading this waits for the samples to be made, so a frame never does.</summary>
    public short[] Samples => _samples.Value;

    internal bool IsReady => _samples.IsValueCreated;
}
