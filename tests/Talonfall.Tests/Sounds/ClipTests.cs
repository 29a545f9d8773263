/*
 * Examines the samples of the catalogued audio clips and lists each fault by clip name, so that
 * one run reports them together. Loops are judged by the seam between end and start, other clips
 * by how quietly they begin and end.
 */
using Engine.Audio;
using Talonfall.Content.Sounds;

namespace Talonfall.Tests.Sounds;

public sealed class ClipTests
{
    private static readonly AudioClip[] Loops = [Music.MenuTheme, CabinSounds.AircraftDrone, CabinSounds.MasterAlarm, WeaponSounds.LaserBeam];

    [Fact]
    public void No_clip_distorts_clicks_or_stands_out_from_the_mix()
    {
        using var host = new TestHost();
        Catalog.Scan(typeof(Music).Assembly);
        var clips = Catalog.All<AudioClip>();

        Assert.Superset(Loops.ToHashSet(), clips.ToHashSet());
        Assert.Empty(clips.AsParallel().SelectMany(clip => Faults(clip).Select(fault => $"{clip.Name} {fault}")).ToList());
    }

    private static IEnumerable<string> Faults(AudioClip clip)
    {
        // Even indices hold the left channel of the interleaved samples, scaled to about -1 to 1.
        var left = clip.Samples.Where((_, i) => i % 2 == 0).Select(sample => sample / (float)short.MaxValue).ToArray();
        var window = AudioClip.SampleRate / 10;
        // Takes the loudest tenth of a second as mean power in decibels: a steady 0.1 gives 0.01,
        // or -20 dB.
        var loudness = 10 * MathF.Log10(left.Chunk(window).Max(chunk => chunk.Sum(sample => sample * sample)) / window);

        if (left.Count(sample => MathF.Abs(sample) > 0.85f) > AudioClip.SampleRate / 1000)
            yield return "is squashed against its ceiling";
        // Written as a negated pattern, so that NaN fails too; silence gives minus infinity.
        if (loudness is not (> -40f and < -8f))
            yield return $"is at {loudness:0} dB";
        if (Loops.Contains(clip) ? HasSeam(left) : MathF.Max(MathF.Abs(left[0]), MathF.Abs(left[^1])) > 0.001f)
            yield return "clicks at an end";
    }

    /// <summary>Whether the step from the last sample to the first is out of keeping with the steps around it.</summary>
    private static bool HasSeam(float[] samples)
    {
        const int Reach = 100;
        float[] around = [.. samples[^Reach..], .. samples[..Reach]];
        var steps = around.Zip(around[1..], (from, to) => MathF.Abs(to - from)).ToList();
        // Of the 199 steps between 200 samples, number 99 joins the clip's last sample to its
        // first.
        var seam = steps[Reach - 1];
        steps.RemoveAt(Reach - 1);
        return seam > 1.5f * steps.Max();
    }
}
