/*
 * Checks that a press and release between two frames both show in the next one, and that losing
 * focus releases held keys.
 */
namespace Engine.Tests.Hosting;

public sealed class InputTests
{
    [Fact]
    public void A_tap_within_one_frame_is_seen_and_losing_focus_lets_go_of_held_keys()
    {
        using var host = new TestHost();
        Input.Press(Key.R);
        Input.Release(Key.R);
        Input.Press(Key.Space);

        host.Step();
        Assert.Equal((true, true, false), (Input.WentDown(Key.R), Input.WentUp(Key.R), Input.IsHeld(Key.R)));

        App.SetFocus(false);
        host.Step();
        // R's release was reported for one frame only.
        Assert.Equal((false, true, false), (Input.WentUp(Key.R), Input.WentUp(Key.Space), Input.IsHeld(Key.Space)));
    }
}
