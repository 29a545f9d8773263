/*
 * Checks characters steered by something other than a player: ReplayInputs, which feeds recorded
 * samples into a walker's inputs, and SplineInputs, which takes over when the walker enters a
 * SplineTrigger. Each test gets its own host with a floor laid by the constructor, adds a walker,
 * advances the host and reads the walker's inputs and transform.
 */
using Keel.Replays;
using Keel.Splines;
using Keel.Tests.Characters;
using static Keel.Replays.RecordObject;

namespace Keel.Tests.Replays;

public sealed class ReplayTests : IDisposable
{
    private readonly KeelHost _host = new();

    public ReplayTests() => Walkers.Floor(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_replay_starts_in_the_first_recorded_pose_plays_one_sample_a_frame_and_ends_by_letting_go()
    {
        // Two samples share time 3 and differ only in direction, which shows whether a frame plays
        // one sample or all that are due.
        var record = new RecordObject
        {
            Name = "Run",
            data =
            [
                new RecordData { time = 2.5f, touchDown = true, direction = Vector3.Right, position = new(5f, 0f, 0f), rotation = Quaternion.Identity },
                new RecordData { time = 3f, touchDown = true, direction = Vector3.Forward, position = new(6f, 0f, 1f), rotation = Quaternion.Identity },
                new RecordData { time = 3f, touchDown = true, direction = Vector3.Left, position = new(6f, 0f, 1f), rotation = Quaternion.Identity },
            ],
        };
        // Writing the record and reading it back puts the text format under test too.
        var replay = new ReplayInputs { recordObject = RecordObject.Read(record.Write(), "Run"), syncRelative = false, syncVelocity = false };
        var runner = Walkers.Walker("Runner", Vector3.Zero);
        runner.Owner.Add(replay);
        // The pose is taken as soon as the component is added, before any Step.
        Assert.Equal(new Vector3(5f, 0f, 0f), runner.Transform.Position);

        List<string> played = [];
        // levelDuration is the replay's clock. 0 and 2 come before the first sample; 2.5 plays
        // Right; the first two frames at 3 play Forward, then Left; the third finds nothing left
        // and lets go.
        foreach (var time in new[] { 0f, 2f, 2.5f, 3f, 3f, 3f, 3f })
        {
            _host.Data.levelDuration.value = time;
            _host.Step();
            played.Add($"{runner.Inputs.touchDown} {runner.Inputs.direction}");
        }

        Assert.Equal(
            ["False <0, 0, 0>", "False <0, 0, 0>", "True <1, 0, 0>", "True <0, 0, 1>", "True <-1, 0, 0>", "False <0, 0, 0>", "False <0, 0, 0>"],
            played);
        Assert.Empty(replay.Remaining);
    }

    [Fact]
    public void The_pose_takes_only_the_axes_asked_for_and_a_zero_rotation_stands_upright()
    {
        // A default quaternion is all zeros, which is no rotation, so the walker must end at
        // identity rather than keep its 90 degree turn.
        var record = new RecordObject { data = [new RecordData { time = 1f, position = new(4f, 7f, 4f), rotation = default }] };
        var runner = Walkers.Walker("Runner", new Vector3(1f, 0f, 1f));
        runner.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        // Only x and z are synced: the walker goes from (1, 0, 1) to (4, 0, 4), and the sample's
        // height of 7 is ignored.
        runner.Owner.Add(new ReplayInputs { recordObject = record, syncAxis = new(true, false, true), syncVelocity = false });

        Assert.Equal(new Vector3(4f, 0f, 4f), runner.Transform.Position, (a, b) => Vector3.Distance(a, b) < 1e-3f);
        Assert.Equal(Quaternion.Identity, runner.Transform.Rotation);
    }

    [Fact]
    public void A_character_that_walks_into_a_trigger_follows_its_spline_to_the_end()
    {
        var spline = _host.Spawn(new SceneObject("Path").With(new Spline())
            .Containing(new[] { (0f, 6f), (0f, 14f), (8f, 18f), (12f, 18f) }.Select(p => new SceneObject("point").At(p.Item1, 0f, p.Item2)))).Get<Spline>();
        // The gate spans z 2.5 to 3.5, between the walker's start at 0 and the spline's first
        // point at z 6.
        _host.Spawn(new SceneObject("Gate").At(0f, 1f, 3f).With(new BoxCollider { Size = new Vector3(4f, 2f, 1f), IsTrigger = true }, new SplineTrigger { spline = spline }));
        var follower = new SplineInputs();
        var walker = Walkers.Walker("Walker", Vector3.Zero, follower);
        List<Spline> ended = [];
        follower.OnSplineEnd += ended.Add;
        _host.Step();
        walker.Inputs.direction = Vector3.Forward;

        _host.RunUntil(() => ended.Count > 0, 12f);
        // Half a second more shows that the end is reported once and that the walker is not
        // steered on.
        _host.Run(0.5f);

        Assert.Equal([spline], ended);
        Assert.Null(follower.spline);
        Assert.Equal(Vector3.Zero, walker.Inputs.direction);
        // The ranges are wide because the walker has to come near the last point, (12, 18), not
        // stop exactly on it.
        Assert.InRange(walker.Transform.Position.X, 5f, 12f);
        Assert.InRange(walker.Transform.Position.Z, 15f, 19.5f);
    }
}
