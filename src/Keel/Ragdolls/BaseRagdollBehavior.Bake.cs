using Engine.Animation;
using Keel.Pooling;

namespace Keel.Ragdolls;

// Replacing the body by one still mesh.
public partial class BaseRagdollBehavior
{
    /// <summary>Leaves a mesh of the present pose in the body's scene, and destroys the body or returns it to its pool.</summary>
    /// <returns>The object that shows the mesh.</returns>
    public SceneObject Bake()
    {
        var baked = PoseBaker.Bake(Owner);
        baked.Find<MeshRenderer>()?.IsStatic = true;
        Owner.Scene!.Add(baked);
        baked.MoveToLevelScene();

        if (ObjectPooler.IsPooledInstance(Owner))
            StandUpAtOnce();
        else
            FindAllInChildren<Renderer>().ForEach(renderer => renderer.Enabled = false);

        Destroy(Owner);
        return baked;
    }

    /// <summary>Puts out the body's glow, then bakes once the speeds of all its limbs add up to less than the threshold.</summary>
    public Routine BakeWhenImmobile(float threshold)
    {
        yield return Wait.PhysicsStep;
        yield return Wait.PhysicsStep;

        foreach (var material in FindAllInChildren<Renderer>().SelectMany(renderer => renderer.Materials))
        {
            Tweens.Kill(material);
            material.Emits = false;
            material.SetColor("_EmissionColor", Color.Black);
        }

        while (TotalSpeed() >= threshold)
            yield return Wait.NextFrame;
        Bake();
    }

    private float TotalSpeed()
    {
        var total = 0f;
        foreach (var body in _rigidbodies)
            total += body.Velocity.Length();
        return total;
    }

    private void StandUpAtOnce()
    {
        var usual = transitionType;
        transitionType = TransitionType.None;
        SetRagdoll(false);
        Resume();
        transitionType = usual;
    }
}
