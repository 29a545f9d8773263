using Jitter2.Dynamics;

namespace Engine.Simulation;

/// <summary>Works out after each step which touches began, lasted and ended, and tells those who listen.</summary>
internal static class Touches
{
    // The upper four bits mark the points that the solver used, even if they broke within the step.
    private const uint PointInUse = 0b1_0001;

    private static OrderedDictionary<(ulong, ulong), Touch> _now = [];
    private static OrderedDictionary<(ulong, ulong), Touch> _before = [];
    private static readonly List<Touch> Contacts = [];
    private static readonly Comparison<Touch> ByKey = static (a, b) => a.Key.CompareTo(b.Key);

    static Touches() => Statics.OnReset(() => (_now, _before, Strikes) = ([], [], []));

    /// <summary>What projectiles will reach in the step under way.</summary>
    public static List<Touch> Strikes { get; private set; } = [];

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
        foreach (var strike in Strikes)
            Add(strike);
        Strikes.Clear();

        // The solver lists its contacts in the order of its hashed pairs, so they are told in the order of their shapes.
        foreach (ref readonly var contact in Simulator.World.RawData.ActiveContacts)
        {
            if (Read(contact) is { } touch)
                Contacts.Add(touch);
        }

        Contacts.Sort(ByKey);
        foreach (var touch in Contacts)
            Add(touch);
        Contacts.Clear();
    }

    /// <summary>None when nobody listens. A fast body is stopped before it arrives, so the point is taken on the slower one.</summary>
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

    private static void Add(Touch touch) => _now.TryAdd(touch.Key, touch);
}
