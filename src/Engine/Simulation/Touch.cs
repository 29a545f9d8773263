namespace Engine.Simulation;

/// <summary>Two shapes that met in a step. The normal points from the first toward the second.</summary>
internal readonly record struct Touch(ColliderShape First, ColliderShape Second, Vector3 Point = default, Vector3 Normal = default)
{
    public (ulong, ulong) Key => (Math.Min(First.ShapeId, Second.ShapeId), Math.Max(First.ShapeId, Second.ShapeId));

    public bool IsOverlap => First.IsTrigger || Second.IsTrigger;

    /// <summary>
    /// False once an earlier listener has spent one side, so a shell that lands on two things at once bursts once and a mine sticks once.
    /// </summary>
    public bool StillHolds => IsPresent(First.Collider) && IsPresent(Second.Collider) && (IsOverlap || First.IsSimulated || Second.IsSimulated);

    /// <summary>The solver does not look at the contacts of sleeping bodies, but they last.</summary>
    public bool IsAsleep => !IsOverlap && StillHolds && First.RigidBody is { IsActive: false } && Second.RigidBody is { IsActive: false };

    public void Tell(TouchPhase phase)
    {
        Tell(First, new Contact(Second.Collider, Second.Body, Point, -Normal), phase);
        Tell(Second, new Contact(First.Collider, First.Body, Point, Normal), phase);
    }

    private static bool IsPresent(Collider collider) => collider is { IsRunning: true, Owner.IsDoomed: false };

    private void Tell(ColliderShape shape, Contact contact, TouchPhase phase)
    {
        TellComponents(shape.Collider.Owner, contact, phase);
        if (shape.Body is { } body && body.Owner != shape.Collider.Owner)
            TellComponents(body.Owner, contact, phase);
    }

    private void TellComponents(SceneObject receiver, Contact contact, TouchPhase phase)
    {
        foreach (var component in receiver.Components)
        {
            try
            {
                if (!receiver.ActiveInHierarchy)
                    return;

                if (IsOverlap && component is ITriggerListener triggers)
                    Tell(triggers, contact.Collider, phase);
                else if (!IsOverlap && component is IContactListener contacts)
                    Tell(contacts, contact, phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private static void Tell(ITriggerListener listener, Collider other, TouchPhase phase)
    {
        if (phase == TouchPhase.Enter)
            listener.OnTriggerEnter(other);
        else if (phase == TouchPhase.Stay)
            listener.OnTriggerStay(other);
        else
            listener.OnTriggerExit(other);
    }

    private static void Tell(IContactListener listener, Contact contact, TouchPhase phase)
    {
        if (phase == TouchPhase.Enter)
            listener.OnContactEnter(contact);
        else if (phase == TouchPhase.Stay)
            listener.OnContactStay(contact);
        else
            listener.OnContactExit(contact);
    }
}
