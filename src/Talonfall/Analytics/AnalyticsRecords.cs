namespace Talonfall.Analytics;

/// <param name="level">After the upgrade.</param>
/// <param name="rewarded">Offered through a rewarded advert.</param>
public sealed record WeaponUpgrade(string weapon_type, string weapon_name, int level, bool rewarded, float total_playtime, float current_level);

public sealed record VirtualCurrency(string currency_name, float amount, string category, string placement, string source);

public sealed record RankUp(int rank, float total_playtime, int current_level, int day_number);

public sealed record LevelStartData(int level, string levelName);

/// <summary>One weapon of one offered loadout. Each difference is twice the distance from the mean of its slot over all offers.</summary>
public sealed record LoadoutPick(
    string weapon_type, string weapon_name, float loadout_score, float loadout_score_diff, float ammo, float ammo_diff, float level,
    float level_diff, float total_playtime, int current_level, bool chosen, string combination, string loadout_id)
{
    private const float ScoreScale = 33f;

    public float loadout_score { get; } = Maths.RoundToInt(loadout_score * ScoreScale);
    public float loadout_score_diff { get; } = Maths.RoundToInt(loadout_score_diff * ScoreScale);
    public int rating => chosen ? 1 : -1;
}
