using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Simulation;

/// <summary>Works out after each step which touches began, lasted and ended, and tells those who listen.</summary>
internal static class Touches
{
    // The upper four bits mark the points that the solver used, even if they broke within the step.
    private const uint PointInUse = 0b1_0001;

    private static OrderedDictionary<(ulong, ulong), Touch> _now = [];
    private static OrderedDictionary<(ulong, ulong), Touch> _before = [];

    static Touches() => Statics.OnReset(() => (_now, _before) = ([], []));

    public static void Report()
    {
        (_now, _before) = (_before, _now);
        _now.Clear();
        FindOverlaps();
        FindContacts();

        foreach (var (key, touch) in _before)
        {
            if (_now.ContainsKey(key))
                continue;

            if (touch.IsAsleep)
                _now.Add(key, touch);
            else if (touch.First.Collider.Exists() && touch.Second.Collider.Exists())
                touch.Tell(TouchPhase.Exit);
        }

        for (var i = 0; i < _now.Count; i++)
        {
            var (key, touch) = _now.GetAt(i);
            var hasLasted = _before.ContainsKey(key);
            if (touch.StillHolds)
                touch.Tell(hasLasted ? TouchPhase.Stay : TouchPhase.Enter);
            else if (!hasLasted)
                _now.RemoveAt(i--);
        }
    }

    private static void FindContacts()
    {
        using var scratch = ScratchList<(float Fraction, int Order, Touch Touch)>.Borrow(out var impacts);
        foreach (ref readonly var contact in Simulator.World.RawData.ActiveContacts)
        {
            if (Read(contact) is not { } touch)
                continue;

            var fraction = _before.ContainsKey(touch.Key) ? float.MaxValue : Retrace(ref touch);
            impacts.Add((fraction, impacts.Count, touch));
        }

        // The solver foresees everything along a fast body's line, and lets it glance off. What it struck first is told first, and there.
        impacts.Sort(static (a, b) => (a.Fraction, a.Order).CompareTo((b.Fraction, b.Order)));
        foreach (var (fraction, _, touch) in impacts)
        {
            Add(touch);
            if (fraction is > 0f and <= 1f && touch.Second.HearsContacts)
                touch.Second.Body!.CutLeapShort(fraction);
        }
    }

    /// <summary>The touch, with the faster side second; none when nobody listens.</summary>
    private static Touch? Read(in ContactData contact)
    {
        var (first, second) = (Simulator.FindShape(contact.Key.Key1), Simulator.FindShape(contact.Key.Key2));
        if (contact.UsageMask == 0 || first is null || second is null || !(first.HearsContacts || second.HearsContacts))
            return null;

        if (first.RigidBody.Handle != contact.Body1)
            (first, second) = (second, first);

        var point = FirstPoint(contact);
        return !first.IsSimulated || first.Leap.LengthSquared() < second.Leap.LengthSquared()
            ? new Touch(first, second, first.RigidBody.Position + point.RelativePosition1, point.Normal)
            : new Touch(second, first, second.RigidBody.Position + point.RelativePosition2, -point.Normal);
    }

    /// <summary>Finds where on its intended line a fast body struck, as a fraction of that line.</summary>
    private static float Retrace(ref Touch touch)
    {
        var (target, fast) = (touch.First, touch.Second);
        if (fast.Body is not { } body || body.IntendedLeap == default)
            return float.MaxValue;

        var strikes = NarrowPhase.Sweep(target.Solid, fast.Solid, target.WorldRotation, fast.WorldRotation, target.WorldPosition,
            fast.WorldPosition - fast.Leap, JVector.Zero, body.IntendedLeap, out var point, out _, out var normal, out var fraction);
        if (!strikes || fraction is <= 0f or > 1f)
            return strikes && fraction <= 0f ? 0f : float.MaxValue;

        touch = touch with { Point = point, Normal = normal };
        return fraction;
    }

    private static ContactData.Contact FirstPoint(in ContactData contact) =>
        (contact.UsageMask & PointInUse) != 0 ? contact.Contact0
        : (contact.UsageMask & PointInUse << 1) != 0 ? contact.Contact1
        : (contact.UsageMask & PointInUse << 2) != 0 ? contact.Contact2
        : contact.Contact3;

    private static void FindOverlaps()
    {
        foreach (var trigger in Simulator.Triggers)
        {
            foreach (var other in Candidates.InBox(trigger.WorldBoundingBox, -trigger.Leap, null, triggers: true))
                TryOverlap(trigger, other);
        }

        if (Simulator.Triggers.Count == 0)
            return;

        // A fast body may have gone right through a trigger.
        foreach (var body in Simulator.Simulated)
        {
            if (body.Leap == default)
                continue;

            foreach (var shape in body.Shapes)
            {
                foreach (var trigger in Candidates.TriggersInBox(shape.WorldBoundingBox, -body.Leap))
                    TryOverlap(trigger, shape);
            }
        }
    }

    private static void TryOverlap(ColliderShape trigger, ColliderShape other)
    {
        var isOneThing = trigger.Collider.Owner == other.Collider.Owner || (trigger.Body is not null && trigger.Body == other.Body);
        if (isOneThing || !(trigger.HearsTriggers || other.HearsTriggers) || !trigger.Collider.Meets(other.Collider))
            return;

        var touch = new Touch(trigger, other);
        if (!_now.ContainsKey(touch.Key) && trigger.Met(other))
            Add(touch);
    }

    private static void Add(Touch touch) => _now[touch.Key] = touch;
}
