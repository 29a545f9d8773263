namespace Keel.LevelBuilding;

/// <summary>A piece of a course: its ground and the elements on it. Its pivot is the middle of its near edge, and its length runs along z.</summary>
public class BaseLevelChunk : KeelBehavior
{
    public bool drawGizmos = true;
    public Bounds bounds;
    public List<SceneObject> grounds = [];

    private readonly List<SceneObject> _elements = [];
    private Bounds _elementsBounds;

    static BaseLevelChunk() => Statics.OnReset(LevelChunks.Clear);

    /// <summary>Kept for scenes that list chunks themselves; nothing here fills it.</summary>
    public static List<BaseLevelChunk> LevelChunks { get; } = [];

    public IReadOnlyList<SceneObject> Elements => _elements;

    public float Length => bounds.Size.Z;

    public virtual void Init()
    {
        GetGrounds();
        GetBounds();
    }

    public virtual void GetGrounds()
    {
        grounds.Clear();
        _elements.Clear();
        foreach (var transform in FindAllInChildren<Transform>())
            (transform.Owner.IsInLayerMask(gameData.groundLayerMask) ? grounds : _elements).Add(transform.Owner);
    }

    public virtual void GetBounds()
    {
        _elementsBounds = KeelUtilities.GetChildrenBounds(_elements);
        var ground = KeelUtilities.GetChildrenBounds(grounds);
        var (low, high) = (MathF.Min(ground.Min.Y, _elementsBounds.Min.Y), MathF.Max(ground.Max.Y, _elementsBounds.Max.Y));
        bounds = Bounds.FromCorners(ground.Min with { Y = low }, ground.Max with { Y = high });
    }
}
