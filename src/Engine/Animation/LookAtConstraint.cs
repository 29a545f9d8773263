namespace Engine.Animation;

/// <summary>Keeps its object facing another: after everything has moved in a frame, and before the late calls read the result.</summary>
public sealed class LookAtConstraint : Component
{
    private static readonly List<LookAtConstraint> Running = [];

    static LookAtConstraint() => Statics.OnReset(Running.Clear);

    public Transform? Target { get; set; }

    /// <summary>Euler angles, about the object's own axes once it faces the target.</summary>
    public Vector3 RotationOffset { get; set; }

    internal static void ApplyAll()
    {
        foreach (var constraint in Running)
        {
            if (constraint.Target.Exists())
            {
                constraint.Transform.LookAt(constraint.Target.Position);
                constraint.Transform.Rotate(constraint.RotationOffset);
            }
        }
    }

    protected override void OnActivate() => Running.Add(this);

    protected override void OnDeactivate() => Running.Remove(this);
}
