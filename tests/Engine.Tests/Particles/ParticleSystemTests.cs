using Engine.Particles;
using Engine.Rendering.Drawing;
using Testing;

namespace Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private static readonly Sprite[] Dots = [new(Texture.White)];

    private readonly TestHost _host = new();
    private readonly DrawList _list = new();
    private readonly Camera _camera = DrawingStage.Overhead();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(StopAction.None, false, true, 0)]
    [InlineData(StopAction.Deactivate, false, false, 0)]
    [InlineData(StopAction.Destroy, true, false, 0)]
    [InlineData(StopAction.Callback, false, true, 1)]
    public void The_stop_action_waits_for_the_systems_below_and_needs_no_drawing(StopAction action, bool destroyed, bool active, int calls)
    {
        var system = new ParticleSystem { Emitters = [Puff(seconds: 0.5f)], StopAction = action };
        var stops = 0;
        system.Stopped += () => stops++;
        var effect = _host.Spawn(new SceneObject("Effect").With(system).Containing(
            new SceneObject("Smoke").With(new ParticleSystem { Emitters = [Puff(seconds: 2)], PlayOnCreate = false })));

        _host.Run(1.9f);
        Assert.True(system.IsPlaying);

        _host.Run(1);
        Assert.Equal((destroyed, active, calls), (effect.IsDestroyed, effect.ActiveInHierarchy, stops));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(600)]
    public void As_many_particles_show_however_seldom_they_are_drawn_and_the_games_random_numbers_are_untouched(int framesPerDrawing)
    {
        var smoke = new Emitter { Sprites = Dots, Rate = 20, Lifetime = 1, Opacity = [1] };
        var system = _host.Spawn(new ParticleSystem { Emitters = [smoke, Puff(seconds: 1.5f)], Looping = true, Duration = 1.5f });
        var random = Rng.Shared.State;

        for (var frame = 0; frame < 600; frame += framesPerDrawing)
        {
            _host.Step(framesPerDrawing);
            _list.Build(_camera);
        }

        Assert.InRange(Shown(), 24, 26);
        Assert.Equal(random, Rng.Shared.State);

        system.Stop();
        _host.Run(0.25f);
        Assert.InRange(Shown(), 19, 21);
    }

    [Fact]
    public void A_reused_effect_bursts_once_more_with_nothing_left_of_the_last_time()
    {
        var system = _host.Spawn(new ParticleSystem { Emitters = [Puff(seconds: 5)] });
        _host.Step();
        Assert.Equal(5, Shown());

        system.Owner.SetActive(false);
        system.Owner.SetActive(true);

        Assert.Equal((5, 5), (Shown(), Shown()));
    }

    private static Emitter Puff(float seconds) => new() { Sprites = Dots, Burst = 5, Lifetime = seconds, Opacity = [1] };

    private int Shown()
    {
        _list.Build(_camera);
        return _list.Blended.Calls.Sum(call => call.IndexCount) / 6;
    }
}
