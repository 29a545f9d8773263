using System.Globalization;
using Talonfall.Calendar;

namespace Talonfall.Energy;

/// <summary>Spends energy and gives it back over time, by the web's clock, whether the game is running or not.</summary>
public sealed class EnergyManager : GameBehavior
{
    /// <summary>What the countdown reads while energy is full.</summary>
    public const string NoCountdown = "None";

    // When the running period began.
    private const string StampKey = "LastEnergyDateTime";

    public KeelBool internetStatus = null!;

    private bool _hasBegunInitializing;
    private bool _initialized;
    private DateTime _next;
    private TimeSpan _offset;
    private long? _secondsShown;

    static EnergyManager() => Statics.OnReset(() => NoInternet = false);

    /// <summary>The web has not answered, so nothing regenerates.</summary>
    public static bool NoInternet { get; private set; }

    private DateTime Now => Time.LocalNow - _offset;

    private TimeSpan Period => TimeSpan.FromMinutes(gameData.energyTimer.value);

    private int Missing => Math.Max(gameData.energyMax.value - gameData.energy.value, 0);

    /// <summary>May go past the ceiling, which holds for regeneration only.</summary>
    public static void AddEnergy(int amount) => Game.Data.energy.value += amount;

    public static void RemoveEnergy(int amount) => Game.Data.energy.value = Math.Max(Game.Data.energy.value - amount, 0);

    public bool HasEnergy() => !gameData.featuresEnergy.value || gameData.energy.value >= gameData.energyCost.value;

    public void SpendEnergy()
    {
        if (gameData.featuresEnergy.value)
            RemoveEnergy(gameData.energyCost.value);
    }

    /// <summary>Credits the points that have fallen due; the part of a period already waited carries over.</summary>
    public void ProcessTime()
    {
        if (!gameData.featuresEnergy.value || !SaveStore.Exists(StampKey))
            return;

        var now = Now;
        var stamp = SaveStore.Load(StampKey, now);

        // A stamp from the far future would hold the refill back for good. It tells of a changed clock, not of a damaged save.
        if (stamp >= now.AddYears(1))
        {
            stamp = now;
            SaveStore.Save(StampKey, stamp);
        }

        var (gained, rest) = Math.DivRem((now - stamp).Ticks, Math.Max(Period.Ticks, 1));
        var periodStart = now - TimeSpan.FromTicks(rest);
        if (gained > 0)
        {
            AddEnergy((int)Math.Min(gained, Missing));
            SaveStore.Save(StampKey, periodStart);
        }
        _next = periodStart + Period;
    }

    protected override void OnFirstFrame() => InternetReachabilityManager.Follow(internetStatus, UpdateOnStart);

    protected override void OnFrame()
    {
        if (_initialized && gameData.featuresEnergy.value)
            SetTimeRemaining();
    }

    private void UpdateOnStart(bool isInternetReachable)
    {
        if (_hasBegunInitializing)
            return;

        NoInternet = !isInternetReachable;
        // Set as the second's wait begins: a report of the web during it would start another.
        _hasBegunInitializing = isInternetReachable;
        if (isInternetReachable)
            StartRoutine(Initialize());
    }

    private Routine Initialize()
    {
        _offset = InternetReachabilityManager.ClockOffset;
        yield return Wait.Seconds(1f);

        gameData.onMainMenu.BindListener(ProcessTime);
        gameData.energy.BindListener(OnEnergyChange);

        // Energy spent while nothing listened, as in a run the web never answered, has no period running, and would not come
        // back before its next change. A period kept while full stays, as it does within a run.
        if (Missing > 0)
            OnEnergyChange();
        ProcessTime();
        _initialized = true;
    }

    private void OnEnergyChange()
    {
        if (Missing == 0)
        {
            SaveStore.Delete(StampKey);
        }
        else if (!SaveStore.Exists(StampKey))
        {
            _next = Now + Period;
            SaveStore.Save(StampKey, Now);
        }
    }

    private void SetTimeRemaining()
    {
        if (Missing > 0 && _next < Now)
            ProcessTime();

        long? seconds = Missing > 0 ? (long)(_next - Now).TotalSeconds : null;
        if (seconds == _secondsShown)
            return;

        _secondsShown = seconds;
        gameData.energyTimeRemaining.value =
            seconds is { } left ? TimeSpan.FromSeconds(left).ToString(@"mm\:ss", CultureInfo.InvariantCulture) : NoCountdown;
    }
}
