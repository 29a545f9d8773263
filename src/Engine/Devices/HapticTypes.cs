namespace Engine.Devices;

/// <summary>The one-shot vibration patterns.</summary>
public enum HapticTypes
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
