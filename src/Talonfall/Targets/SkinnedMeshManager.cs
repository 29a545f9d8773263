/*
 * Queues the insurgents offered through Bind and bakes the first that is ready, which spreads the
 * cost of many bakes over many frames. Those that are not ready stay queued and are tested again
 * on the next frame. A level's end empties the queue, and a level's load restarts the delay before
 * baking.
 */
namespace Talonfall.Targets;

/// <summary>Turns soldiers who stand idle into still meshes, one a frame.</summary>
public sealed class SkinnedMeshManager : Component
{
    private const float SecondsAfterLoad = 2f;
    private const float SecondsInView = 1f;

    public List<InsurgentBehavior> insurgents = [];

    private float _levelLoadTime;

    /// <summary>
    /// An insurgent that is moving when offered is dropped, and joins only if Bind is called again.
    /// </summary>
    public void Bind(InsurgentBehavior insurgent)
    {
        if (Game.Data.bakeIdleHumanoid.value && !insurgent.isMoving)
            insurgents.Add(insurgent);
    }

    protected override void OnFirstFrame()
    {
        Game.Data.onLevelEnd.BindListener(Forget);
        Game.Data.onLevelLoaded.BindListener(NoteLoadTime);
    }

    protected override void OnFrame()
    {
        if (!Game.Data.bakeIdleHumanoid.value || Time.RealNow - _levelLoadTime <= SecondsAfterLoad)
            return;

        // Missing entries go first, so that neither the search nor BakeMesh meets one.
        insurgents.RemoveAll(static insurgent => insurgent.IsMissing());
        var next = insurgents.FindIndex(static insurgent =>
            insurgent is { lifeDuration: > SecondsInView, isMoving: false, doNotBake: false, hasReaction: false });
        if (next < 0)
            return;

        insurgents[next].BakeMesh();
        insurgents.RemoveAt(next);
    }

    private void Forget() => insurgents.Clear();

    private void NoteLoadTime() => _levelLoadTime = Time.RealNow;
}
