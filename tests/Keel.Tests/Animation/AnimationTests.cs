/*
 * Tests two kinds of animation: baked mesh frames, told apart by the name of the mesh on show, and
 * animator clips swapped by a state behaviour. The constructor spawns one mesh animator with an
 * empty set of animations, which Bake fills before a test plays from it. Time moves only when the
 * host is stepped, so results follow from the number of steps.
 */
using Engine.Animation;
using Keel.Animation;

namespace Keel.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private readonly KeelHost _host = new();
    private readonly MeshAnimations _baked = new();
    private readonly MeshAnimator _player;

    public AnimationTests() =>
        _host.Spawn(new SceneObject("Flag").With(new MeshRenderer()).With(new MeshAnimator { meshAnimations = _baked }, out _player));

    private string? Shown => _player.Get<MeshRenderer>().Mesh?.Name;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f, true, "wave 3")]
    [InlineData(-1f, true, "wave 7")]
    [InlineData(1f, false, "wave 9")]
    [InlineData(-1f, false, "wave 0")]
    public void Frames_wrap_or_clamp_in_both_directions(float speed, bool loops, string expected)
    {
        // Thirteen steps over ten frames: forwards, 13 wraps to 3 or stops at 9; backwards, -13
        // wraps to 7 or stops at 0.
        Bake("wave", frames: 10, loops);
        _player.speed = speed;
        _player.Play("wave");

        _host.Step(13);

        Assert.Equal(expected, Shown);
    }

    [Fact]
    public void A_single_frame_finishes_once_and_its_callback_can_ask_for_more()
    {
        Bake("still", frames: 1, loops: false);
        Bake("raise", frames: 3, loops: false);
        List<string?> finished = [];
        _player.Play("still", () =>
        {
            finished.Add(Shown);
            // Played from inside the first callback, with "still" named as the clip to go back to.
            // Only two entries are expected, so that return must not call the first callback
            // again.
            _player.Play("raise", 0f, "still", () => finished.Add(Shown));
        });

        _host.Step(10);

        Assert.Equal(["still 0", "raise 2"], finished);
        Assert.Equal("still 0", Shown);
    }

    [Fact]
    public void Each_animator_alternates_between_its_own_clip_and_the_other()
    {
        var (own, other) = (Clip("Idle"), Clip("Stretch"));
        // Both animators share this controller and its behaviour, so the test fails if the
        // alternation is remembered there rather than for each animator.
        var controller = new AnimatorController("Idler").Float("ClipSpeed")
            .State(own, behavior: new RandomClipBehavior { clipToReplace = own, clips = [new(other, speed: 2f)] });
        var (first, second) = (_host.Spawn(new Animator { Controller = controller }), _host.Spawn(new Animator { Controller = controller }));
        _host.Step();

        // The first animator enters the state a second time and is due its own clip again; the
        // second has entered once and keeps the other clip, with that clip's speed of 2 in its
        // parameter.
        first.Play("Idle");
        _host.Step();

        Assert.Equal((own, other, 2f), (first.CurrentClip, second.CurrentClip, second.GetFloat("ClipSpeed")));
    }

    private static AnimationClip Clip(string name) => AnimationClip.Hold(name, KeyPose.Rest);

    private void Bake(string name, int frames, bool loops)
    {
        // The meshes are empty, as only their names matter: ten frames of "wave" run from "wave 0"
        // to "wave 9".
        _baked.animations[name] = [.. Enumerable.Range(0, frames).Select(i => new Mesh { Name = $"{name} {i}", Positions = [], Indices = [] })];
        _baked.clipsInfo.Add(new(Clip(name), isLooping: loops));
    }
}
