namespace Keel.Characters.Inputs;

/// <summary>Passes on whether the player's touch is held. Without game data it writes nothing.</summary>
public class PlayerInputs : BaseInputs
{
    protected override void OnFrame()
    {
        if (BaseGameData.Instance is { } data)
            Record?.touchDown = data.touchDown;
    }
}
