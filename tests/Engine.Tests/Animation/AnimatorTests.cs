/*
 * Steps a body of hips and two upper legs through a small controller and reads back its bones,
 * states and events. Velocity leads from Idle to Walk, while the Duck trigger interrupts any state
 * and ends in Idle. The clips are shared by the tests, but host, listener and animator are made
 * anew for each one.
 */
using Engine.Animation;
using static Engine.Animation.HumanBone;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private static readonly KeyPose Stride = KeyPose.Rest.Turn(LeftUpperLeg, x: 40f, z: 5f);
    private static readonly AnimationClip Idle = AnimationClip.Hold("Idle", KeyPose.Rest);
    private static readonly AnimationClip Walk = AnimationClip.Loop("Walk", 1f, Stride, Stride.Mirrored()).WithEvent(0f, "step");
    private static readonly AnimationClip Duck =
        AnimationClip.Once("Duck", (0f, KeyPose.Rest), (0.5f, KeyPose.Rest.Move(Hips, y: -0.5f))).WithEvent(0.5f, "down");

    private readonly TestHost _host = new();
    private readonly Listener _heard = new();
    private readonly Animator _animator;

    public AnimatorTests()
    {
        var controller = new AnimatorController("Soldier").Float("Velocity").Trigger("Duck")
            .State(Idle).State(Walk, speedParameter: "Velocity").State(Duck)
            .Transition("Idle", "Walk", [When.Above("Velocity", 0.1f)], fade: 0f)
            .FromAny("Duck", [When.Set("Duck")], fade: 0f)
            .Then("Duck", "Idle");
        _host.Spawn(new SceneObject("Body").With(new Animator { Controller = controller }, out _animator).With(_heard).Containing(
            new SceneObject(nameof(Hips)).At(0f, 1f, 0f).Containing(new(nameof(LeftUpperLeg)), new(nameof(RightUpperLeg)))));
    }

    /// <summary>
    /// 1 at rest, as the constructor puts the hips one metre up, and 0.5 at the end of Duck.
    /// </summary>
    private float HipHeight => _animator.GetBone(Hips)!.Position.Y;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_walk_keeps_pace_with_its_parameter_and_mirrors_its_stride()
    {
        _animator.SetFloat("Velocity", 2f);
        _host.Step(15);

        // Fifteen frames are a quarter of a second, which at speed 2 is half the loop. There the
        // mirrored stride stands: the right leg has the 40 degrees, with z negated, and the left
        // is at rest.
        Assert.True(Quaternion.Angle(Quaternion.Euler(40f, 0f, -5f), _animator.GetBone(RightUpperLeg)!.LocalRotation) < 0.5f);
        Assert.True(Quaternion.Angle(Quaternion.Identity, _animator.GetBone(LeftUpperLeg)!.LocalRotation) < 0.5f);

        // Seventy frames in all play about 2.33 seconds of the clip, passing its event at 0, 1 and
        // 2.
        _host.Step(55);
        Assert.Equal(["step", "step", "step"], _heard.Names);
    }

    [Fact]
    public void A_trigger_plays_a_clip_once_and_its_bones_fade_back_to_rest()
    {
        _animator.SetTrigger("Duck");
        // Duck is entered with a fade of 0, so the fade awaited here is the one back to Idle, with
        // the hips rising from 0.5 to 1.
        _host.RunUntil(() => _animator.IsFading);
        _host.Step(5);
        Assert.InRange(HipHeight, 0.7f, 0.8f);

        _host.Run(1f);
        Assert.Equal(("Idle", 1f), (_animator.CurrentState, HipHeight));
        Assert.Equal(["down"], _heard.Names);
    }

    [Fact]
    public void Disabling_hands_over_the_latest_pose_and_then_leaves_the_bones_alone()
    {
        // Half of the clip lowers the hips by 0.25. No frame runs before the animator is disabled,
        // so disabling itself must write that pose.
        _animator.Play("Duck", normalizedTime: 0.5f);
        _animator.Enabled = false;
        _host.Run(1f);

        Assert.Equal(0.75f, HipHeight, 0.01f);
    }

    [Fact]
    public void Out_of_view_the_clip_goes_on_and_a_bake_still_takes_its_latest_pose()
    {
        _host.Spawn(new SceneObject("Camera").At(100f, 0f, -20f).With(new Camera()));
        var triangle = new Mesh { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], Indices = [0, 2, 1] };
        _animator.GetBone(Hips)!.Owner.Add(new MeshRenderer { Mesh = triangle });
        _animator.GetBone(LeftUpperLeg)!.Owner.Add(new MeshRenderer { Mesh = triangle });
        _animator.Transform.Position = new Vector3(3f, 0f, 0f);
        _animator.Play("Duck");
        _host.Step(15);
        // The clip is a quarter of a second in, yet the bones are not moved while no camera sees
        // them. The bake below must find the hips at 0.75 all the same.
        Assert.Equal(1f, HipHeight);

        var baked = PoseBaker.Bake(_animator.Owner).Get<MeshRenderer>();

        Assert.Equal((2, 1), (baked.Mesh!.TriangleCount, baked.Mesh.SubMeshes.Length));
        Assert.True(Vector3.Distance(new Vector3(3f, 0.75f, 0f), baked.Bounds.Min) < 0.01f);
    }

    [Fact]
    public void An_override_changes_one_animator_only()
    {
        // Copied before the override, so a change that leaked through shared data would lower this
        // one's hips too.
        var other = EngineObject.Instantiate(_animator);
        _animator.Override(Idle, AnimationClip.Hold("Kneel", KeyPose.Rest.Move(Hips, y: -0.25f)));
        _host.Step();

        Assert.Equal((0.75f, 1f), (HipHeight, other.GetBone(Hips)!.Position.Y));
    }

    [Fact]
    public void Playing_and_changing_states_allocates_nothing()
    {
        _animator.SetFloat("Velocity", 1f);
        // A first pass takes the allocations that happen only once, so that the second can be held
        // to none.
        PlayThrough();
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayThrough();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void PlayThrough()
        {
            _heard.Names.Clear();
            _animator.SetTrigger("Duck");
            // Ninety frames are 1.5 seconds, which covers Duck's half second and the return to
            // Idle, from where Velocity leads on to Walk.
            for (var frame = 0; frame < 90; frame++)
                App.Step(TestHost.FrameTime);
        }
    }

    private sealed class Listener : Component, IAnimationEventListener
    {
        /// <summary>
        /// Room for 16 names is kept when the list is cleared, so noting events does not allocate
        /// in the measured pass.
        /// </summary>
        public List<string> Names { get; } = new(16);

        public void DispatchEvent(string eventName) => Names.Add(eventName);
    }
}
