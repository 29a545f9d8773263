/*
 * Turns analytics records into the names and property dictionaries that go to the publisher's
 * Track call. Each overload of Of builds a new dictionary from one record type, and callers pair
 * it with the matching name constant. Both analytics managers send through these, so a changed key
 * or name changes the output of both.
 */
namespace Talonfall.Analytics;

/// <summary>The custom events that the records become: their names, and their properties in the order that backends expect.</summary>
public static class AnalyticsEvents
{
    public const string Spend = "spend_virtual_currency";
    public const string Earn = "earn_virtual_currency";
    public const string Upgrade = "weapon_upgrade";
    public const string Rank = "rank_up";
    public const string Loadout = "loadout_pick";

    /// <summary>The key "virtual_currency_name" carries the amount, and "currency" the name, as the backends have always read them.</summary>
    public static Dictionary<string, object?> Of(VirtualCurrency currency) => new()
    {
        ["virtual_currency_name"] = currency.amount,
        ["currency"] = currency.currency_name,
        ["placement"] = currency.placement,
        ["category"] = currency.category,
        ["source"] = currency.source,
    };

    /// <summary>
    /// The flag travels as the text "True" or "False", not as a boolean.
    /// </summary>
    public static Dictionary<string, object?> Of(WeaponUpgrade upgrade) => new()
    {
        ["weapon_name"] = upgrade.weapon_name,
        ["weapon_type"] = upgrade.weapon_type,
        ["level"] = upgrade.level,
        ["current_game_level"] = upgrade.current_level,
        ["total_playtime"] = upgrade.total_playtime,
        ["is_rewarded"] = upgrade.rewarded ? "True" : "False",
    };

    /// <summary>
    /// Here "level" is the player's rank, while "current_game_level" is the level being played.
    /// </summary>
    public static Dictionary<string, object?> Of(RankUp rank) => new()
    {
        ["current_game_level"] = rank.current_level,
        ["total_playtime"] = rank.total_playtime,
        ["day_number"] = rank.day_number,
        ["level"] = rank.rank,
    };

    /// <summary>
    /// The scores arrive already scaled and rounded by the record: a raw score of 2 is sent as 66.
    /// "chosen" carries the rating, 1 for the loadout taken and -1 for one passed over.
    /// </summary>
    public static Dictionary<string, object?> Of(LoadoutPick pick) => new()
    {
        ["weapon_type"] = pick.weapon_type,
        ["weapon_name"] = pick.weapon_name,
        ["ammo"] = pick.ammo,
        ["ammo_diff"] = pick.ammo_diff,
        ["weapon_level"] = pick.level,
        ["weapon_level_diff"] = pick.level_diff,
        ["loadout_score"] = pick.loadout_score,
        ["loadout_score_diff"] = pick.loadout_score_diff,
        ["total_playtime"] = pick.total_playtime,
        ["current_level"] = pick.current_level,
        ["chosen"] = pick.rating,
        ["combination"] = pick.combination,
        ["loadout_id"] = pick.loadout_id,
    };
}
