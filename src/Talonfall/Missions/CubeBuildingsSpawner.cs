namespace Talonfall.Missions;

/// <summary>Marks an object in a level; it does nothing by itself.</summary>
public sealed class CubeBuildingsSpawner : GameBehavior;
