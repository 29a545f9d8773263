/*
 * Checks how long a decal lasts and what it does when its time is up. A test spawns a mark with a
 * lifetime of 1 s, runs the host to just before and then past the end, and looks at the object's
 * state. A Stopped handler counts the notices.
 */
using Engine.Particles;
using Testing;

namespace Engine.Tests.Rendering;

public sealed class DecalTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(StopAction.None, false, true, 0)]
    [InlineData(StopAction.Deactivate, false, false, 0)]
    [InlineData(StopAction.Destroy, true, false, 0)]
    [InlineData(StopAction.Callback, false, true, 1)]
    public void A_faded_mark_takes_its_stop_action_once(StopAction action, bool destroyed, bool active, int calls)
    {
        var decal = new Decal { Lifetime = 1, StopAction = action };
        var stops = 0;
        decal.Stopped += () => stops++;
        var mark = _host.Spawn(new SceneObject("Mark").With(decal));

        _host.Run(0.9f);
        Assert.Equal((false, true, 0), (mark.IsDestroyed, mark.ActiveInHierarchy, stops));

        // Runs on to 2.9 s, far beyond the end, so an action repeated in later frames would push
        // the count above 1.
        _host.Run(2);
        Assert.Equal((destroyed, active, calls), (mark.IsDestroyed, mark.ActiveInHierarchy, stops));
    }

    [Fact]
    public void A_mark_switched_on_again_lasts_its_whole_lifetime_anew()
    {
        var decal = new Decal { Lifetime = 1, StopAction = StopAction.Deactivate };
        var mark = _host.Spawn(new SceneObject("Mark").With(decal));
        _host.Run(1.5f);

        // The first life ended at 1 s and switched the mark off. It must now hold for 0.9 s more
        // and go by 1.1 s, which fails if the old age is kept.
        mark.SetActive(true);
        _host.Run(0.9f);
        Assert.True(mark.ActiveInHierarchy);

        _host.Run(0.2f);
        Assert.False(mark.ActiveInHierarchy);
    }
}
