namespace Keel.Cameras;

/// <summary>Trails a crowd: its centre, its largest cluster, or that cluster at the depth of the leader or the straggler.</summary>
public class BaseCameraFollowCrowdPosition : BaseCameraFollowPosition
{
    public FollowType followType = FollowType.Center;

    /// <summary>Targets linked by steps shorter than this form one cluster.</summary>
    public float clusterDistance = 3f;

    /// <summary>Destroyed entries are skipped.</summary>
    public List<SceneObject> targets = [];

    private readonly List<SceneObject> _unsortedTargets = [];
    private List<SceneObject> _cluster = [];
    private List<SceneObject> _largestCluster = [];

    public enum FollowType
    {
        Center,
        Cluster,
        First,
        Last,
    }

    private SceneObject? FirstLiving => targets.Find(static target => target.Exists());

    public override bool CanExecute() => FirstLiving is not null && base.CanExecute();

    public override Quaternion GetTargetRotation() => FirstLiving?.Transform.Rotation ?? Quaternion.Identity;

    public override Vector3 GetTargetPosition() => followType switch
    {
        FollowType.Center => GetCenter(targets),
        FollowType.Cluster => GetClusterCenter(),
        FollowType.First => GetClusterCenter() with { Z = GetFirst().Z },
        FollowType.Last => GetClusterCenter() with { Z = GetLast().Z },
        _ => Vector3.Zero,
    };

    public virtual Vector3 GetCenter(List<SceneObject> targets)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var target in targets)
        {
            if (target.Exists())
                (sum, count) = (sum + target.Transform.Position, count + 1);
        }

        return sum / Math.Max(count, 1);
    }

    public virtual Vector3 GetClusterCenter()
    {
        SortClusters();
        return GetCenter(_largestCluster);
    }

    public virtual Vector3 GetFirst() => Farthest(Vector3.Forward);

    public virtual Vector3 GetLast() => Farthest(Vector3.Back);

    /// <summary>Finds the largest cluster; among equals, the one met first.</summary>
    public virtual void SortClusters()
    {
        _largestCluster.Clear();
        _unsortedTargets.AddRange(targets);
        _unsortedTargets.RemoveNulls();
        while (_unsortedTargets is [var founder, ..])
        {
            _unsortedTargets.RemoveAt(0);
            _cluster.Clear();
            _cluster.Add(founder);
            AddCloseTargets(founder, _cluster);
            if (_cluster.Count > _largestCluster.Count)
                (_largestCluster, _cluster) = (_cluster, _largestCluster);
        }
    }

    /// <summary>Moves the unsorted targets near this one into its cluster, and those near them in turn.</summary>
    public virtual void AddCloseTargets(SceneObject target, List<SceneObject> cluster)
    {
        var firstAdded = cluster.Count;
        for (var i = _unsortedTargets.Count - 1; i >= 0; i--)
        {
            if (Vector3.Distance(_unsortedTargets[i].Transform.Position, target.Transform.Position) < clusterDistance)
            {
                cluster.Add(_unsortedTargets[i]);
                _unsortedTargets.RemoveAt(i);
            }
        }

        for (int i = firstAdded, end = cluster.Count; i < end; i++)
            AddCloseTargets(cluster[i], cluster);
    }

    /// <summary>The position of the target that has come farthest along a direction of its own.</summary>
    private Vector3 Farthest(Vector3 localDirection)
    {
        var (farthest, record) = (Vector3.Zero, float.NegativeInfinity);
        foreach (var target in targets)
        {
            var reach = target.Exists() ? Vector3.Dot(target.Transform.Position, target.Transform.Rotation * localDirection) : record;
            if (reach > record)
                (farthest, record) = (target!.Transform.Position, reach);
        }

        return farthest;
    }
}
