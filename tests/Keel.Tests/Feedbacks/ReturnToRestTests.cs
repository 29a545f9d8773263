namespace Keel.Tests.Feedbacks;

/// <summary>Effects that borrow a value of the scene must give it back.</summary>
public sealed class ReturnToRestTests : IDisposable
{
    private const string Slowly = "localSettings: { instantStart: false, startDuration: 0.2, hasDuration: true, duration: 0.2 }";

    private readonly FeedbackHost _host = new();
    private readonly SceneObject _target;
    private readonly Material _material;

    public ReturnToRestTests()
    {
        _target = _host.Spawn(new SceneObject("Truck").Containing(new SceneObject("Hull").With(new MeshRenderer(), out var hull)));
        _material = hull.Material;
        _material.Color = new Color(0.2f, 0.4f, 0.1f, 1f);
        _host.Volume.Profile.Vignette = new Vignette { Intensity = 0.2f };
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("kind: SlowMotion", "kind: SlowMotion, timeScale: 0.5, " + Slowly)]
    [InlineData("kind: Bloom, overrideStates: [intensity], intensity: 2", "kind: Bloom, overrideStates: [intensity, threshold], " + Slowly)]
    [InlineData("kind: ChromaticAberration, overrideStates: [intensity], intensity: 1", "kind: ChromaticAberration, overrideStates: [intensity]")]
    [InlineData("kind: ColorAdjustments, overrideStates: [colorFilter]", "kind: ColorAdjustments, overrideStates: [colorFilter], " + Slowly)]
    [InlineData("kind: Vignette, overrideStates: [intensity, center], intensity: 1", "kind: Vignette, overrideStates: [intensity], " + Slowly)]
    [InlineData("kind: LensDistortion, overrideStates: [scale], scale: 2", "kind: LensDistortion, overrideStates: [scale, center], " + Slowly)]
    [InlineData("kind: Blink, duration: 0.5", "kind: Blink, propertyName: _Color, endDuration: 0.3")]
    [InlineData("kind: Blink, propertyName: _BaseColor, duration: 0.05, endDuration: 1", "kind: Blink, propertyName: _Color, multipleBlinks: true")]
    public void An_effect_shows_and_then_leaves_no_trace_even_when_runs_overlap(string first, string second)
    {
        _host.Define($$"""{ First: { feedbacks: [{ {{first}} }] }, Second: { feedbacks: [{ {{second}} }] } }""");
        var rest = Picture();

        _host.Play("First", run => run.SetTarget(_target));
        _host.Step(2);
        Assert.NotEqual(rest, Picture());

        _host.Overlap(_target, "Second", "First", "First", "Second", "Second");
        Assert.Equal(rest, Picture());
    }

    [Fact]
    public void Slow_motion_first_used_in_a_pause_does_not_freeze_the_game()
    {
        _host.Define("Slow: { feedbacks: [{ kind: SlowMotion }] }");
        Time.Scale = 0f;

        _host.Play("Slow");
        Assert.Equal(0.002f, Time.FixedStep, 1e-6f);

        _host.Run(1f);
        Assert.Equal((1f, 0.02f), (Time.Scale, Time.FixedStep));
    }

    [Fact]
    public void A_post_effect_moves_only_what_it_lists_and_follows_the_volume_to_a_new_profile()
    {
        _host.Define("Hurt: { feedbacks: [{ kind: Vignette, overrideStates: [intensity], intensity: 1, smoothness: 0.9 }] }");
        var old = _host.Volume.Profile.Vignette;
        _host.Play("Hurt");

        var current = (_host.Volume.Profile = new PostProfile()).Vignette;
        _host.Play("Hurt");
        Assert.Equal((true, 1f, 0.5f), (current.Overrides, current.Intensity, current.Smoothness));

        _host.Run(1f);
        Assert.Equal((0.2f, 0f), (old.Intensity, current.Intensity));
    }

    [Fact]
    public void A_post_effect_reaches_whichever_camera_is_the_main_one_when_it_plays()
    {
        _host.Define("Hurt: { feedbacks: [{ kind: Vignette, overrideStates: [intensity], intensity: 1 }] }");
        _host.Play("Hurt");
        _host.Run(1f);

        Camera.Main!.IsMain = false;
        var (later, volume) = (new Camera { IsMain = true }, new Volume());
        volume.Profile.Vignette = new Vignette { Intensity = 0.3f };
        _host.Spawn(new SceneObject("Later Camera").With(later, volume));
        _host.Play("Hurt");

        Assert.Equal((later, 1f), (Camera.Main, volume.Profile.Vignette.Intensity));
        _host.Run(1f);
        Assert.Equal(0.3f, volume.Profile.Vignette.Intensity);
    }

    /// <summary>Everything that the effects under test can change, as the renderer would find it.</summary>
    private object Picture()
    {
        var post = new PostProfile();
        Volume.BlendAll(post);
        return (
            (Time.Scale, Time.FixedStep),
            (post.Bloom.Intensity, post.Bloom.Threshold, post.ChromaticAberration.Intensity, post.ColorAdjustments.ColorFilter),
            (post.Vignette.Intensity, post.Vignette.Center, post.LensDistortion.Scale, post.LensDistortion.Center),
            (_material.Color, _material.Emits ? _material.Emission : Color.Black));
    }
}
