/*
 * Grants a Reward by its type: currencies and blueprints go to CurrencyManager under the reward's
 * CurrencyName, a weapon is marked as unlocked, and a sponsor pass is added in days. The overload
 * with a type and a count wraps them in a Reward and takes the same path. A type without a case,
 * such as Mix, grants nothing.
 */
using Keel.Currencies;
using Talonfall.Weapons;

namespace Talonfall.Rewards;

/// <summary>Pays rewards. Currency icons fly from the given screen position, or else from the centre.</summary>
public static class RewardManager
{
    public static void Earn(Reward reward, Vector2 screenPosition = default)
    {
        switch (reward.rewardType)
        {
            case RewardType.Soft or RewardType.Hard or RewardType.Energy or RewardType.Tickets or RewardType.Blueprints:
                CurrencyManager.AddCurrency(reward.CurrencyName, reward.rewardQuantity, screenPosition);
                break;
            case RewardType.Weapon:
                Earn(reward.weapon);
                break;
            case RewardType.SponsorPass:
                Game.Data.adsObject.AddSponsorPass(TimeSpan.FromDays(reward.rewardQuantity));
                break;
        }
    }

    /// <summary>
    /// Blueprint and weapon fields keep their defaults here, so a particular blueprint or a weapon
    /// needs a whole Reward.
    /// </summary>
    public static void Earn(RewardType type, int count, Vector2 screenPosition = default) =>
        Earn(new Reward { rewardType = type, rewardQuantity = count }, screenPosition);

    public static void Earn(WeaponData? weapon) => weapon?.isUnlocked = true;

    public static bool IsCurrencyReward(Reward reward) => reward.rewardType != RewardType.Weapon;
}
