namespace Talonfall.Weapons.Projectiles;

/// <summary>Has a blast effect leave a mark on the ground, if it went off near enough to it.</summary>
public sealed class GroundScorch : GameBehavior
{
    public SceneObject mark = null!;

    protected override void OnFirstFrame()
    {
        var radius = Transform.LocalScale.X / WeaponBehavior.EffectScalePerMetre;
        if (Physics.Raycast(Transform.Position + Vector3.Up, Vector3.Down, out var ground, radius + 1f, gameData.groundLayerMask.value))
            Instantiate(mark, ground.Point + Vector3.Up * 0.1f, Quaternion.Identity, Transform.Parent).Scaled(radius);
    }
}
