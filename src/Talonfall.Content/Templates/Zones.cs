using Engine.Audio;
using Talonfall.Content.Effects;
using Talonfall.Content.Sounds;
using Talonfall.Targets;

namespace Talonfall.Content.Templates;

/// <summary>Unseen volumes that act on what enters them.</summary>
[Recipes]
public static class Zones
{
    private const float SeaDepth = 20f;

    /// <summary>Shots burst this far down: near enough to hurt a boat, deep enough to leave no scorch on the waves.</summary>
    private const float BurstDepth = 0.8f;

    /// <summary>Halts whoever marches or drives into it. It is 8 m wide and lies across z.</summary>
    public static SceneObject StopLine() => new SceneObject("Stop line").OnLayer("Zone").With(
        new BoxCollider { IsTrigger = true, Size = new Vector3(8f, 4f, 1f), Center = Vector3.Up * 2f },
        new StopWalkTrigger { layerMask = LayerMask.Of("Shootable", "Vehicles") });

    /// <summary>Open water, centred on its origin with its surface there. It splashes, stops shots and floats wreckage; it needs no bed.</summary>
    public static SceneObject Sea(Vector2 size) => new SceneObject("Sea") { Tag = BuoyancyBehavior.WaterTag }.OnLayer("Zone")
        .With(
            new BoxCollider { IsTrigger = true, Size = new Vector3(size.X, SeaDepth, size.Y), Center = Vector3.Down * SeaDepth / 2f },
            new WaterSplashSpawner { waterSplashes = [Catalog.Template(Splash)], splashLayerMask = LayerMask.Of("Projectile") })
        .Containing(new SceneObject("Depths").OnLayer("Water").With(
            new BoxCollider { Size = new Vector3(size.X, SeaDepth, size.Y), Center = Vector3.Down * (SeaDepth / 2f + BurstDepth) }));

    internal static SceneObject Splash() =>
        Impacts.WaterSplash().With(new AudioSource { Clip = BattleSounds.WaterSplash, Volume = 0.5f, PlayOnActivate = true });
}
