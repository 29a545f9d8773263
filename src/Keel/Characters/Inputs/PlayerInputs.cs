namespace Keel.Characters.Inputs;

/// <summary>Passes on whether the player's touch is held.</summary>
public class PlayerInputs : BaseInputs
{
    protected override void OnFrame() => Record?.touchDown = gameData.touchDown;
}
