/*
 * Checks playback and synthesis without a sound device. Tests that listen connect a mixer, start
 * clips of one constant value and pull a tenth of a second of frames, with left in X and right in
 * Y. Because the clips are constant, a gain can be read straight from a frame, often the last,
 * when fades have settled.
 */
using Engine.Audio;
using Engine.Synthesis;

namespace Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Without_a_device_nothing_is_synthesised_and_sources_still_keep_time()
    {
        var renders = 0;
        var clip = Synth.OneShot(1f, -12f, _ => renders++);
        var source = _host.Spawn(new AudioSource { Clip = clip, PlayOnActivate = true });
        // Stops game time, so the source can only finish if it keeps time by another clock.
        Time.Scale = 0f;

        _host.Run(0.5f);
        // 0.5 seconds at pitch 1 and 0.2 at pitch 2 play 0.9 of the one-second clip; the next 0.1
        // brings it to 1.1, past the end.
        source.Pitch = 2f;
        _host.Run(0.2f);
        Assert.True(source.IsPlaying);

        _host.Run(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, renders);
    }

    [Fact]
    public void A_source_without_a_group_obeys_the_effects_volume_and_music_does_not()
    {
        var mixer = AudioOutput.Connect();
        _host.Spawn(new AudioSource { Clip = Steady(0.5f), Pan = -1f }).Play();
        _host.Spawn(new AudioSource { Clip = Steady(0.5f), Pan = 1f, Group = AudioMixer.Main.Music }).Play();

        AudioMixer.Main["SFX_Volume"] = -80f;
        // -6.02 decibels are a factor of 0.5, so the music's 0.5 is heard as 0.25.
        AudioMixer.Main["Music_Volume"] = -6.02f;

        var heard = Listen(mixer)[^1];
        Assert.Equal(0f, heard.X, 0.001f);
        Assert.Equal(0.25f, heard.Y, 0.001f);
    }

    [Fact]
    public void A_spatial_source_is_heard_from_where_it_has_moved_to()
    {
        var mixer = AudioOutput.Connect();
        // Facing back, the listener has the world's left on its right, so the source belongs in Y.
        _host.Spawn(new AudioListener()).Transform.LookAt(Vector3.Back);
        var source = _host.Spawn(new AudioSource { Clip = Steady(0.8f), IsSpatial = true, NearDistance = 10f, PlayOnActivate = true });

        source.Transform.Position = new Vector3(-40f, 0f, 0f);
        _host.Step();

        var heard = Listen(mixer)[^1];
        // Four times the near distance leaves a quarter of the level: 0.8 * 10 / 40 = 0.2.
        Assert.Equal(0.2f, heard.Y, 0.001f);
        Assert.InRange(heard.X, 0.01f, 0.1f);
    }

    [Fact]
    public void Destroying_a_source_fades_its_loop_and_lets_its_one_shot_ring_out()
    {
        var mixer = AudioOutput.Connect();
        // The loop is shorter than the tenth of a second heard, so a gap at its seam would show as
        // a frame below 0.7.
        var source = _host.Spawn(new AudioSource { Clip = Steady(0.5f, seconds: 0.03f), Loop = true, PlayOnActivate = true });
        source.PlayOneShot(Steady(0.2f));
        Assert.All(Listen(mixer), frame => Assert.Equal(0.7f, frame.X, 0.001f));

        EngineObject.DestroyNow(source.Owner);

        var heard = Listen(mixer);
        // The block starts at 0.5 + 0.2 and ends with the one-shot's 0.2 alone.
        Assert.Equal(0.7f, heard[0].X, 0.01f);
        Assert.Equal(0.2f, heard[^1].X, 0.001f);
    }

    [Fact]
    public void A_barrage_neither_clips_nor_silences_the_music()
    {
        var mixer = AudioOutput.Connect();
        _host.Spawn(new AudioSource { Clip = Steady(0.5f), Pan = 1f, Loop = true, PlayOnActivate = true });
        var gun = _host.Spawn(new AudioSource { Pan = -1f });

        for (var i = 0; i < 100; i++)
            gun.PlayOneShot(Steady(0.9f));

        // Unlimited, the shots would add up to 90 on the left.
        Assert.All(Listen(mixer), frame => Assert.True(frame is { X: > 0.5f and < 1f, Y: > 0f }));
    }

    [Fact]
    public void Copies_of_a_clip_that_start_together_sound_once()
    {
        var mixer = AudioOutput.Connect();
        var clip = Steady(0.2f);

        AudioSource.PlayAt(clip, Vector3.Zero);
        AudioSource.PlayAt(clip, Vector3.Zero);
        Assert.Equal(0.2f, Listen(mixer)[^1].X, 0.001f);

        // Started after a block has been mixed, this copy is a voice of its own and adds to the
        // first: 0.2 + 0.2.
        AudioSource.PlayAt(clip, Vector3.Zero);
        Assert.Equal(0.4f, Listen(mixer)[^1].X, 0.001f);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb2", 117)]
    [InlineData("F#5", 740)]
    public void A_recipe_sounds_the_note_it_names(string note, int hertz)
    {
        var samples = Synth.OneShot(1f, -12f, track => track.Add(Oscillators.Saw(1f, Note.Hertz(note)).LowPass(hertz))).Samples;

        // Samples alternate left and right. Each rise through zero on the left is one cycle, so
        // one second holds as many as the note has hertz.
        var cycles = Enumerable.Range(1, samples.Length / 2 - 1).Count(i => samples[2 * i - 2] < 0 && samples[2 * i] >= 0);
        Assert.InRange(cycles, hertz - 2, hertz + 2);
    }

    /// <summary>A clip that holds one value, already made.</summary>
    private static AudioClip Steady(float level, float seconds = 0.5f)
    {
        var frames = (int)(seconds * AudioClip.SampleRate);
        var clip = new AudioClip("Steady", seconds, () => [.. Enumerable.Repeat((short)(level * short.MaxValue), 2 * frames)]);
        // Reading the samples renders them now, before a mixer asks for them.
        _ = clip.Samples;
        return clip;
    }

    private static Vector2[] Listen(VoiceMixer mixer)
    {
        // Each call moves the mixer on by a tenth of a second, so the next one hears what follows.
        var frames = new Vector2[AudioClip.SampleRate / 10];
        mixer.Mix(frames);
        return frames;
    }
}
