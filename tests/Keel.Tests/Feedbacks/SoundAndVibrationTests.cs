using Engine.Audio;
using Keel.Feedbacks.Sounds;

namespace Keel.Tests.Feedbacks;

public sealed class SoundAndVibrationTests : IDisposable
{
    private readonly FeedbackHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_clip_has_five_voices_whose_sources_are_used_again()
    {
        _host.Define("Shot: { feedbacks: [{ kind: Sound, audioClip: a }] }");

        for (var i = 0; i < 7; i++)
            _host.Play("Shot");
        Assert.Equal(5, _host.Playing.Count);

        _host.Run(1.1f);
        _host.Play("Shot");
        Assert.Single(_host.Playing);
        Assert.Equal(5, Scenes.FindAll<AudioSource>().Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("player: true, ")]
    public void Sequences_of_different_lengths_share_an_index_without_overrunning(string mark)
    {
        _host.Define($$"""
            Steps:
              feedbacks:
                - { {{mark}}kind: Sound, playType: Sequence, audioClips: [a, b, c] }
                - { {{mark}}kind: Sound, playType: Sequence, audioClips: [a, b, c] }
                - { {{mark}}kind: Sound, playType: Sequence, audioClips: [c, a] }
            """);

        // The player's effects are only played, never prepared: they must still know whose sequence they step through.
        _host.Play("Steps", run => run.SetIsPlayer());
        _host.Play("Steps", run => run.SetIsPlayer());

        Assert.Equal("abcbcc", string.Concat(_host.Playing.Select(source => source.Clip!.Name)));
    }

    [Fact]
    public void Vibration_greets_the_player_once_and_both_settings_are_obeyed()
    {
        var felt = new FeltPatterns();
        Haptics.Device = felt;
        _host.Define("Thud: { feedbacks: [{ kind: Vibration, hapticType: HeavyImpact }, { kind: Sound, audioClip: a }] }");
        _host.Data.vibrationEnabled.value = true;

        _host.Play("Thud");
        _host.Data.vibrationEnabled.value = _host.Data.soundEnabled.value = false;
        _host.Play("Thud");
        _host.Data.vibrationEnabled.value = true;

        Assert.Equal([HapticTypes.Selection, HapticTypes.HeavyImpact, HapticTypes.Selection], felt);
        Assert.Single(_host.Playing);
    }

    [Fact]
    public void Playing_cancels_a_fade_out_that_would_otherwise_stop_the_music()
    {
        var source = _host.Spawn(new AudioSource { Clip = Catalog.Get<AudioClip>("a"), Loop = true, Volume = 0.6f });
        var music = source.Owner.Add(new AudioSourceHelper { audioSource = source });

        music.Play();
        music.FadeOut(0.5f);
        _host.Run(0.3f);
        music.Play();
        _host.Run(1f);
        Assert.Equal((true, 0.6f), (source.IsPlaying, source.Volume));

        music.FadeOut(0.5f);
        _host.Run(0.6f);
        Assert.Equal((false, 0.6f), (source.IsPlaying, source.Volume));
    }

    [Fact]
    public void A_sound_asked_for_before_its_object_first_wakes_keeps_its_volume()
    {
        var source = new AudioSource { Clip = Catalog.Get<AudioClip>("a"), Volume = 0.6f };
        var click = new AudioSourceHelper { audioSource = source };
        var button = _host.Spawn(new SceneObject("Button").Inactive().With(source, click));

        click.Play();
        button.SetActive(true);
        click.Play();

        Assert.Equal((true, 0.6f), (source.IsPlaying, source.Volume));
    }

    private sealed class FeltPatterns : List<HapticTypes>, IHapticDevice
    {
        public void Play(HapticTypes pattern) => Add(pattern);
    }
}
