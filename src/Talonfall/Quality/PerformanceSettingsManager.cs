using System.Collections.Concurrent;

namespace Talonfall.Quality;

/// <summary>Applies the quality preset of the device's tier, or the one that the player chooses.</summary>
public sealed partial class PerformanceSettingsManager : Component
{
    public const int UnknownTier = -1;

    /// <summary>One for each tier, the best first.</summary>
    public List<PerformanceSettings> performanceSettings = null!;

    private readonly ConcurrentQueue<Action> _actions = [];
    private bool _initialized;

    public void SetPerformanceSetting(PerformanceSettings preset) => SetPerformanceSetting(performanceSettings.IndexOf(preset));

    public void SetPerformanceSetting(string name)
    {
        if (performanceSettings.FindIndex(preset => preset.Name == name) is >= 0 and var index)
            SetPerformanceSetting(index);
    }

    public void SetPerformanceSetting(int index)
    {
        if (!Game.Data.usePerformanceMode.value)
            return;

        Game.Data.currentPerformanceSetting.value = index + 1;
        ApplyPerformanceSettings();
    }

    /// <summary>The presets of the device's tier and below. An unknown device is offered all but the best.</summary>
    public List<PerformanceSettings> GetAvailablePerformanceSettings()
    {
        Initialize();
        var first = Game.Data.deviceTier.value == UnknownTier ? 2 : Game.Data.deviceTier.value;
        return first > 0 ? [.. performanceSettings.Skip(first - 1)] : [];
    }

    /// <summary>Four digits at most and a suffix, cut and never rounded up, in the player's culture.</summary>
    public static string FormatNumber(long number) => number.ToKMBFormat();

    protected override void OnFirstFrame()
    {
        if (Game.Data.usePerformanceMode.value)
            Initialize();
    }

    protected override void OnFrame()
    {
        while (_actions.TryDequeue(out var action))
            action();
    }

    private void Initialize()
    {
        if (_initialized)
            return;

        _initialized = true;
        if (Game.Data.deviceTier.value == UnknownTier)
            CalculateAndroidPerformanceTier(Hardware.Current.Model, tier => _actions.Enqueue(() => AdoptTier(tier)));
        ApplyPerformanceSettings();
    }

    private void AdoptTier(int tier)
    {
        Game.Data.deviceTier.value = tier;
        Log.Info($"Found Device Tier: {tier}");
        if (tier >= 0)
            Game.Data.currentPerformanceSetting.value = tier;
        ApplyPerformanceSettings();
    }

    private void ApplyPerformanceSettings()
    {
        if (performanceSettings is null)
            throw new InvalidOperationException("performanceSettings is null");

        var index = Game.Data.currentPerformanceSetting.value - 1;
        if (index < 0 || index >= performanceSettings.Count)
            return;

        try
        {
            performanceSettings[index].Apply();
        }
        catch (Exception exception)
        {
            throw new InvalidOperationException("Failed to apply settings.", exception);
        }
    }
}
