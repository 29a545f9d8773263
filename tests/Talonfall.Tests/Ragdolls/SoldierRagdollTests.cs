/*
 * Throws soldiers about as ragdolls and checks that they hold together, come to rest, get baked,
 * get up again or return to their pool. Spawn and Template build a soldier with a kinematic
 * capsule around him, and the constructor lays the ground under every test. SetRagdoll swaps that
 * one capsule for eleven limb bodies and back. Physics.BodyCount shows whether the swap was
 * complete, and the ground always counts as one of the bodies.
 */
using Engine.Animation;
using Keel.Levels;
using Keel.Pooling;
using Keel.Ragdolls;
using Keel.Relays;
using Talonfall.Content.Models;

namespace Talonfall.Tests.Ragdolls;

public sealed class SoldierRagdollTests : IDisposable
{
    private readonly GameHost _host = new();

    /// <summary>
    /// The box is 2 thick and centred at -1, so its upper face lies at height 0, which the height
    /// checks rely on.
    /// </summary>
    public SoldierRagdollTests() =>
        _host.Spawn(new SceneObject("Ground").OnLayer("Ground").At(0f, -1f, 0f).With(new BoxCollider { Size = new Vector3(1000f, 2f, 1000f) }));

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Walk", 0f)]
    [InlineData("Run", 150f)]
    [InlineData("Crouch", 150f)]
    [InlineData("Aiming", 300f)]
    public void A_blast_on_any_limb_leaves_the_soldier_at_rest_in_one_piece(string pose, float impulse)
    {
        // One soldier for each of the eleven limb bodies, with the blast applied to a different
        // limb each time.
        for (var limb = 0; limb < 11; limb++)
        {
            // They stand 30 apart, from -150 to 150, well inside the ground's edges at 500, so
            // those already fallen do not get in the way.
            var soldier = Spawn(pose, new Vector3(limb * 30f - 150f, 0f, 0f));
            var lengths = soldier.bones.ConvertAll(bone => bone.LocalPosition);
            // The farthest any bone has moved from its place relative to its parent, measured
            // against the lengths taken before the fall. The first two bones are left out.
            float Stretch() => soldier.bones.Zip(lengths).Skip(2).Max(bone => Vector3.Distance(bone.First.LocalPosition, bone.Second));

            soldier.SetRagdoll(true);
            soldier.GetRigidbodies()[limb].AddExplosionForce(impulse, soldier.Transform.Position + Vector3.Back, 0f, 1f, ForceMode.Impulse);
            var worst = 0f;
            // One step first, so that the wait below does not judge the bodies before the blast
            // has acted.
            _host.Step();
            _host.RunUntil(() =>
            {
                // The condition is also the measuring point, so a joint that stretches only
                // briefly during the fall is still recorded.
                worst = MathF.Max(worst, Stretch());
                return soldier.GetRigidbodies().All(body => body.IsSleeping);
            }, withinSeconds: 6f);

            Assert.InRange(worst, 0f, 0.15f);
            Assert.InRange(Stretch(), 0f, 0.03f);
            // Colliders that are switched off are skipped. A centre below 0.05 would mean a limb
            // sunk into the ground, one above 1.2 a limb that never came down.
            Assert.All(soldier.GetColliders().Where(collider => collider.Enabled), collider => Assert.InRange(collider.Bounds.Center.Y, 0.05f, 1.2f));
        }
    }

    [Fact]
    public void A_living_soldier_is_one_body_to_the_solver_and_can_die_inside_a_contact()
    {
        var soldier = Spawn("Walk");
        // The ground and the soldier's capsule: the limbs must not burden the solver while he
        // lives.
        Assert.Equal(2, Physics.BodyCount);
        // The relay calls Enable from within the collision itself, so the bodies are swapped while
        // the solver is reporting a contact.
        soldier.Owner.Add(new CollisionEventRelay { layerMask = LayerMask.All, eventField = { soldier.Enable } });

        _host.Spawn(new SceneObject("Rock").At(0f, 2f, -9f).With(new Body { Mass = 5f, Velocity = Vector3.Forward * 40f }, new SphereCollider()));
        _host.Run(3f);

        Assert.True(soldier.IsRagdolling() && soldier.head!.Position.Y < 1f);
        // Ground, rock and eleven limbs make 13. The capsule must no longer be among them.
        Assert.Equal(1 + 1 + 11, Physics.BodyCount);
    }

