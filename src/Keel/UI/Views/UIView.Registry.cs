namespace Keel.UI.Views;

public sealed partial class UIView
{
    private static readonly Dictionary<string, UIView> UIViewTable = [];
    private static bool _hasInitialized;

    static UIView() => Statics.OnReset(() =>
    {
        ClearRegistry();
        TargetView = null;
        PreviousViewIsOverlay = false;
    });

    /// <summary>The names of the views now shown.</summary>
    public static List<string> ActiveViews => Data.ActivesUIViews;

    /// <summary>A sorted copy of every view's name, and "None".</summary>
    public static List<string>? ViewsNames => BaseGameData.Instance?.UIViewsNames.Append("None").Order(StringComparer.InvariantCulture).ToList();

    private static BaseGameData Data => BaseGameData.Instance!;

    /// <summary>Registers and hides every view of the loaded scenes, once.</summary>
    public static void Initialize()
    {
        if (_hasInitialized)
            return;

        _hasInitialized = true;
        if (Data.UIViewsNames.Count == 0)
            SetUIViews();

        foreach (var view in FindViews())
            view.Init();
    }

    /// <summary>Lists the views of the loaded scenes in the game data. Registration does this itself when the list is empty.</summary>
    public static void SetUIViews()
    {
        Data.ActivesUIViews.Clear();
        if (FindViews() is { Count: > 0 } views)
            Data.UIViewsNames = [.. views.Select(view => view.viewName).Order(StringComparer.InvariantCulture)];
    }

    public static UIView? GetView(string viewName)
    {
        viewName = Normalise(viewName);
        Initialize();
        if (!UIViewTable.TryGetValue(viewName, out var view))
            Log.Error($"\"{viewName}\" UI view wasn't found.");

        return view;
    }

    /// <summary>Puts another view in the place of a registered one.</summary>
    public static void SetView(string name, UIView view)
    {
        if (UIViewTable.ContainsKey(name))
            UIViewTable[name] = view;
    }

    public static bool IsVisible(string viewName) => ActiveViews.Contains(Normalise(viewName));

    /// <summary>A name as the registry keeps it.</summary>
    public static string Normalise(string name) => name.Replace("View - ", "").Replace(" ", "");

    private static UIView? Registered(string name) => UIViewTable.GetValueOrDefault(name).OrNull();

    private static List<UIView> FindViews()
    {
        List<UIView> views = [.. KeelUtilities.FindLoadedObjectsOfType<UIView>(includeInactive: true)];
        views.ForEach(view => view.viewName = view.ShownAs);
        return views;
    }

    private static void ResetRegistry()
    {
        ClearRegistry();
        BaseGameData.Instance?.onViewChange.value = "";
        BaseGameData.Instance?.ActivesUIViews.Clear();
    }

    private static void ClearRegistry()
    {
        UIViewTable.Clear();
        PreviousUIView.Clear();
        _plan = new TransitionPlan();
        _hasInitialized = false;
    }
}
