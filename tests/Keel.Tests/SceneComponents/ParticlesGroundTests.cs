/*
 * Checks that ParticlesGroundSetter finds the object named "Ground" and adds its transform to the
 * collision planes of particle systems. The ground is spawned before the first setter, then
 * destroyed before a second one looks for it.
 */
using Engine.Particles;
using Keel.SceneComponents;

namespace Keel.Tests.SceneComponents;

public sealed class ParticlesGroundTests : IDisposable
{
    private readonly KeelHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Particles_land_on_the_ground_found_by_name_and_a_ground_that_went_is_looked_for_again()
    {
        var ground = _host.Spawn(new SceneObject("Ground").At(0f, 2f, 0f));
        var (own, below) = (Smoke(), Smoke());
        _host.Spawn(new SceneObject("Dust").With(own, new ParticlesGroundSetter { setChildren = true }).Containing(new SceneObject("More").With(below)));
        Assert.Same(ground.Transform, ParticlesGroundSetter.Ground);
        EngineObject.Destroy(ground);
        // The Step lets the destruction take effect before the next setter searches.
        _host.Step();
        var later = Smoke();
        _host.Spawn(new SceneObject("Sparks").With(later, new ParticlesGroundSetter { particleSystem = later }));

        Assert.Null(ParticlesGroundSetter.Ground);
        // setChildren also reaches the system on the child object; each gets the plane exactly
        // once.
        Assert.All(new[] { own, below }, system => Assert.Equal([ground.Transform], system.CollisionPlanes));
        Assert.Empty(later.CollisionPlanes);
    }

    private static ParticleSystem Smoke() => new() { Emitters = [new Emitter { Sprites = [new Sprite(Texture.White)], Burst = 3 }] };
}
