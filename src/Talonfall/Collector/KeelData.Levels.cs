/*
 * Turns level starts, failures and wins into JSON events for the buffer, and keeps attempt
 * counters that run even when eventless is set. A win yields two events: attempt_complete is
 * buffered at once, while level_complete is saved under its own key and buffered when the next
 * level starts. InitEvent fills the common fields and InitLevelEvent adds those of the level. The
 * Build helpers serialise the result, or return null when eventless, which AddEvent ignores.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Keel.Remote;
using Talonfall.Analytics;

namespace Talonfall.Collector;

// The events of a level's attempts, and what every event says of the install.
public sealed partial class KeelData
{
    public void OnLevelStart()
    {
        // Counted before the event is built, so the first try after a win reports 1 in
        // current_level_attempts. levelAttempts is not reset by a win.
        currentLevelAttempts.value++;
        levelAttempts.value++;
        // Copied before any event is built, because InitEvent reads totalPlaytime and not the
        // running counter.
        totalPlaytime.value = totalPlaytimeRuntime.value;
        gameInstance.analyticsLevelData = new AnalyticsLevelData();
        AddEvent(BuildLevel<LevelAttemptEventData>("attempt_start"));

        // The key is there only after a first run or a win, so a retry after a failure stops here
        // and level_start is not repeated.
        if (!SaveStore.Exists(PreviousLevelCompletionKey))
            return;

        // The win of the level before is held until now, so that a player who quits on the rewards is still counted.
        if (SaveStore.Load(PreviousLevelCompletionKey, "") is var held && held != FirstOpen)
            AddEvent(held);
        AddEvent(BuildLevel<LevelCompletionEventData>("level_start"));
        SaveStore.Delete(PreviousLevelCompletionKey);
    }

    public void OnLevelFail()
    {
        totalPlaytime.value = totalPlaytimeRuntime.value;
        AddEvent(BuildAttemptEnd("attempt_fail", winRate: 0));
    }

    public void OnLevelComplete()
    {
        totalPlaytime.value = totalPlaytimeRuntime.value;
        AddEvent(BuildAttemptEnd("attempt_complete", winRate: 1));
        if (!eventless)
        {
            var completion = InitLevelEvent(new LevelCompletionEventData(), "level_complete");
            completion.completion_rate = 2;
            // A win reports one less than levelNumber, so 8 is written as 7; BuildAttemptEnd does
            // the same for attempt_complete.
            completion.total_level_number--;
            SaveStore.Save(PreviousLevelCompletionKey, Json.Write(completion));
        }

        // Reset last, since both events above still report the tries this win took.
        currentLevelAttempts.value = 0;
    }

    /// <summary>Fills in what every event says of the install and the session.</summary>
    public T InitEvent<T>(T record, string name) where T : EventData
    {
        record.anonymized_id = anonymousId;
        record.event_name = name;
        record.date = now;
        record.install_date = installDate;
        record.install_version = installVersion;
        record.platform = $"{Hardware.Current.Platform}";
        record.language = LanguageName(App.Settings.SystemLanguage);
        // The region comes from the system's settings, not from where the player is.
        record.country = RegionInfo.CurrentRegion.TwoLetterISORegionName;
        record.model = Hardware.Current.Model;
        record.os_version = RuntimeInformation.OSDescription;
        record.build_version = App.Settings.Version;
        record.bundle_id = App.Settings.Identifier;
        record.session_number = sessionNumber.value;
        record.settings = new Dictionary<string, string?>(RemoteVariablesManager.myRemoteVariables);
        record.session_playtime = sessionPlaytime.value;
        record.total_playtime = totalPlaytime.value;
        return record;
    }

    /// <summary>As <see cref="InitEvent"/>, with the level and its attempts.</summary>
    public T InitLevelEvent<T>(T record, string name) where T : LevelEventData
    {
        InitEvent(record, name);
        record.levelName = gameData.levelCurrentScene.value?.sceneName ?? "";
        record.loop_number = gameData.levels?.loopCount ?? 0;
        record.total_level_number = gameData.levelNumber.value;
        record.level_attempts = levelAttempts.value;
        record.current_level_attempts = currentLevelAttempts.value;
        return record;
    }

    private static string LanguageName(string code)
    {
        // A code such as "fr" becomes "French"; one the platform does not know is reported as it
        // stands, so the event is still built.
        try
        {
            return CultureInfo.GetCultureInfo(code).EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return code;
        }
    }

    private string? BuildAttemptEnd(string name, double winRate)
    {
        if (eventless)
            return null;

        var attempt = InitLevelEvent(new LevelAttemptEndEventData(), name);
        attempt.win_rate = winRate;
        if (winRate > 0)
            attempt.total_level_number--;
        attempt.duration = gameData.levelDuration.value;
        // If no attempt record exists, an empty one is written instead of null.
        attempt.level_data = gameInstance.analyticsLevelData ?? new AnalyticsLevelData();
        return Json.Write(attempt);
    }

    private string? Build<T>(string name) where T : EventData, new() => eventless ? null : Json.Write(InitEvent(new T(), name));

    private string? BuildLevel<T>(string name) where T : LevelEventData, new() =>
        eventless ? null : Json.Write(InitLevelEvent(new T(), name));
}
