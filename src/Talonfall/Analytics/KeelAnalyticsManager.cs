/*
 * Samples frames during play, completes the level's record when the level ends, and forwards game
 * and record events to the publisher. Control runs in two stages: listeners on the game data build
 * or complete a record and raise it on the shared records object, and this class's own handlers
 * there pass it on. The level record lives in the game instance, so sampling, weapon changes and
 * the final report all work on the same object. Frame durations are kept here, in a buffer that
 * each level start replaces.
 */
using System.Globalization;
using Engine.Publishing;
using Talonfall.Weapons;

namespace Talonfall.Analytics;

/// <summary>Measures each level, and turns the game's lifecycle and the analytics records into the publisher's events.</summary>
public partial class KeelAnalyticsManager : GameBehavior
{
    /// <summary>How many frames of a level are kept for its frame-rate figures; later frames still count toward its durations.</summary>
    public int frameTimingsSize = 4000;

    /// <summary>Frames recorded in the current level.</summary>
    public int indexFrameTiming;

    private bool levelLoadedOnce;

    /// <summary>Real seconds, one a frame; replaced at each level start.</summary>
    private float[]? frameTimings;

    private static KeelAnalyticsObject Records => KeelAnalyticsObject.Instance;

    /// <summary>
    /// The property hides the type of the same name inside this class, hence the qualified path.
    /// </summary>
    private static IPublisher Publisher => Engine.Publishing.Publisher.Current;

    /// <summary>
    /// The invariant culture gives the publisher the same text whatever the device's language.
    /// </summary>
    private static string LevelText => Game.Data.levelNumber.value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The first group listens to the game and raises records; the second listens to those records
    /// and reports them. A level's end therefore passes through both.
    /// </summary>
    protected override void OnCreate()
    {
        gameData.chosenWeapon.BindListener(OnWeaponChanged);
        gameData.onLevelComplete.BindListener(OnLevelCompleteDispatched);
        gameData.onLevelFail.BindListener(OnLevelFailDispatched);
        gameData.xpLevel.BindListener(OnRankChanged);
        gameData.onLevelStart.BindListener(OnLevelStartDispatched);

        var records = Records;
        records.OnLoadoutPick += OnLoadoutPick;
        records.OnLevelStart += OnLevelStarted;
        records.OnLevelComplete += OnLevelCompleted;
        records.OnLevelFail += OnLevelFailed;
        records.OnRankUp += OnRankUp;
        records.OnWeaponUpgrade += OnWeaponUpgrade;
        records.OnEarnVirtualCurrency += OnEarnVirtualCurrency;
        records.OnSpendVirtualCurrency += OnSpendVirtualCurrency;
    }

    protected override void OnFirstFrame() => OnGameInteractable();

    protected override void OnFrame()
    {
        // Frames outside play count neither toward the durations nor toward the frame rates.
        if (gameData.IsPlaying)
            Sample(Time.UnscaledDelta);
    }

    // The records outlive this manager, and would otherwise keep calling it.
    protected override void OnDestroy()
    {
        var records = Records;
        records.OnLoadoutPick -= OnLoadoutPick;
        records.OnLevelStart -= OnLevelStarted;
        records.OnLevelComplete -= OnLevelCompleted;
        records.OnLevelFail -= OnLevelFailed;
        records.OnRankUp -= OnRankUp;
        records.OnWeaponUpgrade -= OnWeaponUpgrade;
        records.OnEarnVirtualCurrency -= OnEarnVirtualCurrency;
        records.OnSpendVirtualCurrency -= OnSpendVirtualCurrency;
    }

    protected virtual void OnLevelStarted(LevelStartData level) => Publisher.ReportGameStarted(LevelText);

    /// <summary>
    /// The properties come from the game instance rather than the argument, so the record must be
    /// complete before this event is raised.
    /// </summary>
    protected virtual void OnLevelFailed(AnalyticsLevelData level) =>
        Publisher.ReportGameFinished(won: false, gameData.levelProgression.value, LevelText, GetLevelEvents());

