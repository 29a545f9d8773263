/*
 * Exercises showing and hiding views by name: replacement, companions, overlays, delays, timers,
 * animations and buttons. View builds a scene object with what a view is given here, the host
 * shows it, and the static calls on UIView then find it by name. Those calls share one registry of
 * views, so each test has its own host and disposes of it. Time passes when the host steps or
 * runs, and AssertShown compares the outcome with the registry and with the scene.
 */
using Keel.Levels;
using Keel.UI.Views;
using static Keel.Tests.UI.InterfaceHost;
using static Keel.UI.Views.UIView.AnimationType;

namespace Keel.Tests.UI;

public sealed class ViewTests : IDisposable
{
    private readonly InterfaceHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_view_replaces_the_others_with_its_companions_and_Back_returns()
    {
        // Names are compared without the "View - " prefix and without blanks, so "View - Main
        // Menu" answers to "MainMenu". Debug stays up through the changes below because it has
        // hideManually, and Popup leaves Shop in place because it is an overlay.
        _host.Show(
            View("View - Main Menu", new() { onShowShowUIViews = ["Wallet"] }),
            View("Shop", new() { onShowShowUIViews = ["Wallet"] }),
            View("Wallet"),
            View("Debug", new() { hideManually = true }),
            View("Popup", new() { overlay = true, onShowHideUIViews = ["Wallet"], onHideShowUIViews = ["Wallet"] }));
        AssertShown();

        UIView.GetView("Debug")!.ShowView();
        UIView.Show("MainMenu");
        UIView.Show("View - Shop");
        AssertShown("Debug", "Shop", "Wallet");

        UIView.Show("Popup");
        AssertShown("Debug", "Popup", "Shop");

        UIView.Hide("Popup");
        AssertShown("Debug", "Shop", "Wallet");

        // The name "Back" is a command to Show and not a view. Only the state after both steps
        // back is checked.
        UIView.Show("Back");
        UIView.Back();
        AssertShown("Debug", "MainMenu", "Wallet");
    }

    [Theory]
    [InlineData("activation", Instant)]
    [InlineData("activation", Fade)]
    [InlineData("listener", Instant)]
    [InlineData("event", Instant)]
    [InlineData("event", Scale)]
    public void A_view_that_shows_another_while_opening_gives_way_to_it(string trigger, UIView.AnimationType animation)
    {
        var story = new UIView { showAnimation = animation, hideAnimation = animation, onShowShowUIViews = ["Skip"] };
        var (first, last, activation) = (new UIViewListener(), new UIViewListener(), new Activation());
        // The order of the components matters: first stands before last, so when first shows Game
        // from its OnShow, last has not yet heard that Story opened.
        _host.Show(View("Story", story, activation, first, last), View("Skip"), View("Game"));
        List<bool> states = [];
        last.OnState.AddListener(states.Add);
        (trigger switch { "activation" => activation.Activated, "listener" => first.OnShow, _ => story.onShowEvent })
            .AddListener(() => UIView.Show("Game"));

        // Story must give way while its own Show is still under way, and its companion Skip must
        // not be left behind either.
        UIView.Show("Story");
        _host.Run(1f);

        AssertShown("Game");
        Assert.Equal("Game", _host.Data.onViewChange.value);
        // With the event trigger, last has been told of the opening before Game takes over, so it
        // records true and then false. With the other two, Game takes over first and last hears of
        // the hiding alone.
        Assert.Equal(trigger == "event" ? [true, false] : [false], states);
    }

    [Fact]
    public void Showing_a_view_while_it_fades_out_leaves_it_opaque()
    {
        var view = new UIView { hideAnimation = Fade };
        _host.Show(View("Loading", view));
        view.Show();
        view.Hide();
        _host.Run(0.1f);

        // The fade has run for 0.1 seconds, so the view may be partly transparent here. The full
        // second that follows gives a leftover fade time to do harm, by lowering the alpha again
        // or hiding the view.
        view.Show();
        _host.Run(1f);

        AssertShown("Loading");
        Assert.Equal(1f, view.Get<CanvasGroup>().Alpha);
    }

    [Fact]
    public void The_timer_of_an_earlier_showing_does_not_cut_a_later_one_short()
    {
        _host.Show(View("Toast", new() { hasDuration = true, duration = 2f, disableSceneObject = false }));
        // With the scale at zero scaled time stands still, so the toast can go away at the end
        // only if its timer counts unscaled time.
        Time.Scale = 0f;
        UIView.Show("Toast");
        _host.Run(1.5f);
        UIView.Show("Toast");

        // Three seconds after the first showing its two-second timer would have run out, but the
        // second showing is just 1.5 seconds old. One more second brings that to 2.5, and the
        // toast goes.
        _host.Run(1.5f);
        AssertShown("Toast");

        _host.Run(1f);
        AssertShown();
    }

