/*
 * Sets up the small scene in which a weapon is tried on targets. Build returns one root that holds
 * the yard, the camera with its strike rectangle and an empty ground target, and gives
 * FieldTestManager three sets of targets, one for each weapon slot. The sets shrink with the slot,
 * from a truck, a car and spread riflemen for Big to a tight group of riflemen for Small.
 */
using Engine.Navigation;
using Keel.Levels;
using Talonfall.Content.Models;
using Talonfall.Content.Templates;
using Talonfall.Content.Terrain;
using Talonfall.WeaponBay;
using Talonfall.Weapons;

namespace Talonfall.Content.Stages;

/// <summary>The scene of the live weapon preview. Its light and its ground's collider are those of the environment that is loaded.</summary>
public static class FiringRange
{
    public const string Path = $"{LevelManager.ScenesFolder}/{FieldTestManager.SceneName}";

    /// <summary>
    /// As high as it is far back, so the camera's pitch of 45 degrees in Gunsight points it at the
    /// origin, where the targets are centred. Move it along that line, or change the pitch too.
    /// </summary>
    private static readonly Vector3 Seat = new(0f, 48f, -48f);

    // One root, since the manager clears all others away between rounds.
    public static IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("Firing Range").Containing(Yard(), Gunsight(), new SceneObject("GroundTarget")).With(new FieldTestManager
        {
            fields =
            [
                Field(WeaponType.Big, Machines.CargoTruck().Turned(0f, 60f, 0f), Machines.Car().At(-9f, 0f, 5f).Turned(0f, 140f, 0f),
                    Hazards.Barrel().At(5f, 0f, -3f), Rifleman(-4f, -4f), Rifleman(7f, 4f), Rifleman(2f, -6f)),
                Field(WeaponType.Medium, Machines.Car().Turned(0f, 115f, 0f), Hazards.Barrel().At(4f, 0f, 3f),
                    Rifleman(-3f, -2.5f), Rifleman(2f, -3f), Rifleman(-2f, 3.5f)),
                Field(WeaponType.Small, Rifleman(0f, -0.8f), Rifleman(-1.6f, -1.6f), Rifleman(1.6f, -0.2f), Hazards.Barrel().At(0f, 0f, 0.6f),
                    Rifleman(4f, 2f)),
            ],
        }),
    ];

    private static SceneObject Yard()
    {
        // The fixed seed gives the scatter the same starting point on each build.
        var site = new Site(Landscapes.Desert, seed: 3);
        site.Pad(Paving.Dirt, Vector2.Zero, new Vector2(30f, 22f), 20f);
        site.Row(Barriers.AdobeWall, Barriers.Length, new(-20f, -4f), new(-13f, 15f), new(16f, 9f));
        // The farthest target, the car at (-9, 5), stands about 10.3 from the centre, so a radius
        // of 13 covers each set.
        site.KeepClear(Vector2.Zero, 13f);
        site.Grove(new Vector2(22f, -4f), 6f);
        return site.Build().With(new NavigationSurface { WalkerRadius = 1f });
    }

    private static SceneObject Gunsight()
    {
        // Salvos and bombs aim into this rectangle, which covers the middle of the picture.
        var area = new SceneObject("Strike Area", new RectTransform { SizeDelta = new Vector2(3.4f, 2f) }).At(0f, 0f, 10f)
            .With(new Canvas { IsInWorld = true }).With(new Image { Color = Color.Clear, CatchesPointer = false }, out var image);
        return new SceneObject("Camera").At(Seat).Turned(45f, 0f, 0f).With(new Camera { FieldOfView = 19f })
            .Containing(area.With(new ViewportDebugger { image = image }));
    }

    private static FieldTestManager.TestField Field(WeaponType slot, params IEnumerable<SceneObject> targets) =>
        new(slot, new SceneObject($"{slot} Targets").Containing(targets));

    /// <summary>
    /// The turn depends on x alone: a rifleman at x = -4 faces 120 degrees and one at x = 7 faces
    /// 285, so a group does not stand in parallel.
    /// </summary>
    private static SceneObject Rifleman(float x, float z) => Infantry.Rifleman().At(x, 0f, z).Turned(0f, 180f + x * 15f, 0f);
}
