namespace Keel.UI.Views;

public sealed partial class UIView
{
    private static readonly List<string> PreviousUIView = [];

    // The plan of the latest Show. A transition whose plan has been replaced ends at its next step.
    private static TransitionPlan _plan = new();

    public static UIView? TargetView { get; private set; }

    /// <summary>Whether the last transition that ran to its end showed an overlay.</summary>
    public static bool PreviousViewIsOverlay { get; private set; }

    /// <summary>Shows a view with its companions and hides the others. "Back" is <see cref="Back"/>.</summary>
    public static void Show(string viewName)
    {
        viewName = Normalise(viewName);
        Initialize();
        if (viewName == "Back")
        {
            Back();
        }
        else if (GetView(viewName) is { } view)
        {
            TargetView = view;
            _plan = new TransitionPlan();
            PlanExclusiveShow(view, viewName);
            AddBackView(view, viewName);
            KeelRoutineRunner.Start(TargetViewTransition(view, _plan));
        }
    }

    /// <summary>Hides a view with its companions, and leaves the back stack alone.</summary>
    public static void Hide(string viewName)
    {
        viewName = Normalise(viewName);
        if (GetView(viewName) is not { } view)
            return;

        var plan = new TransitionPlan { ToHide = { viewName } };
        plan.AddCompanions(view, show: false);
        plan.Settle();

        // A transition that is still waiting must not undo this call.
        _plan.ToHide.RemoveAll(plan.ToShow.Contains);
        _plan.ToShow.RemoveAll(plan.ToHide.Contains);

        plan.ToHide.ForEach(name => Registered(name)?.HideView());
        plan.ToShow.ForEach(name => Registered(name)?.ShowView());
    }

    public static void Back()
    {
        if (PreviousUIView is [.., var previous, _])
        {
            PreviousUIView.RemoveRange(PreviousUIView.Count - 2, 2);
            Show(previous);
        }
    }

    private static void PlanExclusiveShow(UIView target, string name)
    {
        foreach (var other in Data.UIViewsNames.Select(Registered))
        {
            if (other is { CountsAsVisible: true, hideManually: false } && other != target)
            {
                _plan.ToHide.Add(other.viewName);
                _plan.AddCompanions(other, show: false);
            }
        }

        _plan.ToShow.Add(name);
        _plan.AddCompanions(target, show: true);
        if (target.overlay)
        {
            _plan.ToHide.Clear();
            _plan.ToHide.AddRange(target.onShowHideUIViews);
        }

        _plan.Settle();
    }

    private static void AddBackView(UIView view, string name)
    {
        var isIgnored = Data.backIgnoredUIViews.Contains(name) || (Data.backIgnoreOverlayViews && view.overlay);
        if (!isIgnored && PreviousUIView.LastItem() != name)
            PreviousUIView.Add(name);
    }

    private static Routine TargetViewTransition(UIView view, TransitionPlan plan)
    {
        if (view.showDelay > 0f)
            yield return Wait.RealSeconds(view.showDelay);

        if (ForEachWhileCurrent(plan.ToHide, other => other.HideView()) && ForEachWhileCurrent(plan.ToShow, other => other.ShowView()))
            PreviousViewIsOverlay = view.overlay;

        // Any view may answer by showing another, which replaces the plan.
        bool ForEachWhileCurrent(List<string> names, Action<UIView> change)
        {
            foreach (var name in names.ToArray())
            {
                if (plan == _plan && Registered(name) is { } other)
                    change(other);
            }

            return plan == _plan;
        }
    }

    /// <summary>The names of the views that one call shows and hides.</summary>
    private sealed class TransitionPlan
    {
        private readonly HashSet<(UIView View, bool Show)> _followed = [];

        public List<string> ToShow { get; private set; } = [];

        public List<string> ToHide { get; private set; } = [];

        /// <summary>Adds a view's companions and theirs, depth first. Each is followed once, so a cycle ends.</summary>
        public void AddCompanions(UIView view, bool show)
        {
            if (view.IsMissing() || !_followed.Add((view, show)))
                return;

            var (shown, hidden) = show ? (view.onShowShowUIViews, view.onShowHideUIViews) : (view.onHideShowUIViews, view.onHideHideUIViews);
            ToShow.AddRange(shown);
            ToHide.AddRange(hidden);
            shown.ForEach(name => AddCompanions(Companion(name), show: true));
            hidden.ForEach(name => AddCompanions(Companion(name), show: false));

            UIView Companion(string name) => UIViewTable.GetValueOrDefault(name)
                ?? throw new InvalidOperationException($"The view \"{view.viewName}\" names the companion \"{name}\", which is no view.");
        }

        /// <summary>Drops repeats; a view that is in both lists is shown.</summary>
        public void Settle()
        {
            ToShow = [.. ToShow.Distinct()];
            ToHide = [.. ToHide.Except(ToShow)];
        }
    }
}
