using System.Diagnostics.CodeAnalysis;
using Keel.Debugging;
using Keel.Levels;
using Keel.Pooling;
using Keel.Tweaks;

namespace Keel.Data;

/// <summary>The meeting point of the framework: shared variables and events, registries, and the lookup of managers.</summary>
/// <remarks>Each read-only variable or event field needs a line in data/variables.yaml; see <see cref="VariableSheet"/>.</remarks>
public partial class BaseGameData : Asset
{
    private static BaseGameData? _instance;

    public string version = "";

    /// <summary>The build code, shown after the version when it is not empty.</summary>
    public string versionCode = "";

    public Sprite? icon;
    public bool shortcutsDisabledGameFocused;

    /// <summary>Of the interface, in pixels.</summary>
    public Vector2 referenceResolution;

    public List<string> ActivesUIViews = [];
    public List<string> UIViewsNames = [];
    public bool backIgnoreOverlayViews = true;
    public List<string> backIgnoredUIViews = [];

    public bool skipMainMenuOnStartup;
    public bool skipMainMenuAfterStartup;
    public bool skipMainMenuOnRetry;
    public List<SceneReference> skipMainMenuLevels = [];
    public bool showLoadingViewOnLevelLoading = true;

    public bool IsQuitting;

    /// <summary>The level has been played since it was loaded, so going home loads it afresh.</summary>
    public bool IsLevelDirty;

    public List<KeelAsset> allKeelVar = [];
    public List<KeelAsset> tweakKeelVar = [];
    public TweakProfile? tweakProfile;
    public List<TweakProfile> tweakProfiles = [];

    /// <summary>The groups of the debug menu's tweak page. A tweakable variable in none of them is shown under "None".</summary>
    public List<UIDebugPopulate.Category> tweakCategories = [];
    public Dictionary<string, (EngineObject Owner, string Value)> watchedVariables = [];
    public Dictionary<string, Transform> globalParents = [];

    private readonly Dictionary<Type, Component> _managers = [];

    static BaseGameData() => Statics.OnReset(() => _instance = null);

    /// <summary>The enabled game data, or else the first in the catalogue.</summary>
    public static BaseGameData? Instance
    {
        get => _instance.OrNull() ?? (_instance = KeelUtilities.FindUnloadedObjectOfType<BaseGameData>());
        set => _instance = value;
    }

    /// <summary><see cref="Instance"/> without the search.</summary>
    public static BaseGameData? FastInstance => _instance;

    public bool IsPlaying => gameState.value == GameState.Playing;

    public bool IsMenu => gameState.value == GameState.Menu;

    /// <summary>Makes this the game data of the run and starts the framework's static services. Call it once, before any scene loads.</summary>
    public virtual void Enable()
    {
        Instance = this;
        KeelUtilities.RuntimeInit();
        ObjectPooler.RuntimeInit();
    }

    /// <inheritdoc cref="TryGetManager"/>
    public T? GetManager<T>(bool includeInactive = false, bool debug = true) where T : Component =>
        TryGetManager<T>(out var manager, includeInactive, debug) ? manager : null;

    /// <summary>The one <typeparamref name="T"/> of the loaded scenes, remembered until it is destroyed.</summary>
    /// <param name="debug">Warns when there is none, or several.</param>
    public virtual bool TryGetManager<T>(
        [NotNullWhen(true)] out T? manager, bool includeInactive = false, bool debug = true) where T : Component
    {
        if (_managers.TryGetValue(typeof(T), out var known))
        {
            manager = (T)known;
            if (manager.Exists())
                return true;
            _managers.Remove(typeof(T));
            return TryGetManager(out manager, includeInactive, debug: true);
        }

        var found = Scenes.FindAll<T>(includeInactive);
        if (debug && found.Count > 1)
            Log.Warning($"There are {found.Count} {typeof(T).Name}");
        else if (debug && found.Count == 0 && !IsQuitting)
            Log.Warning($"There are no {typeof(T).Name}");

        manager = found.FirstOrDefault();
        if (manager is not null)
            _managers[typeof(T)] = manager;
        return manager is not null;
    }

    /// <summary>Publishes a value for the watch panel, in debug builds.</summary>
    public virtual void WatchVariable(string name, object? value, EngineObject? owner)
    {
        if ((App.IsDebugBuild || App.IsEditor) && owner.Exists())
            watchedVariables[name] = (owner, value?.ToString() ?? "");
    }

    public virtual void StopWatchVariable(string name)
    {
        if (App.IsDebugBuild || App.IsEditor)
            watchedVariables.Remove(name);
    }
}
