namespace Engine.Objects;

/// <summary>
/// A named node with components. A new one is dormant: it is in no scene and gets no calls, which makes it a template.
/// It comes alive through a scene load, <see cref="Scenes.Spawn"/> or a live parent.
/// </summary>
public sealed partial class SceneObject : SceneElement
{
    // Replaced on every change, so a loop over it is safe from whatever its calls add or remove.
    private Component[] _components;
    private List<Asset>? _ownedAssets;

    /// <param name="transform">A special kind of transform, such as a rect.</param>
    public SceneObject(string name, Transform? transform = null)
    {
        Name = name;
        Owner = this;
        OwnTransform = transform ?? new Transform();
        OwnTransform.Owner = this;
        _components = [OwnTransform];
    }

    /// <summary>A dormant object given all its components at once, its transform first: one array rather than one for each.</summary>
    internal SceneObject(string name, int layer, string tag, Component[] components)
    {
        if (components is not [Transform transform, ..])
            throw new ArgumentException("An object's components begin with its transform.", nameof(components));

        Name = name;
        Owner = this;
        OwnTransform = transform;

        // The layer is set before the components arrive, as they take their own state afterwards and are told of no change.
        _components = [];
        Layer = layer;
        Tag = tag;
        foreach (var component in components)
        {
            if (component.Owner is not null)
                throw new InvalidOperationException($"This {component.GetType().Name} is already on {component.Owner.Path}.");
            component.Owner = this;
        }

        _components = components;
        foreach (var component in components.AsSpan(1))
            component.FollowOwner();
    }

    public override string Name { get; set; }

    /// <summary>An index of <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (var component in _components)
                component.OnLayerChanged();
        }
    }

    public string Tag { get; set; } = "";

    public Scene? Scene { get; private set; }

    public bool IsDormant => Scene is null;

    /// <summary>In the order they were added, the transform first.</summary>
    public ReadOnlySpan<Component> Components => _components;

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.Owner.Path}/{Name}" : Name;

    internal Transform OwnTransform { get; }

    /// <summary>Adds a component. On an active object it is created and activated inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
            throw new InvalidOperationException($"This {component.GetType().Name} is already on {component.Owner.Path}.");

        component.Owner = this;
        _components = [.. _components, component];
        component.FollowOwner();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Makes an asset created at run time go when this object goes.</summary>
    public T Own<T>(T asset) where T : Asset
    {
        (_ownedAssets ??= []).Add(asset);
        return asset;
    }

    internal void Remove(Component component) => _components = CopyOnWrite.Without(_components, component);
}
