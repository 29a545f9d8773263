/*
 * Assembles hostile vehicles, boats and aircraft as targets. Each recipe pairs a prop with a new
 * VehicleBehavior holding its health and reward, and Build adds model, hull, smoke, wreck and
 * marker and stores the references in that behaviour. The guns in AirDefences go through the same
 * Build, so a change there reaches them too.
 */
using Talonfall.Content.Effects;
using Talonfall.Content.Models;
using Talonfall.Content.Screens.Kit;
using Talonfall.Equipment;
using Talonfall.Targets;
using static Talonfall.Targets.ShootEventManager;

namespace Talonfall.Content.Templates;

/// <summary>Hostile vehicles, boats and parked aircraft. Each counts as one target.</summary>
[Recipes]
public static class Machines
{
    public static SceneObject Car() => Build("Car", Vehicles.Car, Vehicle(300f, StatTarget.Transport, EventType.Vehicle_Small, "car"));

    public static SceneObject Truck() => Build("Truck", Vehicles.Truck, AnyTruck());

    public static SceneObject CargoTruck() => Build("Cargo truck", Vehicles.CargoTruck, AnyTruck());

    /// <summary>Takes its neighbours with it.</summary>
    public static SceneObject FuelTruck()
    {
        var truck = AnyTruck();
        var load = Hazards.Blast(new ExplosivePropBehavior { eventType = EventType.None }, damage: 700f, radius: 9f);
        var template = Build("Fuel truck", Vehicles.FuelTruck, truck);
        // Build has to run first, because it sets destroyedVersion. The load is a child of the
        // wreck, not of the truck itself, and the truck's OnDie calls its DieWithSupport.
        truck.destroyedVersion!.Containing(load.Named("Load"));
        truck.OnDie.Add(load.Get<Shootable>().DieWithSupport);
        return template;
    }

    public static SceneObject Tank() => Build("Tank", Vehicles.Tank, Vehicle(1500f, StatTarget.Armored, EventType.Vehicle_Big, "tank"));

    public static SceneObject Boat() =>
        Build("Boat", Boats.Boat, Vehicle(700f, StatTarget.Boats, EventType.Vehicle_Medium, "boat"), Wreckage.Adrift(Boats.Boat));

    public static SceneObject Jet() => Build("Jet", Aircraft.Jet, AnyAircraft());

    public static SceneObject Helicopter() => Build("Helicopter", Aircraft.Helicopter, AnyAircraft());

    /// <summary>Gives a vehicle its look, collider, marker, smoke and wreck. The prop's moving parts are under the child "Model".</summary>
    /// <param name="wreck">A burning hulk, unless another is given.</param>
    public static SceneObject Build(string name, Prop prop, VehicleBehavior vehicle, SceneObject? wreck = null)
    {
        var model = prop.Build();
        // Throws if the prop has no Body. The smoke is placed from these bounds: a hull reaching 2
        // up and 3 forward gets it at height 1.2 and 1.5 forward.
        var hull = prop.Body!.Value;
        vehicle.meshRenderer = model.Get<MeshRenderer>();
        vehicle.destroyedVersion = wreck ?? Wreckage.BurntOut(prop);
        vehicle.damagedFX = Fires.DamageSmoke().At(0f, hull.Max.Y * 0.6f, hull.Max.Z * 0.5f).Scaled(1.6f).Inactive();
        (vehicle.occupants, vehicle.punchFactor, vehicle.debrisPerDamage) = (1, 0.08f, 0.012f);

        // Hull and vehicle go on before Marked, which looks up a Collider and a Shootable on the
        // object.
        return new SceneObject(name).OnLayer("Vehicles").With(Wreckage.Hull(prop), vehicle)
            .Containing(model, vehicle.damagedFX, vehicle.destroyedVersion)
            .Marked(Markers.Diamond, Palette.Red);
    }

    private static VehicleBehavior AnyTruck() => Vehicle(500f, StatTarget.Transport, EventType.Vehicle_Medium, "truck");

    private static VehicleBehavior AnyAircraft() => Vehicle(800f, StatTarget.Air, EventType.Vehicle_Big, "aircraft");

    /// <summary>
    /// Makes a new behaviour at each call, since Build writes one machine's own parts into it.
    /// </summary>
    private static VehicleBehavior Vehicle(float health, StatTarget kind, EventType worth, string description) =>
        new() { health = health, statTarget = kind, eventType = worth, rewardDescription = description };
}
