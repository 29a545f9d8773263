/*
 * Shows two ways of steering a character without a player. The ghost replays the record that Run
 * computes, against the level clock that PlayClock advances. The walker is pushed forward by
 * WalkToGate until the gate's SplineTrigger gives it the spline, and SplineInputs then leads it.
 * The gate and the drawn line share one Spline object, whose points are the children of the path.
 */
using Keel.Replays;
using Keel.Splines;
using static Keel.Replays.RecordObject;

namespace Workbench.Sandboxes;

/// <summary>A recorded run played back, and a character that a gate hands a spline to walk.</summary>
public static class ReplaySandbox
{
    public static IEnumerable<SceneObject> Build()
    {
        yield return new SceneObject("Clock").With(new PlayClock());
        yield return Stage.Camera(new Vector3(0f, 30f, -20f), new Vector3(57f, 0f, 0f));
        yield return Stage.Sun();
        yield return Stage.Floor(120f, Stage.Sand);

        // Starts at the same place as the record in Run, so the two positions must be changed
        // together.
        yield return Stage.Walker("Ghost", new Vector3(-8f, 0f, -6f), Stage.Teal).With(new ReplayInputs { recordObject = Run(), syncVelocity = false });

        var spline = new Spline();
        yield return new SceneObject("Path").With(spline, new LineRenderer { StartWidth = 0.3f, EndWidth = 0.3f, StartColor = Color.Hex(0xD9A441), EndColor = Color.Hex(0xD9A441) }, new PathLine { spline = spline })
            .Containing(new[] { (6f, -2f), (6f, 4f), (10f, 9f), (4f, 12f), (0f, 8f), (1f, 3f) }.Select(point => new SceneObject("Point").At(point.Item1, 0f, point.Item2)));
        yield return new SceneObject("Gate").At(6f, 1f, -5f)
            .With(new BoxCollider { Size = new Vector3(4f, 2f, 0.6f), IsTrigger = true }, new SplineTrigger { spline = spline })
            .Containing(Stage.Wall(new Vector3(-2.2f, -1f, 0f), new Vector3(0.4f, 2.4f, 0.4f), Stage.Brass), Stage.Wall(new Vector3(2.2f, -1f, 0f), new Vector3(0.4f, 2.4f, 0.4f), Stage.Brass));
        // Stands straight before the gate at x 6, so walking forward is enough to reach it.
        yield return Stage.Walker("Walker", new Vector3(6f, 0f, -12f), Stage.Rust, new SplineInputs(), new WalkToGate());
        yield return Stage.Caption("A recorded run played back (teal), and a walker handed a spline by the gate (red)");
    }

    /// <summary>A run of twelve seconds, taken every quarter second: a loop to the left, then a dash.</summary>
    public static RecordObject Run()
    {
        var record = new RecordObject { Name = "Sandbox Run", levelName = "Replay", dateTime = "2030-03-10T12:00:00Z" };
        var position = new Vector3(-8f, 0f, -6f);
        // A quarter is exact in binary, so the steps add up without error and the last of the 48
        // samples falls on 12.
        for (var time = 0.25f; time <= 12f; time += 0.25f)
        {
            // One full turn over eight seconds: at 2 seconds the heading is a quarter turn and the
            // direction (1, 0, 0). From 8 seconds on it stays at the full turn, which is straight
            // ahead.
            var heading = time < 8f ? time / 8f * MathF.Tau : MathF.Tau;
            var direction = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
            // Five units a second make 1.25 a sample. The 32 samples of the loop cancel out and
            // lead back to the start, and the 16 of the dash add 20, so the run ends at about (-8,
            // 0, 14).
            position += direction * 5f * 0.25f;
            record.data.Add(new RecordData
            {
                time = time,
                touchDown = true,
                direction = direction,
                position = position,
                rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading),
            });
        }

        return record;
    }

    /// <summary>Walks its character forward until it has a spline.</summary>
    public sealed class WalkToGate : Component
    {
        protected override void OnFrame()
        {
            // Stops pushing as soon as a spline is set, so as not to fight SplineInputs over the
            // direction. The index is tested too, so a follower that has moved on along its points
            // is left alone even if its spline is cleared.
            if (Find<SplineInputs>() is { spline: null, PointIndex: 0 } follower && follower.CharacterController is { } character)
                character.Inputs.direction = Vector3.Forward;
        }
    }
}
