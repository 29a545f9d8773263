using Talonfall.Weapons;

namespace Talonfall.Loadouts;

public sealed partial class LoadoutManager
{
    /// <summary>Less ammunition is harder.</summary>
    public enum Difficulty
    {
        Easy,
        Medium,
        Hard,
    }

    /// <summary>A weapon and its ammunition for each slot.</summary>
    public sealed class Loadout
    {
        public OrderedDictionary<WeaponType, WeaponLoadoutData> weapons = [];

        /// <summary>The sum of its weapons' scores: 3 with every slot full.</summary>
        public float score;

        public string id = "";

        /// <summary>The names of its weapons.</summary>
        public string combination = "";

        /// <summary>Equal for loadouts of the same weapons and ammunition.</summary>
        public string hash = "";

        public Difficulty difficulty;

        /// <summary>The slot whose blueprints a win with this loadout pays.</summary>
        public WeaponType blueprintTypeValue;

        public int blueprintReward;
    }

    /// <param name="score">The share of the slot's full load that the ammunition is.</param>
    public sealed record WeaponLoadoutData(WeaponData data, int ammo, float score)
    {
        /// <summary>The score of the whole loadout.</summary>
        public float loadoutScore;

        /// <summary>The weapon is only lent.</summary>
        public bool isTrial;
    }
}
