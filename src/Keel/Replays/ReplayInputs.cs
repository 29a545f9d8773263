/*
 * Feeds recorded inputs to a character as the level's play time reaches each sample, and turns the
 * same samples into curves for its pose and velocity. OnCreate builds the working queue, then the
 * curves, and places the character at the first recorded pose. OnFrame consumes the queue and
 * touches only inputs; the pose moves afterwards only when Sync or SyncTransform is called. The
 * curves keep every distinct sample time, so they can be evaluated after the queue has run dry.
 */
using Keel.Characters;
using Keel.Characters.Inputs;
using static Keel.Replays.RecordObject;

namespace Keel.Replays;

/// <summary>Plays a recording of a character's inputs back against the level's play time, and can pin the character to the recorded pose.</summary>
public class ReplayInputs : BaseInputs
{
    public RecordObject? recordObject;
    public bool pickRandomRecord;
    public List<RecordObject> records = [];
    public bool syncPosition = true, syncRotation = true, syncVelocity = true;
    public AxisBoolean syncAxis = new(true, true, true);

    /// <summary>The axes are the character's own.</summary>
    public bool syncRelative = true;

    /// <summary>
    /// A queue of its own, because playback removes samples and the recording's list must stay
    /// whole for another use.
    /// </summary>
    private readonly List<RecordData> _data = [];
    private RecordData? _currentData;
    /// <summary>
    /// Indices 0 to 2 hold position, 3 to 6 rotation and 7 to 9 velocity; SetCurves fills and
    /// SyncTransform reads them in this order, so change both together.
    /// </summary>
    private readonly Curve[] _curves = new Curve[10];

    public IReadOnlyList<RecordData> Remaining => _data;

    public Body? rigidbody => CharacterController?.rigidbody.OrNull();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (pickRandomRecord)
        {
            // With nothing to pick from, playback stays off even if recordObject is set, since the
            // queue and curves are never filled.
            if (records.Count == 0)
                return;
            recordObject = records[Rng.Range(0, records.Count)];
        }

        if (recordObject is null)
            return;

        _data.Clear();
        _data.AddRange(recordObject.data);
        // The opening sample has time 0 and the pose at creation, so the curves start where the
        // character stands.
        _data.Insert(0, new RecordData { position = Transform.Position, rotation = Transform.Rotation });
        var last = _data[^1];
        // The closing sample has no touch and no direction, which releases the last recorded
        // input. Its time is left at 0, so it is due on the frame after the last recorded sample.
        _data.Add(new RecordData { position = last.position, rotation = last.rotation, velocity = last.velocity });
        SetCurves();
        if (_data.Count > 1)
            SyncTransform(_data[1].time);
    }

    protected override void OnFrame()
    {
        if (recordObject is null || _data.Count == 0)
            return;
        _currentData = _data[0];
        // At most one sample is used per frame, so after a long frame the overdue ones follow one
        // by one and none is skipped.
        if (gameData.levelDuration.value < _currentData.time)
            return;
        SetInputs(_currentData);
        _data.RemoveAt(0);
    }

    public virtual void SetInputs(RecordData sample)
    {
        if (Record is not { } record)
            return;
        record.touchDown = sample.touchDown;
        record.direction = sample.direction;
    }

    /// <summary>Ten curves over time: position, rotation and velocity by component. The closing sample adds nothing, as a key at 0 is there.</summary>
    public virtual void SetCurves()
    {
        var keys = new List<(float Time, float Value)>[_curves.Length];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = [];
        foreach (var sample in _data)
        {
            float[] values =
            [
                sample.position.X, sample.position.Y, sample.position.Z,
                sample.rotation.X, sample.rotation.Y, sample.rotation.Z, sample.rotation.W,
                sample.velocity.X, sample.velocity.Y, sample.velocity.Z,
            ];
            for (var i = 0; i < values.Length; i++)
            {
                // The first sample at a given time wins, which keeps two keys from sharing a time.
                // The opening sample therefore also outranks a recorded one at 0.
                if (!keys[i].Exists(key => key.Time == sample.time))
                    keys[i].Add((sample.time, values[i]));
            }
        }

        for (var i = 0; i < _curves.Length; i++)
            _curves[i] = Smoothed(keys[i]);
    }

    // Keys in time order with tangents that follow their neighbours.
    private static Curve Smoothed(List<(float Time, float Value)> keys)
    {
        var sorted = keys.OrderBy(key => key.Time).ToList();
        return new Curve(sorted.Select((key, i) =>
        {
            // The slope runs between the two neighbours, and the end keys use themselves for the
            // missing one. Keys (0, 0), (1, 4), (2, 6) get tangents 4, 3 and 2; a lone key has no
            // span and gets 0.
            var (before, after) = (sorted[Math.Max(i - 1, 0)], sorted[Math.Min(i + 1, sorted.Count - 1)]);
            var span = after.Time - before.Time;
            var tangent = span > 0f ? (after.Value - before.Value) / span : 0f;
            return new CurveKey(key.Time, key.Value, tangent, tangent);
        }));
    }

    public virtual void Sync() => SyncTransform(gameData.levelDuration.value);

    public virtual void SyncTransform(float time)
    {
        // Without a recording SetCurves has not run, and there is nothing to evaluate.
        if (_curves[0] is null)
            return;
        var values = Array.ConvertAll(_curves, curve => curve.Evaluate(time));
        var position = new Vector3(values[0], values[1], values[2]);
        var rotation = new Quaternion(values[3], values[4], values[5], values[6]);
        var velocity = new Vector3(values[7], values[8], values[9]);
        var body = rigidbody;

        if (syncRelative)
        {
            var local = Transform.InverseTransformPoint(position);
            // In local space the character is at the origin, so a 0 leaves it where it is along
            // that axis.
            local = new Vector3(syncAxis.x ? local.X : 0f, syncAxis.y ? local.Y : 0f, syncAxis.z ? local.Z : 0f);
            position = Transform.TransformPoint(local);
        }
        else
        {
            var current = (body?.Transform ?? Transform).Position;
            position = new Vector3(syncAxis.x ? position.X : current.X, syncAxis.y ? position.Y : current.Y, syncAxis.z ? position.Z : current.Z);
        }

        // Components are interpolated separately, so the result is seldom of unit length and must
        // be normalised; one of almost no length cannot be, and becomes the identity.
        rotation = rotation.Length() < float.Epsilon ? Quaternion.Identity : Quaternion.Normalize(rotation);
        if (body is not null)
        {
            if (syncPosition)
                body.Transform.Position = position;
            if (syncRotation)
                body.Transform.Rotation = rotation;
            if (syncVelocity)
                body.Velocity = velocity;
            // With a body the pose goes to the body's transform alone; velocity has no counterpart
            // in the branch below.
            return;
        }

        if (syncPosition)
            Transform.Position = position;
        if (syncRotation)
            Transform.Rotation = rotation;
    }
}
