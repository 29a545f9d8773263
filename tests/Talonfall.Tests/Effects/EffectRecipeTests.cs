/*
 * Spawns each blast and impact recipe together, then checks over two seconds that they share one
 * blended draw call and stay near the origin, and later that particles and objects are gone.
 */
using Engine.Particles;
using Engine.Rendering.Drawing;
using Talonfall.Content.Effects;
using Testing;

namespace Talonfall.Tests.Effects;

public sealed class EffectRecipeTests
{
    [Fact]
    public void All_blasts_and_impacts_at_once_show_in_one_draw_call_and_leave_nothing_behind()
    {
        using var host = new TestHost();
        var (camera, list) = (DrawingStage.Overhead(), new DrawList());
        // The filter drops inherited instance methods such as ToString. Every public static method
        // here is invoked without arguments, so each must take none and return a scene object.
        var effects = typeof(Explosions).GetMethods().Concat(typeof(Impacts).GetMethods())
            .Where(recipe => recipe.IsStatic)
            .Select(recipe => host.Spawn((SceneObject)recipe.Invoke(null, null)!))
            .ToList();

        for (var look = 0; look < 8; look++)
        {
            host.Run(0.25f);
            list.Build(camera);
            Assert.All(Assert.Single(list.Blended.Calls).Geometry.Vertices.ToArray(), vertex => Assert.True(vertex.Position.Length() < 60));
        }

        host.Run(2);
        Assert.Empty(Scenes.FindAll<ParticleSystem>());

        host.Run(40);
        Assert.All(effects, effect => Assert.True(effect.IsDestroyed, effect.Name));
    }
}
