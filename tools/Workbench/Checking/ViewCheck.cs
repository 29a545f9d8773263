/*
 * Checks the views in the wiring for where they live, how they are named, whether their companions
 * form loops and whether closing them leaves a screen. The lookup of views is built once, in the
 * constructor, so the wiring must be complete by then. Problems needs only the recipes, while
 * UnlistedViews reads the running game.
 */
using Keel.UI.Views;
using Talonfall.Scenery;

namespace Workbench.Checking;

/// <summary>Guards what the registry of views takes on trust.</summary>
public sealed class ViewCheck(Wiring wiring, string mainScene)
{
    private const string GameView = "Game";

    /// <summary>
    /// A lookup allows several views under one name, which BadNames then reports, and gives an
    /// empty sequence for an unknown name, so Reach and closedByCode need no test for that.
    /// </summary>
    private readonly ILookup<string, UIView> _views = wiring.All<UIView>().ToLookup(found => found.Thing.ShownAs, found => found.Thing);

    public IReadOnlyList<string> Names => [.. _views.Select(namesakes => namesakes.Key)];

    public IEnumerable<string> Problems() => [.. Mortals(), .. BadNames(), .. Cycles(), .. PopupsThatHideTheirScreen()];

    /// <summary>For when the main scene has come alive.</summary>
    public IEnumerable<string> UnlistedViews() =>
        Names.Except(Game.Data.UIViewsNames).Select(name => $"The view \"{name}\" is not listed in UIViewsNames.");

    // The end of any one view empties the whole registry.
    private IEnumerable<string> Mortals()
    {
        foreach (var (view, recipe, place) in wiring.All<UIView>())
        {
            if (recipe != mainScene)
                yield return $"{place}: a view must live in the main scene.";
            if (view.FindAllInParents<Component>(includeInactive: true).Exists(above => above is DestroyMe or DestroyOnPlatform))
                yield return $"{place}: a view must never be destroyed.";
        }
    }

    private IEnumerable<string> BadNames()
    {
        foreach (var namesakes in _views)
        {
            if (namesakes.Count() > 1)
                yield return $"{namesakes.Count()} views are named \"{namesakes.Key}\".";
            // "Game" and "Game_New" pass, while a name such as "GameOver" is reported.
            if (namesakes.Key.Contains(GameView) && namesakes.Key is not (GameView or $"{GameView}_New"))
                yield return $"The view \"{namesakes.Key}\" has \"{GameView}\" in its name, so the cameras take it for the mission's display.";
        }
    }

    /// <summary>
    /// Each member of a loop gets its own message: if showing A shows B and showing B shows A, both
    /// are named.
    /// </summary>
    private IEnumerable<string> Cycles() => Names
        .Where(name => ComesBack(name, show: true) || ComesBack(name, show: false))
        .Select(name => $"The companions of the view \"{name}\" lead back to it.");

    /// <summary>
    /// Showing and hiding trigger different companions, so a step is a name together with a
    /// direction. If showing A hides B and hiding B shows A, the walk returns to A as shown and
    /// that is a loop; reaching A only as hidden is not.
    /// </summary>
    private bool ComesBack(string name, bool show)
    {
        // The starting pair is left out, so finding it here afterwards proves that a companion led
        // back. Add also filters the recursion, which ends the walk in loops that do not pass
        // through the start.
        HashSet<(string, bool)> reached = [];
        Reach(name, show);
        return reached.Contains((name, show));

        void Reach(string from, bool isShown)
        {
            foreach (var view in _views[from])
            {
                var shown = (isShown ? view.onShowShowUIViews : view.onHideShowUIViews).Select(next => (next, true));
                var hidden = (isShown ? view.onShowHideUIViews : view.onHideHideUIViews).Select(next => (next, false));
                foreach (var (next, nextIsShown) in shown.Concat(hidden).Where(reached.Add))
                    Reach(next, nextIsShown);
            }
        }
    }

    // Showing any other kind of view hides the screen under it, and closing it would leave nothing.
    private IEnumerable<string> PopupsThatHideTheirScreen()
    {
        // A closing button that names no view is matched to the view found above it.
        var closedByButton = wiring.All<UIButton>().Where(found => found.Thing is { action: UIButton.Action.Close, view: "" or "None" })
            .Select(found => found.Thing.FindInParents<UIView>(includeInactive: true));
        var closedByEvent = wiring.All<EventField>().SelectMany(found => found.Thing)
            .Where(listener => listener.Method.Name == nameof(UIView.Hide)).Select(listener => listener.Target as UIView);
        var closedByCode = CodeLiterals.PassedTo(typeof(UIView), nameof(UIView.Hide)).SelectMany(call => _views[UIView.Normalise(call.Text)]);

        // The pattern also drops nulls, such as listeners whose target is no view. A view that
        // shows another when hidden is exempt, since something takes its place.
        return closedByButton.Concat(closedByEvent).Concat(closedByCode)
            .Where(view => view is { overlay: false, onHideShowUIViews: [] })
            .Select(view => $"The view \"{view!.ShownAs}\" is closed by hiding it, so it must be an overlay.");
    }
}
