namespace Keel.Feedbacks.Vibrations;

/// <summary>Plays vibration effects while the player's setting allows them.</summary>
public static class VibrationManager
{
    private static bool _hasInitialized;

    static VibrationManager() => Statics.OnReset(() => _hasInitialized = false);

    private static bool IsEnabled => BaseGameData.Instance?.vibrationEnabled.value == true;

    public static void Execute(VibrationData data)
    {
        Initialize();
        if (IsEnabled && !(data.continuous && data.duration > 0f))
            HapticVibrate(data.hapticType);
    }

    /// <summary>Plays a pattern whatever the setting says.</summary>
    public static void HapticVibrate(HapticTypes type) => Haptics.Play(type);

    /// <summary>Lets the player feel that vibration is on.</summary>
    public static void OnVibrationEnabled()
    {
        if (IsEnabled)
            HapticVibrate(HapticTypes.Selection);
    }

    private static void Initialize()
    {
        if (_hasInitialized)
            return;

        _hasInitialized = true;
        BaseGameData.Instance?.vibrationEnabled.BindListener(OnVibrationEnabled);
        OnVibrationEnabled();
    }
}
