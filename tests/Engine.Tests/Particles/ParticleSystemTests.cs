/*
 * Checks particle systems by what reaches the draw list: how many quads are shown, how high they
 * are, and when a system stops. A test spawns a system, runs the host for some time, then calls
 * Shown or Heights, which rebuild the list for the camera before measuring. The stop action is
 * checked without any such build, because it must not depend on drawing.
 */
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
        // The system's own burst is over after 0.5 s, but the one below lasts 2 s. It does not
        // start by itself, so the parent still playing at 1.9 s shows that it was started along
        // with the parent; at 2.9 s both are over.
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
        // 20 a second living 1 s make 20 in the air, and the looping burst adds 5 that last until
        // the next, so 25 show, give or take one at the edges.
        var smoke = new Emitter { Sprites = Dots, Rate = 20, Lifetime = 1, Opacity = [1] };
        var system = _host.Spawn(new ParticleSystem { Emitters = [smoke, Puff(seconds: 1.5f)], Looping = true, Duration = 1.5f });
        // The state is compared after all the drawing, so a single number drawn from the shared
        // generator would be noticed.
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
        // A quarter of a second without new ones costs 20 * 0.25 = 5 particles; the last burst is
        // still alive, which leaves 20.
        Assert.InRange(Shown(), 19, 21);
    }

    [Fact]
    public void A_reused_effect_bursts_once_more_with_nothing_left_of_the_last_time()
    {
        var system = _host.Spawn(new ParticleSystem { Emitters = [Puff(seconds: 5)] });
        _host.Step();
        Assert.Equal(5, Shown());

        // The first five would live for 5 s, so age cannot have removed them: without a clean
        // restart 10 would show. Counting twice shows that building the list again does not set
        // off another burst.
        system.Owner.SetActive(false);
        system.Owner.SetActive(true);

        Assert.Equal((5, 5), (Shown(), Shown()));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(8f, -15f)]
    public void Falling_particles_rest_on_a_plane_below_where_they_were_born_and_pass_one_above(float plane, float height)
    {
        var ground = _host.Spawn(new SceneObject("Ground").At(0, plane, 0));
        var rain = new Emitter { Sprites = Dots, Burst = 5, Lifetime = 5, Opacity = [1], Size = 0.2f, Acceleration = new Vector3(0, -10, 0) };
        var system = new ParticleSystem { Emitters = [rain] };
        system.CollisionPlanes.Add(ground.Transform);
        _host.Spawn(new SceneObject("Rain").At(0, 5, 0).With(system));

        // Falling from 5 for 2 s at 10 m/s² covers 20 m and would end at -15. The plane at 1 stops
        // that fall, while the plane at 8 lies above the birthplace and is ignored.
        _host.Run(2);
        var heights = Heights();

        Assert.Equal(5, heights.Count);
        Assert.All(heights, shown => Assert.Equal(height, shown, 0.5f));
    }

    /// <summary>
    /// All five particles are born together and die together after the given time, so the count is
    /// exact until then.
    /// </summary>
    private static Emitter Puff(float seconds) => new() { Sprites = Dots, Burst = 5, Lifetime = seconds, Opacity = [1] };

    // The middle of each particle's quad: the mean of its two triangles' corners.
    private List<float> Heights()
    {
        _list.Build(_camera);
        List<float> heights = [];
        foreach (var call in _list.Blended.Calls)
        {
            for (var first = call.FirstIndex; first < call.FirstIndex + call.IndexCount; first += 6)
            {
                // Six indices make one quad. The two corners on the diagonal count twice, but
                // their mean is the centre as well, so the result is not skewed.
                var sum = 0f;
                for (var i = first; i < first + 6; i++)
                    sum += call.Geometry.Vertices[call.Geometry.Indices[i]].Position.Y;
                heights.Add(sum / 6);
            }
        }

        return heights;
    }

    private int Shown()
    {
        // Built anew at each call, so the count belongs to the present moment; one particle takes
        // six indices.
        _list.Build(_camera);
        return _list.Blended.Calls.Sum(call => call.IndexCount) / 6;
    }
}
