using Keel.Levels;
using Talonfall.Content;
using Talonfall.Content.Stages;

namespace Workbench.Checking;

/// <summary>Puts the game's content through every check. Whatever is logged on the way as a warning or worse is a problem too.</summary>
public sealed class Inspection
{
    private const int LongestStartUp = 3600;

    private readonly List<string> _problems = [];
    private readonly Wiring _wiring = new();
    private readonly Action<GameData> _change;

    private Inspection(Action<GameData> change) => _change = change;

    /// <summary>How many scenes and templates were built.</summary>
    public int Recipes { get; private set; }

    public IReadOnlyList<string> Problems => [.. _problems.Distinct()];

    public static Inspection OfShippedGame() => Of(_ => { });

    /// <summary>The same checks on the content as changed each time it is read, as a slip in the data would change it.</summary>
    public static Inspection Of(Action<GameData> change)
    {
        var inspection = new Inspection(change);
        Log.Written += inspection.Overhear;
        try
        {
            Log.Guard(inspection.Run);
        }
        finally
        {
            App.Stop();
            Log.Written -= inspection.Overhear;
        }

        return inspection;
    }

    private void Run()
    {
        _wiring.Follow(StartAfresh(), nameof(GameData));
        Sandboxes.Sandboxes.Define();
        foreach (var scene in Scenes.DefinedPaths.ToList())
            Build(scene, () => Scenes.Build(scene));
        foreach (var template in Catalog.Names(typeof(SceneObject)).ToList())
            Build(template, () => [Catalog.Get<SceneObject>(template)]);

        var views = new ViewCheck(_wiring, MainScene.Path);
        _problems.AddRange([.. _wiring.UnsetFields, .. views.Problems(), .. NameCheck.Problems(_wiring, views.Names), .. TextCheck.Problems(), .. WheelCheck.Problems(_wiring)]);

        Launch();
        _problems.AddRange([.. views.UnlistedViews(), .. CampaignCheck.Problems(), .. ShopCheck.Problems(_wiring),
            .. UpgradeCheck.Problems(Game.Data.weaponData)]);
    }

    private void Build(string name, Func<IEnumerable<SceneObject>> recipe) => Log.Guard(() =>
    {
        Recipes++;
        foreach (var root in recipe())
            _wiring.Follow(root, name);
    });

    private GameData StartAfresh()
    {
        App.Start(new AppSettings { Save = new MemorySaveBackend() });
        var data = GameContent.Load();
        _change(data);
        return data;
    }

    // In a new run, since a recipe may list assets and can then be built only once.
    private void Launch()
    {
        StartAfresh();
        GameContent.Launch();
        for (var frame = 0; Game.Manager is null || Scenes.FindLoaded(UISplashScreen.SceneName) is not null; frame++)
        {
            if (frame > LongestStartUp)
                throw new TimeoutException("The game never gets past the splash.");
            App.Step(1f / 60f);
        }
    }

    private void Overhear(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Warning)
            _problems.Add(entry.Exception is DataException ? entry.Message : entry.ToString());
    }
}
