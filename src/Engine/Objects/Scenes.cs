namespace Engine.Objects;

/// <summary>Builds a scene's roots as dormant trees. An iterator lets the loader spread the work over frames.</summary>
public delegate IEnumerable<SceneObject> SceneRecipe();

/// <summary>The scenes that exist and those that are loaded. A scene is addressed by its path or its name.</summary>
public static class Scenes
{
    /// <summary>A count and not a time, so that a load takes the same frames on every machine.</summary>
    private const int ObjectsBuiltPerFrame = 400;

    private static readonly OrderedDictionary<string, SceneRecipe> Recipes = [];
    private static readonly List<Scene> LoadedScenes = [];
    private static readonly Queue<(Operation Operation, IEnumerator<float> Steps)> Requests = [];
    private static Scene? _active;

    static Scenes() => Statics.OnReset(() =>
    {
        Recipes.Clear();
        LoadedScenes.Clear();
        Requests.Clear();
        Persistent = new Scene(nameof(Persistent));
        (_active, SceneLoaded, SceneUnloaded, PreparesPictures) = (null, null, null, false);
    });

    /// <summary>After the scene's creation calls and before its first frame.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Never unloaded: the home of objects that outlive every other scene.</summary>
    public static Scene Persistent { get; private set; } = new(nameof(Persistent));

    /// <summary>In the order of loading, without <see cref="Persistent"/>.</summary>
    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    public static IReadOnlyCollection<string> DefinedPaths => Recipes.Keys;

    /// <summary>
    /// For a host that plays in real time: a load waits while workers paint the scene's pictures, so that no frame has to.
    /// How many frames it takes then depends on the machine.
    /// </summary>
    public static bool PreparesPictures { get; set; }

    public static bool IsBusy => Requests.Count > 0;

    /// <summary>Where new objects without a parent go: the chosen scene while it is loaded, else the oldest.</summary>
    public static Scene Active
    {
        get => _active is { IsLoaded: true } ? _active : LoadedScenes.Count > 0 ? LoadedScenes[0] : Persistent;
        set => _active = value;
    }

    public static void Define(string path, SceneRecipe recipe) => Recipes[path] = recipe;

    public static bool IsDefined(string pathOrName) => Resolve(pathOrName) is not null;

    /// <summary>The recipe's dormant roots, without loading them.</summary>
    public static IEnumerable<SceneObject> Build(string pathOrName) =>
        Recipes[Resolve(pathOrName) ?? throw new KeyNotFoundException(Spelling.Unknown("scene", pathOrName, Recipes.Keys))]();

    public static Scene? FindLoaded(string pathOrName) => LoadedScenes.Find(scene => scene.Path == pathOrName || scene.Name == pathOrName);

    /// <summary>Brings a dormant object to life as a root of the active scene.</summary>
    public static SceneObject Spawn(SceneObject root) => Active.Add(root);

    /// <summary>Loads beside the loaded scenes. Requests are served in order, never inside this call, and finish even when they fail.</summary>
    public static Operation Load(string pathOrName) => Request(Loading(pathOrName));

    /// <summary>Harmless when no such scene is loaded by the time the request is served.</summary>
    public static Operation Unload(string pathOrName) => Request(Unloading(() => FindLoaded(pathOrName)));

    public static Operation Unload(Scene scene) => Request(Unloading(() => scene));

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        SearchedRoots(includeInactive).Select(root => root.FindInChildren<T>(includeInactive)).FirstOrDefault(match => match is not null);

    /// <summary>Scenes in the order of loading, each depth first.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in SearchedRoots(includeInactive))
            root.FindAllInChildren(includeInactive, results);
        return results;
    }

    internal static void ServeRequests()
    {
        // What a completion callback asks for waits for the next frame.
        for (var waiting = Requests.Count; waiting > 0; waiting--)
        {
            var (operation, steps) = Requests.Peek();
            string? failure = null;
            try
            {
                if (steps.MoveNext())
                {
                    operation.Progress = steps.Current;
                    return;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                failure = exception.Message;
            }

            Requests.Dequeue();
            operation.Finish(failure);
        }
    }

    internal static void DestroyAll()
    {
        for (var i = LoadedScenes.Count - 1; i >= 0; i--)
            LoadedScenes[i].DestroyContents();
        LoadedScenes.Clear();
        Persistent.DestroyContents();
    }

    private static string? Resolve(string pathOrName) =>
        Recipes.ContainsKey(pathOrName) ? pathOrName : Recipes.Keys.FirstOrDefault(path => Scene.NameOf(path) == pathOrName);

    private static IEnumerable<Transform> SearchedRoots(bool includeInactive) =>
        LoadedScenes.Append(Persistent).SelectMany(scene => scene.RootTransforms).Where(root => includeInactive || root.Owner.ActiveSelf);

    private static Operation Request(IEnumerable<float> steps)
    {
        var operation = new Operation();
        Requests.Enqueue((operation, steps.GetEnumerator()));
        return operation;
    }

    private static IEnumerable<float> Loading(string pathOrName)
    {
        var roots = new List<SceneObject>();
        var (built, frames) = (0, 0);
        foreach (var root in Build(pathOrName))
        {
            roots.Add(root);
            built += root.FindAllInChildren<Transform>(includeInactive: true).Count;
            if (built < ObjectsBuiltPerFrame)
                continue;

            (built, frames) = (0, frames + 1);
            yield return 0.9f * frames / (frames + 3f);
        }

        var painting = PreparesPictures ? PicturePreparation.Start(roots) : Task.FromResult(false);
        do
            yield return 0.9f;
        while (!painting.IsCompleted);

        // The renderer uploads what was painted, and frees its pixels, in a frame of its own, before the scene's first makes its batches.
        if (painting is { IsCompletedSuccessfully: true, Result: true })
            yield return 0.9f;

        var scene = new Scene(Resolve(pathOrName)!);
        LoadedScenes.Add(scene);
        foreach (var root in roots)
            root.Transform.Relink(null, scene, keepWorldPose: false);
        SceneObject.Activate([.. roots]);
        SceneLoaded?.Invoke(scene);
    }

    private static IEnumerable<float> Unloading(Func<Scene?> find)
    {
        if (find() is not { } scene || !LoadedScenes.Remove(scene))
            yield break;

        // Whatever the destruction calls spawn must not land in the scene that is going.
        scene.IsLoaded = false;
        scene.DestroyContents();
        SceneUnloaded?.Invoke(scene);
    }
}
