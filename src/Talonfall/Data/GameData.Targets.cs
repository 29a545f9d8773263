using Talonfall.Targets;

namespace Talonfall.Data;

public partial class GameData
{
    public sealed partial class GameInstance
    {
        /// <summary>The targets that are active now, dead ones included.</summary>
        public List<Shootable> shootables = [];
    }
}
