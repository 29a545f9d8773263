using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;

namespace Engine.Assets;

/// <summary>
/// The run's assets and templates by type and name, each made when it is first asked for. Things of different types may share
/// a name. Asking for a component type gives that component of the template.
/// </summary>
public static class Catalog
{
    private static readonly ConcurrentDictionary<Assembly, MethodInfo[]> RecipesByAssembly = [];
    private static readonly OrderedDictionary<string, List<Entry>> Entries = [];
    private static readonly Dictionary<MethodInfo, Entry> EntriesByRecipe = [];

    static Catalog() => Statics.OnReset(() =>
    {
        Entries.Clear();
        EntriesByRecipe.Clear();
    });

    /// <summary>Lists the recipes of every class marked <see cref="RecipesAttribute"/>.</summary>
    public static void Scan(Assembly assembly)
    {
        foreach (var recipe in RecipesByAssembly.GetOrAdd(assembly, FindRecipes))
            Enter(JsonNamingPolicy.KebabCaseLower.ConvertName(recipe.IsSpecialName ? recipe.Name["get_".Length..] : recipe.Name), EntryOf(recipe));
    }

    /// <summary>What an assembly's recipe properties of a type make. They last for the process, so this needs no run, and any thread may ask.</summary>
    public static IEnumerable<T> Lasting<T>(Assembly assembly) where T : Asset => RecipesByAssembly.GetOrAdd(assembly, FindRecipes)
        .Where(recipe => recipe.IsSpecialName && recipe.ReturnType == typeof(T))
        .Select(recipe => (T)recipe.Invoke(null, null)!);

    public static void Add<T>(string name, Func<T> recipe) where T : EngineObject => Enter(name, new Entry(typeof(T), recipe));

    /// <summary>Lists a finished asset or template under its own name, unless another is given.</summary>
    public static T Add<T>(T made, string? name = null) where T : EngineObject
    {
        Enter(name ?? made.Name, new Entry(made.GetType(), () => made));
        return made;
    }

    public static T Get<T>(string name) where T : EngineObject => TryGet<T>(name, out var found) ? found : throw Unknown(typeof(T), name);

    public static bool TryGet<T>(string name, [NotNullWhen(true)] out T? found) where T : EngineObject =>
        (found = (T?)Find(typeof(T), name)) is not null;

    public static EngineObject? Find(Type type, string name)
    {
        if (!type.IsAssignableTo(typeof(Component)))
            return EntryOf(type, name)?.Shared;

        var template = (SceneObject?)Find(typeof(SceneObject), name);
        return template?.FindAll<Component>().Find(type.IsInstanceOfType);
    }

    /// <summary>The run's one template from a static recipe method: the same object that its name gives, as pools need.</summary>
    public static SceneObject Template(Func<SceneObject> recipe) =>
        recipe.Target is null ? (SceneObject)EntryOf(recipe.Method).Shared : throw new ArgumentException("Pass a static method, not a lambda.");

    /// <summary>Runs a recipe again, for a tree of one's own to put in a scene.</summary>
    public static SceneObject Build(string name) =>
        (SceneObject)(EntryOf(typeof(SceneObject), name) ?? throw Unknown(typeof(SceneObject), name)).Recipe();

    public static IEnumerable<string> Names(Type type)
    {
        var listed = type.IsAssignableTo(typeof(Component)) ? typeof(SceneObject) : type;
        return Entries.Keys.Where(name => EntryOf(listed, name) is not null);
    }

    /// <summary>Makes everything of a type, in the order of listing.</summary>
    public static List<T> All<T>() where T : EngineObject => [.. Names(typeof(T)).ToList().Select(name => Find(typeof(T), name)).OfType<T>()];

    private static MethodInfo[] FindRecipes(Assembly assembly) =>
    [
        .. assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(RecipesAttribute)))
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.ReturnType.IsAssignableTo(typeof(EngineObject)) && !method.IsGenericMethod && method.GetParameters().Length == 0),
    ];

    private static void Enter(string name, Entry entry)
    {
        if (!Entries.TryGetValue(name, out var namesakes))
            Entries[name] = namesakes = [];
        if (namesakes.Exists(other => other.Type == entry.Type))
            throw new InvalidOperationException($"The catalogue already has a {entry.Type.Name} named \"{name}\".");

        entry.Name = name;
        namesakes.Add(entry);
    }

    private static Entry? EntryOf(Type type, string name) => Entries.GetValueOrDefault(name)?.Find(entry => entry.Type.IsAssignableTo(type));

    private static Entry EntryOf(MethodInfo recipe)
    {
        if (!EntriesByRecipe.TryGetValue(recipe, out var entry))
            EntriesByRecipe[recipe] = entry = new Entry(recipe.ReturnType, recipe.CreateDelegate<Func<EngineObject>>());
        return entry;
    }

    private static KeyNotFoundException Unknown(Type type, string name) => new(Spelling.Unknown(type.Name, name, Names(type)));

    private sealed class Entry(Type type, Func<EngineObject> recipe)
    {
        public Type Type => type;

        public Func<EngineObject> Recipe => recipe;

        public string Name { get; set; } = "";

        public EngineObject Shared => field ??= Make();

        private EngineObject Make()
        {
            var made = recipe();
            if (made.Name.Length == 0)
                made.Name = Name;
            return made;
        }
    }
}
