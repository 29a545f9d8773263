using Talonfall.Weapons;

namespace Talonfall.Targets;

/// <summary>A body of water that throws up a splash wherever a shot enters it.</summary>
public sealed class WaterSplashSpawner : GameBehavior, ITriggerListener
{
    private const float ScalePerMetre = 0.3f;

    /// <summary>Only the first is used.</summary>
    public SceneObject[] waterSplashes = [];

    public LayerMask splashLayerMask;

    public void OnTriggerEnter(Collider other)
    {
        if (waterSplashes is not [var template, ..] || !splashLayerMask.Contains(other.Owner.Layer) || !other.TryFind<WeaponBehavior>(out var shot))
            return;

        var splash = Instantiate(template, other.Transform.Position, Quaternion.Identity, Game.Data.cleanAfterRestart?.Transform);
        splash.Transform.LocalScale = new Vector3(shot.explosionRadius * ScalePerMetre);
    }
}
