using Engine.Navigation;
using Talonfall.Content.Terrain;

namespace Talonfall.Content.Missions;

/// <summary>One file of data/missions: a place in a landscape, and who holds it.</summary>
/// <param name="Seed">Decides where wild things grow and how squads stand.</param>
/// <param name="Turn">Turns the whole place about the origin, so that it is first seen from a corner.</param>
public sealed record Mission(Landscape Environment, Entry[] Place, int Seed = 1, float Turn = 0f)
{
    public IEnumerable<SceneObject> Build()
    {
        var layout = new Layout(new Site(Environment, Seed), new SceneObject("Forces"), new RandomStream(Seed)) { Origin = new Spot(0f, 0f, Turn) };
        layout.Lay(Place);

        var scenery = layout.Site.Build();
        foreach (var (obstacle, body) in layout.Site.Obstacles)
            obstacle.With(new BoxCollider { Center = body.Center, Size = body.Size }).OnLayer("Buildings");

        return [scenery.With(new NavigationSurface { WalkerRadius = 1f }), layout.Parent];
    }
}