    [Fact]
    public void A_settled_body_is_baked_where_it_lies_and_every_baked_body_goes_with_the_level()
    {
        Scenes.Define("Level", () => []);
        _host.Data.levelCurrentScene.value = SceneReference.Named("Level");
        // Spawned before the level is loaded, unlike the two below, yet his baked body must still
        // go when the level does.
        var sentry = Spawn("Walk", Vector3.Left * 20f);
        Scenes.Load("Level");
        var (settled, fresh) = (Spawn("Walk"), Spawn("Walk", Vector3.Right * 20f));
        var skin = settled.FindInChildren<SkinnedMeshRenderer>()!;

        settled.SetRagdoll(true);
        settled.PushAll(Vector3.Forward * 5f, ForceMode.VelocityChange);
        settled.StartRoutine(settled.BakeWhenImmobile(0.1f));
        _host.RunUntil(() => settled.IsDestroyed, 6f);

        var baked = Assert.Single(Scenes.FindAll<MeshRenderer>());
        // The expected corners in world space: each part's points carried through the bone it
        // hangs on, as the bones stood when the soldier was destroyed.
        var lastPose = skin.Bones.Zip(skin.Meshes).SelectMany(part => part.Second.Positions.Select(part.First.TransformPoint)).ToList();
        Assert.All(baked.Mesh!.Positions.Select(baked.Transform.TransformPoint),
            point => Assert.Contains(lastPose, corner => Vector3.Distance(corner, point) < 0.01f));
        // The highest corner shows that he was baked lying down and not in his standing pose.
        Assert.InRange(lastPose.Max(point => point.Y), 0.3f, 1.5f);

        var standing = sentry.Bake();
        fresh.SetRagdoll(true);
        Scenes.Unload("Level");
        _host.Step(5);
        Assert.True(baked.Mesh.IsDestroyed && fresh.IsDestroyed && standing.IsDestroyed);
        // Only the ground is left, so the limbs of the one who was still a ragdoll are gone too.
        Assert.Equal(1, Physics.BodyCount);
    }

    [Theory]
    [InlineData(BaseRagdollBehavior.TransitionType.None, 0.5f, true)]
    [InlineData(BaseRagdollBehavior.TransitionType.Smooth, 0.5f, true)]
    [InlineData(BaseRagdollBehavior.TransitionType.Smooth, 0.5f, false)]
    [InlineData(BaseRagdollBehavior.TransitionType.Smooth, 0f, false)]
    public void A_fallen_soldier_gets_up_where_he_lies(BaseRagdollBehavior.TransitionType type, float duration, bool ownsBody)
    {
        // The capsule's body sits either on the soldier himself or on a parent object that holds
        // him, and getting up must move whichever it is.
        var root = ownsBody ? Template() : WithBody(new SceneObject("Root")).Containing(RagdollRecipe.Fit(Soldiers.Hostile().Body));
        var soldier = _host.Spawn(root).FindInChildren<BaseRagdollBehavior>()!;
        (soldier.transitionType, soldier.transitionDuration) = (type, duration);
        _host.Step();
        soldier.SetRagdoll(true);
        soldier.PushAll(new Vector3(8f, 3f, 0f), ForceMode.VelocityChange);
        _host.Run(4f);
        // Taken while he lies still, as the place where he has to rise.
        var (hips, head) = (soldier.hips!.Position, soldier.head!.Position);

        soldier.SetRagdoll(false);
        _host.Step();
        // Only a blended rise passes through this state. Its first frame must still show the
        // fallen pose, or he would visibly jump.
        if (soldier.ragdollState == BaseRagdollBehavior.RagdollState.Blend)
            Assert.InRange(Vector3.Distance(head, soldier.head.Position), 0f, 0.1f);
        // Longer than the longest transition of 0.5 seconds, so each case should be back in the
        // animator by now.
        _host.Run(0.6f);

        Assert.Equal(BaseRagdollBehavior.RagdollState.Animator, soldier.ragdollState);
        Assert.True(soldier.Transform.IsWithin(root.Transform) && soldier.head.Position.Y > 2f && hips.X > 4f);
        // The root must have followed the fall: it stands on the ground right below where the hips
        // lay.
        Assert.InRange(Vector3.Distance(root.Transform.Position, hips with { Y = 0f }), 0f, 0.1f);
        Assert.Equal(2, Physics.BodyCount);
        // Both bodies start out kinematic. Afterwards the one on the soldier is kinematic again,
        // while the one on a parent is not.
        Assert.Equal(ownsBody, root.Get<Body>().IsKinematic);
    }