    protected virtual void OnLevelCompleted(AnalyticsLevelData level) =>
        Publisher.ReportGameFinished(won: true, gameData.levelProgression.value, LevelText, GetLevelEvents());

    /// <summary>Only the first call of a run reaches the publisher.</summary>
    protected virtual void OnGameInteractable()
    {
        if (levelLoadedOnce)
            return;

        levelLoadedOnce = true;
        Publisher.ReportGameInteractable();
    }

    public void OnSpendVirtualCurrency(VirtualCurrency spent) => Publisher.Track(AnalyticsEvents.Spend, AnalyticsEvents.Of(spent));

    public void OnEarnVirtualCurrency(VirtualCurrency earned) => Publisher.Track(AnalyticsEvents.Earn, AnalyticsEvents.Of(earned));

    public void OnWeaponUpgrade(WeaponUpgrade upgrade) => Publisher.Track(AnalyticsEvents.Upgrade, AnalyticsEvents.Of(upgrade));

    public void OnRankUp(RankUp rank) => Publisher.Track(AnalyticsEvents.Rank, AnalyticsEvents.Of(rank));

    public void OnLoadoutPick(LoadoutPick pick) => Publisher.Track(AnalyticsEvents.Loadout, AnalyticsEvents.Of(pick));

    /// <summary>The level's properties as the publisher receives them with its end.</summary>
    public Dictionary<string, object?> GetLevelEvents()
    {
        // Without a record the publisher still receives every key, with blank or zero values.
        var level = gameInstance.analyticsLevelData ?? new AnalyticsLevelData();
        // The level number and the outcome are not among the keys, because ReportGameFinished
        // takes them as separate arguments.
        return new()
        {
            ["level_name"] = level.levelName,
            ["weapon_changed"] = level.weapon_changed,
            ["fail_reason"] = level.reason,
            ["large_weapon"] = level.large_weapon,
            ["large_maxAmmo"] = level.large_maxAmmo,
            ["large_usedAmmo"] = level.large_usedAmmo,
            ["medium_weapon"] = level.medium_weapon,
            ["medium_maxAmmo"] = level.medium_maxAmmo,
            ["medium_usedAmmo"] = level.medium_usedAmmo,
            ["small_weapon"] = level.small_weapon,
            ["small_maxAmmo"] = level.small_maxAmmo,
            ["small_usedAmmo"] = level.small_usedAmmo,
            ["current_rank"] = level.current_rank,
            ["total_playtime"] = level.total_playtime,
            ["day_number"] = level.day_number,
            ["avg_fps"] = level.avg_fps,
            ["stdev_fps"] = level.stdev_fps,
            ["min_fps"] = level.min_fps,
            ["median_fps"] = level.median_fps,
            ["level_duration"] = level.level_duration,
            ["regular_vision_duration"] = level.regular_vision_duration,
            ["alternative_vision_duration"] = level.alternative_vision_duration,
        };
    }

    /// <summary>Completes the level's record. It runs inside the level's end, so nothing here may throw.</summary>
    /// <param name="won">A lost level is never completed, whatever its reason says.</param>
    public void SetAnalyticsLevelData(string reason, bool won)
    {
        if (gameInstance.analyticsLevelData is not { } level)
            return;

        WriteFrameRates(level, RecordedDurations());
        level.reason = reason;
        level.completed = won;
        // Durations are rounded only here, at the end: 83.27 becomes 83.3. Rounding while sampling
        // would lose frames far shorter than a tenth of a second.
        level.alternative_vision_duration = level.alternative_vision_duration.RoundToNearest(Tenth);
        level.level_duration = level.level_duration.RoundToNearest(Tenth);
        level.regular_vision_duration = level.regular_vision_duration.RoundToNearest(Tenth);
        WriteAmmunition(level);
        level.level = gameData.levelNumber.value;
        // A missing scene gives an empty name, since an exception here would interrupt the level's
        // end.
        level.levelName = gameData.levelCurrentScene.value?.sceneName ?? "";
        level.total_playtime = gameData.totalPlaytime.value;
        level.day_number = gameData.dayNumber.value;
        level.current_rank = gameData.xpLevel.value;
    }