    [Fact]
    public void A_delayed_show_yields_to_a_newer_show_and_to_a_hide()
    {
        _host.Show(View("Result", new() { showDelay = 1f }), View("Main"));
        UIView.Show("Result");
        UIView.Show("Main");
        // Two seconds outlast the delay of one, so a show that had not been cancelled would have
        // happened by now.
        _host.Run(2f);
        AssertShown("Main");

        UIView.Show("Result");
        UIView.Hide("Result");
        _host.Run(2f);
        AssertShown();
    }

    [Fact]
    public void A_view_that_goes_ends_the_transition_that_was_waiting_to_show_another()
    {
        _host.Show(View("Result", new() { showDelay = 1f }), View("Main"));
        UIView.Show("Main");
        _host.Step();
        UIView.Show("Result");

        // The registry empties at the end of the frame, and the next question fills it again.
        EngineObject.Destroy(UIView.GetView("Main")!.Owner);
        _host.Step();
        Assert.NotNull(UIView.GetView("Result"));
        // This runs past the one-second delay. Result is still registered, so it stays hidden
        // because its pending show ended along with Main.
        _host.Run(2f);

        AssertShown();
    }

    [Fact]
    public void A_button_answers_only_once_its_view_has_finished_opening()
    {
        var button = Box("Button", new Image(), new Button(), new UIButton { view = "Shop" });
        _host.Show(View("Main", new() { showAnimation = Fade }).Containing(button), View("Shop"));
        UIView.Show("Main");

        // No frame has run since Main began to fade in, so this click comes too early and must be
        // ignored. The same click works after 0.4 seconds, when the fade is over.
        _host.Click(Centre);
        AssertShown("Main");

        _host.Run(0.4f);
        _host.Click(Centre);
        AssertShown("Shop");
    }

    [Fact]
    public void A_play_button_starts_the_level_and_a_greyed_out_one_does_not()
    {
        var button = new Button { Interactable = false };
        var play = Box("Play", new Image(), button, new UIButton { view = "Game", action = UIButton.Action.Play });
        // No call here shows Main, yet with a BaseGameManager in the scene it is open by the first
        // click.
        _host.Show(View("Main").Containing(play), View("Game"), Box("Manager", new BaseGameManager()));

        _host.Click(Centre);
        AssertShown("Main");

        button.Interactable = true;
        _host.Click(Centre);
        AssertShown("Game");
        Assert.True(_host.Data.IsPlaying);
    }

    [Fact]
    public void An_unknown_name_is_an_error_and_a_cycle_of_companions_is_not()
    {
        _host.Show(View("A", new() { onShowShowUIViews = ["B"] }), View("B", new() { onShowShowUIViews = ["A"] }));
        // The blank in "No where" is gone from the message because the name is stripped before it
        // is looked up. The expectation has to be set before the call that logs the error.
        _host.ExpectError("\"Nowhere\" UI view wasn't found.");

        UIView.Show("A");
        UIView.Show("No where");

        AssertShown("A", "B");
    }

    [Theory]
    [InlineData("Shop Item Viewer")]
    [InlineData("ShopItemViewer")]
    public void A_name_given_with_blanks_answers_to_either_spelling(string asked)
    {
        // The viewName takes precedence over the object's name "Popup", and the view ends up with
        // the blanks removed from it.
        _host.Show(View("Popup", new() { viewName = "Shop Item Viewer", overlay = true }));

        UIView.Show(asked);

        AssertShown("ShopItemViewer");
        Assert.True(UIView.IsVisible("Shop Item Viewer"));
    }

    /// <summary>
    /// The others come after the view in the order given, which the test with two listeners relies
    /// on.
    /// </summary>
    private static SceneObject View(string name, UIView? view = null, params Component[] others) =>
        Box(name, [new Canvas(), new CanvasGroup(), new PointerRaycaster(), view ?? new UIView(), .. others]);

    /// <summary>
    /// Both lists are sorted and compared position by position, so callers must pass the names in
    /// sorted order; no names means that nothing is shown. Checking the registry and the active
    /// components catches the two drifting apart.
    /// </summary>
    private static void AssertShown(params string[] names)
    {
        Assert.Equal(names, UIView.ActiveViews.Order());
        Assert.Equal(names, Scenes.FindAll<UIView>().Where(view => view.IsActive).Select(view => view.viewName).Order());
    }

    /// <summary>
    /// Turns the activation callback into an event, so that a test can run code at the moment the
    /// view's object becomes active.
    /// </summary>
    private sealed class Activation : Component
    {
        public EventField Activated = new();

        protected override void OnActivate() => Activated.Invoke();
    }
}
