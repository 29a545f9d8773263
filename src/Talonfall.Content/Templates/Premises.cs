/*
 * Turns building props into targets that can be brought down. Each recipe picks a prop and one of
 * three sizes, the size fixes health and event type, and Build joins the standing model, its ruin
 * and a DestructiblePropBehavior. No marker is added here; Markers.AsObjective adds one and sets
 * occupants when a mission must wait for a building.
 */
using Talonfall.Content.Models;
using Talonfall.Targets;
using static Talonfall.Targets.ShootEventManager;

namespace Talonfall.Content.Templates;

/// <summary>Buildings and structures that can be brought down. They pay, but no mission waits for them unless it says so.</summary>
[Recipes]
public static class Premises
{
    public static SceneObject DesertBuildingSmall() => Small("House", Buildings.DesertBuildingSmall);

    public static SceneObject DesertBuildingMedium() => Medium("House", Buildings.DesertBuildingMedium);

    public static SceneObject DesertBuildingLarge() => Large("House", Buildings.DesertBuildingLarge);

    public static SceneObject HighlandBuildingSmall() => Small("House", Buildings.HighlandBuildingSmall);

    public static SceneObject HighlandBuildingMedium() => Medium("House", Buildings.HighlandBuildingMedium);

    public static SceneObject HighlandBuildingLarge() => Large("House", Buildings.HighlandBuildingLarge);

    public static SceneObject CoastBuildingSmall() => Small("House", Buildings.CoastBuildingSmall);

    public static SceneObject CoastBuildingMedium() => Medium("House", Buildings.CoastBuildingMedium);

    public static SceneObject CoastBuildingLarge() => Large("House", Buildings.CoastBuildingLarge);

    public static SceneObject Watchtower() => Small("Watchtower", Structures.Watchtower);

    public static SceneObject Bunker() => Large("Bunker", Structures.Bunker);

    public static SceneObject Hangar() => Large("Hangar", Structures.Hangar);

    public static SceneObject Warehouse() => Medium("Warehouse", Structures.Warehouse);

    public static SceneObject ControlTower() => Medium("Control tower", Structures.ControlTower);

    /// <summary>
    /// Health doubles from 600 here to 1200 for Medium, then rises to 2000 for Large. Moving a prop
    /// to another size changes its event type as well.
    /// </summary>
    private static SceneObject Small(string name, Prop prop) => Build(name, prop, 600f, EventType.Building_Small);

    private static SceneObject Medium(string name, Prop prop) => Build(name, prop, 1200f, EventType.Building_Medium);

    private static SceneObject Large(string name, Prop prop) => Build(name, prop, 2000f, EventType.Building_Big);

    private static SceneObject Build(string name, Prop prop, float health, EventType worth)
    {
        // The same ruin is both a child of the building and its destroyedVersion, so it is kept in
        // a variable: a second call would leave the behaviour pointing at an object outside the
        // building.
        var ruin = Wreckage.Ruin(prop);
        return new SceneObject(name).OnLayer("Buildings").Containing(prop.Build(), ruin).With(Wreckage.Hull(prop), new DestructiblePropBehavior
        {
            health = health,
            eventType = worth,
            rewardDescription = "building",
            destroyedVersion = ruin,
            debrisPerDamage = 0.015f,
        });
    }
}
