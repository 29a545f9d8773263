using Talonfall.Analytics;

namespace Talonfall.Collector;

/// <summary>What every event of the collector carries. The names of the fields are the keys that the studio's backend reads.</summary>
public class EventData
{
    public string anonymized_id = "";
    public string date = "";
    public string install_date = "";
    public string platform = "";
    public string language = "";
    public string country = "";
    public string model = "";
    public string os_version = "";
    public string build_version = "";
    public string bundle_id = "";
    public int session_number;
    public string install_version = "";
    public double session_playtime;
    public double total_playtime;
    public Dictionary<string, string?> settings = [];
    public string event_name = "";
}

public class LevelEventData : EventData
{
    public string levelName = "";
    public int loop_number;
    public int total_level_number;
    public int current_level_attempts;
    public int level_attempts;
}

public class LevelAttemptEventData : LevelEventData;

public sealed class LevelAttemptEndEventData : LevelAttemptEventData
{
    public double duration;
    public AnalyticsLevelData level_data = new();
    public double win_rate;
}

public sealed class LevelCompletionEventData : LevelEventData
{
    public double completion_rate;
    public double skip_rate;
}

public sealed class SessionPausedEventData : EventData;

/// <summary>The events that wait to be sent, each as its own JSON text, oldest first.</summary>
public sealed class Events
{
    public List<string> buffer = [];
}
