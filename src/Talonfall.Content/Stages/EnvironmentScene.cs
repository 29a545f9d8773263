using Talonfall.Content.Templates;
using Talonfall.Content.Terrain;

namespace Talonfall.Content.Stages;

/// <summary>What the missions of a region share: its light, and the land and sea that stop every shot.</summary>
public static class EnvironmentScene
{
    private const float Extent = 600f, Depth = 20f;

    public static IEnumerable<SceneObject> Build(Landscape landscape)
    {
        var edge = landscape.Shore ?? Extent;
        yield return landscape.BuildSky();
        yield return new SceneObject("Land").OnLayer("Ground")
            .With(new BoxCollider { Size = new Vector3(Extent * 2f, Depth, Extent + edge) })
            .At(0f, -Depth / 2f, (edge - Extent) / 2f);

        if (landscape.Shore is not null)
            yield return Zones.Sea(new Vector2(Extent * 2f, Extent)).At(0f, 0f, edge + Extent / 2f);
    }
}
