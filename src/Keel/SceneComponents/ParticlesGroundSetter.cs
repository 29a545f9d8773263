/*
 * On creation, adds the shared ground transform to the collision planes of one particle system or
 * of all those found in its children. The first setter to find a ground stores it for the rest,
 * whose own groundName is then not consulted while that ground exists.
 */
using Engine.Particles;
using Keel.Debugging;

namespace Keel.SceneComponents;

/// <summary>Makes particles land on the level's ground: the object named for it, found once and shared.</summary>
public class ParticlesGroundSetter : KeelBehavior
{
    public string groundName = "Ground";
    [Get]
    public ParticleSystem? particleSystem;
    public bool setChildren;

    static ParticlesGroundSetter() => Statics.OnReset(() => Ground = null);

    public static Transform? Ground { get; set; }

    protected override void OnCreate()
    {
        if (Ground.IsMissing())
            Ground = Scenes.FindAll<Transform>().Find(transform => transform.Owner.ActiveInHierarchy && transform.Owner.Name == groundName);
        // Nothing is stored when the search fails, so the next setter created searches again.
        if (Ground is null)
            return;

        if (setChildren)
        {
            foreach (var system in FindAllInChildren<ParticleSystem>())
                Land(system, Ground);
        }
        else if (particleSystem.Exists())
            Land(particleSystem, Ground);
    }

    private static void Land(ParticleSystem system, Transform ground)
    {
        // Two setters can reach the same system, and the ground should be listed once.
        if (!system.CollisionPlanes.Contains(ground))
            system.CollisionPlanes.Add(ground);
    }
}
