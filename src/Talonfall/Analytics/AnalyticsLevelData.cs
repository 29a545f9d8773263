namespace Talonfall.Analytics;

/// <summary>One attempt at a level. Durations are real seconds.</summary>
public sealed class AnalyticsLevelData
{
    public int level;
    public string levelName = "";
    public float level_duration;
    public float regular_vision_duration;
    public float alternative_vision_duration;
    public int weapon_changed;

    /// <summary>Why the level was lost; empty for a win.</summary>
    public string reason = "";

    public bool completed;
    public string large_weapon = "";
    public int large_maxAmmo;
    public int large_usedAmmo;
    public string medium_weapon = "";
    public int medium_maxAmmo;
    public int medium_usedAmmo;
    public string small_weapon = "";
    public int small_maxAmmo;
    public int small_usedAmmo;
    public int current_rank;
    public float total_playtime;
    public float day_number;
    public float avg_fps;
    public float stdev_fps;

    /// <summary>The rate at the 99th percentile of frame times.</summary>
    public float min_fps;

    public float median_fps;
    public int noTypeDiffObject;
    public int basicInsurgentNumber;
    public int flakNumber;
    public int rpgNumber;
}
