using Engine.Animation;

namespace Keel.Ragdolls;

/// <summary>Fits a humanoid with the eleven bodies, colliders and joints of a ragdoll, measured from its skeleton.</summary>
public sealed class RagdollRecipe
{
    // Lengths are given for a person whose thigh is this long, and scaled to the skeleton.
    private const float Thigh = 0.42f;

    // Joint friction in newton-metres per kilogram of the whole body, at that size.
    private const float Stiffness = 0.04f;

    private readonly Animator _skeleton;
    private readonly float _mass;
    private readonly int _layer;
    private readonly float _scale;

    private RagdollRecipe(Animator skeleton, float mass, int layer)
    {
        (_skeleton, _mass, _layer) = (skeleton, mass, layer);
        _scale = Bone(HumanBone.LeftLowerLeg).LocalPosition.Length() / Thigh;
    }

    /// <summary>
    /// Adds the limbs and a <see cref="BaseRagdollBehavior"/>. Until it is switched on, none of it is in the solver.
    /// </summary>
    /// <param name="humanoid">Has the animator, and stands in its rest pose: no bone is turned and the limbs hang down.</param>
    /// <param name="mass">Kilograms. The default is thrown about 9 m/s by an impulse of 150.</param>
    /// <param name="layer">Of the limbs.</param>
    public static SceneObject Fit(SceneObject humanoid, float mass = 16f, string layer = "Ragdoll")
    {
        new RagdollRecipe(humanoid.Get<Animator>(), mass, Layers.IndexOf(layer)).AddLimbs();
        humanoid.Add<BaseRagdollBehavior>().GetElements();
        return humanoid;
    }

    private static LimbJoint Hinge(float from, float to) => new() { Axis = Vector3.Right, Swing = 0f, MinTwist = from, MaxTwist = to };

    private static LimbJoint Socket(float swing, float twist, float forward, float outward = 0f) =>
        new() { Swing = swing, MinTwist = -twist, MaxTwist = twist, Lean = Quaternion.Euler(forward, 0f, outward) };

    // The shares of the mass are flatter than a person's: a blast lands on one limb, and a light one would be torn off its joint.
    private void AddLimbs()
    {
        var hips = Limb(HumanBone.Hips, 0.15f, Block(0.36f, 0.2f, 0.24f, middle: 0f));
        var chest = Limb(HumanBone.Spine, 0.17f, Block(0.42f, 0.42f, 0.28f, middle: 0.24f), hips, Socket(30f, 25f, forward: 12f));
        var skull = new SphereCollider { Radius = 0.15f * _scale, Center = Vector3.Up * 0.18f * _scale };
        Limb(HumanBone.Head, 0.06f, skull, chest, Socket(35f, 50f, forward: 5f));

        AddArm(HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, chest, side: -1f);
        AddArm(HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, chest, side: 1f);
        AddLeg(HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, hips, side: -1f);
        AddLeg(HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, hips, side: 1f);
    }

    private void AddArm(HumanBone upper, HumanBone lower, HumanBone hand, Collider chest, float side)
    {
        var arm = Limb(upper, 0.065f, Rod(lower, 0.07f), chest, Socket(85f, 60f, forward: -35f, outward: side * 55f));
        Limb(lower, 0.06f, Rod(hand, 0.06f, beyond: 0.05f), arm, Hinge(-130f, 0f));
    }

    private void AddLeg(HumanBone upper, HumanBone lower, HumanBone foot, Collider hips, float side)
    {
        var thigh = Limb(upper, 0.1f, Rod(lower, 0.1f), hips, Socket(50f, 25f, forward: -30f, outward: side * 15f));
        Limb(lower, 0.085f, Rod(foot, 0.08f, beyond: 0.07f), thigh, Hinge(0f, 125f));
    }

    private Collider Limb(HumanBone role, float share, Collider collider, Collider? parent = null, LimbJoint? joint = null)
    {
        var body = new Body
        {
            Mass = _mass * share,
            IsKinematic = true,
            GravityScale = _scale,
            Friction = 0.7f,
            LinearDamping = 0.1f,
            AngularDamping = 1f,
            SolverIterations = 8,
        };
        collider.Enabled = false;
        var limb = Bone(role).Owner.With(body, collider);
        limb.Layer = _layer;
        if (parent is not null && joint is not null)
        {
            // Neighbours overlap at their joint, whose limits keep them apart well enough.
            collider.Ignore(parent);
            (joint.ConnectedBody, joint.Friction) = (parent.Body, Stiffness * _mass * _scale);
            limb.Add(joint);
        }

        return collider;
    }

    private BoxCollider Block(float width, float height, float depth, float middle) =>
        new() { Size = new Vector3(width, height, depth) * _scale, Center = Vector3.Up * middle * _scale };

    /// <summary>A capsule that hangs from a joint down to the next, and perhaps beyond it for a hand or a foot.</summary>
    private CapsuleCollider Rod(HumanBone end, float radius, float beyond = 0f)
    {
        var length = Bone(end).LocalPosition.Length() + beyond * _scale;
        return new CapsuleCollider { Radius = radius * _scale, Height = length, Center = Vector3.Down * length / 2f };
    }

    private Transform Bone(HumanBone role) => _skeleton.GetBone(role) ?? throw new ArgumentException($"{_skeleton.Name} has no bone {role}.");
}
