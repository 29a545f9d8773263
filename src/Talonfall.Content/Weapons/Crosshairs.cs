/*
 * Builds one scene object for each weapon, holding a square picture and a SlotCrosshair that is
 * given that picture and a kick figure. The public methods differ only in the name and the kick
 * they hand to Crosshair, which does all the building. The name goes into both the object's name
 * and the picture's key, so renaming a weapon here means renaming its picture too.
 */
using Talonfall.Content.Screens.Kit;
using Talonfall.Weapons;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Weapons;

/// <summary>Each weapon's crosshair. The heavier the shot, the further it jumps.</summary>
[Recipes]
public static class Crosshairs
{
    private const float Side = 128f;

    public static SceneObject HowitzerCrosshair() => Crosshair("howitzer", kick: 1.4f);

    public static SceneObject HeatSeekerCrosshair() => Crosshair("heat-seeker", kick: 0.6f);

    public static SceneObject MissileSalvoCrosshair() => Crosshair("missile-salvo", kick: 1.6f);

    public static SceneObject OrbitalBeamCrosshair() => Crosshair("orbital-beam", kick: 0.6f);

    public static SceneObject BombingRunCrosshair() => Crosshair("bombing-run", kick: 1.6f);

    public static SceneObject AutocannonCrosshair() => Crosshair("autocannon", kick: 1.25f);

    public static SceneObject ScatterShotCrosshair() => Crosshair("scatter-shot", kick: 1.3f);

    public static SceneObject StickyMineCrosshair() => Crosshair("sticky-mine", kick: 1.2f);

    public static SceneObject BoltLauncherCrosshair() => Crosshair("bolt-launcher", kick: 1.25f);

    public static SceneObject GasLauncherCrosshair() => Crosshair("gas-launcher", kick: 1.2f);

    public static SceneObject RotaryGunCrosshair() => Crosshair("rotary-gun", kick: 1.18f);

    public static SceneObject LaserCrosshair() => Crosshair("laser", kick: 0.85f);

    /// <summary>
    /// As sets reticle while the picture is being placed, and the SlotCrosshair in the next call
    /// needs it, so With has to come after Containing. For "laser" the object is called "Crosshair
    /// laser" and the picture asked for is "crosshair-laser".
    /// </summary>
    private static SceneObject Crosshair(string weapon, float kick) => Node($"Crosshair {weapon}")
        .Containing(Picture(Pictures.Get($"crosshair-{weapon}"), Side, Side).As(out var reticle))
        .With(new SlotCrosshair { reticle = reticle, kick = kick });
}
