/*
 * Lists the presets that PerformanceSettingsManager allows and passes the player's pick back to
 * it. The listener is attached once, while the list is read again on each activation. Positions in
 * the dropdown match availablePerformanceSettings, so the two must be filled together.
 */
using Keel.Debugging;
using Talonfall.Quality;

namespace Talonfall.Settings;

/// <summary>Offers the quality presets that the device's tier allows.</summary>
public sealed class UIPerformanceDropdown : GameBehavior
{
    [Get]
    public Dropdown dropdown = null!;
    public List<PerformanceSettings> availablePerformanceSettings = [];

    private PerformanceSettingsManager? _performanceSettingsManager;

    public void OnDropdownValueChanged(int index)
    {
        // The blank option after the presets has no entry here: with three presets it is index 3,
        // and picking it is ignored.
        if (!availablePerformanceSettings.IsIndexOutOfRange(index))
            _performanceSettingsManager?.SetPerformanceSetting(availablePerformanceSettings[index]);
    }

    protected override void OnCreate() => dropdown.ValueChanged.AddListener(OnDropdownValueChanged);

    protected override void OnActivate()
    {
        _performanceSettingsManager = gameData.GetManager<PerformanceSettingsManager>();
        if (_performanceSettingsManager is not { } manager)
            return;

        availablePerformanceSettings = manager.GetAvailablePerformanceSettings();
        dropdown.SetOptions([.. availablePerformanceSettings.Select(preset => preset.Name), ""]);
        var localiser = dropdown.Find<LocalisedDropdown>() ?? dropdown.Owner.Add<LocalisedDropdown>();
        localiser.Terms = availablePerformanceSettings.ConvertAll(preset => $"Performance_{preset.Name}");
        localiser.Localise();

        // The stored setting counts from 1 in the manager's full list, not the list on offer. With
        // presets A, B, C and only B and C on offer, a stored 2 finds B, which is option 0. A
        // stored 0 gives index -1, and so no preset.
        var chosen = manager.performanceSettings.ElementAtOrDefault(gameData.currentPerformanceSetting.value - 1);
        dropdown.SetSilently(availablePerformanceSettings.FindIndex(preset => preset == chosen));
    }
}
