using Keel.Characters;

namespace Keel.Data;

public partial class BaseGameData
{
    public BaseCharacterController? player;

    /// <summary>The character who finished the level first.</summary>
    public BaseCharacterController? winner;
}
