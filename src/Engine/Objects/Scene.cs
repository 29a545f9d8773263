namespace Engine.Objects;

/// <summary>A group of objects that is loaded and unloaded as one.</summary>
[Shared]
public sealed class Scene
{
    internal Scene(string path) => Path = path;

    public string Path { get; }

    public string Name => NameOf(Path);

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>A copy of the list of objects without a parent.</summary>
    public SceneObject[] Roots => [.. RootTransforms.Select(root => root.Owner)];

    internal List<Transform> RootTransforms { get; } = [];

    /// <summary>A path's last part, without an extension.</summary>
    public static string NameOf(string path) => System.IO.Path.GetFileNameWithoutExtension(path);

    /// <summary>Makes an object a root of this scene, at the same world pose. A dormant one comes alive inside this call.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Transform.Relink(null, this, keepWorldPose: root.Transform.Parent is not null);
        root.RefreshActive();
        return root;
    }

    public override string ToString() => Name;

    internal void DestroyContents()
    {
        // A destruction call may spawn further roots.
        while (RootTransforms.Count > 0)
            Array.ForEach(Roots, EngineObject.DestroyNow);
        IsLoaded = false;
    }
}
