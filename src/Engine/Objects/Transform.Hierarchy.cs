using System.Runtime.InteropServices;

namespace Engine.Objects;

public partial class Transform
{
    private List<Transform>? _children;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before a loop that moves or adds children.</summary>
    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)_children ?? [];

    /// <summary><see cref="Children"/> for loops that must not allocate.</summary>
    public ReadOnlySpan<Transform> ChildSpan => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>The place among the parent's children, or among the scene's roots. Writes are clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;

            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.OnChildrenChanged();
        }
    }

    private List<Transform>? Siblings => Parent is null ? Owner.Scene?.RootTransforms : Parent._children ??= [];

    /// <summary>Becomes the last child of a parent, in that parent's scene; with none, a root of the scene it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Owner.Path} cannot go below itself.");

        Relink(parent, parent is null ? Owner.Scene : parent.Owner.Scene, keepWorldPose);
        Owner.RefreshActive();
    }

    /// <summary>Whether this is the other transform or lies anywhere below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Follows names separated by "/" downwards.</summary>
    public Transform? FindChild(ReadOnlySpan<char> path)
    {
        var end = path.IndexOf('/');
        foreach (var child in ChildSpan)
        {
            if ((end < 0 ? path : path[..end]).SequenceEqual(child.Name))
                return end < 0 ? child : child.FindChild(path[(end + 1)..]);
        }

        return null;
    }

    /// <summary>A child came, went or changed its place.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>The parent has just changed; neither activation nor <see cref="Component.OnAncestryChanged"/> has followed yet.</summary>
    protected virtual void OnReparented(bool keptWorldPose)
    {
    }

    internal void Relink(Transform? parent, Scene? scene, bool keepWorldPose)
    {
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;

        Unlink();
        Parent = parent;
        Owner.EnterScene(scene);
        Siblings?.Add(this);
        MarkStale();

        if (keepWorldPose)
        {
            SetPose(position, rotation);
            RestoreWorldScale(scale);
        }

        OnReparented(keepWorldPose);
        parent?.OnChildrenChanged();
        AnnounceAncestry();
    }

    /// <summary>Leaves the list of siblings. A destroyed transform keeps its parent, so its last pose stays readable.</summary>
    internal void Unlink()
    {
        Siblings?.Remove(this);
        Parent?.OnChildrenChanged();
    }

    /// <summary>Adds a fresh copy, whose fields are not filled in yet, without telling anyone, among as many siblings as given.</summary>
    internal void AdoptQuietly(Transform child, int siblings)
    {
        child.Parent = this;
        (_children ??= new List<Transform>(siblings)).Add(child);
    }

    private void RestoreWorldScale(Vector3 scale)
    {
        var previous = LocalScale;
        LocalScale = Vector3.One;
        var wanted = scale / WorldScale;
        LocalScale = wanted.AllFinite ? wanted : previous;
    }

    private void AnnounceAncestry()
    {
        foreach (var component in Owner.Components)
            component.OnAncestryChanged();
        foreach (var child in ChildSpan)
            child.AnnounceAncestry();
    }

    private protected sealed override void TearDown() => Log.Error("Transform - A transform only goes with its object", this);
}
