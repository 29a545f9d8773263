using Engine.Animation;

namespace Talonfall.Content.Models;

/// <summary>A new body and the parts of it that a template wires up. Only the first skin is shown, and no weapon.</summary>
/// <param name="Body">Stands on its origin and carries the animator.</param>
public sealed record SoldierRig(
    SceneObject Body, Animator Animator, SceneObject[] Skins, SceneObject Rifle, SceneObject Launcher, Transform Muzzle);
