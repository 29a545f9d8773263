namespace Keel.Characters.Inputs;

/// <summary>Steers one way for as long as the touch is held.</summary>
public class HoldInputs : PlayerInputs
{
    public Vector3 input = Vector3.Forward;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (BaseGameData.Instance is { } data)
            Record?.direction = data.touchDown ? input : Vector3.Zero;
    }
}
