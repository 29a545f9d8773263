using System.Diagnostics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Engine.Simulation;

/// <summary>
/// Owns the solver's world and runs its step, on one thread so that runs repeat exactly. The solver keeps its pairs in tables
/// hashed with a seed that changes with every process, so it is told to solve in the order of its own ids, and whatever the
/// engine reads back from it is put in that order too.
/// </summary>
internal static class Simulator
{
    public const int Substeps = 2;
    private const int RelaxationIterations = 2;

    private static readonly Dictionary<ulong, ColliderShape> ShapesById = [];
    private static World? _world;
    private static bool _isInterpolated;

    static Simulator() => Statics.OnReset(Reset);

    public static World World => _world ??= new World { SubstepCount = Substeps, BroadPhaseFilter = new PairFilter(), SolveMode = SolveMode.Deterministic };

    public static RefreshQueue Colliders { get; } = new();

    public static RefreshQueue Bodies { get; } = new();

    public static RefreshQueue Joints { get; } = new();

    /// <summary>The bodies that are not kinematic.</summary>
    public static List<Body> Simulated { get; } = [];

    public static Queue<Body> Displaced { get; } = new();

    /// <summary>Triggers are few, so they stay out of the solver and are searched one by one.</summary>
    public static List<ColliderShape> Triggers { get; } = [];

    /// <summary>Whether transforms are being moved by the solver's results rather than by the game.</summary>
    public static bool IsPosing { get; private set; }

    public static TimeSpan SolverTime { get; private set; }

    public static ColliderShape? FindShape(ulong id) => ShapesById.GetValueOrDefault(id);

    public static RigidBody CreateBody(MotionType motion)
    {
        var body = World.CreateRigidBody();
        body.MotionType = motion;
        body.Friction = 0f;
        body.Damping = (0f, 0f);
        body.DeactivationTime = TimeSpan.FromSeconds(0.5);
        return body;
    }

    public static void Remove(RigidBody body)
    {
        WakeNeighbours(body);
        World.Remove(body);
    }

    /// <summary>What rests on a body must notice when that is taken away.</summary>
    public static void WakeNeighbours(RigidBody body)
    {
        foreach (var contact in body.Contacts)
            (contact.Body1 == body ? contact.Body2 : contact.Body1).SetActivationState(true);
    }

    public static void Add(ColliderShape shape)
    {
        ShapesById.Add(shape.ShapeId, shape);
        if (shape.IsTrigger)
            Triggers.Add(shape);
    }

    public static void Remove(ColliderShape shape)
    {
        ShapesById.Remove(shape.ShapeId);
        if (shape.IsTrigger)
            Triggers.Remove(shape);
    }

    /// <summary>Brings the solver up to date with the scene. Colliders shape their bodies and bodies carry joints, hence the order.</summary>
    public static void Sync()
    {
        Colliders.Flush();
        Bodies.Flush();
        Joints.Flush();
    }

    /// <summary>Moves interpolated transforms to their true poses, for the components' physics steps to read.</summary>
    public static void BeginStep()
    {
        if (_isInterpolated)
            Interpolate(1f);
    }

    public static void Step(float step)
    {
        Sync();
        if (_world is null && Triggers.Count == 0)
            return;

        var iterations = 1;
        foreach (var body in Simulated)
            iterations = body.BeginStep(step) ? Math.Max(iterations, body.SolverIterations) : iterations;

        Solve(step, iterations);
        IsPosing = true;
        foreach (var body in Simulated)
            body.EndStep();

        EndPosing();
        Sync();
        Touches.Report();
    }

    public static void Interpolate(float fraction)
    {
        Sync();
        IsPosing = true;
        foreach (var body in Simulated)
            body.ShowIfMoving(fraction);

        EndPosing();
        _isInterpolated = fraction < 1f;
    }

    private static void Solve(float step, int iterations)
    {
        World.Gravity = Physics.Gravity;
        World.SolverIterations = (Math.Max(iterations, 4), RelaxationIterations);
        var start = Stopwatch.GetTimestamp();
        World.Step(step, multiThread: false);
        SolverTime += Stopwatch.GetElapsedTime(start);
    }

    private static void EndPosing()
    {
        while (Displaced.TryDequeue(out var body))
            body.ShowIfDisplaced();

        IsPosing = false;
    }

    private static void Reset()
    {
        _world?.Dispose();
        (_world, _isInterpolated, IsPosing, SolverTime) = (null, false, false, default);
        Colliders.Clear();
        Bodies.Clear();
        Joints.Clear();
        Simulated.Clear();
        Displaced.Clear();
        Triggers.Clear();
        ShapesById.Clear();
    }

    private sealed class PairFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var (a, b) = ((ColliderShape)proxyA, (ColliderShape)proxyB);
            return (a.IsSimulated || b.IsSimulated) && a.Collider.Meets(b.Collider) && a.Body?.IsKeptApartFrom(b.Body) != true;
        }
    }
}
