using Talonfall.Loadouts;
using Talonfall.Ranks;
using Talonfall.Weapons;

namespace Talonfall.WeaponBay;

/// <summary>Puts the cards of one slot, which are its children, in the order of their unlocks when that order is shuffled.</summary>
public sealed class UICardSpawner : GameBehavior
{
    public WeaponType weaponType;

    public void OrderWeaponsAtRuntime()
    {
        var cards = FindAllInChildren<UIWeaponCard>(includeInactive: true);
        var order = gameData.GetManager<RankManager>()?.GetWeaponsOrderForType(weaponType) ?? [];

        // From the front, so that no card shifts one that has its place. The first place is the starter's.
        foreach (var (place, weapon) in order.Index().Where(entry => !entry.Item.unlockByDefault))
            cards.Find(card => card.data == weapon)?.Transform.SiblingIndex = place + 1;
    }

    protected override void OnCreate()
    {
        if (gameData.weaponsRandomOrderSeed.value != 0)
            OrderWeaponsAtRuntime();
    }
}
