/*
 * Spawns a reward panel in a scene built by hand and checks its buttons and its hiding. Both tests
 * get their panel from Panel, step the host once so that the panel's start-up runs, then call the
 * panel and move time on with Run. The host is made anew for each test case and disposed after it.
 */
using Talonfall.Debriefing;

namespace Talonfall.Tests.Debriefing;

// No screen uses the trimmed panel, so a scene of its own drives it as one would.
public sealed class TrimmedPanelTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Home_is_offered_two_seconds_after_the_claim_button_unless_the_level_was_claimed(bool claims, bool offersHome)
    {
        var panel = Panel(out var home, out var claim);
        _game.Step();
        Assert.Equal(0, panel.eventParent.ChildCount);

        panel.ShowButtons();
        _game.Run(1f);
        Assert.Equal((true, false), (claim.ActiveSelf, home.ActiveSelf));
        if (claims)
            panel.Claim();
        // By now 2.5 seconds have passed since ShowButtons, enough for the home button's wait to
        // end, so a home button still inactive after a claim is withheld and not merely late.
        _game.Run(1.5f);

        Assert.Equal(offersHome, home.ActiveSelf);
    }

    [Fact]
    public void Hidden_it_shrinks_away_and_shown_it_comes_back_whole()
    {
        var panel = Panel(out _, out _);
        _game.Step();

        panel.Hide();
        Assert.Equal((Vector3.Zero, Vector3.Zero), (panel.Transform.LocalScale, panel.eventParent.LocalScale));
        panel.Show();
        _game.Run(0.5f);

        Assert.Equal((Vector3.One, Vector3.One), (panel.Transform.LocalScale, panel.eventParent.LocalScale));
    }

    private UINewRewardPanel Panel(out SceneObject home, out SceneObject claim)
    {
        var rows = new SceneObject("Rows", new RectTransform()).Containing(new SceneObject("Old row", new RectTransform()));
        (home, claim) = (new SceneObject("Home", new RectTransform()).Inactive(), new SceneObject("Claim", new RectTransform()).Inactive());
        // The out parameters are set again from the spawned root, so the tests watch the objects
        // under the panel that Spawn returned.
        var root = _game.Spawn(new SceneObject("Panel", new RectTransform()).Containing(rows, home, claim)
            .With(new UINewRewardPanel { eventParent = (RectTransform)rows.Transform, homeButton = home, claimButton = claim }));
        (home, claim) = (root.Transform.FindChild("Home")!.Owner, root.Transform.FindChild("Claim")!.Owner);
        return root.Get<UINewRewardPanel>();
    }
}