    private void Sample(float duration)
    {
        // The raw duration is stored, so a long hitch shows in full in the frame-rate figures.
        // Once the buffer is full the index stays at its length.
        if (frameTimings is { } timings && indexFrameTiming < timings.Length)
            timings[indexFrameTiming++] = duration;

        if (gameInstance.analyticsLevelData is not { } level)
            return;

        // One stalled frame adds at most Time.LongestFrame to the durations, and a negative one
        // adds nothing.
        var counted = Maths.Clamp(duration, 0f, Time.LongestFrame);
        level.level_duration += counted;
        // Each counted frame goes to one of the two vision modes, so before rounding they add up
        // to the level's duration.
        if (gameData.infrared.value)
            level.alternative_vision_duration += counted;
        else
            level.regular_vision_duration += counted;
    }

    private void WriteAmmunition(AnalyticsLevelData level)
    {
        // Without a weapon manager the record keeps its previous weapon names and counts.
        if (!gameData.TryGetManager<WeaponManager>(out var guns))
            return;

        (level.large_weapon, level.large_maxAmmo, level.large_usedAmmo) = Slot(guns, 0);
        (level.medium_weapon, level.medium_maxAmmo, level.medium_usedAmmo) = Slot(guns, 1);
        (level.small_weapon, level.small_maxAmmo, level.small_usedAmmo) = Slot(guns, 2);
    }

    /// <summary>
    /// Starting with 30 rounds and having 12 left gives 18 used. A slot beyond the arrays yields an
    /// empty name and zeros, and a missing counter is read as nothing used.
    /// </summary>
    private static (string Weapon, int Starting, int Used) Slot(WeaponManager guns, int slot)
    {
        var starting = slot < guns.startingAmmo.Length ? guns.startingAmmo[slot] : 0;
        var left = slot < guns.ammoInts.Length ? guns.ammoInts[slot]?.value ?? starting : starting;
        var weapon = slot < guns.weaponsData.Length ? guns.weaponsData[slot]?.name ?? "" : "";
        return (weapon, starting, starting - left);
    }

    /// <summary>
    /// Copies just the filled part: 1500 frames in a buffer of 4000 give 1500 values, without the
    /// unused zeros. Before any level start the result is empty, and the figures become 0.
    /// </summary>
    private float[] RecordedDurations() => frameTimings is { } timings ? timings[..Math.Min(indexFrameTiming, timings.Length)] : [];

    private void OnWeaponChanged()
    {
        // Counts every change of the chosen weapon, including a return to an earlier one, and
        // ignores changes while no level record exists.
        if (gameInstance.analyticsLevelData is { } level)
            level.weapon_changed++;
    }

    private void OnLevelCompleteDispatched()
    {
        // The record is completed before the event is raised, because listeners read its final
        // figures. A win has no fail reason.
        SetAnalyticsLevelData("", won: true);
        Records.OnLevelComplete?.Invoke(gameInstance.analyticsLevelData);
    }

    private void OnLevelFailDispatched()
    {
        // The reason may be null, while the record holds text, so null becomes empty.
        SetAnalyticsLevelData(gameData.failReason.value ?? "", won: false);
        Records.OnLevelFail?.Invoke(gameInstance.analyticsLevelData);
    }

    private void OnRankChanged() => Records.OnRankUp?.Invoke(
        new RankUp(gameData.xpLevel.value, gameData.totalPlaytime.value, gameData.levelNumber.value, gameData.dayNumber.value));

    private void OnLevelStartDispatched()
    {
        // A fresh buffer and index keep the last level's frames out of this one. A negative size
        // would throw, so it is treated as 0, which records no frames but still measures
        // durations.
        frameTimings = new float[Math.Max(frameTimingsSize, 0)];
        indexFrameTiming = 0;
        // The start record is built only when something listens.
        if (Records.OnLevelStart is { } listeners)
            listeners(new LevelStartData(gameData.levelNumber.value, gameData.levelCurrentScene.value?.sceneName ?? ""));
    }
}
