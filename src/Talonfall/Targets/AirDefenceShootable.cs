using Talonfall.Enemies;

namespace Talonfall.Targets;

/// <summary>The mount of an air-defence gun.</summary>
public sealed class AirDefenceShootable : VehicleBehavior
{
    public AirDefenceBehavior airDefense = null!;
}
