namespace Engine.Objects;

// Any call made from here may switch, move or destroy any object. So each step reads the state afresh instead of trusting
// the step before it, and lists of children are copied before they are walked.
public sealed partial class SceneObject
{
    private bool _isTearingDown;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In a scene, and active along with every ancestor.</summary>
    public bool ActiveInHierarchy { get; private set; }

    private bool ShouldBeActive =>
        ActiveSelf && !_isTearingDown && (Transform.Parent is { } parent ? parent.Owner.ActiveInHierarchy : !IsDormant);

    /// <summary>Creation, activation and deactivation calls run inside this call, parents first.</summary>
    public void SetActive(bool active)
    {
        if (IsDestroyed)
            return;

        ActiveSelf = active;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;

        if (ActiveInHierarchy)
            Deactivate();
        else
            Activate([this]);
    }

    /// <summary>Marks whole trees active before the first call, so that every component finds its relatives ready.</summary>
    internal static void Activate(ReadOnlySpan<SceneObject> roots)
    {
        using var scratch = ScratchList<Component>.Borrow(out var components);
        foreach (var root in roots)
            root.MarkActive(components);

        if (components.Exists(static component => component.CreationOrder != 0))
        {
            Component[] ordered = [.. components.OrderBy(static component => component.CreationOrder)];
            components.Clear();
            components.AddRange(ordered);
        }

        foreach (var component in components)
            component.FollowOwner();
    }

    internal void EnterScene(Scene? scene)
    {
        if (Scene == scene)
            return;

        Scene = scene;
        foreach (var child in Transform.ChildSpan)
            child.Owner.EnterScene(scene);
    }

    private protected override void TearDown()
    {
        if (_isTearingDown)
            return;

        _isTearingDown = true;
        RefreshActive();
        Dismantle();
    }

    private void MarkActive(List<Component> components)
    {
        if (!ShouldBeActive)
            return;

        ActiveInHierarchy = true;
        components.AddRange(_components);
        foreach (var child in Transform.ChildSpan)
            child.Owner.MarkActive(components);
    }

    private void Deactivate()
    {
        ActiveInHierarchy = false;
        foreach (var component in _components)
            component.FollowOwner();

        using var scratch = ScratchList<Transform>.Borrow(out var children);
        children.AddRange(Transform.ChildSpan);
        foreach (var child in children)
            child.Owner.RefreshActive();
    }

    private void Dismantle()
    {
        foreach (var component in _components)
            component.SayGoodbye();

        foreach (var child in Transform.ChildSpan.ToArray())
        {
            if (child.Parent == Transform)
                child.Owner.TearDown();
        }

        foreach (var component in _components)
            component.MarkDestroyed();

        IsDestroyed = true;
        Transform.Unlink();
        _ownedAssets?.ForEach(DestroyNow);
    }
}
