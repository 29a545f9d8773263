/*
 * Sets one moving target and three walkers that differ only in how they are steered. A Circler
 * carries the runner round behind the walls, and a Chaser on each walker finds it and hands it to
 * whichever inputs that walker has. The navigation surface is built in the first frame and not in
 * Build, when the walls are only being handed over.
 */
using Engine.Navigation;
using Keel.Navigation;

namespace Workbench.Sandboxes;

/// <summary>A runner circling behind walls, and three characters after it: by a path, by an agent, and straight on.</summary>
public static class ReachSandbox
{
    public static IEnumerable<SceneObject> Build()
    {
        yield return new SceneObject("Clock").With(new PlayClock());
        yield return Stage.Camera(new Vector3(0f, 24f, -14f), new Vector3(60f, 0f, 0f));
        yield return Stage.Sun();
        yield return Stage.Floor(120f, Stage.Sand);
        yield return Stage.Wall(new Vector3(0f, 0f, 2f), new Vector3(14f, 2f, 1f), Stage.Stone);
        yield return Stage.Wall(new Vector3(-8f, 0f, 8f), new Vector3(1f, 2f, 9f), Stage.Stone);
        yield return new SceneObject("Surface").With(new NavigationSurface(), new SurfaceBuilder());
        // The circle has a radius of 5 about (0, 10), so the runner stays between z 5 and 15,
        // beyond the wall at z 2. At 3 turns a minute a lap takes 20 seconds.
        yield return new SceneObject("Runner").At(0f, 0.5f, 10f)
            .With(new MeshRenderer { Mesh = Stage.Block(Stage.Brass, new Vector3(1f)) }, new Circler { radius = 5f, pace = 3f });
        yield return Stage.Walker("By Path", new Vector3(-6f, 0f, -8f), Stage.Teal, new NavMeshInputs(), new Chaser());
        yield return Stage.Walker("By Agent", new Vector3(0f, 0f, -8f), Stage.Ink, new NavMeshInputs(), new Chaser())
            .With(new NavigationAgent { Speed = 4f });
        yield return Stage.Walker("Straight On", new Vector3(6f, 0f, -8f), Stage.Rust, new ReachInputs(), new Chaser());
        yield return Stage.Caption("After the runner: by a path (teal), by an agent (dark) and straight on (red), which the wall stops");
    }

    /// <summary>Builds the surface once the walls are in place.</summary>
    public sealed class SurfaceBuilder : Component
    {
        protected override void OnFirstFrame() => Get<NavigationSurface>().Build();
    }

    /// <summary>Sends its character after the runner, and again after each arrival.</summary>
    public sealed class Chaser : Component
    {
        private SceneObject? _runner;

        protected override void OnFirstFrame()
        {
            _runner = Scenes.Find<Circler>()?.Owner;
            // Subscribed before the first call of Again, so that an arrival is not missed.
            if (Find<ReachInputs>() is { } straight)
                straight.OnDestinationReached += Again;
            Again();
        }

        private void Again()
        {
            // Without a Circler in the scene there is nothing to chase, and the walker gets no
            // destination.
            if (_runner is null)
                return;
            // Each kind of inputs is looked up and passed over when absent, so the same component
            // serves all three walkers.
            Find<NavMeshInputs>()?.SetDestination(_runner);
            if (Find<ReachInputs>() is { } straight)
                straight.SetDestination(_runner);
        }
    }
}
