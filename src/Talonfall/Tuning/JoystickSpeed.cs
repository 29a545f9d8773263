namespace Talonfall.Tuning;

/// <summary>How fast the aim moves.</summary>
[Harrowset]
public sealed class JoystickSpeed
{
    /// <summary>By slot: big, medium, small.</summary>
    public float[] joystickSpeedPerWeaponType = [15f, 15f, 15f];
}
