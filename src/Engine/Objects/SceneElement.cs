using System.Diagnostics.CodeAnalysis;

namespace Engine.Objects;

/// <summary>
/// A scene object or one of its components: a place in the tree from which components are looked up, by type or interface.
/// The object asked is always searched, then its relatives nearest first and depth first.
/// </summary>
public abstract class SceneElement : EngineObject
{
    private protected SceneElement()
    {
    }

    /// <summary>The object that a component is on; a scene object is its own.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.OwnTransform;

    /// <summary>A component that must be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Owner.Path} has no {typeof(T).Name}.");

    public T? Find<T>() where T : class
    {
        foreach (var component in Owner.Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public bool TryFind<T>([NotNullWhen(true)] out T? component) where T : class => (component = Find<T>()) is not null;

    public T? FindInParents<T>(bool includeInactive = false) where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (IsSearched(node.Owner, includeInactive) && node.Find<T>() is { } match)
                return match;
        }

        return null;
    }

    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;

        foreach (var child in Transform.ChildSpan)
        {
            if ((includeInactive || child.Owner.ActiveSelf) && child.FindInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <param name="results">Appended to and returned, for callers that keep a list.</param>
    public List<T> FindAll<T>(List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in Owner.Components)
        {
            if (component is T match)
                results.Add(match);
        }

        return results;
    }

    /// <inheritdoc cref="FindAll"/>
    public List<T> FindAllInParents<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (IsSearched(node.Owner, includeInactive))
                node.FindAll(results);
        }

        return results;
    }

    /// <inheritdoc cref="FindAll"/>
    public List<T> FindAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results = FindAll(results);
        foreach (var child in Transform.ChildSpan)
        {
            if (includeInactive || child.Owner.ActiveSelf)
                child.FindAllInChildren(includeInactive, results);
        }

        return results;
    }

    private bool IsSearched(SceneObject ancestor, bool includeInactive) =>
        includeInactive || ancestor == Owner || (ancestor.IsDormant ? ancestor.ActiveSelf : ancestor.ActiveInHierarchy);
}
