using Engine.Navigation;
using Talonfall.Scenery;
using Talonfall.Targets;

namespace Talonfall.Tests.Targets;

public sealed class SceneComponentTests
{
    [Theory]
    [InlineData(0, new bool[0])]
    [InlineData(3, new[] { false, true, false })]
    public void A_randomizer_keeps_the_child_of_this_loop(int children, bool[] shown)
    {
        using var host = new GameHost();
        host.Data.levelsLoopCount.value = 4;

        var variants = host.Spawn(new SceneObject("Variants").With(new Randomizer())
            .Containing(Enumerable.Range(0, children).Select(_ => new SceneObject("Variant"))));

        Assert.Equal(shown, variants.Transform.Children.Select(child => child.Owner.ActiveSelf));
    }

    [Fact]
    public void Navigation_is_built_as_the_level_starts_and_later_updated_in_the_background()
    {
        using var range = new TargetRange(() => [new SceneObject("Navigation").With(new NavigationSurface())]).Start();
        var manager = Scenes.Find<NavMeshManager>()!;
        Assert.False(manager.isBaking);
        Assert.All(Scenes.FindAll<NavigationSurface>(), surface => Assert.True(surface.IsBuilt));

        manager.BakeNavMeshes(forceBuild: false);

        Assert.True(manager.isBaking);
        range.RunUntil(() => !manager.isBaking);
    }
}
