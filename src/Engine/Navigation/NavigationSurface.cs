using Clipper2Lib;

namespace Engine.Navigation;

/// <summary>
/// Level ground to walk on, at its object's height: what colliders cover there, less whatever stands in a walker's way.
/// Triggers and colliders that belong to a body or an obstacle take no part.
/// </summary>
public sealed class NavigationSurface : Component
{
    // A background build is always taken this many frames after its start, so a run does not depend on the machine's speed.
    private const int BuildFrames = 10;

    // How far an obstacle may move before its hole is cut anew, in metres.
    private const float CarveTolerance = 0.25f;

    private readonly List<Bounds> _carved = [];
    private readonly List<Operation> _pending = [];
    private readonly List<NavigationObstacle> _obstacles = [];
    private Paths64? _ground;
    private List<Region>? _regions;
    private int _builds;

    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>Which of the 32 areas its ground is, so that a search can be kept to some kinds of ground.</summary>
    public int Area
    {
        get;
        set => field = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An area is from 0 to 31.");
    }

    /// <summary>How far paths keep from walls and edges.</summary>
    public float WalkerRadius { get; set; } = 0.5f;

    public float WalkerHeight { get; set; } = 2f;

    /// <summary>What is no higher than this is walked over.</summary>
    public float StepHeight { get; set; } = 0.4f;

    public bool IsBuilt => _ground is not null;

    /// <summary>The walkable pieces, with the obstacles cut out as they stand now.</summary>
    internal List<Region> Regions
    {
        get
        {
            _obstacles.Clear();
            foreach (var obstacle in Pathfinder.Obstacles)
            {
                if (obstacle.Carves && IsInTheWay(obstacle.Bounds))
                    _obstacles.Add(obstacle);
            }

            if (_regions is null || !IsCarvedFor(_obstacles))
            {
                _carved.Clear();
                var outlines = new Paths64(_obstacles.Count);
                foreach (var obstacle in _obstacles)
                {
                    _carved.Add(obstacle.Bounds);
                    outlines.Add(obstacle.Outline);
                }

                _regions = Region.Within(Footprint.Cut(_ground ?? [], outlines, WalkerRadius), Height, _regions);
            }

            return _regions;
        }
    }

    private float Height => Transform.Position.Y;

    /// <summary>Builds from the colliders of the loaded scenes, inside this call.</summary>
    public void Build() => Adopt(Survey()());

    /// <summary>Builds on another thread from the colliders as they are now; until it is done, the earlier build serves.</summary>
    public Operation BuildInBackground()
    {
        var operation = new Operation();
        _pending.Add(operation);
        if (StartRoutine(AdoptLater(Task.Run(Survey()), _builds, operation)).IsDone)
            Abandon();
        return operation;
    }

    protected override void OnActivate() => Pathfinder.Surfaces.Add(this);

    protected override void OnDeactivate()
    {
        Pathfinder.Surfaces.Remove(this);
        Abandon();
    }

    private void Abandon()
    {
        StopAllRoutines();
        Operation[] abandoned = [.. _pending];
        _pending.Clear();
        foreach (var operation in abandoned)
            operation.Finish("The surface is not active.");
    }

    /// <summary>Reads the scene, and returns the rest of the build, which does not.</summary>
    private Func<Paths64> Survey()
    {
        _builds++;
        var (floors, walls, radius) = (new Paths64(), new Paths64(), WalkerRadius);
        foreach (var collider in Scenes.FindAll<Collider>().Where(IsScenery))
        {
            var bounds = collider.Bounds;
            var kind = IsInTheWay(bounds) ? walls : MathF.Abs(bounds.Max.Y - Height) <= StepHeight ? floors : null;
            kind?.Add(Footprint.Of(collider.Measure(collider.Transform.WorldScale), collider.Transform.Position, collider.Transform.Rotation));
        }

        return () => Clipper.PolyTreeToPaths64(Footprint.Cut(Footprint.Grow(floors, -radius), walls, radius));
    }

    private bool IsScenery(Collider collider) =>
        collider is { IsRunning: true, IsTrigger: false, Body: null }
        && Layers.Contains(collider.Owner.Layer)
        && collider.FindInParents<NavigationObstacle>() is null;

    private bool IsInTheWay(Bounds bounds) => bounds.Max.Y > Height + StepHeight && bounds.Min.Y < Height + WalkerHeight;

    private bool IsCarvedFor(List<NavigationObstacle> obstacles)
    {
        if (obstacles.Count != _carved.Count)
            return false;

        for (var i = 0; i < obstacles.Count; i++)
        {
            var (now, then) = (obstacles[i].Bounds, _carved[i]);
            if (!(Vector3.Distance(now.Min, then.Min) + Vector3.Distance(now.Max, then.Max) < 2f * CarveTolerance))
                return false;
        }

        return true;
    }

    private Routine AdoptLater(Task<Paths64> building, int build, Operation operation)
    {
        for (var frame = 0; frame < BuildFrames; frame++)
            yield return Wait.NextFrame;

        Task.WaitAny(building);
        if (building.IsCompletedSuccessfully && build == _builds)
            Adopt(building.Result);
        _pending.Remove(operation);
        operation.Finish(building.Exception?.GetBaseException().Message);
    }

    private void Adopt(Paths64 ground) => (_ground, _regions) = (ground, null);
}
