namespace Talonfall.Cockpit;

/// <summary>Changes between daylight and infrared. The key goes through <see cref="UIIRButton"/>, so that the tutorial hears of it.</summary>
public sealed class InfraredSwitcher : Component
{
    public KeelBool boolean = null!;

    public void switchInfrared() => boolean.value = !boolean.value;
}
