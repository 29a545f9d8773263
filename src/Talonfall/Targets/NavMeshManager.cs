using Engine.Navigation;

namespace Talonfall.Targets;

/// <summary>Builds the ground that soldiers find their way over, as each level starts.</summary>
public sealed class NavMeshManager : Component
{
    public bool doBake;
    public bool isBaking;
    public NavigationSurface[] navMeshSurfaces = [];

    private RoutineHandle? _baking;

    public void OnLevelStart() => BakeNavMeshes(forceBuild: false);

    /// <summary>A surface that was never built is built at once; the others catch up in the background, unless forced.</summary>
    public void BakeNavMeshes(bool forceBuild)
    {
        if (!Game.Data.featuresReactions.value || !doBake)
            return;

        navMeshSurfaces = [.. Scenes.FindAll<NavigationSurface>()];
        _baking?.Stop();
        _baking = StartRoutine(Bake(forceBuild));
    }

    protected override void OnCreate() => Game.Data.onLevelStart.BindListener(OnLevelStart);

    private Routine Bake(bool forceBuild)
    {
        isBaking = true;
        List<Operation> updates = [];
        foreach (var surface in navMeshSurfaces)
        {
            if (forceBuild || !surface.IsBuilt)
                surface.Build();
            else
                updates.Add(surface.BuildInBackground());
        }

        foreach (var update in updates)
            yield return update;
        isBaking = false;
    }
}
