namespace Keel.Characters;

/// <summary>The player's character, whose finish or death decides the level.</summary>
public class PlayerController : CharacterController
{
    protected override void OnCreate()
    {
        base.OnCreate();
        gameData.player = this;
    }
}
