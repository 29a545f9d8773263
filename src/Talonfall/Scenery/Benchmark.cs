/*
 * Runs a timed sequence whenever a level has loaded. Load finds the scene's objects again and
 * starts Run, which steps through the shadow map sizes and swaps plane and cube through Show. The
 * fields hold what Load found, and an object that is missing is skipped while the timing stays the
 * same.
 */
using Talonfall.Quality;
using Talonfall.Targets;

namespace Talonfall.Scenery;

/// <summary>A graphics test: shows a plane and a huge cube in turn at each size of shadow map, then nothing at all.</summary>
public sealed class Benchmark : Component
{
    private const float StageSeconds = 2.5f;

    /// <summary>
    /// Each size is cast straight to ShadowResolution, so an entry has to be the numeric value of
    /// one of its members. Four sizes with two stages of 2.5 seconds make a run of 20 seconds.
    /// </summary>
    private static readonly int[] ShadowMapSizes = [256, 512, 1024, 2048];

    public SceneObject? plane;
    public SceneObject? megaCube;
    public SceneObject? ui;
    public DestructiblePropBehavior[] houses = [];
    public InsurgentBehavior[] insurgents = [];

    public void Load()
    {
        // The cube waits hidden for its turn, so hidden objects are looked at too.
        var everything = Scenes.FindAll<Transform>(includeInactive: true);
        megaCube = everything.Find(transform => transform.Name == "MegaCube")?.Owner;
        plane = everything.Find(transform => transform.Name == "Plane")?.Owner;
        houses = [.. Scenes.FindAll<DestructiblePropBehavior>()];
        insurgents = [.. Scenes.FindAll<InsurgentBehavior>()];
        // A level loaded in the middle of a run would otherwise leave two runs switching the same
        // objects and shadow size.
        StopAllRoutines();
        StartRoutine(Run());
    }

    public void SetHouse(bool shown) => Array.ForEach(houses, house => house.Owner.SetActive(shown));

    public void SetInsurgent(bool shown) => Array.ForEach(insurgents, insurgent => insurgent.Owner.SetActive(shown));

    public void SetUI(bool shown) => ui?.SetActive(shown);

    public void SetPlane(bool shown) => plane?.SetActive(shown);

    protected override void OnFirstFrame() => Game.Data.onLevelLoaded.BindListener(Load);

    private Routine Run()
    {
        foreach (var size in ShadowMapSizes)
        {
            GraphicsSettings.Current.SetMainLightShadowmapResolution((ShadowResolution)size);
            // Only the last size, 2048, is shown without the UI, for its 5 seconds.
            if (size == ShadowMapSizes[^1])
                SetUI(false);

            Show(thePlane: true, theCube: false);
            yield return Wait.Seconds(StageSeconds);
            Show(thePlane: false, theCube: true);
            yield return Wait.Seconds(StageSeconds);
        }

        GraphicsSettings.Current.ShadowDistance = 0f;
        Show(thePlane: false, theCube: false);
        SetHouse(false);
    }

    private void Show(bool thePlane, bool theCube)
    {
        SetPlane(thePlane);
        megaCube?.SetActive(theCube);
    }
}
