namespace Keel.Lan;

/// <summary>Reports the screen's size and the first finger, which is the mouse, to the desktop tool.</summary>
public sealed class InputListener : KeelBehavior
{
    private LANClient? _lanClient;
    private Vector2 _lastPosition;

    protected override void OnFirstFrame()
    {
        _lanClient = Find<LANClient>();
        _lanClient?.SendScreenSize();
    }

    protected override void OnFrame()
    {
        var (began, held) = (Input.WentDown(Key.MouseLeft), Input.IsHeld(Key.MouseLeft));
        if (began)
            Report("touchBegan-");
        else if (held)
            Report(Input.MousePosition == _lastPosition ? "touchStationary-" : "touchMoved-");

        // Also in the frame in which it began, for a quick click.
        if (!held && Input.WentUp(Key.MouseLeft))
            Report("touchEnded-");
        _lastPosition = Input.MousePosition;
    }

    private void Report(string phase) =>
        _lanClient?.SendData("in", FormattableString.Invariant($"{phase}({Input.MousePosition.X:F2}, {Input.MousePosition.Y:F2})"));
}
