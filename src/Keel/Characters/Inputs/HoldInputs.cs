namespace Keel.Characters.Inputs;

/// <summary>Steers one way for as long as the touch is held.</summary>
public class HoldInputs : PlayerInputs
{
    public Vector3 input = Vector3.Forward;

    protected override void OnFrame()
    {
        base.OnFrame();
        Record?.direction = gameData.touchDown ? input : Vector3.Zero;
    }
}
