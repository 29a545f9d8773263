using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Simulation;

/// <summary>A collider as the solver sees it. A trigger's shape is on no solver body and is placed in world space.</summary>
internal sealed class ColliderShape(Collider collider, Body? body) : RigidBodyShape
{
    private Audience<IContactListener> _contactsHere;
    private Audience<IContactListener> _contactsOnBody;
    private Audience<ITriggerListener> _triggersHere;
    private Audience<ITriggerListener> _triggersOnBody;

    public Collider Collider { get; } = collider;

    public Body? Body { get; } = body;

    public bool IsTrigger { get; } = collider.IsTrigger;

    public Solid Solid;

    /// <summary>The collider's pose in its body's axes, in metres.</summary>
    public Vector3 Offset;

    public Quaternion Turn = Quaternion.Identity;

    /// <summary>The body's centre of mass, which is the solver's origin.</summary>
    public Vector3 Pivot;

    public bool HearsContacts => _contactsHere.IsOn(Collider.Owner) || _contactsOnBody.IsOn(Body?.Owner);

    public bool HearsTriggers => _triggersHere.IsOn(Collider.Owner) || _triggersOnBody.IsOn(Body?.Owner);

    public bool IsSimulated => Body is { IsKinematic: false };

    public Quaternion WorldRotation => RigidBody is { } solver ? (Quaternion)solver.Orientation * Turn : Turn;

    public Vector3 WorldPosition =>
        RigidBody is { } solver ? (Vector3)solver.Position + Vector3.Transform(Offset - Pivot, solver.Orientation) : Offset;

    /// <summary>The middle of the volume in its body's axes.</summary>
    public Vector3 Middle => Offset + Vector3.Transform(Solid.Center, Turn);

    /// <summary>How far the solver carried the shape in the last step, when that was far enough to skip over something.</summary>
    public Vector3 Leap => Body?.Leap ?? default;

    public override void SupportMap(in JVector direction, out JVector result) =>
        result = Offset - Pivot + Vector3.Transform(Solid.Farthest(Vector3.Transform(direction, Quaternion.Conjugate(Turn))), Turn);

    public override void GetCenter(out JVector point) => point = Offset - Pivot + Vector3.Transform(Solid.Interior, Turn);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var middle = (Vector3)position + Vector3.Transform(Middle - Pivot, orientation);
        var extents = Solid.TurnedExtents((Quaternion)orientation * Turn);
        box = new JBoundingBox(middle - extents, middle + extents);
    }

    public bool Cast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var rotation = WorldRotation;
        var inverse = Quaternion.Conjugate(rotation);
        var hit = Solid.Cast(Vector3.Transform(origin - WorldPosition, inverse), Vector3.Transform(direction, inverse), out distance, out normal);
        normal = Vector3.Transform(normal, rotation);
        return hit;
    }

    /// <summary>Where a moving volume first meets this one, in multiples of its travel; one that starts inside misses.</summary>
    public bool Sweep(
        in Solid moving, Quaternion rotation, Vector3 start, Vector3 travel, out JVector point, out JVector normal, out float reach) =>
        NarrowPhase.Sweep(Solid, moving, WorldRotation, rotation, WorldPosition, start, JVector.Zero, travel,
            out point, out _, out normal, out reach)
        && reach > 0f;

    public bool Touches(Vector3 center, float radius)
    {
        var local = Vector3.Transform(center - WorldPosition, Quaternion.Conjugate(WorldRotation));
        return Vector3.DistanceSquared(Solid.Nearest(local), local) <= radius * radius;
    }

    /// <summary>Whether the two overlap now, or did on their way through the last step.</summary>
    public bool Met(ColliderShape other)
    {
        if (NarrowPhase.Overlap(Solid, other.Solid, WorldRotation, other.WorldRotation, WorldPosition, other.WorldPosition))
            return true;

        var back = other.Leap - Leap;
        return back != default && other.Sweep(Solid, WorldRotation, WorldPosition, back, out _, out _, out var reach) && reach <= 1f;
    }
}
