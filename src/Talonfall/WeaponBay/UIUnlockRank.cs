using Talonfall.Ranks;
using Talonfall.Weapons;

namespace Talonfall.WeaponBay;

/// <summary>Writes the rank that unlocks a weapon into the text on its object.</summary>
public sealed class UIUnlockRank : GameBehavior
{
    public WeaponData weapon = null!;

    protected override void OnActivate() =>
        Get<Text>().Value = $"{gameData.GetManager<RankManager>()?.weaponUnlocks.Find(unlock => unlock.weapon == weapon)?.level}";
}