    [Fact]
    public void A_body_that_keeps_its_own_rigid_body_lies_where_it_fell()
    {
        var soldier = _host.Spawn(Template()).Get<BaseRagdollBehavior>();
        // The soldier's own body stays in play during the fall, so his transform must not move
        // from the origin and the hips must stay close to it.
        soldier.disableParentRigidbody = false;
        _host.Step();

        soldier.SetRagdoll(true);
        _host.Run(3f);

        Assert.InRange(soldier.hips!.Position.Y, 0f, 0.6f);
        Assert.InRange(soldier.hips.Position.x0z().Length(), 0f, 1.5f);
        Assert.InRange(soldier.Transform.Position.Length(), 0f, 0.1f);
    }

    [Fact]
    public void A_pooled_body_comes_back_standing_and_visible()
    {
        var template = Template().With(new PooledObject());
        _host.Spawn(new ObjectPooler { objectPools = [new ObjectPooler.ObjectPool(template)] });
        _host.Step();
        var soldier = ObjectPooler.Instantiate(template, Vector3.Zero, Quaternion.Identity)!.Get<BaseRagdollBehavior>();
        soldier.SetRagdoll(true);
        _host.Run(3f);

        soldier.Bake();
        _host.Step();
        // Baking must have handed the soldier back to the pool instead of destroying him, so the
        // next request returns the very same object.
        Assert.Same(soldier.Owner, ObjectPooler.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        _host.Run(1f);

        // He was returned lying down with his skin hidden, so limbs, renderer and height all have
        // to be restored on reuse.
        Assert.True(!soldier.IsRagdolling() && soldier.FindInChildren<SkinnedMeshRenderer>()!.IsRunning && soldier.head!.Position.Y > 2f);
    }

    [Fact]
    public void An_active_clone_follows_the_animation_with_its_joints()
    {
        // Fitted without the capsule body that Template would add.
        var soldier = _host.Spawn(RagdollRecipe.Fit(Soldiers.Hostile().Body)).Get<BaseRagdollBehavior>();
        var touches = 0;
        soldier.OnLimbCollisionEntered += _ => touches++;
        _host.Step();

        soldier.SetActiveRagdoll();
        soldier.Get<Animator>().Play("Crouch");
        _host.Run(2f);

        var clone = soldier.activeRagdoll!;
        // The clone is moved by its joints and not posed directly, so its thigh may lag behind the
        // animated one by up to 15 degrees.
        Assert.InRange(Quaternion.Angle(soldier.leftUpLeg!.LocalRotation, clone.leftUpLeg!.LocalRotation), 0f, 15f);
        // The clone's contacts are reported through the soldier's own event. Its hips must stay
        // within about 26 degrees of upright, and the soldier's skin is hidden so that only one
        // figure shows.
        Assert.True(touches > 0 && clone.hips!.Up.Y > 0.9f && !soldier.FindInChildren<SkinnedMeshRenderer>()!.Enabled);
    }

    private static SceneObject Template() => WithBody(RagdollRecipe.Fit(Soldiers.Hostile().Body));

    /// <summary>
    /// The capsule is raised by half its height so that its lower end rests at the root's origin,
    /// where the feet are.
    /// </summary>
    private static SceneObject WithBody(SceneObject root) => root.With(
        new Body { IsKinematic = true, Freezes = Freeze.Rotation },
        new CapsuleCollider { Radius = Soldiers.Radius, Height = Soldiers.Height, Center = Vector3.Up * Soldiers.Height / 2f });

    /// <summary>
    /// Turns the soldier by as many degrees as his X position, so those in a row face different
    /// ways.
    /// </summary>
    private BaseRagdollBehavior Spawn(string pose, Vector3 position = default)
    {
        var soldier = EngineObject.Instantiate(Template(), position, Quaternion.Euler(0f, position.X, 0f));
        // The speed has to suit the pose, or the animator would leave the clip that is played
        // next: 1 for Walk, 4 for Run, 0 for the rest.
        soldier.Get<Animator>().SetFloat("Velocity", pose == "Walk" ? 1f : pose == "Run" ? 4f : 0f);
        soldier.Get<Animator>().Play(pose, Rng.Range(0f, 1f));
        _host.Step(5);
        // Writes the current pose to the bones, so that callers measure from the pose the ragdoll
        // will start in.
        soldier.Get<Animator>().ApplyPose();
        return soldier.Get<BaseRagdollBehavior>();
    }
}
